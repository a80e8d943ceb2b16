/*
 * Exercises a form's life from open to close: the refresh and end hooks, the scale-in, the
 * fade-out, delayed closing and UI change events. AnimatedForm logs each hook call into a list,
 * and the tests compare that list after moving a private UIWorld forward by frames or seconds.
 * ShopForm is built without an animation and SignForm with one, so the id passed to Open picks the
 * path under test. Timings are checked from both sides, once just before the deadline and once
 * just after it.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Engine.Tweening;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class FormLifecycleTests : IDisposable
{
    private sealed class AnimatedForm : MyQZHCanvasForm
    {
        public readonly List<string> Calls = new();
        public bool Animate;
        public Func<double>? Clock;

        protected override void OnInit(object? userData)
        {
            base.OnInit(userData);
            // Setting AnimationTransform is what turns the scale-in on for this form. Animate
            // therefore has to be set before OnInit runs, which Build does in the object
            // initializer, and the tree needs a child named Main.
            if (Animate) AnimationTransform = SceneObject.Find("Main")!.Transform;
        }

        public override void RefreshTextUI() => Calls.Add("RefreshTextUI");
        public override void OnUIChange() => Calls.Add("OnUIChange");
        /// <summary>
        /// The user data and the unscaled time go into the entry, so one string comparison proves
        /// both the payload and the moment of the call.
        /// </summary>
        public override void OnOpenDoAnimationEndEvent(object? userdata) => Calls.Add($"AnimationEnd:{userdata}@{Clock!():0.00}");
    }

    private readonly UIWorld m_World = new();

    public FormLifecycleTests()
    {
        m_World.Factory.Builders[UIWorld.PathOf(UIFormId.ShopForm)] = () => Build(animate: false);
        m_World.Factory.Builders[UIWorld.PathOf(UIFormId.SignForm)] = () => Build(animate: true);
    }

    public void Dispose() => m_World.Dispose();

    private SceneObject Build(bool animate)
    {
        var root = new SceneObject("Form(Clone)", isRect: true);
        new SceneObject("Main", isRect: true).SetParent(root);
        // Clock is a delegate so that the time is read when the hook runs, not when the form is
        // built.
        root.AddComponent(new AnimatedForm { Animate = animate, Clock = () => m_World.Loop.Time.UnscaledTime });
        return root;
    }

    private AnimatedForm Open(UIFormId id, object? payload = null)
    {
        UiManager.Instance.OpenUIForm(id, payload);
        m_World.Frame();
        return (AnimatedForm)UIExtension.GetUIForm(m_World.UI, id)!.Logic;
    }

    // The world's first frame loads the form table, so forms open in the frame that ends at 0.04 s.
    [Fact]
    public void WithoutAnAnimationTheEndHookRunsWithinTheOpenAfterOneRefresh()
    {
        AnimatedForm form = Open(UIFormId.ShopForm, "p");
        Assert.Equal(new[] { "RefreshTextUI", "OnUIChange", "AnimationEnd:p@0.04" }, form.Calls);
    }

    [Fact]
    public void TheScaleInTakesFourTenthsOfARealSecondEvenWhileTheGameIsFrozen()
    {
        // Scaled time stands still from here on, so the animation can only finish if it runs on
        // unscaled time.
        m_World.Loop.Time.TimeScale = 0f;
        AnimatedForm form = Open(UIFormId.SignForm, "p");
        Transform main = form.AnimationTransform!;
        Assert.True(main.LocalScale.X < 0.2f);

        m_World.Run(0.3f);
        // About 0.3 s of the 0.4 s have passed, so the end hook must still be silent while the
        // scale is already past its target.
        Assert.DoesNotContain(form.Calls, c => c.StartsWith("AnimationEnd", StringComparison.Ordinal));
        Assert.True(main.LocalScale.X > 1f, "OutBack with overshoot 1.6 passes 1 before settling.");
        m_World.Run(0.12f);

        // The form opened at 0.04 s and the animation lasts 0.4 s, which gives 0.44. The two runs
        // add up to 0.42 s, just enough to reach the end.
        Assert.Equal("AnimationEnd:p@0.44", form.Calls[^1]);
        Assert.Equal(Vector3.One, main.LocalScale);
    }

    [Fact]
    public void ClosingDuringTheScaleInKillsIt()
    {
        AnimatedForm form = Open(UIFormId.SignForm);
        m_World.Run(0.1f);
        form.Close(true);
        // Runs well past the 0.4 s the animation would have needed, so a tween that survived the
        // close would have called the end hook by now.
        m_World.Run(0.5f);

        Assert.DoesNotContain(form.Calls, c => c.StartsWith("AnimationEnd", StringComparison.Ordinal));
        Assert.Equal(0, m_World.Tweens.ActiveCount);
    }

    [Fact]
    public void CloseWithFadeFadesForFourTenthsAndClosesOneSecondAfterTheCall()
    {
        AnimatedForm form = Open(UIFormId.ShopForm);
        var fade = form.SceneObject.GetComponent<CanvasGroup>()!;
        form.Close(false);
        m_World.Run(0.4f);
        Assert.Equal(0f, fade.Alpha);
        // The fade is over after 0.4 s, but the form stays open until a full second has passed
        // since the call.
        Assert.True(form.UIForm.IsOpen);
        Assert.True(form.IsLeave);

        m_World.Run(0.5f);
        // This call comes 0.9 s after the first one and restarts the second. The form is thus
        // still open 1.8 s after the first call and closes within 1.02 s of this one.
        form.Close(false); // starts over
        m_World.Run(0.9f);
        Assert.True(form.UIForm.IsOpen);
        m_World.Run(0.12f);
        Assert.False(form.UIForm.IsOpen);

        form = Open(UIFormId.ShopForm);
        // The group fetched before the close had faded to 0, so reopening has to bring that same
        // group back to 1 or the form would be invisible.
        Assert.Equal(1f, fade.Alpha);
        Assert.False(form.IsLeave);
    }

    [Fact]
    public void UIChangesReachOpenFormsOnlyAndALanguageChangeRefreshesTheTextsFirst()
    {
        AnimatedForm form = Open(UIFormId.ShopForm);
        form.Calls.Clear();
        m_World.Events.Fire(null, UIChangeEventArgs.Create(UIChangeEventType.GameStatus));
        m_World.Events.Fire(null, UIChangeEventArgs.Create(UIChangeEventType.LanauageChange));
        m_World.Frame();
        // GameStatus yields the first OnUIChange alone; the language change yields RefreshTextUI
        // and then OnUIChange, so the hook already sees the new texts.
        Assert.Equal(new[] { "OnUIChange", "RefreshTextUI", "OnUIChange" }, form.Calls);
        Assert.Null(form.UIChangeEventArgs);

        form.Close(true);
        form.Calls.Clear();
        m_World.Events.Fire(null, UIChangeEventArgs.Create(UIChangeEventType.GameStatus));
        m_World.Frame();
        Assert.Empty(form.Calls);
    }

    [Fact]
    public void WaitCloseRunsItsActionThenClosesAndAZeroWaitClosesAtOnceWithoutIt()
    {
        AnimatedForm form = Open(UIFormId.ShopForm);
        int runs = 0;
        form.WaitClose(0.5f, () => runs++);
        // 0.48 s is just short of the 0.5 s wait, and the next 0.04 s carries it over to 0.52 s.
        m_World.Run(0.48f);
        Assert.True(form.UIForm.IsOpen);
        m_World.Run(0.04f);
        Assert.Equal(1, runs);
        Assert.False(form.UIForm.IsOpen);

        form = Open(UIFormId.ShopForm);
        form.WaitClose(0f, () => runs++);
        // No frame runs between the call and this check, so a zero wait has to close the form
        // inside WaitClose itself. The counter staying at 1 shows that the action was skipped.
        Assert.False(form.UIForm.IsOpen);
        Assert.Equal(1, runs);
    }
}
