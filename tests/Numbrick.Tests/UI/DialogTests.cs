/*
 * Tests the confirm dialog, the toast, the wait overlay and the single or double confirm box,
 * including the back key and the timers. Forms from the form table are opened through UiManager by
 * OpenForm, while the overlay and the box are created by MainUIManger, which holds the current one
 * until it goes. Time moves only when a test runs the world. Toasts count game time and the
 * overlay counts real time, so tests set TimeScale to tell them apart.
 */
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public DialogTests()
    {
        m_World.Localization.AddRawString("Common.Ok", "OK");
        m_World.Localization.AddRawString("Common.Tip", "Tip");
        // The key's spelling matches the placeholder "Cancal" used in the first test and must stay
        // as it is.
        m_World.Localization.AddRawString("Common.Cancal", "Cancel");
        m_World.Localization.AddRawString("Confirm.Tip", "Notice");
    }

    public void Dispose() => m_World.Dispose();

    private T OpenForm<T>(UIFormId id, object? payload) where T : UIFormLogic
    {
        int? serialId = UiManager.Instance.OpenUIForm(id, payload);
        // One frame lets the form finish opening, so its logic can be fetched by serial id. The
        // cast throws if the id belongs to another form type.
        m_World.Frame();
        return (T)m_World.UI.GetUIForm(serialId!.Value)!.Logic;
    }

    private static string TextAt(UIFormLogic form, string path) => form.SceneObject.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// In the first row each text is a placeholder and is swapped for its dictionary text; in the
    /// second the texts are shown as given.
    /// </summary>
    [Theory]
    [InlineData("Ok", "Tips", "Cancal", "OK", "Tip", "Cancel")]
    [InlineData("Sure", "Hello", "Later", "Sure", "Hello", "Later")]
    public void ThePlaceholderTextsAreReplacedByTheirDictionaryTexts(string confirm, string title, string cancel, string shownConfirm, string shownTitle, string shownCancel)
    {
        // The title comes last here, after the cancel text, unlike in the test's own parameters.
        var data = new ConfirmFormData("Body", null, null, confirm, cancel, title);
        var form = OpenForm<QZConfirmForm>(UIFormId.ConfirmForm, data);

        Assert.Equal(shownTitle, TextAt(form, "Main/TitleNode/Title"));
        Assert.Equal("Body", TextAt(form, "Main/Content/Text"));
        Assert.Equal(shownConfirm, TextAt(form, "Main/ButtonArea/Confirm/Text"));
        Assert.Equal(shownCancel, TextAt(form, "Main/ButtonArea/Cancel/Text"));
    }

    [Fact]
    public void ConfirmAndCancelRunTheirActionPlayTheClickAndClose()
    {
        var runs = new List<string>();
        var form = OpenForm<QZConfirmForm>(UIFormId.ConfirmForm, new ConfirmFormData("Leave?", () => runs.Add("confirm"), () => runs.Add("cancel")));
        Assert.True(form.SceneObject.Find("Main/ButtonArea/Cancel")!.ActiveSelf);
        form.SceneObject.Find("Main/ButtonArea/Cancel")!.GetComponent<Button>()!.OnClick.Invoke();
        // The form closes within the click itself; no frame has run since.
        Assert.False(form.UIForm.IsOpen);

        // This dialog has no cancel button, so the one shown by the dialog before must not remain
        // visible.
        form = OpenForm<QZConfirmForm>(UIFormId.ConfirmForm, new ConfirmFormData("Saved.", () => runs.Add("confirm"), hideCancel: true));
        Assert.False(form.SceneObject.Find("Main/ButtonArea/Cancel")!.ActiveSelf);
        // The default text is filled in even though the button is hidden.
        Assert.Equal("Cancel", form.Data!.CancelText);
        form.SceneObject.Find("Main/ButtonArea/Confirm")!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new[] { "cancel", "confirm" }, runs);
        Assert.False(form.UIForm.IsOpen);
    }

    [Fact]
    public void TheBackKeyCancelsTheTopmostFormThatShowsCancelAndSkipsFormsWithoutOne()
    {
        var runs = new List<string>();
        // With no form open the key is reported as not handled.
        Assert.False(BackKeyRouter.PressBack(m_World.UI));
        var confirm = OpenForm<QZConfirmForm>(UIFormId.ConfirmForm, new ConfirmFormData("Leave?", () => runs.Add("confirm"), () => runs.Add("cancel")));
        // The toast opens after the dialog and has no cancel button, so the router has to pass
        // over it to reach the dialog.
        var toast = OpenForm<MsgDialogForm>(UIFormId.MsgDialog, "Saved!");

        Assert.True(BackKeyRouter.PressBack(m_World.UI));
        m_World.Frame();
        Assert.Equal(["cancel"], runs);
        Assert.False(confirm.UIForm.IsOpen);
        Assert.True(toast.UIForm.IsOpen);
        // Only the toast is left, so nothing takes the key.
        Assert.False(BackKeyRouter.PressBack(m_World.UI));

        var noCancel = OpenForm<QZConfirmForm>(UIFormId.ConfirmForm, new ConfirmFormData("Saved.", () => runs.Add("ok"), hideCancel: true));
        // A hidden Cancel does not count, and the key does not fall back to Confirm: "ok" is not
        // added to the runs.
        Assert.False(BackKeyRouter.PressBack(m_World.UI));
        m_World.Frame();
        Assert.True(noCancel.UIForm.IsOpen);
        Assert.Equal(["cancel"], runs);
    }

    [Fact]
    public void AToastStaysTwoAndAHalfGameSecondsAndWaitsWhileTheGameIsFrozen()
    {
        var toast = OpenForm<MsgDialogForm>(UIFormId.MsgDialog, "Saved!");
        Assert.Equal("Saved!", toast.Message);
        // The two runs stop on either side of the 2.5 second limit: 2.46 is short of it, and 2.46
        // + 0.06 = 2.52 is past it.
        m_World.Run(2.46f);
        Assert.True(toast.UIForm.IsOpen);
        m_World.Run(0.06f);
        Assert.False(toast.UIForm.IsOpen);

        m_World.Loop.Time.TimeScale = 0f;
        toast = OpenForm<MsgDialogForm>(UIFormId.MsgDialog, 42);
        // A payload that is not a string gives an empty message.
        Assert.Equal("", toast.Message);
        // Five seconds with the game frozen use up none of the toast's time; it closes after 2.6
        // seconds of running time.
        m_World.Run(5f);
        Assert.True(toast.UIForm.IsOpen);
        m_World.Loop.Time.TimeScale = 1f;
        m_World.Run(2.6f);
        Assert.False(toast.UIForm.IsOpen);
    }

    [Fact]
    public void ClosingAToastEarlyStopsItsTimerSoAReopenedOneGetsItsFullTime()
    {
        var toast = OpenForm<MsgDialogForm>(UIFormId.MsgDialog, "one");
        m_World.Run(2f);
        toast.Close(true);
        m_World.Frame();
        var again = OpenForm<MsgDialogForm>(UIFormId.MsgDialog, "two");
        // The closed form is reused, so a timer left from its first showing would act on the
        // second.
        Assert.Same(toast, again);
        // The first timer had about 0.5 seconds left, so if it still ran it would close the
        // reopened toast within this second.
        m_World.Run(1f);
        Assert.True(again.UIForm.IsOpen);
    }

    [Fact]
    public void TheWaitOverlayTimesOutOnRealTimeWhileTheGameIsFrozen()
    {
        m_World.Loop.Time.TimeScale = 0f;
        int completions = 0;
        MainUIManger.ShowLoadWaitForm(true, "Loading", 3f, () => completions++);
        LoadWaitForm overlay = MainUIManger.LoadWaitForm!;
        Assert.Equal("Loading", overlay.Tip);
        Assert.Equal(LoadWaitForm.SortingOrder, overlay.SceneObject.GetComponent<Canvas>()!.SortingOrder);

        // The limit is 3 seconds: 2.96 falls short, and 3.02 after the next step is past it,
        // though game time stands still.
        m_World.Run(2.96f);
        Assert.Equal(0, completions);
        m_World.Run(0.06f);
        Assert.Equal(1, completions);
        Assert.True(overlay.IsDestroyed);
        Assert.Null(MainUIManger.LoadWaitForm);

        // Hiding after the timeout must not run the callback a second time.
        MainUIManger.ShowLoadWaitForm(false, "", 0f, null);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ASecondShowRestartsTheOverlayAndMinusOneKeepsItUntilHidden()
    {
        int first = 0, second = 0;
        MainUIManger.ShowLoadWaitForm(true, "One", 1f, () => first++);
        LoadWaitForm overlay = MainUIManger.LoadWaitForm!;
        m_World.Run(0.8f);
        // The second show keeps the overlay but replaces its tip, time limit and callback.
        MainUIManger.ShowLoadWaitForm(true, "Two", 1f, () => second++);
        Assert.Same(overlay, MainUIManger.LoadWaitForm);
        Assert.Equal("Two", overlay.Tip);
        // 1.7 seconds after the first show its 1 second limit is long past, yet its callback stays
        // silent. The second show is at 0.9 here and passes its own limit at 1.04.
        m_World.Run(0.9f);
        Assert.Equal((0, 0), (first, second));
        m_World.Run(0.14f);
        Assert.Equal((0, 1), (first, second));

        MainUIManger.ShowLoadWaitForm(true, "Forever", LoadWaitForm.NoTimeOut, () => first++);
        m_World.Run(30f);
        Assert.NotNull(MainUIManger.LoadWaitForm);
        MainUIManger.ShowLoadWaitForm(false, "", 0f, null);
        Assert.Null(MainUIManger.LoadWaitForm);
        // Hiding the overlay by hand closes it without running its callback.
        Assert.Equal(0, first);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheConfirmBoxRunsItsCallbackOnceAndGoes(bool twoButtons, bool cancelShown)
    {
        var answers = new List<bool>();
        if (twoButtons) MainUIManger.ShowDoubleConfirmForm("Retry?", answers.Add, "Retry", "Quit");
        else MainUIManger.ShowSingleConfirmForm("Update now", answers.Add, "Update");
        ConfirmForm box = MainUIManger.ConfirmForm!;

        Assert.Equal("Notice", box.TittleText!.Content);
        // The one-button box still gets the default cancel label, although its button is hidden.
        Assert.Equal(twoButtons ? "Quit" : MainUIManger.DefaultCancelLabel, box.CancelText!.Content);
        Assert.Equal(cancelShown, box.CancelButton!.SceneObject.ActiveSelf);
        Assert.Equal(ConfirmForm.SortingOrder, box.SceneObject.GetComponent<Canvas>()!.SortingOrder);
        // The box hangs directly under the UI instance root instead of inside a form.
        Assert.Same(m_World.UI.InstanceRoot, box.SceneObject.Parent);

        box.OkButton!.OnClick.Invoke();
        // OK answers with true, exactly once, and the box is gone without a frame being run.
        Assert.Equal(new[] { true }, answers);
        Assert.True(box.IsDestroyed);
        Assert.Null(MainUIManger.ConfirmForm);
    }
}
