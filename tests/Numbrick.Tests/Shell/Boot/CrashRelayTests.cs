using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Tests.Core.Framework;
using Numbrick.Tests.Platform;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>The game as it boots relays its error lines to the platform's crash reporter, each with its stack.</summary>
[Collection(LogCaptureCollection.Name)]
public sealed class CrashRelayTests : IDisposable
{
    // Another test's game may have installed the capture already; this one must see its own game install it.
    public CrashRelayTests() => QZLogHelper.Uninstall();

    public void Dispose() => QZLogHelper.Uninstall();

    [Fact]
    public void AnErrorLineOfTheBootedGameReachesTheRelayWithTheStackThatWroteIt()
    {
        using var boot = new BootHarness();
        var bridge = ((RecordingFacade)boot.Entry.PlatformFacade).Bridge;

        LogABrokenBoard();
        Log.Warning("Board: only a warning");

        Assert.Equal(("Board", "the bricks overlap"), Assert.Single(bridge.Exceptions));
        string stack = Assert.Single(bridge.ExceptionStacks);
        Assert.StartsWith(typeof(CrashRelayTests).FullName + "." + nameof(LogABrokenBoard) + " ()", stack);
        Assert.DoesNotContain("Numbrick.Engine.Diagnostics.Log.", stack);
        Dictionary<string, string> frame = QZString.ParseStackTraceString(stack)[0];
        Assert.Equal((nameof(LogABrokenBoard), "CrashRelayTests.cs"), (frame["method"], frame["file"]));
    }

    private static void LogABrokenBoard() => Log.Error("Board: the bricks overlap");
}
