using System.Globalization;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Tweening;
using Numbrick.Play.Board;
using Numbrick.Play.Records;

namespace Numbrick.Screens.End;

/// <summary>The cannon level's three-step star bar; the screen keeps it for a cannon result that shows stars.</summary>
public sealed partial class ResultForm
{
    private CannonStarBar? m_CannonStars;
    private CannonStarRewards? m_CannonStarRewards;
    private Tween m_CannonStarTweener;

    /// <summary>The cannon star bar's stars shown, 0 to 3.</summary>
    public int CannonStarNum => m_CannonStars?.Position ?? 0;

    /// <summary>
    /// One step of the cannon star bar: "{0}/3", the fill to the new step in 0.5 s and the step's star lit; when the
    /// fill ends, the second step pays the level's two-star gems and the third its three-star gems, once each.
    /// A step still filling is finished first, so its mark pays. Nothing in the game starts it.
    /// </summary>
    public void PlayCannonAnim()
    {
        if (m_CannonStarTweener.IsActive) m_CannonStarTweener.Complete();
        m_CannonStars ??= new CannonStarBar();
        if (!m_CannonStars.Step()) return;

        int step = m_CannonStars.Position;
        if (m_Parts.ProgressText != null) m_Parts.ProgressText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", step, CannonStarBar.Steps);
        ClipPlayer? star = step switch { 1 => m_Parts.Star1, 2 => m_Parts.Star2, _ => m_Parts.Star3 };
        LightStar(star);
        m_CannonStarRewards ??= new CannonStarRewards(this);
        TweenRunner? tweens = Context.Tweens;
        if (tweens == null || m_Parts.ProgressBar == null)
        {
            m_CannonStars.CompleteStep(m_CannonStarRewards);
            return;
        }
        m_CannonStarTweener = tweens.Fill(m_Parts.ProgressBar, m_CannonStars.Fill, StarStepTime).OnComplete(OnCannonStarStepDone);
    }

    private void OnCannonStarStepDone() => m_CannonStars?.CompleteStep(m_CannonStarRewards!);

    // A closing stops the fill without paying; the next opening starts a bar of its own.
    private void EndCannonStars()
    {
        m_CannonStarTweener.Kill();
        m_CannonStars = null;
    }

    /// <summary>The cannon level's own two star marks, paid through the reward popup.</summary>
    private sealed class CannonStarRewards(ResultForm form) : IBarRewards
    {
        public bool IsReward1Paid => form.m_StageData?.IsGetStageStarReward1 ?? true;

        public bool IsReward2Paid => form.m_StageData?.IsGetStageStarReward2 ?? true;

        public void PayReward1() => Pay(threeStars: false);

        public void PayReward2() => Pay(threeStars: true);

        private void Pay(bool threeStars)
        {
            StageData level = form.m_StageData!;
            BrickGameManager game = form.Game;
            if (threeStars)
            {
                level.IsGetStageStarReward2 = true;
                game.SetIsGetCannonStarReward2(true);
            }
            else
            {
                level.IsGetStageStarReward1 = true;
                game.SetIsGetCannonStarReward1(true);
            }
            int gems = threeStars ? game.Config.Cannon2StarGemNum : game.Config.Cannon1StarGemNum;
            form.GetGemReward(gems, (threeStars ? form.m_Parts.GemReward2 : form.m_Parts.GemReward1)?.Transform);
        }
    }
}
