using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Screens.Displays;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

public sealed partial class GameForm
{
    private const string StageTextFormat = "STAGE-{0}";
    private const string LineTextFormat = "Line {0}";
    private const string ProgressFormat = "{0}/{1}";
    private const float ScoreBarFillSeconds = 0.5f;

    private SceneObject? mStageNode;
    private Text? mStageText;
    private Text? mStageLineText;
    private Text? mStageScoreText;
    private Image? mScoreBar;
    private readonly SceneObject?[] mStarHolders = new SceneObject?[3];
    private readonly ClipPlayer?[] mStars = new ClipPlayer?[3];

    private SceneObject? mCannonBarNode;
    private Text? mCannonStageText;
    private Text? mCannonLineText;
    private Text? mCannonScoreText;

    private SceneObject? mClassicNode;
    private Text? mClassicScoreText;
    private Text? mClassicBestText;

    private SceneObject? mHundredBallNode;
    private Text? mHundredBallScoreText;

    private SceneObject? mDailyStageNode;
    private Text? mDailyStageLineText;

    private SceneObject? mDailyClassicNode;
    private Image? mDailyBarProgress;
    private Text? mDailyRewardText;
    private Text? mDailyProgressText;

    private SceneObject? mCountDownNode;
    private Text? mCountDownText;

    private SceneObject? mHPTextParent;
    private SceneObject? mScoreTextParent;
    private Text? mBallCountText;

    private ClipPlayer? m_GameStartAnim;
    private ClipPlayer? m_LightningAnim;
    private ClipPlayer? m_TurnBackAnim;
    private ClipPlayer? m_ClockAnim;
    private ClipPlayer? m_IceAnim;
    private SceneObject? m_SpeedUpNode;
    private ClipCompletedHandler? m_OnAnimCompleted;

    private BrickLabelMap<HpTextLabel> m_Labels = null!;
    private FloaterPool<Floater> mAddScoreTextList = null!;
    private FloaterPool<Floater> mAddGemList = null!;
    private Tween ScoreBarTweener;

    /// <summary>Brick labels alive now (each brick has at most one).</summary>
    public int LabelCount => m_Labels.Count;

