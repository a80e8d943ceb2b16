/*
 * Checks how opened UI forms are layered within a group by reading the sorting orders of their
 * canvases, sprite renderers and particle emitters. Tests open forms through a private UIWorld
 * whose factory builds one fixed tree, and Orders reads the three authored components back as a
 * tuple. In the results, an order is the group base plus 100 per place in the group plus the
 * authored value. The builder must be registered before a form is opened, and a frame must run
 * before the form can be fetched.
 */
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class FormLayeringTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public FormLayeringTests()
    {
        m_World.Factory.Builders[UIWorld.PathOf(UIFormId.AssetEffectForm)] = Build;
    }

    public void Dispose() => m_World.Dispose();

    /// <summary>A form canvas authored at 5, a nested canvas at 8 and an inactive sprite renderer at 3.</summary>
    private static SceneObject Build()
    {
        var root = new SceneObject("AssetEffectForm(Clone)", isRect: true);
        root.AddComponent(new Canvas { SortingOrder = 5 });
        var nested = new SceneObject("Nested", isRect: true);
        nested.SetParent(root);
        nested.AddComponent(new Canvas { SortingOrder = 8, OverrideSorting = true });
        var sparkle = new SceneObject("Sparkle");
        sparkle.SetParent(nested);
        sparkle.AddComponent(new SpriteRenderer { SortingOrder = 3 });
        // Left inactive so the order checks also cover a renderer that a search of active objects
        // alone would miss.
        sparkle.SetActive(false);
        root.AddComponent(new TestForm());
        return root;
    }

    private UIForm Open()
    {
        int serialId = m_World.UI.OpenUIForm(UIWorld.PathOf(UIFormId.AssetEffectForm), UIGroupNames.Front);
        // OpenUIForm hands back only a serial id; the form is looked up after this frame has run.
        m_World.Frame();
        return m_World.UI.GetUIForm(serialId)!;
    }

    private static (int Form, int Nested, int Sparkle) Orders(UIForm form) => (
        form.SceneObject.GetComponent<Canvas>()!.SortingOrder,
        form.SceneObject.Find("Nested")!.GetComponent<Canvas>()!.SortingOrder,
        form.SceneObject.Find("Nested/Sparkle")!.GetComponent<SpriteRenderer>()!.SortingOrder);

    [Fact]
    public void EveryCanvasAndRendererKeepsItsAuthoredOffsetAboveTheGroupBase()
    {
        UIForm form = Open();

        Assert.Equal((20005, 20008, 20003), Orders(form));
        Assert.Equal(5, ((CanvasForm)form.Logic).OriginalDepth);
        Assert.Equal(20000, m_World.UI.GetUIGroup(UIGroupNames.Front)!.SceneObject.GetComponent<FormGroupHelper>()!.Canvas.SortingOrder);
        Assert.Equal(-20000, m_World.UI.GetUIGroup(UIGroupNames.Background)!.SceneObject.GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void MovingUpTwoPlacesRaisesEveryOrderByTwoHundred()
    {
        UIForm first = Open();
        Open();
        Open();
        // The first form sat at depth 0 below two others, so refocusing lifts it to depth 2: 20000
        // + 2 * 100 + 5 = 20205 for its root canvas.
        m_World.UI.RefocusUIForm(first);

        Assert.Equal(2, first.DepthInUIGroup);
        Assert.Equal((20205, 20208, 20203), Orders(first));
        // A further frame must leave the orders alone; adding the offset again would show up here
        // as a second jump.
        m_World.Frame();
        Assert.Equal((20205, 20208, 20203), Orders(first));
    }

    [Fact]
    public void AChildAddedAfterTheDepthChangeDrawsAtItsFormsBaseFromTheNextFrame()
    {
        UIForm form = Open();
        var late = new SceneObject("Late");
        late.SetParent(form.SceneObject);
        var emitter = late.AddComponent(new ParticleEmitter { SortingOrder = 2 });
        m_World.Frame();

        Assert.Equal(20002, emitter.SortingOrder);
    }

    [Fact]
    public void AnOrderGameCodeSetsIsKeptAndFollowsLaterMoves()
    {
        UIForm form = Open();
        Canvas nested = form.SceneObject.Find("Nested")!.GetComponent<Canvas>()!;
        // The value is set directly as a final order, not as an offset, so the next frame must not
        // add the group base to it.
        nested.SortingOrder = 32767;
        m_World.Frame();
        Assert.Equal(32767, nested.SortingOrder);

        Open();
        m_World.UI.RefocusUIForm(form);
        // The form went from depth 0 to 1, which adds 100 to the order set by hand: 32767 + 100 =
        // 32867.
        Assert.Equal(32867, nested.SortingOrder);
    }
}
