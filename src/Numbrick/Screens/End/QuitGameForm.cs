/*
 * Asks the player to confirm leaving or restarting a match; everything that differs between the
 * cases comes in the QuitGameFormData given on opening. OnInit wires the buttons and finds the
 * labels once, OnOpen refills the labels from the payload, and the two click handlers run its
 * cancel or confirm action.
 */
using System.Globalization;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>The leave dialog of the paid modes: what leaving costs in stamina, and leave or cancel.</summary>
public sealed class QuitGameForm : MyQZHCanvasForm
{
    private readonly MatchEndScreens m_Screens;
    private Text? m_Title;
    private Text? m_CancelText;
    private Text? m_LeaveText;
    private Text? m_LeaveCountText;
    private QuitGameFormData? m_QuitGameFormData;

    public QuitGameForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseButton", OnCancelClick);
        FindTransformToBtn("Content/CancelButton", OnCancelClick);
        FindTransformToBtn("Content/LeaveBtn", OnLeaveClick);
        m_Title = FindTransform<Text>("Content/Title");
        m_CancelText = FindTransform<Text>("Content/CancelButton/BaseText");
        m_LeaveText = FindTransform<Text>("Content/LeaveBtn/BaseText");
        m_LeaveCountText = FindTransform<Text>("Content/LeaveBtn/Cost/CountText");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A null or foreign payload leaves this null: the title is then empty, the confirm word
        // falls back to the leave key, and both buttons only close the dialog.
        m_QuitGameFormData = userData as QuitGameFormData;
        if (m_CancelText != null) m_CancelText.Content = Localised("QuitGameForm.Cancel");
        if (m_LeaveText != null) m_LeaveText.Content = Localised(m_QuitGameFormData?.ConfirmKey ?? QuitGameFormData.LeaveKey);
        if (m_Title != null) m_Title.Content = m_QuitGameFormData?.Title ?? "";
        // Shown negated as a cost: an AllCost of 5 reads "-5", and without stamina info it reads
        // "0".
        if (m_LeaveCountText != null) m_LeaveCountText.Content = (-(StaminaManager.Instance.StaminaInfo?.AllCost ?? 0)).ToString(CultureInfo.InvariantCulture);
    }

    public void OnCancelClick()
    {
        PlayBtnSound();
        m_QuitGameFormData?.CancelAction?.Invoke();
        StatManager.OnStatLine("Exit_no_click");
        Close(true);
    }

    public void OnLeaveClick()
    {
        PlayBtnSound();
        // With too little stamina the stamina form opens and the handler returns, so this dialog
        // is not closed and the confirm action has not run.
        if (m_QuitGameFormData is { NeedCheck: true } && !StaminaManager.Instance.CheckEnoughStamina())
        {
            MatchEndScreens.Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = m_Screens.Game.CurGameMode });
            return;
        }
        StatManager.OnStatLine("Exit_yes_click");
        // Taken before Close and run after it, so the action does not depend on what closing does
        // to the payload field; cancelling runs its action before Close.
        Action? confirm = m_QuitGameFormData?.ConfirmAction;
        Close(true);
        confirm?.Invoke();
    }

    private string Localised(string key) => Context.Localization?.GetString(key) ?? key;
}
