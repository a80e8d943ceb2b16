using Numbrick.Core;
using Numbrick.Play.Rewards;
using Numbrick.Play.Stats;

namespace Numbrick.Play.Board;

/// <summary>What the rules engine reports about matches: player-data counters, match starts and onboarding steps.</summary>
public sealed partial class BrickGameManager
{
    /// <summary>Onboarding steps are only sent this long after the progress record was created.</summary>
    public const double NewPlayerHours = 24.0;

    internal IPlayAnalytics? Analytics => RewardServices.Analytics;

    /// <summary>Sends the onboarding step while the player is within the first day of play; later calls do nothing.</summary>
    public void NewPlayerStep(string stepName)
    {
        if (IsNewPlayer) Analytics?.NewPlayerStep(stepName);
    }

    /// <summary>True while at most <see cref="NewPlayerHours"/> have passed on the game clock since the record was created.</summary>
    public bool IsNewPlayer => TimeSpan.FromTicks(QZTimeUtils.CurrentNetTime.Ticks - GameData.NewPlayerStartTime).TotalHours <= NewPlayerHours;

    /// <summary>
    /// The levels cleared so far: at the start of the game, and after each win, so the counters (and the tasks that
    /// watch them) show what was reached at once.
    /// </summary>
    internal void ReportClearedLevels()
    {
        Services.Counters?.AddValue(PlayCounterType.StagesCleared, NextStageId - 1);
        Services.Counters?.AddValue(PlayCounterType.CannonLevelsCleared, NextCannonId - 1);
    }

    /// <summary>The score a match start reports: the saved classic snapshot's, or 0 without one.</summary>
    private int StartScoreToReport() => HasClassicSnapshot ? GameData.ClassicCurScore : 0;

    private void ReportGameStart(int stage, GameMode gameMode, int score)
    {
        if (gameMode == GameMode.Classic) Services.Counters?.AddValue(PlayCounterType.ClassicPlayed, 1);
        else if (gameMode == GameMode.HundredBall) Services.Counters?.AddValue(PlayCounterType.HundredBallPlayed, 1);
        Analytics?.StatGameStart(stage, gameMode, score);
    }

    /// <summary>A restarted stage or classic match counts as a new start; the other modes report nothing here.</summary>
    internal void ReportRestart()
    {
        if (m_Match.Mode == GameMode.Stage) Analytics?.StatGameStart(CurStageInfo?.StageId ?? m_Match.Stage, GameMode.Stage, m_Scores.Score);
        else if (m_Match.Mode == GameMode.Classic) Analytics?.StatGameStart(0, GameMode.Classic, m_Scores.Score);
    }

    private void ReportClassicScore() => Analytics?.StatEndless(m_Scores.Score);

    /// <summary>The onboarding step of the board just built for <paramref name="builtMode"/>.</summary>
    private void SendBoardStep(GameMode builtMode)
    {
        // Checked before the step text is made, so later matches build none.
        if (!IsNewPlayer) return;
        switch (builtMode)
        {
            case GameMode.Stage: NewPlayerStep(QZString.Format("B{0}", CurStageInfo?.StageId ?? m_Match.Stage)); break;
            case GameMode.Classic: NewPlayerStep("F"); break;
            case GameMode.HundredBall: NewPlayerStep(QZString.Format("G{0}", CurHundredBallInfo?.Id ?? 0)); break;
            case GameMode.DailyStageChallenge: NewPlayerStep(QZString.Format("H{0}", DailySlot(CurDailyStageChallengeInfo?.Id ?? 0))); break;
            case GameMode.DailyClassicChallenge: NewPlayerStep("H4"); break;
            case GameMode.Cannon: NewPlayerStep(QZString.Format("I{0}", CurCannonInfo?.StageId ?? m_Match.Stage)); break;
        }
    }

    private int DailySlot(int mapId)
    {
        if (mapId == GameData.DailyStageChallengeId1) return 1;
        return mapId == GameData.DailyStageChallengeId2 ? 2 : 3;
    }
}
