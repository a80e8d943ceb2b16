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
using Numbrick.Shell;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The result screen's bar of each mode and what it pays: the 20-star cycle with its star routine, the
/// hundred-ball total, the cannon boxes, the daily-stage reward and the gems for a rewarded advertisement. A
/// closing pays what an interrupted count-up had earned but not yet shown, once.
/// </summary>
public sealed partial class ResultForm
{
    public const float StarWait = 0.55f;
    public const float StarStepTime = 0.5f;
    public const float BoxOpenTime = 1.3f;
    private const float mAnimTime = 0.3f;
    private const int TopOrderRaise = 30000;

    private int oneStarScore;
    private int twoStarScore;
    private int threeStarScore;
    private int mRewardStarNum;
    private int newStarNum;
    private int m_PreviousStars;
    private bool mIsGetReward;
    private StarCycleBar? m_StarBar;
    private StarRewards? m_PopupStarRewards;
    private StarRewards? m_DirectStarRewards;
    private CannonCountUp? m_CannonCountUp;
    private int m_HundredBallBanked;
    private Tween StageStarTweener;
    private Tween m_BoxLabelTween;
    private TimerHandle mHundredBallAnimTimer;
    private TimerHandle mCannonBallAnimTimer;
    private TimerHandle mBoxAnimTimer;
    private int mShowDepthCount;
    private int mUIGroupDepth;

    /// <summary>The star bar's position as shown (0 to 20).</summary>
    public int RewardStarNum => mRewardStarNum;

    /// <summary>The bar count-up of this opening has banked the match score.</summary>
    public bool IsRewardBanked => mIsGetReward;

