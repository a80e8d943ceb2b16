using Numbrick.Tests.Content;
using Numbrick.App.Headless;
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Match;
using Xunit.Abstractions;

namespace Numbrick.Tests.Performance;

/// <summary>
/// Steady play allocates nothing: frames of the first stage — aiming with the finger down, and the second volley
/// in flight once every ball is out — add no bytes to the thread's allocation counter, Tick and BuildDrawList
/// together. A first run of the same script warms the process up (code paths, shared text caches); in the measured
/// run the first volley warms up the match's own pools.
/// </summary>
/// <remarks>
/// <para>
/// Each measured stretch starts right after a full collection, in the warm-up as in the measured run. The frames
/// after the process's first full collection pay a one-time cost (a warm-up measured right after a forced one
/// showed 88 bytes in an aiming frame and 992 in the frame that ends the volley); forced here, it falls in the
/// warm-up, where before it fell in whichever run the garbage of other tests first brought a full collection to.
/// </para>
/// <para>
/// Frames in which a brick breaks are held to a ceiling instead of zero: banking a brick's gems saves the whole
/// progress record (its JSON, about 140 KB), and a score or gem floater is made when more are rising at once than
/// ever before in the match. Every other flight frame — bounces, hits, number labels, the ball count, physics,
/// the draw list — must allocate nothing.
/// </para>
/// </remarks>
[Collection(SteadyFrameCollection.Name)]
public sealed class SteadyFrameTests(ITestOutputHelper output)
{
    private static string AssetsRoot => Path.Combine(RepoPaths.Root, "assets");

    private const int Seed = 1;
    private const int BootFrames = 60 * 60;
    private const int TurnFrames = 60 * 60;
    private const int WarmUpFrames = 30;
    private const int MeasuredFrames = 120;
    private const int MinFlightFrames = 40;
    private const long BreakFrameCeiling = 160 * 1024;
    private static readonly Vector2 s_Launch = new(0f, -4f);
    private static readonly Vector2 s_Aim = new(-1.2f, 4.5f);

    [Fact]
    public void AimingAndAVolleyInFlightAllocateNothingPerFrame()
    {
        using (var warmUp = new HeadlessGame(AssetsRoot, Seed)) Play(warmUp);
        SteadyFrames frames = PlayOnce();
        if (frames.AimingBytes != 0 || frames.FlightBytes != 0)
        {
            // A one-time cost the collections did not move into the warm-up is paid once; a frame that really
            // allocates does so in every run, so one more run tells the two apart.
            output.WriteLine($"first run: aiming {frames.AimingBytes} B, flight {frames.FlightBytes} B; measuring again");
            frames = PlayOnce();
        }

        output.WriteLine($"aiming: {frames.AimingBytes / MeasuredFrames} B/frame over {MeasuredFrames} frames");
        output.WriteLine($"flight: {(frames.FlightBytes + frames.BreakBytes) / (frames.FlightFrames + frames.BreakFrames)} B/frame over {frames.FlightFrames + frames.BreakFrames} frames; "
            + $"{frames.FlightBytes} B in {frames.FlightFrames} frames without a break, {frames.BreakBytes} B (largest {frames.LargestBreak} B) in {frames.BreakFrames} frames with one");
        Assert.True(frames.FlightFrames + frames.BreakFrames >= MinFlightFrames, $"the second volley flew only {frames.FlightFrames + frames.BreakFrames} frames with every ball out");
        Assert.True(frames.AimingBytes == 0, $"Aiming allocated {frames.AimingBytes} bytes over {MeasuredFrames} frames; steady frames must allocate nothing.");
        Assert.True(frames.FlightBytes == 0, $"A volley in flight allocated {frames.FlightBytes} bytes over {frames.FlightFrames} frames in which no brick broke; steady frames must allocate nothing.");
        Assert.True(frames.LargestBreak <= BreakFrameCeiling, $"A frame in which a brick broke allocated {frames.LargestBreak} bytes, above the {BreakFrameCeiling} the record save and a new floater take.");
    }

    private static SteadyFrames PlayOnce()
    {
        using var game = new HeadlessGame(AssetsRoot, Seed);
        return Play(game);
    }

    private static SteadyFrames Play(HeadlessGame game)
    {
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim on the match screen");

        // Aiming: the finger goes down and sweeps back and forth over the board without letting go.
        PressAndDrag(game);
        int aimFrame = 0;
        void Aim()
        {
            float x = MathF.Sin(aimFrame++ * 0.05f) * 2.5f;
            game.App.OnPointerMove(HeadlessGame.Design(new Vector2(x, 4.5f)));
            game.Frame();
        }
        for (int i = 0; i < WarmUpFrames; i++) Aim();
        long aiming = SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < MeasuredFrames; i++) Aim();
        });
        Assert.IsType<PlayerAimSate>(Player(game).CurrentState);

        // The warm-up volley, played out until the launcher waits again.
        Shoot(game, press: false);
        Assert.True(game.RunUntil(() => game.WaitsForAim, TurnFrames), "the first volley never ended");

        // The measured volley: the same shot; a volley that outgrew the first one adds balls to the pool while
        // they are launched, so the measure starts with every ball out and bouncing, and ends before the turn does.
        Shoot(game, press: true);
        Assert.True(game.RunUntil(() => Player(game).ShootBallLogics.Count >= Player(game).Data.ShootBallAllCount, TurnFrames), "the second volley never had every ball out");
        var frames = new SteadyFrames { AimingBytes = aiming };
        CollectFully();
        BrickGameManager rules = game.Game!;
        for (int i = 0; i < MeasuredFrames && Player(game).CurrentState is PlayerShootState { Status: not BallShootStatus.RecycleEnd }; i++)
        {
            int score = rules.Score;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (rules.Score == score)
            {
                frames.FlightBytes += bytes;
                frames.FlightFrames++;
            }
            else
            {
                frames.BreakBytes += bytes;
                frames.BreakFrames++;
                frames.LargestBreak = Math.Max(frames.LargestBreak, bytes);
            }
        }
        return frames;
    }

    private static void CollectFully()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static PlayerLogic Player(HeadlessGame game) => game.Player ?? throw new InvalidOperationException("no launcher on the board");

    /// <summary>Finger down below the bricks, then a drag toward the aim point past the drag threshold, a frame per step.</summary>
    private static void PressAndDrag(HeadlessGame game)
    {
        game.App.OnPointerDown(HeadlessGame.Design(s_Launch));
        for (int i = 1; i <= 4; i++)
        {
            game.App.OnPointerMove(HeadlessGame.Design(Vector2.Lerp(s_Launch, s_Aim, i / 4f)));
            game.Frame();
        }
    }

    /// <summary>Lets go at the aim point (pressing and dragging first when the finger is up) and waits for the launch.</summary>
    private static void Shoot(HeadlessGame game, bool press)
    {
        if (press) PressAndDrag(game);
        game.App.OnPointerUp(HeadlessGame.Design(s_Aim));
        Assert.True(game.RunUntil(() => Player(game).CurrentState is PlayerShootState, WarmUpFrames), "letting go launched no volley");
    }

    private struct SteadyFrames
    {
        public long AimingBytes;
        public long FlightBytes;
        public int FlightFrames;
        public long BreakBytes;
        public int BreakFrames;
        public long LargestBreak;
    }
}
