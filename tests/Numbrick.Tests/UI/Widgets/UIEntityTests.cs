/*
 * Follows a UI entity from being shown in a form to its despawn, checking the form's list, the
 * entity registry and the particle sorting order. The constructor registers a template, builds the
 * entity component and publishes it through the static GameEntryBase, then makes a form on a
 * canvas. Each test calls Show to attach an entity to that form, and Dispose resets the static
 * state so it does not leak into the next test.
 */
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Widgets;

public sealed class UIEntityTests : IDisposable
{
    private const string Asset = "Assets/GameMain/QResources/Test/Spark.template";

    private readonly WidgetScene m_World = new();
    private readonly EntityComponent m_Entities;
    private readonly TestAttachForm m_Form;
    /// <summary>
    /// Decremented before use, so the ids run -1, -2, -3 within one test.
    /// </summary>
    private int m_LastId;

    public UIEntityTests()
    {
        var templates = new TemplateRegistry();
        templates.Register(Asset, () =>
        {
            var root = new SceneObject("Spark", isRect: true);
            var child = new SceneObject("Burst");
            child.SetParent(root);
            // A non-zero base order lets the tests tell adding the canvas order from overwriting
            // with it.
            child.AddComponent<ParticleEmitter>().SortingOrder = 2;
            return root;
        });
        m_Entities = new EntityComponent(m_World.Scene, templates, new EventComponent());
        m_Entities.AddEntityGroup("UI");
        GameEntryBase.Entity = m_Entities;
        SceneObject formObject = m_World.Rect("Form");
        formObject.AddComponent<Canvas>().SortingOrder = 10005;
        m_Form = formObject.AddComponent<TestAttachForm>();
    }

    public void Dispose() => GameEntryBase.ResetAll();

    [Fact]
    public void AnEntityShownInAFormIsLiftedByItsCanvasAndDroppedAgainOnDespawn()
    {
        UIEntity entity = Show();
        ParticleEmitter burst = entity.SceneObject.GetComponentInChildren<ParticleEmitter>()!;

        Assert.Same(m_Form.SceneObject, entity.SceneObject.Parent);
        // Canvas order plus the emitter's own: 10005 + 2 = 10007. Despawning has to bring it back
        // to 2.
        Assert.Equal(10007, burst.SortingOrder);
        Assert.Equal(SceneLayers.UI, burst.SceneObject.Layer);
        Assert.Single(m_Form.AttachEntity);

        entity.Despawn();

        Assert.Equal(2, burst.SortingOrder);
        Assert.Empty(m_Form.AttachEntity);
        Assert.False(m_Entities.HasEntity(entity.Id));
    }

    [Fact]
    public void AnEntityShownWhileItsFormIsHiddenHidesAtOnce()
    {
        // The form must be inactive before Show, since the test is about attaching to a form
        // already hidden.
        m_Form.SceneObject.SetActive(false);

        UIEntity entity = Show();

        Assert.Empty(m_Form.AttachEntity);
        Assert.False(m_Entities.HasEntity(entity.Id));
    }

    [Fact]
    public void ClearingDespawnsTheLastAttachedFirst()
    {
        var order = new List<int>();
        for (int i = 0; i < 3; i++) Show().Despawned += order.Add;

        m_Form.ClearAttachEntity();

        // Ids were handed out as -1, -2, -3, so this order means last in, first out.
        Assert.Equal([-3, -2, -1], order);
        Assert.Empty(m_Form.AttachEntity);
    }

    private RecordingEntity Show() =>
        (RecordingEntity)m_Entities.ShowEntityNow(--m_LastId, typeof(RecordingEntity), Asset, "UI", new UIEntityData(m_Form, 1))!;

    private sealed class RecordingEntity : UIEntity
    {
        public event Action<int>? Despawned;

        public override void Despawn()
        {
            // Raised before the base call, so the id is read while the entity is still shown.
            Despawned?.Invoke(Id);
            base.Despawn();
        }
    }

    private sealed class TestAttachForm : AttachEntityUI
    {
    }
}