    /// <summary>The cannon boxes the bar shows.</summary>
    public int ShownBoxCount { get; private set; }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        if (m_Parts.DiamondsCanvas != null) mUIGroupDepth = m_Parts.DiamondsCanvas.SortingOrder;
    }

    // ----- stage: the 20-star cycle -----

    private void StartStageBar()
    {
        BrickGameManager game = Game;
        newStarNum = m_IsWin ? Math.Max(0, game.StageNewStarNum) : 0;
        m_PreviousStars = Math.Max(0, (mStageData?.StarNum ?? 0) - newStarNum);
        mRewardStarNum = game.GetRewardStarNum(!m_IsWin);
        m_StarBar = new StarCycleBar(mRewardStarNum, newStarNum);
        m_PopupStarRewards ??= new StarRewards(this, direct: false);
        m_DirectStarRewards ??= new StarRewards(this, direct: true);
        SetFill(mRewardStarNum / (float)StarCycleBar.CycleStars);
        SetStarText();
        QZPlayerDataManager.Instance.AddValue(8, newStarNum);
        ResetStar(m_Parts.Star1);
        ResetStar(m_Parts.Star2);
        ResetStar(m_Parts.Star3);
        StageStarTweener.Kill();
        UIServices.RequireRoutines.Start(this, StageStarAnim());
    }

    private IEnumerator StageStarAnim()
    {
        int score = Game.Score;
        int[] thresholds = { oneStarScore, twoStarScore, threeStarScore };
        ClipPlayer?[] stars = { m_Parts.Star1, m_Parts.Star2, m_Parts.Star3 };
        for (int k = 1; k <= 3 && m_IsWin; k++)
        {
            if (score < thresholds[k - 1]) continue;
            if (m_PreviousStars <= k - 1 && newStarNum >= 1) PlayStageAnim();
            LightStar(stars[k - 1]);
            PlayBtnSound(StarSound);
            yield return UIServices.RequireRoutines.Waits.Seconds(StarWait);
        }
        SetNextInteractable(true);
        if (Game.IsShowUnlockForm) UiManager.Instance.OpenUIForm(UIFormId.UnlockModeForm, Game.UnlockTab, UiFormOpenType.Queue);
    }

    /// <summary>One step of the star bar; a step still filling is finished first, so its mark pays.</summary>
    private void PlayStageAnim()
    {
        if (StageStarTweener.IsActive) StageStarTweener.Complete();
        if (m_StarBar == null || !m_StarBar.Step(out bool restart)) return;
        mRewardStarNum = m_StarBar.Position;
        if (restart) SetFill(0f);
        SetStarText();
        TweenRunner? tweens = UIServices.Tweens;
        if (tweens == null || m_Parts.ProgressBar == null)
        {
            OnStarStepDone();
            return;
        }
        StageStarTweener = tweens.Fill(m_Parts.ProgressBar, mRewardStarNum / (float)StarCycleBar.CycleStars, StarStepTime).OnComplete(OnStarStepDone);
    }

    private void OnStarStepDone() => m_StarBar?.CompleteStep(m_PopupStarRewards!);

    private void SetStarText()
    {
        if (m_Parts.ProgressText != null) m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mRewardStarNum, StarCycleBar.CycleStars);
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
    private sealed class StarRewards : IStarCycleRewards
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
            game.RefreshStageStarData();
            Pay(game.Config.Result20StarAddGem, m_Form.m_Parts.GemReward2);
        }

        private void Pay(int gems, Image? from)
        {
            if (m_Direct) m_Form.Game.AddGem(gems, true);
            else m_Form.GetGemReward(gems, from?.Transform);
        }
    }

    // ----- hundred-ball -----

    private void PlayHundredBallAnim()
    {
        RefreshAssets();
        m_HundredBallBanked = Game.GameData.HundredBallScore;
        if (m_Parts.HundredBallScoreText != null) m_Parts.HundredBallScoreText.Content = "0";
        SetFill(HundredBallBar.Fill(m_HundredBallBanked));
        TimerRegistry? timers = UIServices.Timers;
        if (timers == null)
        {
            HundredBallAnimEnd();
            return;
        }
        timers.Cancel(ref mHundredBallAnimTimer);
        mHundredBallAnimTimer = timers.During(mAnimTime, HundredBallAnimStep, HundredBallAnimEnd);
    }

    private void HundredBallAnimStep(float elapsed)
    {
        float counted = elapsed / mAnimTime * Game.Score;
        float total = counted + m_HundredBallBanked;
        if (m_Parts.HundredBallScoreText != null) m_Parts.HundredBallScoreText.Content = counted.ToString("N0", CultureInfo.InvariantCulture);
        float fill = HundredBallBar.Fill(total);
        SetFill(fill);
        SetProgressText(fill * HundredBallBar.FullScore, HundredBallBar.FullScore);
        if (HundredBallBar.ReachesFirst(total) && !Game.GameData.IsGetHundredBallReward1)
        {
            GetGemReward(Game.Config.HundredBallReward1GemNum, m_Parts.GemReward1?.Transform);
            Game.SetIsGetHundredBallReward1(true);
        }
    }

    private void HundredBallAnimEnd()
    {
        int score = Game.Score;
        long total = (long)m_HundredBallBanked + score;
        if (m_Parts.HundredBallScoreText != null) m_Parts.HundredBallScoreText.Content = score.ToString("N0", CultureInfo.InvariantCulture);
        SetFill(HundredBallBar.Fill(total));
        SetProgressText(total, HundredBallBar.FullScore);
        if (HundredBallBar.ReachesFirst(total) && !Game.GameData.IsGetHundredBallReward1)
        {
            GetGemReward(Game.Config.HundredBallReward1GemNum, m_Parts.GemReward1?.Transform);
            Game.SetIsGetHundredBallReward1(true);
        }
        if (HundredBallBar.ReachesSecond(total) && !Game.GameData.IsGetHundredBallReward2)
        {
            GetGemReward(Game.Config.HundredBallReward2GemNum, m_Parts.GemReward2?.Transform);
            Game.SetIsGetHundredBallReward2(true);
        }
        Game.RefreshHundredBallData();
        mIsGetReward = true;
    }

    // ----- cannon -----

    private void ReloadCannonBoxView(bool init)
    {
        BrickGameManager game = Game;
        int step = game.Config.CannonBoxScoreMax;
        SetFill(step > 0 ? game.GameData.CannonScore / (float)step : 0f);
        if (m_Parts.ProgressText != null) m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", game.GameData.CannonScore, step);
        ShowBoxCount(game.GameData.CannonBoxCount);
        ClipPlayer? box = m_Parts.BoxAnim;
        if (game.GameData.CannonBoxCount > 0)
        {
            m_BoxLabelTween.Kill();
            if (m_Parts.BoxCountText != null)
            {
                m_Parts.BoxCountText.Transform.LocalScale = System.Numerics.Vector3.One;
                m_Parts.BoxCountText.SceneObject.SetShown(true);
            }
            box?.SetToSetupPose();
            box?.Play("wait_1", loop: true);
            return;
        }
        m_Parts.BoxCountText?.SceneObject.SetShown(false);
        box?.SetToSetupPose();
        box?.Play(init ? "idle" : "wait_2", loop: true);
    }

    private void PlayCannonBallAnim()
    {
        BrickGameManager game = Game;
        m_CannonCountUp = new CannonCountUp(game.GameData.CannonScore, game.Score, game.Config.CannonBoxScoreMax, game.GameData.CannonBoxCount);
        TimerRegistry? timers = UIServices.Timers;
        if (timers == null)
        {
            CannonAnimEnd();
            return;
        }
        timers.Cancel(ref mCannonBallAnimTimer);
        mCannonBallAnimTimer = timers.During(mAnimTime, CannonAnimStep, CannonAnimEnd);
    }

    private void CannonAnimStep(float elapsed)
    {
        CannonCountUp? countUp = m_CannonCountUp;
        if (countUp == null) return;
        if (countUp.Progress(elapsed / mAnimTime) > 0) ShowBoxCount(countUp.Boxes);
        SetFill(countUp.Fill);
        SetProgressText(countUp.Points, countUp.Step);
    }

    private void CannonAnimEnd()
    {
        CannonCountUp? countUp = m_CannonCountUp;
        if (countUp == null) return;
        countUp.End();
        SetFill(countUp.Fill);
        SetProgressText(countUp.Remainder, countUp.Step);
        Game.RefreshCannonBallData();
        mIsGetReward = true;
        SetNextInteractable(true);
        ReloadCannonBoxView(countUp.Boxes == 0);
    }

    private void ShowBoxCount(int boxes)
    {
        ShownBoxCount = boxes;
        if (m_Parts.BoxCountText != null) m_Parts.BoxCountText.Content = boxes.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens one stored box: its animation, then its gems through the reward popup.</summary>
    public void OnOpenBoxClick()
    {
        PlayBtnSound();
        if (IsClickBtn || Game.GameData.CannonBoxCount <= 0) return;
        IsClickBtn = true;
        ClipPlayer? box = m_Parts.BoxAnim;
        box?.SetToSetupPose();
        box?.Play("open");
        TimerRegistry? timers = UIServices.Timers;
        Text? label = m_Parts.BoxCountText;
        TweenRunner? tweens = UIServices.Tweens;
        if (label != null && tweens != null)
        {
            m_BoxLabelTween.Kill();
            label.Transform.LocalScale = System.Numerics.Vector3.One;
            m_BoxLabelTween = tweens.Scale(label.Transform, 0f, 0.5f);
        }
        if (timers == null)
        {
            BoxAnimComplete();
            return;
        }
        timers.Cancel(ref mBoxAnimTimer);
        mBoxAnimTimer = timers.After(BoxOpenTime, BoxAnimComplete);
    }

    private void BoxAnimComplete()
    {
        int gems = Game.OpenCannonBox();
        Game.AddGemOnShowForm(gems, null, null, true, true);
        IsClickBtn = false;
        ReloadCannonBoxView(false);
    }

    // ----- daily stage, advertisement gems -----

    private void PayDailyStageReward()
    {
        if (!m_IsWin || !Game.CanGetDailyStageReward()) return;
        Game.AddGem(Game.Config.DailyStageChallengeReward, false);
        Game.GetDailyStageReward();
    }

    /// <summary>The daily-stage reward's gems fly to the gem counter (they were added at opening).</summary>
    public void OnGetClick()
    {
        Game.AddGemOnShowEffect(Game.Config.DailyStageChallengeReward, m_Parts.DailyStageWinLight?.Transform, m_Parts.GemIcon, false, false);
        m_Parts.GetBtn?.SceneObject.SetShown(false);
    }

    /// <summary>Gems for a rewarded advertisement; usable again after each answer.</summary>
    public void OnAdGemClick()
    {
        if (IsClickBtn) return;
        IsClickBtn = true;
        StatManager.OnEvent("Result_click_diamonds");
        PlayBtnSound();
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, "sp_004", 0, 0), OnAdGemAnswer);
    }

    private void OnAdGemAnswer(bool success, AdResultsData result)
    {
        IsClickBtn = false;
        if (success) Game.AddGemOnShowForm(Game.Config.AdAddGemByResult, null, m_Parts.GemIcon, false, true);
    }

    public void OnGemAddClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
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
                StageStarTweener.Kill();
                m_StarBar?.CompleteAll(m_DirectStarRewards!);
                m_StarBar = null;
                if (game.GetRewardStarNum(true) >= StarCycleBar.FirstMark && !game.GameData.IsGetStageStarReward1)
                {
                    game.SetIsGetStageStarReward1(true);
                    game.AddGem(game.Config.Result10StarAddGem, true);
                }
                break;
            case GameMode.HundredBall when !mIsGetReward:
                long total = (long)game.GameData.HundredBallScore + game.Score;
                if (HundredBallBar.ReachesFirst(total) && !game.GameData.IsGetHundredBallReward1)
                {
                    game.SetIsGetHundredBallReward1(true);
                    game.AddGem(game.Config.HundredBallReward1GemNum, true);
                }
                if (HundredBallBar.ReachesSecond(total) && !game.GameData.IsGetHundredBallReward2)
                {
                    game.SetIsGetHundredBallReward2(true);
                    game.AddGem(game.Config.HundredBallReward2GemNum, true);
                }
                game.RefreshHundredBallData();
                mIsGetReward = true;
                break;
            case GameMode.Cannon when !mIsGetReward:
                game.RefreshCannonBallData();
                mIsGetReward = true;
                ReloadCannonBoxView(false);
                break;
        }
    }

    // ----- gem and stamina counters -----

    private void RefreshAssets()
    {
        if (m_Parts.GemText != null) m_Parts.GemText.Content = Game.GameData.GemNum.ToString(CultureInfo.InvariantCulture);
        if (m_Parts.StaminaText != null)
            m_Parts.StaminaText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", StaminaManager.Instance.StaminaNum, StaminaManager.Instance.StaminaInfo?.MaxValue ?? 0);
    }

    /// <summary>Flying icons drawn on top announce themselves: the gem counter rises above them.</summary>
    private void ShowAssetDepth()
    {
        Canvas? canvas = m_Parts.DiamondsCanvas;
        if (mShowDepthCount == 0 && canvas != null) canvas.SortingOrder = mUIGroupDepth + TopOrderRaise;
        mShowDepthCount++;
    }

    private void ResetAssetDepth()
    {
        int before = mShowDepthCount;
        mShowDepthCount--;
        if (before > 1) return;
        mShowDepthCount = 0;
        if (m_Parts.DiamondsCanvas != null) m_Parts.DiamondsCanvas.SortingOrder = mUIGroupDepth;
    }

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