    private void FindParts()
    {
        mPauseButton = BindButton(GameFormPaths.PauseButton, OnPauseClick);
        mHelpBtn = BindButton(GameFormPaths.HelpBtn, OnHelpBtnClick);
        for (int i = 0; i < m_Pos.Length; i++) m_Pos[i] = FindChild(QZString.Format(GameFormPaths.PosFormat, i + 1))?.Transform;

        mStageNode = FindChild(GameFormPaths.StageNode);
        mStageText = FindTransform<Text>(GameFormPaths.StageNode + "/StageText");
        mStageLineText = FindTransform<Text>(GameFormPaths.StageNode + "/LineText");
        mStageScoreText = FindTransform<Text>(GameFormPaths.StageNode + "/ScoreText");
        mScoreBar = FindTransform<Image>(GameFormPaths.StageNode + "/ScoreBg/Bar");
        for (int i = 0; i < 3; i++)
        {
            string holder = QZString.Format(GameFormPaths.StageNode + "/ScoreBg/StarBg_{0}", i + 1);
            mStarHolders[i] = FindChild(holder);
            mStars[i] = FindTransform<ClipPlayer>(holder + "/Star");
        }

        mCannonBarNode = FindChild(GameFormPaths.CannonBarNode);
        mCannonStageText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/StageText");
        mCannonLineText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/LineText");
        mCannonScoreText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/ScoreText");
        mClassicNode = FindChild(GameFormPaths.ClassicNode);
        mClassicScoreText = FindTransform<Text>(GameFormPaths.ClassicNode + "/ScoreText");
        mClassicBestText = FindTransform<Text>(GameFormPaths.ClassicNode + "/BestScoreText");
        mHundredBallNode = FindChild(GameFormPaths.HundredBallNode);
        mHundredBallScoreText = FindTransform<Text>(GameFormPaths.HundredBallNode + "/ScoreText");
        mDailyStageNode = FindChild(GameFormPaths.DailyStageNode);
        mDailyStageLineText = FindTransform<Text>(GameFormPaths.DailyStageNode + "/LineText");
        mDailyClassicNode = FindChild(GameFormPaths.DailyClassicNode);
        mDailyBarProgress = FindTransform<Image>(GameFormPaths.DailyClassicNode + "/Bar/BarProgress");
        mDailyRewardText = FindTransform<Text>(GameFormPaths.DailyClassicNode + "/Reward/RewardText");
        mDailyProgressText = FindTransform<Text>(GameFormPaths.DailyClassicNode + "/ProgressText");
        mCountDownNode = FindChild(GameFormPaths.CountDownNode);
        mCountDownText = mCountDownNode?.GetComponentInChildren<Text>(includeInactive: true);

        mNormalNode = FindChild(GameFormPaths.NormalNode);
        mCannonNode = FindChild(GameFormPaths.CannonNode);
        mPropNode = FindChild(GameFormPaths.PropNode);
        mRecycleButton = BindButton(GameFormPaths.RecycleButton, OnRecycleButtonClick);
        mRetreatButton = FindTransform<Button>(GameFormPaths.RetreatButton);
        for (int i = 0; i < mPropButtons.Length; i++) mPropButtons[i] = FindTransform<Button>(QZString.Format(GameFormPaths.PropButtonFormat, i + 1));
        for (int i = 0; i < mCannonButtons.Length; i++) mCannonButtons[i] = FindTransform<Button>(GameFormPaths.CannonButtons[i]);
        mSliderHandleImage = FindTransform<Image>(GameFormPaths.SliderHandleImage);

        mHPTextParent = FindChild(GameFormPaths.HPTextMask);
        FindChild(GameFormPaths.HPText).SetShown(false);
        mScoreTextParent = FindChild(GameFormPaths.ScoreTextNode);
        FindChild(GameFormPaths.ScoreText).SetShown(false);
        FindChild(GameFormPaths.GemNode).SetShown(false);
        mBallCountText = FindTransform<Text>(GameFormPaths.BallCountText);
        mGuideText = FindTransform<Text>(GameFormPaths.GuideText);
        mCannonText = FindTransform<Text>(GameFormPaths.CannonText);
        mTipsNode = FindTransform<TipsNode>(GameFormPaths.TipsNode);
        mMaskTouchNode = SceneObject.Find(GameFormPaths.MaskTouchNode);

        m_GameStartAnim = FindAnim(GameFormPaths.GameStartAnim);
        m_LightningAnim = FindAnim(GameFormPaths.LightningAnim);
        m_TurnBackAnim = FindAnim(GameFormPaths.TurnBackAnim);
        m_ClockAnim = FindAnim(GameFormPaths.ClockAnim);
        m_IceAnim = FindAnim(GameFormPaths.IceAnim);
        m_SpeedUpNode = FindChild(GameFormPaths.AnimNode + "/" + GameFormPaths.SpeedUpAnim);
    }

    private ClipPlayer? FindAnim(string name) => FindTransform<ClipPlayer>(GameFormPaths.AnimNode + "/" + name);

    private void InitDisplays()
    {
        m_Labels = new BrickLabelMap<HpTextLabel>(CreateLabel, DestroyLabel);
        mAddScoreTextList = new FloaterPool<Floater>(() => CreateFloater(gem: false), f => f.IsBusy);
        mAddGemList = new FloaterPool<Floater>(() => CreateFloater(gem: true), f => f.IsBusy);
        m_OnAnimCompleted = OnAnimCompleted;
        ClipPlayer?[] anims = { m_GameStartAnim, m_LightningAnim, m_TurnBackAnim, m_ClockAnim, m_IceAnim };
        foreach (ClipPlayer? anim in anims)
        {
            if (anim == null) continue;
            anim.Completed += m_OnAnimCompleted;
            anim.SceneObject.SetShown(false);
        }
    }

    private void CloseDisplays()
    {
        ScoreBarTweener.Kill();
        mAddScoreTextList.Clear();
        mAddGemList.Clear();
        m_Labels.Clear();
        // A close stops the animations without their ends; hide their nodes so the next open starts clean.
        m_GameStartAnim?.SceneObject.SetShown(false);
        m_LightningAnim?.SceneObject.SetShown(false);
        m_TurnBackAnim?.SceneObject.SetShown(false);
        ResetClockAnim();
    }

