using System.Globalization;
using Numbrick.Core;
using Numbrick.Play.Board;

namespace Numbrick.Platform;

/// <summary>The statistics of a match start: the mode's start events and the level start, and the start time.</summary>
public sealed partial class StatManager
{
    private long mStartGameTime;

    /// <summary>When the current match started, in milliseconds since 1970 (UTC).</summary>
    public static long StartGameTime => Instance.mStartGameTime;

    /// <summary>Sends the start events of <paramref name="gameMode"/>; restarts count as starts.</summary>
    public static void StatGameStart(int stage, GameMode gameMode, int classicCurScore)
    {
        Instance.mStartGameTime = QZTimeUtils.CurrentTimeMillis();
        string number = stage.ToString(CultureInfo.InvariantCulture);
        switch (gameMode)
        {
            case GameMode.Stage:
                SendStageIn(stage);
                OnEvent("level_in", new Dictionary<string, string> { ["level_name"] = stage.ToString("D5", CultureInfo.InvariantCulture) });
                Analytics.LevelStart("Stage_" + number);
                break;
            case GameMode.Classic:
                OnEvent("classicmode_start");
                if (IsFirstOpen) OnEvent("frist_classicmode_start");
                OnEvent("classic_in", new Dictionary<string, string> { ["classic_score_in"] = classicCurScore.ToString(CultureInfo.InvariantCulture) });
                break;
            case GameMode.HundredBall:
            case GameMode.DailyClassicChallenge:
                Analytics.LevelStart("DailyClassicChallenge");
                break;
            case GameMode.DailyStageChallenge:
                Analytics.LevelStart("DailyStageChallenge");
                break;
            case GameMode.Cannon:
                OnEvent("level_in_model3", new Dictionary<string, string> { ["level_name"] = number });
                Analytics.LevelStart("Cannon_" + number);
                break;
        }
    }

    /// <summary>The first three stages have their own start events; on the first run only stage 1, under its first-run name.</summary>
    private static void SendStageIn(int stage)
    {
        if (IsFirstOpen)
        {
            if (stage == 1) OnEvent("frist_levelmode_in_01");
            return;
        }

        if (stage is >= 1 and <= 3) OnEvent(QZString.Format("levelmode_level{0:D2}_in", stage));
    }
}
