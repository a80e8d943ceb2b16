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
/// <item><c>report</c>: boots to stage 1, prints "STAGE1 stars score" and "GEMS n" of the record it read, exits;</item>
/// <item><c>win</c>: plays stage 1 until it is won, prints "WON stars score" after the frame of the win, then waits
/// to be killed;</item>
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

    public static int Main(string[] args)
    {
        Log.Sink = new ConsoleLogSink { MinimumLevel = LogLevel.Warning };
        if (args.Length < 2) return Usage();
        int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        using var game = new HeadlessGame(HeadlessMatch.FindAssetsRoot(), seed, args[1]);
        // A record whose first guide is done starts on the home screen instead of stage 1.
        if (!game.RunUntil(() => game.WaitsForAim || game.Game?.CurHomeForm is not null, MaxFrames)) return Fail("stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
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
                return 0;
            case "win":
                return Win(game, rules, seed);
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
        if (!won) return Fail("stage 1 was not won");
        StageData stage = rules.GameData.StageDatas[0];
        Say($"WON {stage.StarNum} {stage.HighestScore}");
        Thread.Sleep(Timeout.Infinite);
        return 0;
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
        Console.Error.WriteLine("usage: Numbrick.SaveRunner report|win|churn DATA_DIR [SEED]");
        return 2;
    }
}
