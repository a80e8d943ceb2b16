/*
 * Checks the arena's side and top flashes and its two low-brick warnings. Tests open a one-ball
 * board through Open, reach the wall through Wall, and either call it directly or let a shot or a
 * turn end trigger it. Animation state is read from the clip players, which move on with
 * Match.Tick.
 */
using Numbrick.Play.Sounds;
using Numbrick.Play.Board;
using Numbrick.Play.Effects;

namespace Numbrick.Tests.Play;

public class WallTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// The fixture is handed to the caller, who has to dispose it.
    /// </summary>
    private static BoardFixture Open(params string[] rows)
    {
        var f = new BoardFixture();
        f.WriteStage(1, 1, rows);
        return f.Start();
    }

    /// <summary>
    /// WallLogic can be null, so a missing arena fails with a clear message instead of a null
    /// reference.
    /// </summary>
    private static WallLogic Wall(BoardFixture f) => f.Game.WallLogic ?? throw new InvalidOperationException("No arena.");

    [Fact]
    public void ASecondHitDuringTheSideAnimationDoesNotRestartIt()
    {
        using BoardFixture f = Open(E, ". . . . 1:5 . . . .");
        var left = Wall(f).LeftHitAnim!.Player;

        Wall(f).ShowLeftHit();
        f.Match.Tick(6);
        float into = left.TrackTime;
        Wall(f).ShowLeftHit();
        // No tick lies between the two reads, so the track time must be exactly equal; a restart
        // would have set it to 0.
        Assert.Equal(("wait_1", into), (left.CurrentClipName, left.TrackTime));

        f.Match.Tick(30);
        Assert.True(left.IsComplete);
        // After 36 ticks the clip has finished, and now a new hit does start it from the
        // beginning.
        Wall(f).ShowLeftHit();
        Assert.Equal(0f, left.TrackTime);
        Assert.False(left.IsComplete);
    }

    [Fact]
    public void ABallAtTheTopPlaysTheTopHit()
    {
        using BoardFixture f = Open(E, ". . . . . . . . 1:5");
        // An angle of 90 shoots straight up. The one brick stands at the edge of row 1, out of the
        // ball's way, and the left side must stay still.
        f.Game.SetPlayerAngle(90f);
        f.Game.PlayerShootBall();
        Assert.True(f.Match.RunUntil(() => Wall(f).TopHitAnim!.Player.CurrentClipName == "wait_2", 120), "The top side never flashed.");
        Assert.Null(Wall(f).LeftHitAnim!.Player.CurrentClipName);
    }

    [Fact]
    public void EveryDangerWarningPlaysItsSound()
    {
        using BoardFixture f = Open(E, ". . . . 1:5 . . . .");
        var sounds = new Sounds();
        f.Game.Sounds = sounds;
        Wall(f).ShowWarning();
        Wall(f).ShowWarning();
        Assert.True(Wall(f).IsWarningShown);
        // The second call plays the sound again although the warning is already shown.
        Assert.Equal(new[] { PlaySoundId.Warning, PlaySoundId.Warning }, sounds.Played);
    }

    [Theory]
    [InlineData(3, false, true)]   // moves to row 2: early warning only
    [InlineData(2, true, true)]    // moves to row 1: danger as well
    [InlineData(5, false, false)]
    public void TheTurnEndWarnsByTheLowestLiveRow(int row, bool danger, bool early)
    {
        // The brick's row comes first and row - 1 empty rows follow, which puts the brick on the
        // wanted row.
        var rows = new List<string> { ". . . . 1:50 . . . ." };
        for (int i = 1; i < row; i++) rows.Add(E);
        using BoardFixture f = Open(rows.ToArray());

        f.Game.TurnEnd();

        Assert.Equal((danger, early), (Wall(f).IsWarningShown, Wall(f).IsTipsWarningShown));
        // Creating a new game has to clear both warnings, or they would carry over to the next
        // board.
        f.Game.CreateGame();
        Assert.Equal((false, false), (Wall(f).IsWarningShown, Wall(f).IsTipsWarningShown));
    }

    /// <summary>
    /// Keeps the sound ids in the order they were asked for, so repeats can be counted.
    /// </summary>
    private sealed class Sounds : IPlaySounds
    {
        public List<int> Played { get; } = new();

        public void PlaySound(int soundId) => Played.Add(soundId);
    }
}
