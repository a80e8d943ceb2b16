/*
 * Tests UIComponent with recording fakes in place of real form templates and group helpers. The
 * constructor wires the component to an event component, a form factory and two groups, and turns
 * open, failure and close events into short strings. A test opens, closes or refocuses forms,
 * usually calls Frame to update the UI and then the events, and compares the recorded hook calls
 * and outcome strings. xUnit builds a new instance for each test case, so the fields are shared
 * within one case and nothing carries over.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Tests.Framework;

public sealed class UIComponentTests
{
    /// <summary>
    /// Writes each hook as one string in call order, so a test can compare a whole sequence at
    /// once, and a missing, extra or misplaced hook fails it.
    /// </summary>
    private sealed class RecordingForm : UIFormLogic
    {
        public readonly List<string> Calls = new();

        protected internal override void OnInit(object? userData) => Calls.Add($"Init:{userData}");
        protected internal override void OnRecycle() => Calls.Add("Recycle");
        protected internal override void OnOpen(object? userData)
        {
            // Only OnOpen and OnClose pass on to the base; the string is added afterwards, so it
            // stands for a hook whose base part completed.
            base.OnOpen(userData);
            Calls.Add($"Open:{userData}");
        }
        protected internal override void OnClose(bool isShutdown, object? userData)
        {
            base.OnClose(isShutdown, userData);
            Calls.Add($"Close:{isShutdown}");
        }
        protected internal override void OnPause() => Calls.Add("Pause");
        protected internal override void OnResume() => Calls.Add("Resume");
        protected internal override void OnCover() => Calls.Add("Cover");
        protected internal override void OnReveal() => Calls.Add("Reveal");
        protected internal override void OnRefocus(object? userData) => Calls.Add($"Refocus:{userData}");
        protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds) => Calls.Add("Update");
        protected internal override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => Calls.Add($"Depth:{uiGroupDepth},{depthInUIGroup}");
    }

    /// <summary>
    /// The asset name picks the result: a name starting with "Missing" gives null and a reason,
    /// "NoLogic" gives an object without form logic, and other names give an object with a
    /// RecordingForm.
    /// </summary>
    private sealed class Factory : IUIFormFactory
    {
        /// <summary>
        /// Rises only past the failure return, so it counts the objects built; it stays at 1 when a
        /// closed instance is used again.
        /// </summary>
        public int Created;

        public SceneObject? Create(string uiFormAssetName, out string errorMessage)
        {
            if (uiFormAssetName.StartsWith("Missing", StringComparison.Ordinal))
            {
                errorMessage = $"no template '{uiFormAssetName}'";
                return null;
            }
            errorMessage = "";
            Created++;
            var root = new SceneObject(uiFormAssetName, isRect: true);
            if (uiFormAssetName != "NoLogic") root.AddComponent(new RecordingForm());
            return root;
        }
    }

    private sealed class DepthHelper : IUIGroupHelper
    {
        public readonly List<int> Depths = new();

        public void SetDepth(int depth) => Depths.Add(depth);
    }

    /// <summary>
    /// Only its scene root is used, as the object handed to the component. The loop itself is not
    /// run here; tests pass time through Frame.
    /// </summary>
    private readonly FrameLoop m_Loop = new(new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), new SeededRandom(1));
    private readonly EventComponent m_Events = new();
    private readonly Factory m_Factory = new();
    private readonly UIComponent m_UI;
    /// <summary>
    /// Filled in the order the groups are added, so index 1 belongs to "Front".
    /// </summary>
    private readonly List<DepthHelper> m_Helpers = new();
    private readonly List<string> m_Outcomes = new();

    public UIComponentTests()
    {
        m_UI = new UIComponent(m_Events, m_Factory, m_Loop.Scene.Root, _ =>
        {
            var helper = new DepthHelper();
            m_Helpers.Add(helper);
            return helper;
        });
        m_UI.AddUIGroup("Default", 0);
        m_UI.AddUIGroup("Front", 2);
        m_Events.Subscribe(FrameworkEventId.OpenUIFormSuccess, (_, e) => m_Outcomes.Add($"opened {((OpenUIFormSuccessEventArgs)e).UIForm!.SerialId}"));
        m_Events.Subscribe(FrameworkEventId.OpenUIFormFailure, (_, e) =>
        {
            var args = (OpenUIFormFailureEventArgs)e;
            m_Outcomes.Add($"failed {args.SerialId}: {args.ErrorMessage}");
        });
        m_Events.Subscribe(FrameworkEventId.CloseUIFormComplete, (_, e) => m_Outcomes.Add($"closed {((CloseUIFormCompleteEventArgs)e).SerialId}"));
    }

    /// <summary>
    /// The events update last, so what the UI raises in its update can reach m_Outcomes within the
    /// same frame.
    /// </summary>
    private void Frame()
    {
        m_UI.Update(0.02f, 0.02f);
        m_Events.Update(0.02f, 0.02f);
    }

    /// <summary>
    /// Needs a form that is open: for an unknown id, or one still loading, the null from GetUIForm
    /// throws here.
    /// </summary>
    private RecordingForm Logic(int serialId) => (RecordingForm)m_UI.GetUIForm(serialId)!.Logic;

    [Fact]
    public void SerialIdComesFirstTheFormOpensOnTheNextUpdateAndClosedInstancesAreReused()
    {
        int first = m_UI.OpenUIForm("Home", "Default", false, "a");

        // Between the call and the next update the form counts as loading, by id and by asset
        // name, but is not yet present.
        Assert.True(m_UI.IsLoadingUIForm(first));
        Assert.True(m_UI.IsLoadingUIForm("Home"));
        Assert.False(m_UI.HasUIForm("Home"));
        Assert.Empty(m_Outcomes);

        Frame();
        RecordingForm logic = Logic(first);
        // The new form also gets the update of the frame that opened it. Depth:0,0 is the depth of
        // "Default" and the place of its only form.
        Assert.Equal(new[] { "Init:a", "Open:a", "Depth:0,0", "Update" }, logic.Calls);
        Assert.Equal(new[] { $"opened {first}" }, m_Outcomes);
        Assert.False(m_UI.IsLoadingUIForm(first));
        Assert.Equal("Home", logic.UIForm.UIFormAssetName);
        Assert.Same(m_UI.GetUIGroup("Default")!.SceneObject, logic.SceneObject.Parent);
        Assert.Equal(UIComponent.InstanceRootName, logic.SceneObject.Parent!.Parent!.Name);

        m_UI.CloseUIForm(first, null);
        Assert.False(logic.SceneObject.ActiveSelf);
        Assert.False(m_UI.HasUIForm(first));
        // This drops what the close recorded, so the Recycle expected below comes from the later
        // open or frame, not from the close.
        logic.Calls.Clear();
        int second = m_UI.OpenUIForm("Home", "Default", false, "b");
        Frame();

        Assert.NotEqual(first, second);
        Assert.Same(logic, Logic(second));
        Assert.Equal(1, m_Factory.Created);
        // A reused instance gets Recycle where a new one gets Init, and the user data of the new
        // open, b.
        Assert.Equal(new[] { "Recycle", "Open:b", "Depth:0,0", "Update" }, logic.Calls);
        Assert.True(logic.SceneObject.ActiveSelf);
        Assert.Equal(new[] { $"opened {first}", $"closed {first}", $"opened {second}" }, m_Outcomes);
    }

    [Fact]
    public void EachOpenOfTheSameAssetGetsItsOwnInstance()
    {
        // Both opens are pending in the same frame, so no closed instance exists to reuse and two
        // must be built.
        int a = m_UI.OpenUIForm("Toast", "Front");
        int b = m_UI.OpenUIForm("Toast", "Front");
        Frame();

        var forms = new List<UIForm>();
        m_UI.GetUIForms("Toast", forms);
        Assert.Equal(2, forms.Count);
        Assert.NotSame(Logic(a), Logic(b));
        Assert.Equal(new[] { 0, 1 }, new[] { forms[0].DepthInUIGroup, forms[1].DepthInUIGroup });
        // The list starts with the lower form, and the lookup by name answers that one, not the
        // topmost.
        Assert.Same(forms[0], m_UI.GetUIForm("Toast"));
    }

    /// <summary>
    /// The hooks mirror each other: Cover then Pause on the way in, Resume then Reveal on the way
    /// out. Without pausing, only Cover and Reveal remain.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "Cover", "Pause" }, new[] { "Resume", "Reveal" })]
    [InlineData(false, new[] { "Cover" }, new[] { "Reveal" })]
    public void AFormAboveCoversThoseBelowAndPausesThemOnlyWhenAsked(bool pauseCovered, string[] whenCovered, string[] whenUncovered)
    {
        int below = m_UI.OpenUIForm("Home", "Default");
        Frame();
        RecordingForm lower = Logic(below);
        int above = m_UI.OpenUIForm("Pause", "Default", pauseCovered);
        Frame();
        // Cleared after the frame that covered the form, so the next frame shows only whether it
        // is still updated: a paused form gets nothing, a merely covered one gets Update.
        lower.Calls.Clear();
        Frame();
        Assert.Equal(pauseCovered ? Array.Empty<string>() : new[] { "Update" }, lower.Calls.ToArray());

        var hooks = new List<string>();
        foreach (string call in Logic(above).Calls) hooks.Add(call);
        Assert.Contains("Depth:0,1", hooks);
        m_UI.CloseUIForm(above);
        // The unpaused case still holds the last frame's Update; dropping updates lets both cases
        // compare hooks alone.
        lower.Calls.RemoveAll(c => c == "Update");
        // The lower form is told its depth again although it stays at 0, and before it is
        // uncovered.
        Assert.Equal(new[] { "Depth:0,0" }.Concat(whenUncovered), lower.Calls);

        // Replaying the open shows the entering side in order too.
        lower.Calls.Clear();
        int again = m_UI.OpenUIForm("Pause", "Default", pauseCovered);
        Frame();
        lower.Calls.RemoveAll(c => c == "Update");
        Assert.Equal(new[] { "Depth:0,0" }.Concat(whenCovered), lower.Calls);
        Assert.Equal(pauseCovered, m_UI.GetUIForm(below)!.IsPaused);
        Assert.True(m_UI.GetUIForm(again)!.IsOpen);
    }

    [Fact]
    public void RefocusMovesAFormToTheTopAndGroupDepthChangesReachHelperAndForms()
    {
        int a = m_UI.OpenUIForm("A", "Front");
        int b = m_UI.OpenUIForm("B", "Front");
        Frame();
        Logic(a).Calls.Clear();

        m_UI.RefocusUIForm(m_UI.GetUIForm(a)!, "x");
        // A was at place 0 under B and moves to 1 in a group of depth 2, hence Depth:2,1. All of
        // this happens inside the call, without a frame.
        Assert.Equal(new[] { "Depth:2,1", "Reveal", "Refocus:x" }, Logic(a).Calls);
        Assert.Same(m_UI.GetUIForm(a), m_UI.GetUIGroup("Front")!.CurrentUIForm);

        Logic(b).Calls.Clear();
        m_UI.GetUIGroup("Front")!.Depth = 3;
        // The 2 was set when the group was added, the 3 just now. B sank to place 0 when A moved
        // up, so it hears Depth:3,0.
        Assert.Equal(new[] { 2, 3 }, m_Helpers[1].Depths);
        Assert.Equal(new[] { "Depth:3,0" }, Logic(b).Calls);
    }

    /// <summary>
    /// One case for each way to fail: the factory gives no object, the group is unknown, or the
    /// object carries no form logic.
    /// </summary>
    [Theory]
    [InlineData("Missing", "Default", "no template 'Missing'")]
    [InlineData("Home", "Nowhere", "UI group 'Nowhere' does not exist.")]
    [InlineData("NoLogic", "Default", "has no form logic")]
    public void AnOpenThatCannotBeServedFailsOnTheNextUpdateWithItsReason(string asset, string group, string reason)
    {
        // Capturing starts before the open, so a message logged by either the open or the frame is
        // counted.
        using var log = new LogCapture();
        int serialId = m_UI.OpenUIForm(asset, group);
        Frame();

        Assert.Single(m_Outcomes);
        Assert.StartsWith($"failed {serialId}: ", m_Outcomes[0]);
        Assert.Contains(reason, m_Outcomes[0]);
        Assert.Equal(1, log.Count(reason));
        Assert.False(m_UI.IsLoadingUIForm(serialId));
        Assert.False(m_UI.HasUIForm(asset));
    }

    [Fact]
    public void ClosingALoadingFormCancelsItAndShutdownClosesWithTheFlagButNoEvents()
    {
        int cancelled = m_UI.OpenUIForm("Home", "Default");
        // The form has not been through an update yet, so the close cancels the open: it answers
        // true, and no event follows for this id.
        Assert.True(m_UI.CloseUIForm(cancelled));
        int open = m_UI.OpenUIForm("Game", "Default");
        Frame();
        Assert.Equal(new[] { $"opened {open}" }, m_Outcomes);
        RecordingForm logic = Logic(open);

        m_UI.Shutdown();
        // Delivers anything the shutdown might have queued; without this update the last check
        // could pass while a close event was still waiting.
        m_Events.Update(0f, 0f);

        Assert.Equal("Close:True", logic.Calls[^1]);
        Assert.True(logic.SceneObject.IsDestroyed);
        Assert.Equal(new[] { $"opened {open}" }, m_Outcomes);
    }
}
