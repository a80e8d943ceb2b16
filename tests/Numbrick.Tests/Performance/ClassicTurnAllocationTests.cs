using Numbrick.App.Headless;
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.UI;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Screens.Match;
using Numbrick.Tests.Content;
using Xunit.Abstractions;

namespace Numbrick.Tests.Performance;

/// <summary>
/// A classic match on the whole game: every turn saves the progress record (its snapshot of the board, the score)
/// and brings a new line of bricks with their number labels. Once the match has warmed up, a whole turn — the volley
/// in flight, the turn end, the save — allocates next to nothing: the record's text is written into bytes kept from
/// save to save, and the labels of the bricks that left are the new line's.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class ClassicTurnAllocationTests(ITestOutputHelper output)
{
    private const int BootFrames = 60 * 60;
    private const int TurnFrames = 60 * 60;
    private const int MaxWarmUpTurns = 200;
    private const int MeasuredTurns = 6;
    private const int EndFrames = 60 * 10;

    // What a turn may still allocate: the handle of the settings file each save opens, and a rare first of a kind
    // (the file system's own bookkeeping varies from run to run). A turn that builds its save's text takes ~95 KB,
    // one that builds its bricks' labels anew ~7 KB.
    private const long TurnCeiling = 4 * 1024;

    private const int Seed = 5;

    [Fact]
    public void AWarmClassicTurnAndItsSaveAllocateNextToNothing()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"), Seed);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        rules.StartGame(0, GameMode.Classic, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "the classic match never waited for aim");
        var bot = new AimBot(() => game.Game, game.Frame, Seed) { AimAtLowestBrick = true };

        // A whole match warms the screen up to its fullest board and its most balls; the next one is measured.
        for (int turn = 0; !rules.IsMatchEnded; turn++)
        {
            Assert.True(turn < MaxWarmUpTurns, $"the first match lasted past {MaxWarmUpTurns} turns");
            PlayTurn(game, bot, turn);
        }

        game.Frames(EndFrames);
        PlayAgain(rules);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "the next match never waited for aim");
        SettingComponent settings = game.App.Entry!.Framework.Setting;
        int saves = settings.SaveCount;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long largest = 0, total = 0;
        for (int turn = 0; turn < MeasuredTurns; turn++)
        {
            long bytes = PlayTurn(game, bot, turn);
            total += bytes;
            largest = Math.Max(largest, bytes);
        }

        output.WriteLine($"{MeasuredTurns} turns: {total / MeasuredTurns} B a turn, largest {largest} B");
        Assert.False(rules.IsMatchEnded, "the match ended before the measured turns were played");
        Assert.True(settings.SaveCount - saves >= MeasuredTurns, "the turns did not save");
        Assert.True(largest <= TurnCeiling, $"A classic turn allocated {largest} bytes, above the {TurnCeiling} its save may take.");
    }

    /// <summary>As a player closing the end's popups (the revive, the result) and playing again.</summary>
    private static void PlayAgain(BrickGameManager rules)
    {
        var forms = new List<UIForm>();
        GameEntryBase.UI!.GetAllLoadedUIForms(forms);
        foreach (UIForm form in forms)
        {
            if (form.IsOpen && form.Logic is not GameForm && form.Logic is not BGForm) GameEntryBase.UI.CloseUIForm(form);
        }

        rules.ReStartGame();
    }

    /// <summary>One volley of the bot, aimed at the lowest brick, until the launcher waits for the next; answers its bytes.</summary>
    private static long PlayTurn(HeadlessGame game, AimBot bot, int turn)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        int volleys = bot.Volleys;
        for (int frame = 0; bot.Volleys == volleys; frame++)
        {
            Assert.True(frame < TurnFrames, $"turn {turn}: no volley was fired");
            if (game.WaitsForAim) bot.Act();
            game.Frame();
        }

        Assert.True(game.RunUntil(() => game.WaitsForAim || game.Game!.IsMatchEnded, TurnFrames), $"turn {turn}: the volley never ended");
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
