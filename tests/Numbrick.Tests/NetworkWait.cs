using System.Diagnostics;

namespace Numbrick.Tests;

/// <summary>
/// Frames that wait for answers over real HTTP. The game clock moves one frame a turn for at most the given number
/// of frames, as before; a machine busy with other builds may answer later than that, so the wait then goes on in
/// frames that move no time (no request times out meanwhile, no timer runs) until the answers are in or
/// <see cref="Patience"/> of real time has passed. A caller whose answers travel through a game-time timer runs that
/// timer's work itself in those frames. A wait that holds within its frames ends as it always did.
/// </summary>
internal static class NetworkWait
{
    /// <summary>How long a loaded machine may take to answer over loopback before the wait gives up.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Runs <paramref name="frame"/>, given the seconds the game clock moves, after a real pause of
    /// <paramref name="pauseMilliseconds"/>, until <paramref name="condition"/> holds; false when it never did.
    /// </summary>
    public static bool Until(Func<bool> condition, int maxFrames, double frameSeconds, Action<double> frame, int pauseMilliseconds)
    {
        var waited = Stopwatch.StartNew();
        for (int frames = 0; ; frames++)
        {
            if (condition()) return true;
            bool timed = frames < maxFrames;
            if (!timed && waited.Elapsed > Patience) return false;
            Thread.Sleep(pauseMilliseconds);
            frame(timed ? frameSeconds : 0);
        }
    }
}
