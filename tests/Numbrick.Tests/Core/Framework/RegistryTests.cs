/*
 * Checks two steps in the life of the static registry GameEntryBase: which slots Init empties, and
 * what Shutdown runs in which order. The slots are static entry points, so the constructor and
 * Dispose both reset them to keep one test's values out of the next.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework;

namespace Numbrick.Tests.Core.Framework;

public sealed class RegistryTests : IDisposable
{
    private readonly List<string> m_Order = new();

    public RegistryTests() => GameEntryBase.ResetAll();

    public void Dispose() => GameEntryBase.ResetAll();

    [Fact]
    public void InitEmptiesTheFrameworkSlotsAndKeepsTheGameOnes()
    {
        GameEntryBase.Platform = new Numbrick.Tests.Platform.RecordingFacade();
        GameEntryBase.QZConfig = new QZConfigComponent();

        GameEntryBase.Init();

        // Init drops a platform assigned earlier but leaves the configuration, so framework slots
        // have to be filled after Init.
        Assert.Null(GameEntryBase.Platform);
        Assert.NotNull(GameEntryBase.QZConfig);
        Assert.Null(GameEntryBase.HotfixRuntime);
    }

    [Theory]
    [InlineData(ShutdownType.None, "framework")]
    [InlineData(ShutdownType.Restart, "caches,framework")]
    [InlineData(ShutdownType.Quit, "caches,framework")]
    public void ShutdownClearsTheCachesFirstOnlyForRestartAndQuit(ShutdownType type, string expected)
    {
        var components = new FrameworkComponents();
        components.Add(new ShutdownProbe(m_Order));
        GameEntryBase.Base = components;
        // Writes to the same list as the probe, so the joined text shows the order as well as the
        // calls; for None this handler must not run.
        GameEntryBase.CachesClearing += () => m_Order.Add("caches");

        GameEntryBase.Shutdown(type);

        Assert.Equal(expected, string.Join(",", m_Order));
    }

    private sealed class ShutdownProbe(List<string> order) : FrameworkComponent
    {
        public override void Shutdown() => order.Add("framework");
    }
}
