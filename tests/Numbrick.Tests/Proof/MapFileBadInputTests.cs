using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Tests.Content;
using Numbrick.Tests.Play;
using Xunit.Abstractions;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Damaged stage files loaded by a running match, one after another: each is refused with the load-failure event
/// and its message (or starts, when still valid), and the same match then starts a good stage and plays it.
/// </summary>
[Trait(LongTest.Category, LongTest.Long)]
public sealed class MapFileBadInputTests
{
    private readonly ITestOutputHelper m_Output;

    public MapFileBadInputTests(ITestOutputHelper output) => m_Output = output;

    [Fact]
    public void DamagedStageFilesAreRefusedAndTheMatchPlaysOn()
    {
        byte[] valid = File.ReadAllBytes(Path.Combine(RepoPaths.QResources, "Modules", "Game", "MapData", "StageInfo", "mapdata40.txt"));
        List<(string Kind, byte[] Bytes)> inputs = BadInputs.From(valid, seed: 91);
        using var f = new BoardFixture(seed: 3);
        string? failure = null;
        f.Game.MapLoadFailed += (_, message) => failure = message;
        int id = 0;

        BadInputRun.Check(m_Output, "stage map file in a match", inputs, bytes =>
        {
            // Each input is its own stage, so no loaded text is ever reused.
            id++;
            File.WriteAllBytes(Path.Combine(f.MapFolder("StageInfo"), $"mapdata{id}.txt"), bytes);
            failure = null;
            object? before = f.Game.CurStageInfo;
            f.Game.StartGame(id, GameMode.Stage, 0);
            bool settled = f.Match.RunUntil(
                () => failure != null || (!ReferenceEquals(before, f.Game.CurStageInfo) && (f.Match.Player?.CurrentState is PlayerAimSate || f.Game.IsMatchEnded)), 120);
            Assert.True(settled, $"stage file {id} neither failed nor started: {f.Game.CurStageInfo?.StageId}, {f.Match.Player?.CurrentState}, ended {f.Game.IsMatchEnded}");
            return failure;
        });

        f.WriteStage(500, 4, "1:2 . 1:2 . 1:2 . 1:2 . 1:2", BoardFixture.Empty, BoardFixture.Empty, BoardFixture.Empty);
        f.Ended.Clear();
        f.Game.StartGame(500, GameMode.Stage, 0);
        Assert.True(f.Match.RunUntil(() => f.Game.CurStageInfo?.StageId == 500 && f.Match.Player?.CurrentState is PlayerAimSate, 120), "the good stage never started");
        Assert.True(new AimBot(f.Match, seed: 5) { AimAtLowestBrick = true }.PlayToEnd(60 * 60 * 10), "the good stage never ended");
        Assert.Equal([true], f.Ended);
    }
}
