/*
 * Shows which mode has opened and carries out the player's choice. OnOpen takes the mode from the
 * user data, picks the icon and the statistics event by it and clears the pending flag; OnGoClick
 * and OnCloseClick later report the choice using the same stored mode.
 */
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// Announces a newly opened level list (the cannon levels or the daily challenges) once, queued behind the
/// result screen's popups, and offers to go there: go ends the match for the home screen, close returns to the
/// result screen.
/// </summary>
public sealed class UnlockModeForm : MyQZHCanvasForm
{
    private readonly MatchEndScreens m_Screens;
    private Image? m_ModeIcon;
    private TabType m_UnlockMode;

    public UnlockModeForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    private BrickGameManager Game => m_Screens.Game;

    public TabType UnlockMode => m_UnlockMode;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        m_ModeIcon = FindTransform<Image>("Content/ModeIcon");
        FindTransformToBtn("Content/GoBtn", OnGoClick);
        FindTransformToBtn("Content/CloseBtn", OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data that is null or not a TabType falls back to Cannon. A tab other than Cannon or
        // Daily is kept, but leaves the icon as it was and sends no show event.
        m_UnlockMode = userData is TabType tab ? tab : TabType.Cannon;
        if (m_UnlockMode == TabType.Cannon)
        {
            Game.IsShowUnlockCannonAnim = true;
            if (m_ModeIcon != null) ModuleSprites.Set(m_ModeIcon, "Home/ui_bg_jianongpaoicon");
            StatManager.OnEvent("stage_mode3_show");
        }
        else if (m_UnlockMode == TabType.Daily)
        {
            if (m_ModeIcon != null) ModuleSprites.Set(m_ModeIcon, "Home/ui_bg_wanfa2");
            StatManager.OnEvent("stage_mode2_show");
        }
        // Cleared for whichever mode was opened, once the form is up.
        Game.IsShowUnlockForm = false;
    }

    public void OnGoClick()
    {
        PlayBtnSound();
        // Only Cannon is tested, so any other mode is reported as stage_mode2.
        StatManager.OnEvent(m_UnlockMode == TabType.Cannon ? "stage_mode3_go" : "stage_mode2_go");
        StatManager.IsUnlockModeGo = true;
        // Set before QuitGame, so that code running during the quit already sees the chosen tab.
        // The result form is closed next and this dialog last.
        Game.CurTabType = m_UnlockMode;
        Game.QuitGame();
        UiManager.Instance.CloseUIForm(UIFormId.ResultForm);
        Close(true);
    }

    public override void OnCloseClick()
    {
        StatManager.OnEvent(m_UnlockMode == TabType.Cannon ? "stage_mode3_quit" : "stage_mode2_quit");
        base.OnCloseClick();
    }
}
