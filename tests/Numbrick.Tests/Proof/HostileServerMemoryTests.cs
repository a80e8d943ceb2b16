using System.Diagnostics;
using Numbrick.Platform;
using Numbrick.Platform.Net;
using Numbrick.Tests.Platform.Net;
using Xunit.Abstractions;

namespace Numbrick.Tests.Proof;

/// <summary>
/// A game server that answers commands with an endless chunked body and with a body that says it is 600 MB: over
/// rounds of such requests the process's memory stays within a small margin of where it started and the frame loop
/// keeps its frames, while an ordinary request and one whose reply is as large as a reply may be are still answered. It reads the process's working set,
/// which tests beside it would move, so it shares the soak test's collection.
/// </summary>
[Collection(HeapFigureCollection.Name)]
public sealed class HostileServerMemoryTests : IDisposable
{
    private const int Rounds = 5;
    private const long MemoryMargin = 256L * 1024 * 1024;
    private static readonly TimeSpan s_FrameLimit = TimeSpan.FromMilliseconds(250);
    private const int RoundFrames = 1000;

    private readonly NetHarness m_Net = new();
    private readonly ITestOutputHelper m_Output;

    public HostileServerMemoryTests(ITestOutputHelper output) => m_Output = output;

    public void Dispose() => m_Net.Dispose();

    [Fact]
    public void EndlessAndHugeAnswersKeepMemoryBoundedAndFramesShort()
    {
        m_Net.Server.Behave("endless", GameServerReply.Endless);
        m_Net.Server.Behave("huge", GameServerReply.Huge);
        m_Net.Server.Behave("large", GameServerReply.NearTheTextCap);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long start = Environment.WorkingSet;
        long peak = start;
        TimeSpan longestFrame = TimeSpan.Zero;
        int frames = 0;
        var frame = new Stopwatch();

        for (int round = 0; round < Rounds; round++)
        {
            // What earlier rounds left for the collector goes first: the peak shows what one round holds.
            if (round > 0) GC.Collect();
            NetHarness.Answers endless = m_Net.Send("endless");
            NetHarness.Answers huge = m_Net.Send("huge");
            NetHarness.Answers echo = m_Net.Send("echo");
            NetHarness.Answers large = m_Net.Send("large");
            // Frames of game time for as long as the requests may honestly take, then frames that move none: a busy
            // machine's late answers must not meet the time-out that the frames would bring on.
            bool ended = NetworkWait.Until(() => endless.Ended && huge.Ended && echo.Ended && large.Ended, RoundFrames, NetHarness.FrameSeconds, seconds =>
            {
                frame.Restart();
                m_Net.WaitFrame(seconds);
                frame.Stop();
                frames++;
                if (frame.Elapsed > longestFrame) longestFrame = frame.Elapsed;
                peak = Math.Max(peak, Environment.WorkingSet);
            }, pauseMilliseconds: 2);

            Assert.True(ended, $"round {round} did not end within {RoundFrames} frames and {NetworkWait.Patience.TotalSeconds} s");
            Assert.Equal(
                (CallBackStatus.CALL_FALIED, CallBackStatus.CALL_FALIED, CallBackStatus.CALL_SUCCESS, CallBackStatus.CALL_SUCCESS),
                (endless.Status, huge.Status, echo.Status, large.Status));
        }

        m_Output.WriteLine($"{frames} frames, the longest {longestFrame.TotalMilliseconds:0} ms; working set {start / 1048576} MiB at the start, {peak / 1048576} MiB at the peak");
        Assert.InRange(peak - start, long.MinValue, MemoryMargin);
        Assert.InRange(longestFrame, TimeSpan.Zero, s_FrameLimit);
    }
}
