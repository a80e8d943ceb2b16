using System.Globalization;
using Numbrick.Core;
using Numbrick.Play.Board;

namespace Numbrick.Platform;

/// <summary>The statistics of a match start: the mode's start events and the level start, and the start time.</summary>
public sealed partial class StatManager
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private long mStartGameTime;
    private int mFirstStageShootBallCount;
    private int mShootBallCount;
    private bool mBeShoot;
#pragma warning restore IDE1006

    /// <summary>Shots counted since the last start (only <see cref="StatShootBallTime"/> counts them).</summary>
    public static int ShootBallCount => Instance.mShootBallCount;

    /// <summary>When the current match started, in milliseconds since 1970 (UTC).</summary>
    public static long StartGameTime => Instance.mStartGameTime;

    /// <summary>Sends the start events of <paramref name="gameMode"/>; restarts count as starts.</summary>
    public static void StatGameStart(int stage, GameMode gameMode, int classicCurScore)
    {
        StatManager stats = Instance;
        stats.mFirstStageShootBallCount = 0;
        stats.mShootBallCount = 0;
        stats.mBeShoot = false;
        stats.mStartGameTime = QZTimeUtils.CurrentTimeMillis();
        string number = stage.ToString(CultureInfo.InvariantCulture);
        switch (gameMode)
        {
            case GameMode.Stage:
                SendStageIn(stage);
                SendOne(StatKey.level_in, "level_name", LevelName(stage));
                Analytics.LevelStart("Stage_" + number);
                break;
            case GameMode.Classic:
                OnEvent(StatKey.classicmode_start);
                if (IsFirstOpen) OnEvent(StatKey.frist_classicmode_start);
                SendOne(StatKey.classic_in, "classic_score_in", classicCurScore.ToString(CultureInfo.InvariantCulture));
                break;
            case GameMode.HundredBall:
            case GameMode.DailyClassicChallenge:
                Analytics.LevelStart("DailyClassicChallenge");
                break;
            case GameMode.DailyStageChallenge:
                Analytics.LevelStart("DailyStageChallenge");
                break;
            case GameMode.Cannon:
                SendOne(StatKey.level_in_model3, "level_name", number);
                Analytics.LevelStart("Cannon_" + number);
                break;
        }
    }

    /// <summary>The pass events of <paramref name="gameMode"/>: score is the stage's or cannon level's stars, or the classic score.</summary>
    public static void StatGamePass(int stage, GameMode gameMode, int score)
    {
        string scoreText = score.ToString(CultureInfo.InvariantCulture);
        switch (gameMode)
        {
            case GameMode.Cannon:
            {
                Dictionary<string, string> param = FreshStatDict();
                param["level_name"] = stage.ToString(CultureInfo.InvariantCulture);
                param["level_star"] = scoreText;
                OnEvent(StatKey.level_pass_model3, param);
                break;
            }
            case GameMode.Classic:
                OnEvent(StatKey.classicmode_settlement);
                if (IsFirstOpen) OnEvent(StatKey.frist_classicmode_settlement);
                SendOne(StatKey.classic_finish, "classic_score_finish", scoreText);
                break;
            case GameMode.Stage:
            {
                if (!IsFirstOpen) OnEvent(StagePassRange(stage));
                else if (stage == 1) OnEvent(StatKey.frist_levelmode_pass_01);
                // A clock that went back counts as no time at all.
                long playSeconds = Math.Max(0L, QZTimeUtils.CurrentTimeMillis() - Instance.mStartGameTime) / 1000;
                Dictionary<string, string> param = FreshStatDict();
                param["level_name"] = LevelName(stage);
                param["level_star"] = scoreText;
                param["level_time"] = playSeconds.ToString(CultureInfo.InvariantCulture);
                param["shoot"] = Instance.mShootBallCount.ToString(CultureInfo.InvariantCulture);
                OnEvent(StatKey.level_pass, param);
                break;
            }
        }
    }

    /// <summary>The classic start form's entry: "classicmode_in", plus its first-run twin on the first launch.</summary>
    public static void StatGameStartByEndlessClick()
    {
        OnEvent(StatKey.classicmode_in);
        if (IsFirstOpen) OnEvent(StatKey.frist_classicmode_in);
    }

    /// <summary>Counts a shot; the first three on stage 1 since the start send the first-shot funnel.</summary>
    public static void StatShootBallTime(int stage)
    {
        StatManager stats = Instance;
        stats.mShootBallCount++;
        if (stage != 1 || stats.mFirstStageShootBallCount >= 3) return;
        stats.mFirstStageShootBallCount++;
        OnEvent(QZString.Format("frist_level1_shoot_{0:D2}", stats.mFirstStageShootBallCount));
    }

    /// <summary>"level2_shoot_01" once per match.</summary>
    public static void OnShootStat()
    {
        if (Instance.mBeShoot) return;
        Instance.mBeShoot = true;
        OnEvent(StatKey.level2_shoot_01);
    }

    /// <summary>The range event of a passed stage; stages above 100 or below 1 share the last one.</summary>
    public static string StagePassRange(int stage) => stage switch
    {
        1 => StatKey.levelmode_level01_pass,
        2 => StatKey.levelmode_level02_pass,
        3 => StatKey.levelmode_level03_pass,
        >= 4 and <= 6 => StatKey.levelmode_level04_06_pass,
        >= 7 and <= 10 => StatKey.levelmode_level07_10_pass,
        >= 11 and <= 20 => StatKey.levelmode_level11_20_pass,
        >= 21 and <= 50 => StatKey.levelmode_level21_50_pass,
        >= 51 and <= 100 => StatKey.levelmode_level51_100_pass,
        _ => StatKey.levelmode_leve100_more_pass,
    };

    /// <summary>A stage as at least five digits ("00007").</summary>
    private static string LevelName(int stage) => stage.ToString("D5", CultureInfo.InvariantCulture);

    private static void SendOne(string key, string name, string value)
    {
        Dictionary<string, string> param = FreshStatDict();
        param[name] = value;
        OnEvent(key, param);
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
