/*
 * Fills the match screen's mode bars, line texts, brick labels, floaters and stars from the
 * current game. FindParts must run before InitDisplays, which hooks the animations found by then
 * and builds the label map and floater pools; CloseDisplays empties those again. The refresh
 * methods read Game anew on each call and return when there is none. RefreshScore picks the bar
 * for the mode and writes its numbers, while RefreshStage and RefreshLineText supply the level and
 * line texts. Parts that were not found stay null, and their display is skipped.
 */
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

    private SceneObject? m_StageNode;
    private Text? m_StageText;
    private Text? m_StageLineText;
    private Text? m_StageScoreText;
    private Image? m_ScoreBar;
    /// <summary>
    /// Index 0 to 2 stand for the one-, two- and three-star marks, in step with m_Stars. The outer
    /// two also serve as the ends of the bar when RefreshStage and GetScoreBarPos work out a place
    /// on it.
    /// </summary>
    private readonly SceneObject?[] m_StarHolders = new SceneObject?[3];
    private readonly ClipPlayer?[] m_Stars = new ClipPlayer?[3];

    private SceneObject? m_CannonBarNode;
    private Text? m_CannonStageText;
    private Text? m_CannonLineText;
    private Text? m_CannonScoreText;

    /// <summary>
    /// Serves the daily classic mode too, once IsDailyClassicReward3 is set; RefreshScore makes
    /// that choice.
    /// </summary>
    private SceneObject? m_ClassicNode;
    private Text? m_ClassicScoreText;
    private Text? m_ClassicBestText;

    private SceneObject? m_HundredBallNode;
    private Text? m_HundredBallScoreText;

    private SceneObject? m_DailyStageNode;
    private Text? m_DailyStageLineText;

    private SceneObject? m_DailyClassicNode;
    private Image? m_DailyBarProgress;
    private Text? m_DailyRewardText;
    private Text? m_DailyProgressText;

    private SceneObject? m_CountDownNode;
    private Text? m_CountDownText;

    private SceneObject? m_HPTextParent;
    private SceneObject? m_ScoreTextParent;
    private Text? m_BallCountText;

    private ClipPlayer? m_GameStartAnim;
    private ClipPlayer? m_LightningAnim;
    private ClipPlayer? m_TurnBackAnim;
    private ClipPlayer? m_ClockAnim;
    private ClipPlayer? m_IceAnim;
    private SceneObject? m_SpeedUpNode;
    private ClipCompletedHandler? m_OnAnimCompleted;

    /// <summary>
    /// Null until InitDisplays runs, as are the two floater pools below, so LabelCount, ShowHPText
    /// and CloseDisplays may be used only after it.
    /// </summary>
    private BrickLabelMap<HpTextLabel> m_Labels = null!;
#pragma warning disable IDE1006 // Names as the design documents give them
    private FloaterPool<Floater> mAddScoreTextList = null!;
    private FloaterPool<Floater> mAddGemList = null!;
    /// <summary>
    /// The stage bar's running fill, kept so that a new score or a close can stop it.
    /// </summary>
    private Tween ScoreBarTweener;
