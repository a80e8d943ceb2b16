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
    private Text? Title;
    private Text? CancelText;
    private Text? LeaveText;
    private Text? LeaveCountText;
    private QuitGameFormData? mQuitGameFormData;

    public QuitGameForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseButton", OnCancelClick);
        FindTransformToBtn("Content/CancelButton", OnCancelClick);
        FindTransformToBtn("Content/LeaveBtn", OnLeaveClick);
        Title = FindTransform<Text>("Content/Title");
        CancelText = FindTransform<Text>("Content/CancelButton/BaseText");
        LeaveText = FindTransform<Text>("Content/LeaveBtn/BaseText");
        LeaveCountText = FindTransform<Text>("Content/LeaveBtn/Cost/CountText");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mQuitGameFormData = userData as QuitGameFormData;
        if (CancelText != null) CancelText.Content = Localised("QuitGameForm.Cancel");
        if (LeaveText != null) LeaveText.Content = Localised("QuitGameForm.Leave");
        if (Title != null) Title.Content = mQuitGameFormData?.Title ?? "";
        if (LeaveCountText != null) LeaveCountText.Content = (-(StaminaManager.Instance.StaminaInfo?.AllCost ?? 0)).ToString(CultureInfo.InvariantCulture);
    }

    public void OnCancelClick()
    {
        PlayBtnSound();
        mQuitGameFormData?.CancelAction?.Invoke();
        StatManager.OnStatLine("Exit_no_click");
        Close(true);
    }

    public void OnLeaveClick()
    {
        PlayBtnSound();
        if (mQuitGameFormData is { NeedCheck: true } && !StaminaManager.Instance.CheckEnoughStamina())
        {
            MatchEndScreens.Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = m_Screens.Game.CurGameMode });
            return;
        }
        StatManager.OnStatLine("Exit_yes_click");
        Action? confirm = mQuitGameFormData?.ConfirmAction;
        Close(true);
        confirm?.Invoke();
    }

    private static string Localised(string key) => UIServices.Localization?.GetString(key) ?? key;
}
