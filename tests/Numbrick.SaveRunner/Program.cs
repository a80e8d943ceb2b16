using System.Globalization;
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Play.Records;
using Numbrick.UI;

namespace Numbrick.SaveRunner;

/// <summary>
/// The headless game on a given data folder, for the tests that kill it: <c>MODE DATA_DIR [SEED]</c>, with the
/// modes
/// <list type="bullet">
/// <item><c>report</c>: boots to stage 1, prints "STAGE1 stars score", "GEMS n" and "STARCHEST r1 r2" (the star
/// chest's two marks paid, 1 or 0) of the record it read, exits;</item>
/// <item><c>win</c>: plays stage 1 until it is won, prints "WON stars score" after the frame of the win, then waits
/// to be killed;</item>
/// <item><c>reward</c>: plays stage 5 until it is won, prints "WON n" (the gems) after the frame of the win, leaves
/// the result screen and its clear-reward popup open, prints "PAID n" once the star bar has paid its first mark
/// and that frame is saved, then waits to be killed;</item>
/// <item><c>churn</c>: prints "START n t" (the gems read; t is 1 when a temporary settings file is still there
/// after the boot, else 0), then adds a gem every frame and prints "SAVED n" after each frame, with no pause between
/// frames, until it is killed. Between frames it writes the settings a few more times (a counter of its own), so
/// that most of its time is spent writing and a kill mostly lands in the middle of a write.</item>
/// </list>
/// </summary>
internal static class Program
{
    private const int MaxFrames = 60 * 60 * 20;
    private const int ExtraWritesPerFrame = 8;
    private const int RewardStage = 5;

    public static int Main(string[] args)
    {
        Log.Sink = new ConsoleLogSink { MinimumLevel = LogLevel.Warning };
        if (args.Length < 2) return Usage();
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        using var game = new HeadlessGame(HeadlessMatch.FindAssetsRoot(), seed, args[1]);
        // A record whose first guide is done starts on the home screen instead of stage 1.
        if (!game.RunUntil(() => game.WaitsForAim || game.Game?.CurHomeForm is not null, MaxFrames)) return Fail("stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        if (args[0] == "reward")
        {
            UiManager.Instance.CloseUIForm(UIFormId.HomeForm);
            rules.StartGame(RewardStage, GameMode.Stage, 0);
            if (!game.RunUntil(() => game.WaitsForAim && rules.CurStage == RewardStage, MaxFrames)) return Fail($"stage {RewardStage} never waited for aim");
        }
        if (args[0] == "win" && !game.WaitsForAim)
        {
            UiManager.Instance.CloseUIForm(UIFormId.HomeForm);
            rules.StartGame(1, GameMode.Stage, 0);
            if (!game.RunUntil(() => game.WaitsForAim, MaxFrames)) return Fail("stage 1 never waited for aim");
        }
        switch (args[0])
        {
            case "report":
                StageData stage = rules.GameData.StageDatas[0];
                Say($"STAGE1 {stage.StarNum} {stage.HighestScore}");
                Say($"GEMS {rules.GameData.GemNum}");
                Say($"STARCHEST {Bit(rules.GameData.IsGetStageStarReward1)} {Bit(rules.GameData.IsGetStageStarReward2)}");
                return 0;
            case "win":
                return Win(game, rules, seed);
            case "reward":
                return Reward(game, rules, seed);
            case "churn":
                bool tempLeft = File.Exists(Path.Combine(args[1], "settings.json.tmp"));
                Say($"START {rules.GameData.GemNum} {(tempLeft ? 1 : 0)}");
                var settings = game.App.Entry!.Framework.Setting;
                for (int frame = 0; ; frame++)
                {
                    rules.AddGem(1);
                    game.Frame();
                    Say($"SAVED {rules.GameData.GemNum}");
                    for (int write = 0; write < ExtraWritesPerFrame; write++)
                    {
                        settings.SetInt("SaveRunner.Writes", (frame * ExtraWritesPerFrame) + write);
                        settings.Save();
                    }
                }
            default:
                return Usage();
        }
    }

    private static int Win(HeadlessGame game, BrickGameManager rules, int seed)
    {
        if (!PlayToWin(game, rules, seed)) return Fail("stage 1 was not won");
        StageData stage = rules.GameData.StageDatas[0];
        Say($"WON {stage.StarNum} {stage.HighestScore}");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    /// <summary>
    /// The reward stage won, its result screen left to run behind the clear-reward popup nobody collects: the star
    /// bar's first mark is paid while that popup is up.
    /// </summary>
    private static int Reward(HeadlessGame game, BrickGameManager rules, int seed)
    {
        if (!PlayToWin(game, rules, seed)) return Fail($"stage {RewardStage} was not won");
        Say($"WON {rules.GameData.GemNum}");
        if (!game.RunUntil(() => rules.GameData.IsGetStageStarReward1, MaxFrames)) return Fail("the star bar never paid its first mark");
        game.Frame(); // the frame's changes are written as it ends
        Say($"PAID {rules.GameData.GemNum}");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    private static bool PlayToWin(HeadlessGame game, BrickGameManager rules, int seed)
    {
        bool won = false;
        rules.MatchEnded += isWin => won |= isWin;
        var random = new SeededRandom(seed);
        bool dragged = false;
        for (int frame = 0; frame < MaxFrames && !rules.IsMatchEnded; frame++)
        {
            if (rules.PlayerLogic is { CurrentState: PlayerAimSate } player)
            {
                if (!dragged)
                {
                    Vector3 finger = player.ShootPosition + (LaunchAngle.Direction(AimAngle(rules, player, random)) * 3f);
                    rules.PlayerOnStartDrag();
                    rules.PlayerOnDrag(finger);
                }
                else
                {
                    rules.PlayerShootBall();
                }
                dragged = !dragged;
            }
            game.Frame();
        }
        return won;
    }

    /// <summary>At the lowest live brick with a few degrees of seeded jitter; a random angle when there is none.</summary>
    private static float AimAngle(BrickGameManager rules, PlayerLogic player, IRandomSource random)
    {
        Numbrick.Play.Bricks.BrickLogic? lowest = null;
        foreach (Numbrick.Play.Bricks.BrickLogic brick in rules.Bricks)
        {
            if (brick.Data.HP <= 0 || !brick.SceneObject.ActiveSelf) continue;
            if (lowest == null || brick.Data.YIndex < lowest.Data.YIndex) lowest = brick;
        }
        if (lowest != null && LaunchAngle.TryFromPoints(player.ShootPosition, lowest.Transform.Position, out float angle))
            return angle + random.Range(-6f, 6f);
        return random.Range(25f, 155f);
    }

    private static int Bit(bool value) => value ? 1 : 0;

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static int Fail(string what)
    {
        Console.Error.WriteLine("Numbrick.SaveRunner: " + what);
        return 1;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: Numbrick.SaveRunner report|win|reward|churn DATA_DIR [SEED]");
        return 2;
    }
}
