/*
 * Fills the result screen's progress bar after a match and pays the gems its marks earn. Stage
 * mode steps a StarCycleBar star by star from a routine, while hundred-ball mode runs a
 * HundredBallCountUp on a timer. Both have two payers: one goes through the gem popup while the
 * form is up, the other adds gems directly when CheckHasReward runs at closing. The paid flags in
 * GameData and m_IsGetReward tell the closing what the animation has already settled. Daily-stage
 * and advertisement gems bypass the bar, and a nesting count decides when the gem counter is drawn
 * on top.
 */
using System.Collections;
using System.Globalization;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The result screen's bar of each mode and what it pays: the 20-star cycle with its star routine, the
/// hundred-ball total, the cannon boxes, the daily-stage reward and the gems for a rewarded advertisement. A
/// closing pays what an interrupted count-up had earned but not yet shown, once.
/// </summary>
public sealed partial class ResultForm
{
    /// <summary>
    /// Longer than StarStepTime, so a bar step of 0.5 seconds normally ends before the next star
    /// lights at 0.55.
    /// </summary>
    public const float StarWait = 0.55f;
    public const float StarStepTime = 0.5f;
    public const float BoxOpenTime = 1.3f;
    private const float AnimTime = 0.3f;
    private const int TopOrderRaise = 30000;

    /// <summary>
    /// The three scores are compared with Game.Score one by one in StageStarAnim; reaching a
    /// threshold exactly earns its star.
    /// </summary>
    private int m_OneStarScore;
    private int m_TwoStarScore;
    private int m_ThreeStarScore;
    private int m_RewardStarNum;
    private int m_NewStarNum;
    /// <summary>
    /// Stars the stage already had before this match, derived in StartStageBar; stars up to this
    /// count light again but do not move the bar.
    /// </summary>
    private int m_PreviousStars;
    /// <summary>
    /// Cleared by each OnOpen and set once the score is banked, by the animation's end or by
    /// CheckHasReward, whichever comes first.
    /// </summary>
    private bool m_IsGetReward;
    private StarCycleBar? m_StarBar;
    private StarRewards? m_PopupStarRewards;
    private StarRewards? m_DirectStarRewards;
    private CannonCountUp? m_CannonCountUp;
    private HundredBallCountUp? m_HundredBall;
    private HundredBallRewards? m_PopupHundredBallRewards;
    private HundredBallRewards? m_DirectHundredBallRewards;
    private Tween m_StageStarTweener;
    private Tween m_BoxLabelTween;
    private TimerHandle m_HundredBallAnimTimer;
    private TimerHandle m_CannonBallAnimTimer;
    private TimerHandle m_BoxAnimTimer;
    /// <summary>
    /// Counts the raises that are still open; the canvas order changes only when the count leaves
    /// zero or returns to it.
    /// </summary>
    private int m_ShowDepthCount;
    /// <summary>
    /// The canvas order to go back to after a raise, taken from DiamondsCanvas whenever the form's
    /// depth changes.
    /// </summary>
    private int m_UIGroupDepth;

    /// <summary>The star bar's position as shown (0 to 20).</summary>
    public int RewardStarNum => m_RewardStarNum;

    /// <summary>The bar count-up of this opening has banked the match score.</summary>
    public bool IsRewardBanked => m_IsGetReward;

