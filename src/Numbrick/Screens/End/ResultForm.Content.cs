/*
 * Decides what the result screen shows for each game mode and fills it in. ShowModeNodes switches
 * the mode's node groups, ShowModeContent fills them and starts their animations, rewards and
 * analytics, and ShowButtons picks the buttons and lines them up. The stage and cannon branches
 * set m_CurStageId and m_StageData, which ShowButtons and the reward code read later, so content
 * has to be shown before buttons. The outcome, m_IsWin, steers all three steps after the node
 * groups are chosen.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>What the result screen shows per mode: its nodes, its content, the title and win animations, the bar's rewards and the buttons.</summary>
public sealed partial class ResultForm
{
    /// <summary>Centre to centre of two buttons side by side in the action row.</summary>
    public const float ButtonRowStep = 380f;

    /// <summary>
    /// The progress bar is shared by three modes, while its icon belongs to the stage mode alone.
    /// IconNodes is hidden whatever the mode.
    /// </summary>
    private void ShowModeNodes(GameMode mode)
    {
        bool bar = mode is GameMode.Stage or GameMode.HundredBall or GameMode.Cannon;
        m_Parts.ProgressIcon?.SceneObject.SetShown(mode == GameMode.Stage);
        m_Parts.ProgressText?.SceneObject.SetShown(bar);
        m_Parts.BarNode.SetShown(bar);
        m_Parts.IconNodes.SetShown(false);
        m_Parts.ClassicNode.SetShown(mode == GameMode.Classic);
        m_Parts.HundredBallNode.SetShown(mode == GameMode.HundredBall);
        m_Parts.DailyStageNode.SetShown(mode == GameMode.DailyStageChallenge);
        m_Parts.DailyClassicNode.SetShown(mode == GameMode.DailyClassicChallenge);
    }

    private void ShowModeContent(GameMode mode)
    {
        GameConfigData config = Game.Config;
        switch (mode)
        {
            case GameMode.Stage:
                ShowStageContent(config);
                break;
            case GameMode.Classic:
                // Classic has no win or fail branch here, so the settlement sound plays regardless
                // of the outcome.
                PlayBtnSound(SettlementSound);
                SetText(m_Parts.ScoreText, Game.Score);
                SetText(m_Parts.BestScoreText, Game.GameData.ClassicHighestScore);
                StatManager.Analytics.LevelEnd("Classic");
                break;
            case GameMode.HundredBall:
                ShowBarRewards(config.HundredBallReward1GemNum, config.HundredBallReward2GemNum);
                PlayHundredBallAnim();
                StatManager.Analytics.LevelEnd("HundredBall");
                break;
            case GameMode.DailyStageChallenge:
                m_Parts.DailyStageWinNode.SetShown(m_IsWin);
                m_Parts.DailyStageFailNode.SetShown(!m_IsWin);
                if (m_IsWin) PlayTitle(m_Parts.DailyStageWinTitle);
                StatManager.OnEvent(m_IsWin ? "mode2_win" : "mode2_fail");
                // The light is set spinning on a loss too; the running tween goes in and the new
                // one is stored, so a later call can stop it.
                m_DailyStageLightTween = SpinLight(m_Parts.DailyStageWinLight, m_DailyStageLightTween);
                SetText(m_Parts.DailyStageRewardNum, config.DailyStageChallengeReward);
                SetText(m_Parts.DailyStageFailRewardNum, config.DailyStageChallengeReward);
                // Called after a win and a loss alike, so any dependence on the outcome has to be
                // handled inside it.
                PayDailyStageReward();
                StatManager.Analytics.LevelEnd("DailyStageChallenge");
                break;
            case GameMode.DailyClassicChallenge:
                m_Parts.DailyClassicWinNode.SetShown(m_IsWin);
                m_Parts.DailyClassicFailNode.SetShown(!m_IsWin);
                if (m_IsWin) PlayTitle(m_Parts.DailyClassicWinTitle);
                m_DailyClassicLightTween = SpinLight(m_Parts.DailyClassicWinLight, m_DailyClassicLightTween);
                SetText(m_Parts.DailyClassicLinesText, Game.Score);
                SetText(m_Parts.DailyClassicBestText, Game.GameData.DailyClassicBestScore);
                StatManager.Analytics.LevelEnd("DailyClassicChallenge");
                break;
            case GameMode.Cannon:
                ShowCannonContent();
                break;
        }
    }

    private void ShowStageContent(GameConfigData config)
    {
        // Next is locked before the bar starts, so the player cannot move on while the count-up is
        // still running.
        SetNextInteractable(false);
        StageInfo? info = Game.CurStageInfo;
        // Without stage info the current stage number stands in and the three star thresholds
        // become 0; ShowButtons also hides the next button in that case.
        m_CurStageId = info?.StageId ?? Game.CurStage;
        m_OneStarScore = info?.OneStar ?? 0;
        m_TwoStarScore = info?.TwoStar ?? 0;
        m_ThreeStarScore = info?.ThreeStar ?? 0;
        m_StageData = Game.GetStageData(m_CurStageId);
        StatManager.Analytics.LevelEnd("Stage_" + m_CurStageId.ToString(CultureInfo.InvariantCulture));
        ShowBarRewards(config.Result10StarAddGem, config.Result20StarAddGem);
        // Ending any stage completes the first guide if it is still open, whether the stage was
        // won or lost.
        if (!Game.GameData.FirstGuide) Game.CompleteFirstGuide();
        PlayWinAnim(m_Parts.WinAnim);
        if (m_Parts.StageText != null) m_Parts.StageText.Content = "STAGE " + m_CurStageId.ToString(CultureInfo.InvariantCulture);
        m_Parts.ClearText.SetShown(m_IsWin);
        m_Parts.FallText.SetShown(!m_IsWin);
        // Comes last because the bar works with the thresholds, stage record and reward labels set
        // above.
        StartStageBar();
    }

    private void ShowCannonContent()
    {
        SetNextInteractable(false);
        CannonInfo? info = Game.CurCannonInfo;
        m_CurStageId = info?.StageId ?? Game.CurStage;
        // The same field holds a stage record in stage mode and a cannon record here;
        // CannonStarRewards reads and marks its star rewards through it.
        m_StageData = Game.GetCannonData(m_CurStageId);
        StatManager.Analytics.LevelEnd("Cannon_" + m_CurStageId.ToString(CultureInfo.InvariantCulture));
        // The cannon's bar fills boxes instead of paying gems at marks, so both gem labels are
        // hidden together with their parents.
        m_Parts.GemReward1Text?.SceneObject.Parent.SetShown(false);
        m_Parts.GemReward2Text?.SceneObject.Parent.SetShown(false);
        PlayWinAnim(m_Parts.CannonWinAnim);
        PlaceCannonBox();
        if (m_Parts.CannonStageText != null) m_Parts.CannonStageText.Content = "STAGE " + m_CurStageId.ToString(CultureInfo.InvariantCulture);
        m_Parts.CannonFallText.SetShown(!m_IsWin);
        // Draws the stored state first, then the count-up starts from it. The order matters
        // without timers: PlayCannonBallAnim then finishes at once, and a reload after it would
        // put an empty box back to "idle".
        ReloadCannonBoxView(true);
        PlayCannonBallAnim();
    }

    // A win shows the cannon beside its box, mirrored about the middle; a loss hides the cannon, so the box stands alone there.
    private void PlaceCannonBox()
    {
        RectTransform? box = m_Parts.BoxButton?.SceneObject.RectTransform;
        // Only X changes; the height set by the template is kept.
        if (box != null) box.AnchoredPosition = new Vector2(m_IsWin ? ResultFormTemplate.CannonPairX : 0f, box.AnchoredPosition.Y);
    }

    private void PlayWinAnim(ClipPlayer? anim)
    {
        // The node is shown and reset before playing, so a reopened screen starts the animation
        // from its setup pose. A loss hides the node and plays the fail sound, which the daily
        // modes do not get here.
        if (m_IsWin)
        {
            anim?.SceneObject.SetShown(true);
            anim?.SetToSetupPose();
            anim?.Play("wait_1");
            return;
        }
        PlayBtnSound(FailSound);
        anim?.SceneObject.SetShown(false);
    }

    private static void PlayTitle(ClipPlayer? title)
    {
        if (title == null) return;
        title.SetToSetupPose();
        title.ClearTracks();
        title.Play("wait_1");
    }

    private Tween SpinLight(SceneObject? light, Tween running)
    {
        // The old tween is stopped even when there is no light to spin, so reopening never leaves
        // two rotations on one node. The result is then default, which callers can store and pass
        // back in next time.
        running.Kill();
        TweenRunner? tweens = Context.Tweens;
        if (light == null || tweens == null) return default;
        return tweens.LocalRotate(light.Transform, 359f, 6f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    private void ShowBarRewards(int first, int second)
    {
        SetBarReward(m_Parts.GemReward1Text, first);
        SetBarReward(m_Parts.GemReward2Text, second);
    }

    private static void SetBarReward(Text? label, int gems)
    {
        if (label == null) return;
        // Shows the parent again, because a cannon result on the same form hides it.
        label.SceneObject.Parent.SetShown(true);
        label.Content = "X" + gems.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowButtons(GameMode mode)
    {
        // Needs a stage after this one: with a maximum of 50, stage 49 offers next and stage 50
        // does not. m_CurStageId must already be set by ShowStageContent, or by ShowCannonContent
        // for the cannon button below.
        m_Parts.NextBtn?.SceneObject.SetShown(m_IsWin && mode == GameMode.Stage && Game.CurStageInfo != null && m_CurStageId < Game.MaxStageNum);
        m_Parts.CannonNextBtn?.SceneObject.SetShown(m_IsWin && mode == GameMode.Cannon && Game.CurCannonInfo != null && m_CurStageId < Game.MaxCannonNum);
        m_Parts.GetBtn?.SceneObject.SetShown(m_IsWin && mode == GameMode.DailyStageChallenge);
        // The two retry buttons exclude each other: this one appears after a loss in any mode, the
        // other only after a win that allows a replay.
        m_Parts.RetryBtn1?.SceneObject.SetShown(!m_IsWin);
        m_Parts.RetryBtn?.SceneObject.SetShown(ShowsReplay(m_IsWin, mode));
        // Must follow the lines above, since the row is laid out from which buttons are active.
        ArrangeButtonRow();
    }

    /// <summary>The shown buttons of the action row stand side by side, replay first, centred in the panel.</summary>
    private void ArrangeButtonRow()
    {
        Button?[] row = m_Parts.ButtonRow;
        int shown = 0;
        for (int i = 0; i < row.Length; i++) if (row[i]?.SceneObject.ActiveSelf == true) shown++;
        // Half the row's width to the left of centre: one button starts at 0, two stand at -190
        // and 190, three at -380, 0 and 380. With none shown the value goes unused.
        float x = -(shown - 1) * ButtonRowStep / 2f;
        for (int i = 0; i < row.Length; i++)
        {
            RectTransform? rect = row[i]?.SceneObject.RectTransform;
            // A missing or hidden button is skipped without advancing x, so it leaves no gap in
            // the row.
            if (rect == null || !row[i]!.SceneObject.ActiveSelf) continue;
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
            x += ButtonRowStep;
        }
    }

    /// <summary>The replay button after a win: every won mode but the daily stage and the cannon.</summary>
    public static bool ShowsReplay(bool isWin, GameMode mode) => isWin && mode is not (GameMode.DailyStageChallenge or GameMode.Cannon);
}