    /// <summary>The mode bars: which one shows and what it says.</summary>
    public void RefreshScore()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        GameMode mode = game.CurGameMode;
        GameData data = game.GameData;
        bool dailyPaid = data.IsDailyClassicReward3;
        mStageNode.SetShown(mode == GameMode.Stage);
        mCannonBarNode.SetShown(mode == GameMode.Cannon);
        mClassicNode.SetShown(mode == GameMode.Classic || (mode == GameMode.DailyClassicChallenge && dailyPaid));
        mHundredBallNode.SetShown(mode == GameMode.HundredBall);
        mDailyStageNode.SetShown(mode == GameMode.DailyStageChallenge);
        mDailyClassicNode.SetShown(mode == GameMode.DailyClassicChallenge && !dailyPaid);

        int score = game.Score;
        switch (mode)
        {
            case GameMode.Stage:
                RefreshStageBar(score, game.CurStageInfo);
                break;
            case GameMode.Classic:
                SetText(mClassicScoreText, NumberTexts.Of(score));
                SetText(mClassicBestText, NumberTexts.Of(data.ClassicHighestScore));
                break;
            case GameMode.HundredBall:
                SetText(mHundredBallScoreText, NumberTexts.Of(score));
                break;
            case GameMode.DailyClassicChallenge:
                if (DailyClassicTier.TryPick(data.IsDailyClassicReward1, data.IsDailyClassicReward2, dailyPaid, out int target, out int reward))
                {
                    SetText(mDailyProgressText, QZString.Format(ProgressFormat, score, target));
                    if (mDailyBarProgress != null) mDailyBarProgress.FillAmount = (float)score / target;
                    SetText(mDailyRewardText, NumberTexts.Of(reward));
                }
                else
                {
                    SetText(mClassicScoreText, NumberTexts.Of(score));
                    SetText(mClassicBestText, NumberTexts.Of(data.ClassicHighestScore));
                }
                break;
            case GameMode.Cannon:
                SetText(mCannonScoreText, NumberTexts.Of(score));
                break;
        }
    }

    private void RefreshStageBar(int score, StageInfo? info)
    {
        SetText(mStageScoreText, NumberTexts.Of(score));
        if (info == null) return;
        ScoreBarTweener.Kill();
        TweenRunner? tweens = Context.Tweens;
        float fill = ScoreBarMath.Ratio(score, info.ThreeStar);
        if (mScoreBar != null)
        {
            if (tweens != null) ScoreBarTweener = tweens.Fill(mScoreBar, fill, ScoreBarFillSeconds);
            else mScoreBar.FillAmount = fill;
        }

        RefreshStar(0, score, info.OneStar);
        RefreshStar(1, score, info.TwoStar);
        RefreshStar(2, score, info.ThreeStar);
    }

    private void RefreshStar(int index, int score, int threshold)
    {
        ClipPlayer? star = mStars[index];
        if (star == null) return;
        switch (ScoreBarMath.Decide(star.SceneObject.ActiveSelf, score, threshold))
        {
            case StarChange.Reveal:
                star.SceneObject.SetActive(true);
                star.SetEmptyAnimation();
                star.Play("wait_1");
                break;
            case StarChange.Hide:
                star.SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>The stage texts and the middle star's place on the bar.</summary>
    public void RefreshStage()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        if (game.CurGameMode == GameMode.Stage && game.CurStageInfo is { } info)
        {
            SetText(mStageText, QZString.Format(StageTextFormat, info.StageId));
            SceneObject? first = mStarHolders[0], second = mStarHolders[1], third = mStarHolders[2];
            if (first != null && second != null && third != null)
            {
                Vector3 at = second.Transform.Position;
                float fraction = ScoreBarMath.Ratio(info.TwoStar, info.ThreeStar);
                at.X = ScoreBarMath.Along(first.Transform.Position.X, third.Transform.Position.X, fraction);
                second.Transform.Position = at;
            }
        }
        else if (game.CurGameMode == GameMode.Cannon && game.CurCannonInfo is { } cannon)
        {
            SetText(mCannonStageText, QZString.Format(StageTextFormat, cannon.StageId));
        }
    }

    /// <summary>The line texts of the stage, cannon and daily stage bars.</summary>
    public void RefreshLineText()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        string text = QZString.Format(LineTextFormat, game.LeftLine);
        SetText(mStageLineText, text);
        SetText(mCannonLineText, text);
        SetText(mDailyStageLineText, text);
    }

    /// <summary>The classic obstacle countdown: the count while above 0, else empty.</summary>
    public void ReloadClassicCountDown(int count) => SetText(mCountDownText, CountDownText.Of(count));

    public HpTextLabel ShowHPText(int entityId) => m_Labels.Show(entityId);

    public void HideHPText(int entityId) => m_Labels.Hide(entityId);

    public void ShowAddScore(int score, Vector3 position) => mAddScoreTextList.Take().Show(NumberTexts.Of(score), position, Context.Tweens);

    public void ShowAddGem(int gem, Vector3 position) => mAddGemList.Take().Show(NumberTexts.Plus(gem), position, Context.Tweens);

    /// <summary>Where a broken brick's effect flies in the stage mode: along the bar by the score, capped at its end.</summary>
    public Vector3 GetScoreBarPos()
    {
        BrickGameManager? game = Game;
        float fraction = 0f;
        if (game?.CurGameMode == GameMode.Cannon && game.CurCannonInfo != null)
            fraction = ScoreBarMath.FlyFraction(game.Score, game.CurCannonInfo.ThreeStar);
        else if (game?.CurGameMode == GameMode.Stage && game.CurStageInfo != null)
            fraction = ScoreBarMath.FlyFraction(game.Score, game.CurStageInfo.ThreeStar);
        SceneObject? first = mStarHolders[0], third = mStarHolders[2];
        Vector3 bar = mScoreBar?.Transform.Position ?? Vector3.Zero;
        if (first == null || third == null) return bar;
        return new Vector3(ScoreBarMath.Along(first.Transform.Position.X, third.Transform.Position.X, fraction), bar.Y, bar.Z);
    }

    /// <summary>Where a broken brick's effect flies in the cannon and hundred-ball modes.</summary>
    public Vector3 GetScorePos()
    {
        if (IsMode(GameMode.Cannon) && mCannonScoreText != null) return mCannonScoreText.Transform.Position;
        if (IsMode(GameMode.HundredBall) && mHundredBallScoreText != null) return mHundredBallScoreText.Transform.Position;
        return Vector3.Zero;
    }

    /// <summary>Shows the cannon tip of the current level, when the tip table has one.</summary>
    public void CheckBrickGuide()
    {
        BrickGameManager? game = Game;
        IReadOnlyList<QZCannonTipsInfo> tips = GameTables.GetAll<QZCannonTipsInfo>();
        if (game?.CurCannonInfo == null || mTipsNode == null) return;
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].StageId != game.CurCannonInfo.StageId) continue;
            mTipsNode.SceneObject.SetActive(true);
            mTipsNode.DoShow(tips[i]);
            return;
        }
    }

    private void SetSliderHandleSkin()
    {
        BrickGameManager? game = Game;
        QZBallSkinInfo? skin = game?.Services.Tables.BallSkin(game.GameData.SelectBallId);
        if (skin == null || mSliderHandleImage == null) return;
        ModuleSprites.Set(mSliderHandleImage, "Game_Ball", skin.NormalAsset);
    }

    private HpTextLabel CreateLabel()
    {
        SceneObject label = GameFormTemplate.BuildHpLabel();
        label.SetParent(mHPTextParent ?? SceneObject);
        return label.GetOrAddComponent<HpTextLabel>();
    }

    private static void DestroyLabel(HpTextLabel label) => label.SceneObject.Destroy();

    private Floater CreateFloater(bool gem)
    {
        SceneObject floater = gem ? GameFormTemplate.BuildGemFloater() : GameFormTemplate.BuildScoreFloater();
        floater.SetParent(mScoreTextParent ?? SceneObject);
        return floater.GetOrAddComponent<Floater>();
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