    /// <summary>The cannon boxes the bar shows.</summary>
    public int ShownBoxCount { get; private set; }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        if (m_Parts.DiamondsCanvas != null) m_UIGroupDepth = m_Parts.DiamondsCanvas.SortingOrder;
    }

    // ----- stage: the 20-star cycle -----

    private void StartStageBar()
    {
        BrickGameManager game = Game;
        // A loss brings no new stars. The stored star count already includes the new ones, so they
        // are subtracted: 3 stored with 2 new gives 1 previous, and a missing stage record counts
        // as 0.
        m_NewStarNum = m_IsWin ? Math.Max(0, game.StageNewStarNum) : 0;
        m_PreviousStars = Math.Max(0, (m_StageData?.StarNum ?? 0) - m_NewStarNum);
        m_RewardStarNum = game.GetRewardStarNum(!m_IsWin);
        m_StarBar = new StarCycleBar(m_RewardStarNum, m_NewStarNum);
        m_PopupStarRewards ??= new StarRewards(this, direct: false);
        m_DirectStarRewards ??= new StarRewards(this, direct: true);
        SetFill(m_RewardStarNum / (float)StarCycleBar.CycleStars);
        SetStarText();
        // The counter takes all new stars at once, before any of them lights, so closing during
        // the animation does not lose them.
        QZPlayerDataManager.Instance.AddValue(8, m_NewStarNum);
        // The form is reused, so stars lit by the previous opening have to be put out before the
        // routine lights this match's stars.
        ResetStar(m_Parts.Star1);
        ResetStar(m_Parts.Star2);
        ResetStar(m_Parts.Star3);
        m_StageStarTweener.Kill();
        Context.RequireRoutines.Start(this, StageStarAnim());
    }

    private IEnumerator StageStarAnim()
    {
        int score = Game.Score;
        int[] thresholds = { m_OneStarScore, m_TwoStarScore, m_ThreeStarScore };
        ClipPlayer?[] stars = { m_Parts.Star1, m_Parts.Star2, m_Parts.Star3 };
        // A loss skips the loop entirely but still reaches the lines after it, which enable the
        // next buttons and queue the unlock form.
        for (int k = 1; k <= 3 && m_IsWin; k++)
        {
            if (score < thresholds[k - 1]) continue;
            // Only stars beyond the previous count step the bar. With 1 previous and 2 new, star 1
            // fails the test (1 <= 0) while stars 2 and 3 pass (1 <= 1, 1 <= 2), which makes
            // exactly two steps.
            if (m_PreviousStars <= k - 1 && m_NewStarNum >= 1) PlayStageAnim();
            LightStar(stars[k - 1]);
            PlayBtnSound(StarSound);
            yield return Context.RequireRoutines.Waits.Seconds(StarWait);
        }
        SetNextInteractable(true);
        if (Game.IsShowUnlockForm) UiManager.Instance.OpenUIForm(UIFormId.UnlockModeForm, Game.UnlockTab, UiFormOpenType.Queue);
    }

    /// <summary>One step of the star bar; a step still filling is finished first, so its mark pays.</summary>
    private void PlayStageAnim()
    {
        // Finishing the running tween first matters because its completion pays the mark; starting
        // a new tween over it would leave that step unsettled.
        if (m_StageStarTweener.IsActive) m_StageStarTweener.Complete();
        if (m_StarBar == null || !m_StarBar.Step(out bool restart)) return;
        m_RewardStarNum = m_StarBar.Position;
        // When the cycle starts over, the fill is emptied first so that the tween grows from zero
        // instead of running backwards from a full bar.
        if (restart) SetFill(0f);
        SetStarText();
        TweenRunner? tweens = Context.Tweens;
        // With nothing to animate, the step settles at once, so the reward does not depend on the
        // tween runner or on the bar image being there.
        if (tweens == null || m_Parts.ProgressBar == null)
        {
            OnStarStepDone();
            return;
        }
        m_StageStarTweener = tweens.Fill(m_Parts.ProgressBar, m_RewardStarNum / (float)StarCycleBar.CycleStars, StarStepTime).OnComplete(OnStarStepDone);
    }

    /// <summary>
    /// Once CheckHasReward has cleared m_StarBar, a late completion finds null here and pays
    /// nothing.
    /// </summary>
    private void OnStarStepDone() => m_StarBar?.CompleteStep(m_PopupStarRewards!);

    private void SetStarText()
    {
        if (m_Parts.ProgressText != null) m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", m_RewardStarNum, StarCycleBar.CycleStars);
    }

    private static void ResetStar(ClipPlayer? star)
    {
        if (star == null) return;
        star.SetToSetupPose();
        star.ClearTracks();
        star.SceneObject.FindChild("Lit").SetShown(false);
        star.Play("wait_1");
    }

    private static void LightStar(ClipPlayer? star)
    {
        if (star == null) return;
        star.SceneObject.FindChild("Lit").SetShown(true);
        star.Play("xing");
    }

    /// <summary>The star marks paid through the reward popup (the bar's steps) or straight to the gems (an early close).</summary>
    private sealed class StarRewards : IBarRewards
    {
        private readonly ResultForm m_Form;
        private readonly bool m_Direct;

        public StarRewards(ResultForm form, bool direct)
        {
            m_Form = form;
            m_Direct = direct;
        }

        public bool IsReward1Paid => m_Form.Game.GameData.IsGetStageStarReward1;

        public bool IsReward2Paid => m_Form.Game.GameData.IsGetStageStarReward2;

        public void PayReward1()
        {
            BrickGameManager game = m_Form.Game;
            game.SetIsGetStageStarReward1(true);
            Pay(game.Config.Result10StarAddGem, m_Form.m_Parts.GemReward1);
        }

        public void PayReward2()
        {
            BrickGameManager game = m_Form.Game;
            game.SetIsGetStageStarReward2(true);
            // The second mark ends the cycle, so the star data is refreshed after its flag is set
            // and before the gems are handed out.
            game.RefreshStageStarData();
            Pay(game.Config.Result20StarAddGem, m_Form.m_Parts.GemReward2);
        }

        private void Pay(int gems, Image? from)
        {
            // The direct payer adds gems without a popup because the form is closing; the other
            // lets them fly from the mark's gem icon, or passes no start point when that image is
            // missing.
            if (m_Direct) m_Form.Game.AddGem(gems, true);
            else m_Form.GetGemReward(gems, from?.Transform);
        }
    }

    // ----- hundred-ball -----

    private void PlayHundredBallAnim()
    {
        RefreshAssets();
        // Built from the stored total and this match's score before HundredBallAnimEnd refreshes
        // the stored data, so the score is not counted in twice.
        m_HundredBall = new HundredBallCountUp(Game.GameData.HundredBallScore, Game.Score);
        m_PopupHundredBallRewards ??= new HundredBallRewards(this, direct: false);
        m_DirectHundredBallRewards ??= new HundredBallRewards(this, direct: true);
        if (m_Parts.HundredBallScoreText != null) m_Parts.HundredBallScoreText.Content = "0";
        SetFill(m_HundredBall.Fill);
        TimerRegistry? timers = Context.Timers;
        // Without timers the end step runs immediately: the marks are paid and the score is
        // banked, only the counting is not seen.
        if (timers == null)
        {
            HundredBallAnimEnd();
            return;
        }
        timers.Cancel(ref m_HundredBallAnimTimer);
        m_HundredBallAnimTimer = timers.During(AnimTime, HundredBallAnimStep, HundredBallAnimEnd);
    }

    private void HundredBallAnimStep(float elapsed)
    {
        HundredBallCountUp? countUp = m_HundredBall;
        if (countUp == null) return;
        // Turns elapsed seconds into a share of the 0.3 second run: 0.15 seconds gives 0.5. Marks
        // passed on the way pay through the popup.
        countUp.Progress(elapsed / AnimTime, m_PopupHundredBallRewards!);
        ShowHundredBall(countUp);
    }

    private void HundredBallAnimEnd()
    {
        HundredBallCountUp? countUp = m_HundredBall;
        if (countUp == null) return;
        countUp.End(m_PopupHundredBallRewards!);
        ShowHundredBall(countUp);
        Game.RefreshHundredBallData();
        // Tells CheckHasReward that this score is banked, so the closing leaves hundred-ball mode
        // alone.
        m_IsGetReward = true;
    }

    private void ShowHundredBall(HundredBallCountUp countUp)
    {
        if (m_Parts.HundredBallScoreText != null) m_Parts.HundredBallScoreText.Content = countUp.Counted.ToString("N0", CultureInfo.InvariantCulture);
        SetFill(countUp.Fill);
        // The text is worked back from the fill, so bar and numbers agree: a fill of 0.5 reads as
        // half of FullScore.
        SetProgressText(countUp.Fill * HundredBallCountUp.FullScore, HundredBallCountUp.FullScore);
    }

    /// <summary>The hundred-ball marks paid through the reward popup (the count-up) or straight to the gems (an early close).</summary>
    private sealed class HundredBallRewards : IBarRewards
    {
        private readonly ResultForm m_Form;
        private readonly bool m_Direct;

        public HundredBallRewards(ResultForm form, bool direct)
        {
            m_Form = form;
            m_Direct = direct;
        }

        public bool IsReward1Paid => m_Form.Game.GameData.IsGetHundredBallReward1;

        public bool IsReward2Paid => m_Form.Game.GameData.IsGetHundredBallReward2;

        public void PayReward1()
        {
            BrickGameManager game = m_Form.Game;
            Pay(game.Config.HundredBallReward1GemNum, m_Form.m_Parts.GemReward1);
            game.SetIsGetHundredBallReward1(true);
        }

        public void PayReward2()
        {
            BrickGameManager game = m_Form.Game;
            Pay(game.Config.HundredBallReward2GemNum, m_Form.m_Parts.GemReward2);
            game.SetIsGetHundredBallReward2(true);
        }

        private void Pay(int gems, Image? from)
        {
            if (m_Direct) m_Form.Game.AddGem(gems, true);
            else m_Form.GetGemReward(gems, from?.Transform);
        }
    }

    // ----- daily stage, advertisement gems -----

    private void PayDailyStageReward()
    {
        // Needs both a win and the game's permission; the gems are added first, then
        // GetDailyStageReward is called to take the reward.
        if (!m_IsWin || !Game.CanGetDailyStageReward()) return;
        Game.AddGem(Game.Config.DailyStageChallengeReward, false);
        Game.GetDailyStageReward();
    }

    /// <summary>The daily-stage reward's gems fly to the gem counter (they were added at opening).</summary>
    public void OnGetClick()
    {
        Game.AddGemOnShowEffect(Game.Config.DailyStageChallengeReward, m_Parts.DailyStageWinLight?.Transform, m_Parts.GemIcon, false, false);
        // Hiding the button keeps a second click from flying the same gems again.
        m_Parts.GetBtn?.SceneObject.SetShown(false);
    }

    /// <summary>Gems for a rewarded advertisement; usable again after each answer.</summary>
    public void OnAdGemClick()
    {
        if (IsClickBtn) return;
        // Held until the advertisement answers, which also blocks next, retry and the close cross,
        // since their handlers return while it is set.
        IsClickBtn = true;
        StatManager.OnEvent("Result_click_diamonds");
        PlayBtnSound();
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, "sp_004", 0, 0), OnAdGemAnswer);
    }

    private void OnAdGemAnswer(bool success, AdResultsData result)
    {
        // Released before the outcome is looked at, so a failed or abandoned advertisement frees
        // the buttons too.
        IsClickBtn = false;
        if (success) Game.AddGemOnShowForm(Game.Config.AdAddGemByResult, null, m_Parts.GemIcon, false, true);
    }

    public void OnGemAddClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        // Read once, so the amount offered in the form and the amount granted by its callback are
        // the same.
        int gems = Game.Config.AdAddGem;
        MatchEndScreens.Open(UIFormId.WatchAdForm, new WatchAdData
        {
            AddGem = gems,
            CallBackAction = () =>
            {
                StatManager.OnEvent("Sys_GameEnd_Add_Click");
                Game.AddGemOnShowForm(gems, null, m_Parts.GemIcon, false, true);
            },
        });
    }

    private void GetGemReward(int gemNum, Transform? start)
    {
        if (Game.CurGameMode == GameMode.HundredBall) StatManager.OnEvent("M100balls_Reward_times");
        Game.AddGemOnShowForm(gemNum, start, m_Parts.GemIcon, false, true);
    }

    /// <summary>
    /// The closing's check: what the bar had earned and not yet paid is paid straight to the gems, and an
    /// unbanked count-up banks its score. Runs once per opening.
    /// </summary>
    private void CheckHasReward()
    {
        BrickGameManager game = Game;
        switch (game.CurGameMode)
        {
            case GameMode.Stage:
                m_StageStarTweener.Kill();
                // The running step is stopped first, then what remains is paid directly, and
                // clearing the bar makes a repeated call find nothing left to complete.
                m_StarBar?.CompleteAll(m_DirectStarRewards!);
                m_StarBar = null;
                // Covers a star position that stands at or past the first mark while its flag is
                // still unset after the bar has been settled; the flag is set before the gems are
                // added.
                if (game.GetRewardStarNum(true) >= StarCycleBar.FirstMark && !game.GameData.IsGetStageStarReward1)
                {
                    game.SetIsGetStageStarReward1(true);
                    game.AddGem(game.Config.Result10StarAddGem, true);
                }
                break;
            case GameMode.HundredBall when !m_IsGetReward:
                // The count-up may not have been created yet when the form closes, so it is built
                // here from the same two scores.
                m_HundredBall ??= new HundredBallCountUp(game.GameData.HundredBallScore, game.Score);
                m_HundredBall.PayReached(m_DirectHundredBallRewards ??= new HundredBallRewards(this, direct: true));
                game.RefreshHundredBallData();
                m_IsGetReward = true;
                break;
            case GameMode.Cannon when !m_IsGetReward:
                game.RefreshCannonBallData();
                m_IsGetReward = true;
                ReloadCannonBoxView(false);
                break;
        }
    }

    // ----- gem and stamina counters -----

    /// <summary>The counters show the stored totals; count-ups still waiting are dropped.</summary>
    private void RefreshAssets()
    {
        m_Parts.Diamonds?.RefreshAsset(null);
        m_Parts.Stamina?.RefreshAsset();
    }

    /// <summary>Flying icons drawn on top announce themselves: the gem counter rises above them.</summary>
    private void ShowAssetDepth()
    {
        Canvas? canvas = m_Parts.DiamondsCanvas;
        if (m_ShowDepthCount == 0 && canvas != null) canvas.SortingOrder = m_UIGroupDepth + TopOrderRaise;
        m_ShowDepthCount++;
    }

    private void ResetAssetDepth()
    {
        int before = m_ShowDepthCount;
        m_ShowDepthCount--;
        // Two raises need two resets: the first sees 2 and only lowers the count, the second sees
        // 1 and restores the order. A reset without a raise sees 0 and is clamped back to 0, which
        // matters because the gem counter's end action also calls this.
        if (before > 1) return;
        m_ShowDepthCount = 0;
        if (m_Parts.DiamondsCanvas != null) m_Parts.DiamondsCanvas.SortingOrder = m_UIGroupDepth;
    }

    /// <summary>
    /// Takes a share of the full bar, not a count: 7 stars of 20 arrive here as 0.35.
    /// </summary>
    private void SetFill(float fill)
    {
        if (m_Parts.ProgressBar != null) m_Parts.ProgressBar.FillAmount = fill;
    }

    private void SetProgressText(float value, int max)
    {
        if (m_Parts.ProgressText != null)
            m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", value, max);
    }
}
