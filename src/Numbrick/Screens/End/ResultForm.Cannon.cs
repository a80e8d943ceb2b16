/*
 * Runs the cannon result's box bar and the opening of stored boxes. PlayCannonBallAnim builds a
 * CannonCountUp from the stored score and the match score, a timer drives CannonAnimStep, and
 * CannonAnimEnd refreshes the game data and redraws from it. OnOpenBoxClick plays the opening and
 * leaves the payout to BoxAnimComplete. Without a timer registry both paths go straight to their
 * end step, so the outcome does not depend on the animation.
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

/// <summary>The result screen's cannon boxes: the bar's count-up of the boxes the match filled, and opening a stored box.</summary>
public sealed partial class ResultForm
{
    /// <summary>
    /// The flag only picks the loop of an empty box: "idle" when true, "wait_2" when false. With
    /// boxes in store it has no effect.
    /// </summary>
    private void ReloadCannonBoxView(bool init)
    {
        BrickGameManager game = Game;
        int step = game.Config.CannonBoxScoreMax;
        // A step of 0 gives an empty bar instead of a division by zero; 30 points at a step of 120
        // fill 0.25.
        SetFill(step > 0 ? game.GameData.CannonScore / (float)step : 0f);
        if (m_Parts.ProgressText != null) m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", game.GameData.CannonScore, step);
        ShowBoxCount(game.GameData.CannonBoxCount);
        ClipPlayer? box = m_Parts.BoxAnim;
        if (game.GameData.CannonBoxCount > 0)
        {
            // Opening a box shrinks this label to scale 0, so the tween is stopped and the scale
            // reset, or the remaining count would stay invisible.
            m_BoxLabelTween.Kill();
            if (m_Parts.BoxCountText != null)
            {
                m_Parts.BoxCountText.Transform.LocalScale = System.Numerics.Vector3.One;
                m_Parts.BoxCountText.SceneObject.Parent?.SetShown(true);
            }
            box?.SetToSetupPose();
            box?.Play("wait_1", loop: true);
            return;
        }
        m_Parts.BoxCountText?.SceneObject.Parent?.SetShown(false);
        box?.SetToSetupPose();
        box?.Play(init ? "idle" : "wait_2", loop: true);
    }

    private void PlayCannonBallAnim()
    {
        BrickGameManager game = Game;
        m_CannonCountUp = new CannonCountUp(game.GameData.CannonScore, game.Score, game.Config.CannonBoxScoreMax, game.GameData.CannonBoxCount);
        TimerRegistry? timers = Context.Timers;
        if (timers == null)
        {
            CannonAnimEnd();
            return;
        }
        timers.Cancel(ref m_CannonBallAnimTimer);
        m_CannonBallAnimTimer = timers.During(AnimTime, CannonAnimStep, CannonAnimEnd);
    }

    private void CannonAnimStep(float elapsed)
    {
        CannonCountUp? countUp = m_CannonCountUp;
        if (countUp == null) return;
        // The count label is rewritten only when Progress returns a positive number; fill and
        // points follow on each tick.
        if (countUp.Progress(elapsed / AnimTime) > 0) ShowBoxCount(countUp.Boxes);
        SetFill(countUp.Fill);
        SetProgressText(countUp.Points, countUp.Step);
    }

    private void CannonAnimEnd()
    {
        CannonCountUp? countUp = m_CannonCountUp;
        if (countUp == null) return;
        // End comes before the reads of Fill, Remainder and Boxes, and RefreshCannonBallData
        // before ReloadCannonBoxView, which draws from the game data.
        countUp.End();
        SetFill(countUp.Fill);
        SetProgressText(countUp.Remainder, countUp.Step);
        Game.RefreshCannonBallData();
        m_IsGetReward = true;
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
        // IsClickBtn stays set until BoxAnimComplete clears it, so a second click during the
        // animation cannot open another box.
        if (IsClickBtn || Game.GameData.CannonBoxCount <= 0) return;
        IsClickBtn = true;
        ClipPlayer? box = m_Parts.BoxAnim;
        box?.SetToSetupPose();
        box?.Play("open");
        TimerRegistry? timers = Context.Timers;
        Text? label = m_Parts.BoxCountText;
        TweenRunner? tweens = Context.Tweens;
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
        timers.Cancel(ref m_BoxAnimTimer);
        m_BoxAnimTimer = timers.After(BoxOpenTime, BoxAnimComplete);
    }

    private void BoxAnimComplete()
    {
        // The box is opened in the game data only now, after the animation; the reload below
        // therefore reads the count as OpenCannonBox left it.
        int gems = Game.OpenCannonBox();
        Game.AddGemOnShowForm(gems, null, null, true, true);
        IsClickBtn = false;
        ReloadCannonBoxView(false);
    }
}