#pragma warning restore IDE1006

    /// <summary>Brick labels alive now (each brick has at most one).</summary>
    public int LabelCount => m_Labels.Count;

    /// <summary>
    /// Looks each part up by its path and keeps null for one that is absent, which the display
    /// methods check before use. Apart from binding a few buttons and hiding three nodes, it only
    /// fills fields, so a new part needs its lookup here before any refresh can write to it.
    /// </summary>
    private void FindParts()
    {
        m_PauseButton = BindButton(GameFormPaths.PauseButton, OnPauseClick);
        m_HelpBtn = BindButton(GameFormPaths.HelpBtn, OnHelpBtnClick);
        // The node names count from 1 and the array from 0, so m_Pos[0] holds the node numbered 1.
        for (int i = 0; i < m_Pos.Length; i++) m_Pos[i] = FindChild(QZString.Format(GameFormPaths.PosFormat, i + 1))?.Transform;

        m_StageNode = FindChild(GameFormPaths.StageNode);
        m_StageText = FindTransform<Text>(GameFormPaths.StageNode + "/StageText");
        m_StageLineText = FindTransform<Text>(GameFormPaths.StageNode + "/LineText");
        m_StageScoreText = FindTransform<Text>(GameFormPaths.StageNode + "/ScoreText");
        m_ScoreBar = FindTransform<Image>(GameFormPaths.StageNode + "/ScoreBg/Bar");
        for (int i = 0; i < 3; i++)
        {
            // Holder and star share one index: i = 0 gives StarBg_1 and the Star node beneath it.
            string holder = QZString.Format(GameFormPaths.StageNode + "/ScoreBg/StarBg_{0}", i + 1);
            m_StarHolders[i] = FindChild(holder);
            m_Stars[i] = FindTransform<ClipPlayer>(holder + "/Star");
        }

        m_CannonBarNode = FindChild(GameFormPaths.CannonBarNode);
        m_CannonStageText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/StageText");
        m_CannonLineText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/LineText");
        m_CannonScoreText = FindTransform<Text>(GameFormPaths.CannonBarNode + "/ScoreText");
        m_ClassicNode = FindChild(GameFormPaths.ClassicNode);
        m_ClassicScoreText = FindTransform<Text>(GameFormPaths.ClassicNode + "/ScoreText");
        m_ClassicBestText = FindTransform<Text>(GameFormPaths.ClassicNode + "/BestScoreText");
        m_HundredBallNode = FindChild(GameFormPaths.HundredBallNode);
        m_HundredBallScoreText = FindTransform<Text>(GameFormPaths.HundredBallNode + "/ScoreText");
        m_DailyStageNode = FindChild(GameFormPaths.DailyStageNode);
        m_DailyStageLineText = FindTransform<Text>(GameFormPaths.DailyStageNode + "/LineText");
        m_DailyClassicNode = FindChild(GameFormPaths.DailyClassicNode);
        m_DailyBarProgress = FindTransform<Image>(GameFormPaths.DailyClassicNode + "/Bar/BarProgress");
        m_DailyRewardText = FindTransform<Text>(GameFormPaths.DailyClassicNode + "/Reward/RewardText");
        m_DailyProgressText = FindTransform<Text>(GameFormPaths.DailyClassicNode + "/ProgressText");
        m_CountDownNode = FindChild(GameFormPaths.CountDownNode);
        // The search includes inactive objects, so the text is found even while the countdown is
        // hidden.
        m_CountDownText = m_CountDownNode?.GetComponentInChildren<Text>(includeInactive: true);

        mNormalNode = FindChild(GameFormPaths.NormalNode);
        mCannonNode = FindChild(GameFormPaths.CannonNode);
        mPropNode = FindChild(GameFormPaths.PropNode);
        mRecycleButton = BindButton(GameFormPaths.RecycleButton, OnRecycleButtonClick);
        mRetreatButton = FindTransform<Button>(GameFormPaths.RetreatButton);
        for (int i = 0; i < m_PropButtons.Length; i++) m_PropButtons[i] = FindTransform<Button>(QZString.Format(GameFormPaths.PropButtonFormat, i + 1));
        for (int i = 0; i < m_CannonButtons.Length; i++) m_CannonButtons[i] = FindTransform<Button>(GameFormPaths.CannonButtons[i]);
        m_SliderHandleImage = FindTransform<Image>(GameFormPaths.SliderHandleImage);

        m_HPTextParent = FindChild(GameFormPaths.HPTextMask);
        // This node is only hidden; the labels that follow bricks are built by CreateLabel under
        // the parent found above. The score and gem nodes below are treated alike, with
        // CreateFloater as the builder.
        FindChild(GameFormPaths.HPText).SetShown(false);
        m_ScoreTextParent = FindChild(GameFormPaths.ScoreTextNode);
        FindChild(GameFormPaths.ScoreText).SetShown(false);
        FindChild(GameFormPaths.GemNode).SetShown(false);
        m_BallCountText = FindTransform<Text>(GameFormPaths.BallCountText);
        mGuideText = FindTransform<Text>(GameFormPaths.GuideText);
        mCannonText = FindTransform<Text>(GameFormPaths.CannonText);
        mTipsNode = FindTransform<TipsNode>(GameFormPaths.TipsNode);
        m_MaskTouchNode = SceneObject.Find(GameFormPaths.MaskTouchNode);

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
        // The map receives its four label steps as callbacks: create, destroy, park and reuse. The
        // last one hands over the template's font size, so a label taken up again does not depend
        // on the size it had before.
        m_Labels = new BrickLabelMap<HpTextLabel>(CreateLabel, DestroyLabel, static label => label.Park(), static label => label.Reuse(GameFormTemplate.HpLabelFontSize));
        // The pool creates floaters through the first callback and learns from IsBusy which ones
        // are still in use.
        mAddScoreTextList = new FloaterPool<Floater>(() => CreateFloater(gem: false), f => f.IsBusy);
        mAddGemList = new FloaterPool<Floater>(() => CreateFloater(gem: true), f => f.IsBusy);
        m_OnAnimCompleted = OnAnimCompleted;
        // Only these five get the completion hook, which hides a node when its one-shot ends. The
        // star clips are left out, because a star has to stay in sight after its reveal.
        ClipPlayer?[] anims = { m_GameStartAnim, m_LightningAnim, m_TurnBackAnim, m_ClockAnim, m_IceAnim };
        foreach (ClipPlayer? anim in anims)
        {
            if (anim == null) continue;
            anim.Completed += m_OnAnimCompleted;
            // Each node starts hidden. For the start animation this matters twice: PlayStartAnim
            // takes an active node as a clip still playing and returns, so a node left in sight
            // would keep the animation from running.
            anim.SceneObject.SetShown(false);
        }
    }

    private void CloseDisplays()
    {
        // Stops the fill first, so it does not go on writing to the bar after the close.
        ScoreBarTweener.Kill();
        mAddScoreTextList.Clear();
        mAddGemList.Clear();
        m_Labels.Clear();
        // A close stops the animations without their ends; hide their nodes so the next open starts clean.
        m_GameStartAnim?.SceneObject.SetShown(false);
        m_LightningAnim?.SceneObject.SetShown(false);
        m_TurnBackAnim?.SceneObject.SetShown(false);
        // Covers the last two of the five animations, the clock and the ice.
        ResetClockAnim();
    }

    /// <summary>The mode bars: which one shows and what it says.</summary>
    public void RefreshScore()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        GameMode mode = game.CurGameMode;
        GameData data = game.GameData;
        // With this flag set, the daily classic mode gives up its own progress bar and shows the
        // classic bar instead.
        bool dailyPaid = data.IsDailyClassicReward3;
        // Each mode's node is set on each call, shown or hidden, so a change of mode needs no
        // separate step to remove the former bar.
        m_StageNode.SetShown(mode == GameMode.Stage);
        m_CannonBarNode.SetShown(mode == GameMode.Cannon);
        m_ClassicNode.SetShown(mode == GameMode.Classic || (mode == GameMode.DailyClassicChallenge && dailyPaid));
        m_HundredBallNode.SetShown(mode == GameMode.HundredBall);
        m_DailyStageNode.SetShown(mode == GameMode.DailyStageChallenge);
        m_DailyClassicNode.SetShown(mode == GameMode.DailyClassicChallenge && !dailyPaid);

        int score = game.Score;
        // The daily stage mode has no case here, since its bar carries only a line text, which
        // RefreshLineText writes.
        switch (mode)
        {
            case GameMode.Stage:
                RefreshStageBar(score, game.CurStageInfo);
                break;
            case GameMode.Classic:
                SetText(m_ClassicScoreText, NumberTexts.Of(score));
                SetText(m_ClassicBestText, NumberTexts.Of(data.ClassicHighestScore));
                break;
            case GameMode.HundredBall:
                SetText(m_HundredBallScoreText, NumberTexts.Of(score));
                break;
            case GameMode.DailyClassicChallenge:
                // The three reward flags select the tier to show, with its target and reward. For
                // a score of 150 and a target of 200, the text reads "150/200" and the bar fills
                // to 0.75.
                if (DailyClassicTier.TryPick(data.IsDailyClassicReward1, data.IsDailyClassicReward2, dailyPaid, out int target, out int reward))
                {
                    SetText(m_DailyProgressText, QZString.Format(ProgressFormat, score, target));
                    // The cast forces a fractional division; with integers, 150 / 200 would give 0
                    // and the bar would stay empty until the target was reached.
                    if (m_DailyBarProgress != null) m_DailyBarProgress.FillAmount = (float)score / target;
                    SetText(m_DailyRewardText, NumberTexts.Of(reward));
                }
                else
                {
                    // No tier was picked, so the score goes to the classic texts, whose node is
                    // the one shown while dailyPaid is true.
                    SetText(m_ClassicScoreText, NumberTexts.Of(score));
                    SetText(m_ClassicBestText, NumberTexts.Of(data.ClassicHighestScore));
                }
                break;
            case GameMode.Cannon:
                SetText(m_CannonScoreText, NumberTexts.Of(score));
                break;
        }
    }

    /// <summary>
    /// The score text needs no level data and is written first. The bar and the stars are measured
    /// against the level's thresholds, so without info they keep their present state.
    /// </summary>
    private void RefreshStageBar(int score, StageInfo? info)
    {
        SetText(m_StageScoreText, NumberTexts.Of(score));
        if (info == null) return;
        // The earlier fill has to stop before a new one starts, or both would write the same
        // FillAmount with different goals.
        ScoreBarTweener.Kill();
        TweenRunner? tweens = Context.Tweens;
        // The three-star score stands for the full bar, the same scale by which RefreshStage
        // places the middle star.
        float fill = ScoreBarMath.Ratio(score, info.ThreeStar);
        if (m_ScoreBar != null)
        {
            // Without a tween runner, the bar jumps to its new fill at once.
            if (tweens != null) ScoreBarTweener = tweens.Fill(m_ScoreBar, fill, ScoreBarFillSeconds);
            else m_ScoreBar.FillAmount = fill;
        }

        // The stars are judged by the score itself and not by the moving fill, so one may light up
        // before the bar has reached it.
        RefreshStar(0, score, info.OneStar);
        RefreshStar(1, score, info.TwoStar);
        RefreshStar(2, score, info.ThreeStar);
    }

    /// <summary>
    /// The node's active state serves as the record of whether the star is lit. Decide weighs it
    /// with the score and the threshold, and an answer other than Reveal or Hide leaves the star
    /// alone, so its clip is not restarted.
    /// </summary>
    private void RefreshStar(int index, int score, int threshold)
    {
        ClipPlayer? star = m_Stars[index];
        if (star == null) return;
        switch (ScoreBarMath.Decide(star.SceneObject.ActiveSelf, score, threshold))
        {
            case StarChange.Reveal:
                star.SceneObject.SetActive(true);
                // The node is active and its animation emptied before the clip starts, so a
                // repeated reveal does not begin from the end of the last one.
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
        // Each branch needs both the mode and that mode's level info; otherwise the texts and the
        // star keep what they had.
        if (game.CurGameMode == GameMode.Stage && game.CurStageInfo is { } info)
        {
            SetText(m_StageText, QZString.Format(StageTextFormat, info.StageId));
            SceneObject? first = m_StarHolders[0], second = m_StarHolders[1], third = m_StarHolders[2];
            if (first != null && second != null && third != null)
            {
                // Only X is replaced below, so the star keeps its height and depth.
                Vector3 at = second.Transform.Position;
                // The two-star score as a share of the three-star score. With a share of 0.6 and
                // the outer stars at X 0 and 10, the middle one goes to X 6.
                float fraction = ScoreBarMath.Ratio(info.TwoStar, info.ThreeStar);
                at.X = ScoreBarMath.Along(first.Transform.Position.X, third.Transform.Position.X, fraction);
                second.Transform.Position = at;
            }
        }
        else if (game.CurGameMode == GameMode.Cannon && game.CurCannonInfo is { } cannon)
        {
            SetText(m_CannonStageText, QZString.Format(StageTextFormat, cannon.StageId));
        }
    }

    /// <summary>
    /// The line texts of the stage, cannon and daily stage bars. They count the rows still waiting above the board,
    /// so they show only while some wait: a level that has none, or none left, has nothing to count.
    /// </summary>
    public void RefreshLineText()
    {
        BrickGameManager? game = Game;
        if (game == null) return;
        // One text goes to all three bars, whichever mode runs; RefreshScore decides which bar's
        // node is in sight.
        string text = QZString.Format(LineTextFormat, game.LeftLine);
        bool waiting = game.LeftLine > 0;
        ShowLineText(m_StageLineText, text, waiting);
        ShowLineText(m_CannonLineText, text, waiting);
        ShowLineText(m_DailyStageLineText, text, waiting);
    }

    /// <summary>The classic obstacle countdown: what it counts down to with the count while above 0, else empty.</summary>
    public void ReloadClassicCountDown(int count) => SetText(m_CountDownText, CountDownText.Of(count, Context.Localization));

    /// <summary>
    /// Labels are keyed by the brick's entity id. The caller receives the label itself to write on,
    /// and gives it up through HideHPText with the same id.
    /// </summary>
    public HpTextLabel ShowHPText(int entityId) => m_Labels.Show(entityId);

    public void HideHPText(int entityId) => m_Labels.Hide(entityId);

    public void ShowAddScore(int score, Vector3 position) => mAddScoreTextList.Take().Show(NumberTexts.Of(score), position, Context.Tweens);

    /// <summary>
    /// Works as ShowAddScore does but draws on its own pool, because gem floaters come from another
    /// template.
    /// </summary>
    public void ShowAddGem(int gem, Vector3 position) => mAddGemList.Take().Show(NumberTexts.Plus(gem), position, Context.Tweens);

    /// <summary>Where a broken brick's effect flies in the stage mode: along the bar by the score, capped at its end.</summary>
    public Vector3 GetScoreBarPos()
    {
        BrickGameManager? game = Game;
        // Stays 0 in other modes or without level info, which puts the target at the first star's
        // end of the bar.
        float fraction = 0f;
        if (game?.CurGameMode == GameMode.Cannon && game.CurCannonInfo != null)
            fraction = ScoreBarMath.FlyFraction(game.Score, game.CurCannonInfo.ThreeStar);
        else if (game?.CurGameMode == GameMode.Stage && game.CurStageInfo != null)
            fraction = ScoreBarMath.FlyFraction(game.Score, game.CurStageInfo.ThreeStar);
        SceneObject? first = m_StarHolders[0], third = m_StarHolders[2];
        Vector3 bar = m_ScoreBar?.Transform.Position ?? Vector3.Zero;
        // Without both end stars there is no span to measure, so the effect flies to the bar's own
        // position, or to the world origin when the bar is missing too.
        if (first == null || third == null) return bar;
        return new Vector3(ScoreBarMath.Along(first.Transform.Position.X, third.Transform.Position.X, fraction), bar.Y, bar.Z);
    }

    /// <summary>Where a broken brick's effect flies in the cannon and hundred-ball modes.</summary>
    public Vector3 GetScorePos()
    {
        if (IsMode(GameMode.Cannon) && m_CannonScoreText != null) return m_CannonScoreText.Transform.Position;
        if (IsMode(GameMode.HundredBall) && m_HundredBallScoreText != null) return m_HundredBallScoreText.Transform.Position;
        // Other modes, or a missing score text, answer the world origin, so a caller that must
        // tell this from a real target has to check the mode itself.
        return Vector3.Zero;
    }

    /// <summary>Shows the cannon tip of the current level, when the tip table has one.</summary>
    public void CheckBrickGuide()
    {
        BrickGameManager? game = Game;
        IReadOnlyList<QZCannonTipsInfo> tips = GameTables.GetAll<QZCannonTipsInfo>();
        if (game?.CurCannonInfo == null || mTipsNode == null) return;
        // The first row with the level's stage id wins and later ones are not looked at. When none
        // matches, the tips node is left as it is, not hidden.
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
        // When there is no game, the null check skips the whole call, its argument included, so
        // SelectBallId is not read and the handle keeps its sprite.
        QZBallSkinInfo? skin = game?.Services.Tables.BallSkin(game.GameData.SelectBallId);
        if (skin == null || m_SliderHandleImage == null) return;
        ModuleSprites.Set(m_SliderHandleImage, "Game_Ball", skin.NormalAsset);
    }

    private HpTextLabel CreateLabel()
    {
        SceneObject label = GameFormTemplate.BuildHpLabel();
        // Falls back to the screen's own object when the mask node is missing, so the label still
        // belongs to this screen.
        label.SetParent(m_HPTextParent ?? SceneObject);
        return label.GetOrAddComponent<HpTextLabel>();
    }

    /// <summary>
    /// Removes the label's whole scene object, not just the component on it.
    /// </summary>
    private static void DestroyLabel(HpTextLabel label) => label.SceneObject.Destroy();

    /// <summary>
    /// Each pool passes a fixed flag, so score and gem floaters never mix in one pool. Both kinds
    /// hang under the same parent, or under the screen itself when that is missing.
    /// </summary>
    private Floater CreateFloater(bool gem)
    {
        SceneObject floater = gem ? GameFormTemplate.BuildGemFloater() : GameFormTemplate.BuildScoreFloater();
        floater.SetParent(m_ScoreTextParent ?? SceneObject);
        return floater.GetOrAddComponent<Floater>();
    }

    /// <summary>
    /// Skips a missing text, which lets RefreshScore write to a mode's texts without checking each
    /// one.
    /// </summary>
    private static void SetText(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }

    private static void ShowLineText(Text? text, string content, bool shown)
    {
        if (text == null) return;
        text.Content = content;
        text.SceneObject.SetShown(shown);
    }
}
