/*
 * Checks the queue that UiManager keeps for forms that should appear one after another. Tests
 * request forms with Queue or QueueJumping, run frames, and close the form on show to let the next
 * one in. Closing, a failed load and a refused request move the queue on, whereas closing an
 * unrelated form or shutting down does not. The Close helper runs a frame after closing, because
 * the next form is expected to be open by the end of it.
 */
using Numbrick.Engine.Framework.UI;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class FormQueueTests : IDisposable
{
    private const UIFormId A = UIFormId.GetRewardForm;
    private const UIFormId B = UIFormId.UnlockModeForm;
    private const UIFormId J = UIFormId.GetSkinForm;

    private readonly UIWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    private UiManager Manager => UiManager.Instance;

    private bool IsOpen(UIFormId id) => UIExtension.HasUIForm(m_World.UI, id);

    private TestForm Form(UIFormId id) => (TestForm)UIExtension.GetUIForm(m_World.UI, id)!.Logic;

    private void Close(UIFormId id)
    {
        Form(id).Close(true);
        m_World.Frame();
    }

    [Fact]
    public void QueuedFormsOpenOneAtATimeInOrderAndJumpersGoFirst()
    {
        // A queued request returns null in place of a serial id, since the form may open much
        // later; an immediate one returns its id.
        Assert.Null(Manager.OpenUIForm(A, "a", UiFormOpenType.Queue));
        Manager.OpenUIForm(B, "b", UiFormOpenType.Queue);
        m_World.Frame();
        Assert.True(IsOpen(A));
        // B must not even be loading while A is on show, so that it cannot appear beside A a few
        // frames later.
        Assert.False(IsOpen(B) || m_World.UI.IsLoadingUIForm(UIWorld.PathOf(B)));
        Assert.Equal(new object?[] { "a" }, Form(A).Opens);

        // J is requested after B but has to open before it once A closes; A itself is not
        // interrupted.
        Manager.OpenUIForm(J, "j", UiFormOpenType.QueueJumping);
        Close(A);
        Assert.True(IsOpen(J));
        Assert.False(IsOpen(B));

        Close(J);
        Assert.True(IsOpen(B));
        Close(B);
        // With the last form closed and nothing waiting, the queue is free to show the next
        // request at once.
        Assert.True(Manager.mCanShowListUiForm);
        Assert.False(Manager.HadUiFormList());
    }

    [Fact]
    public void ClosingAnImmediateFormOfTheSameIdDoesNotAdvanceTheQueue()
    {
        Manager.OpenUIForm(UIFormId.MsgDialog, "queued", UiFormOpenType.Queue);
        Manager.OpenUIForm(B, null, UiFormOpenType.Queue);
        int? immediate = Manager.OpenUIForm(UIFormId.MsgDialog, "now");
        m_World.Frame();
        Assert.NotNull(immediate);

        // Two MsgDialog forms are open, so this one is picked by its serial id. The queue has to
        // tell them apart by more than the form id, or B would open too early.
        m_World.UI.GetUIForm(immediate!.Value)!.Logic.As<CanvasForm>().Close(true);
        m_World.Frame();
        Assert.False(IsOpen(B));
        ((CanvasForm)UIExtension.GetUIForm(m_World.UI, UIFormId.MsgDialog)!.Logic).Close(true);
        m_World.Frame();
        Assert.True(IsOpen(B));
    }

    [Fact]
    public void AQueuedFormThatFailsToLoadIsLoggedAndTheNextOneOpens()
    {
        using var log = new LogLines();
        m_World.Factory.Failing.Add(UIWorld.PathOf(A));
        Manager.OpenUIForm(A, null, UiFormOpenType.Queue);
        Manager.OpenUIForm(B, null, UiFormOpenType.Queue);
        // Several frames leave time for A's load to fail and for B to be opened after it.
        m_World.Frames(3);

        Assert.True(IsOpen(B));
        Assert.Equal(1, log.Count("the queue goes on"));
    }

    [Fact]
    public void AQueuedRequestRefusedAtOnceIsSkipped()
    {
        using var log = new LogLines();
        Manager.OpenUIForm(UIFormId.SettingForm, null, UiFormOpenType.Queue);
        Manager.OpenUIForm(B, null, UiFormOpenType.Queue);
        m_World.Frame();
        Assert.True(IsOpen(B));
        Assert.Equal(1, log.Count("SettingForm (10010) could not be opened"));
    }

    [Fact]
    public void AShutdownCloseDoesNotOpenTheNextQueuedForm()
    {
        Manager.OpenUIForm(A, null, UiFormOpenType.Queue);
        Manager.OpenUIForm(B, null, UiFormOpenType.Queue);
        m_World.Frame();
        // Shutdown closes A as well, but B must stay in the list and the queue must stay blocked,
        // since opening a form during shutdown would load into a UI that is going away.
        m_World.UI.Shutdown();
        m_World.Frame();
        Assert.False(Manager.mCanShowListUiForm);
        Assert.Single(Manager.UiFormList);
    }
}

internal static class FormLogicExtensions
{
    /// <summary>
    /// A hard cast: a form whose logic is of another type fails the test here with an
    /// InvalidCastException, not later on a null.
    /// </summary>
    public static T As<T>(this UIFormLogic logic) where T : UIFormLogic => (T)logic;
}
