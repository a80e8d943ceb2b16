using System.Text.Json;
using Numbrick.App.Entry;
using Numbrick.App.Headless;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;
using Numbrick.Tests.Proof;
using Xunit.Abstractions;

namespace Numbrick.Tests.Performance;

/// <summary>
/// What the game keeps on the managed heap once a later start has brought up the home screen: the settled heap
/// with the game alive, less the settled heap before it was made. Runs alone, as any test beside it would move
/// the process's heap.
/// </summary>
[Collection(HeapFigureCollection.Name)]
public sealed class HomeScreenHeapTests : IDisposable
{
    private const long Limit = 10L * 1024 * 1024;
    private const int BootFrames = 60 * 60;
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "numbrick-heap-" + Guid.NewGuid().ToString("N"));
    private readonly ITestOutputHelper m_Output;

    public HomeScreenHeapTests(ITestOutputHelper output)
    {
        m_Output = output;
        Directory.CreateDirectory(m_Data);
    }

    public void Dispose()
    {
        try { Directory.Delete(m_Data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheHomeScreenKeepsLessThanTenMegabytesOnTheManagedHeap()
    {
        var settings = new Dictionary<string, string> { [GameDataStore.Key] = JsonSerializer.Serialize(new GameData { FirstGuide = true }) };
        File.WriteAllText(Path.Combine(m_Data, FrameworkSet.SettingsFileName), JsonSerializer.Serialize(settings));
        long before = SettledHeap();

        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"), dataDirectory: m_Data);
        Assert.True(game.RunUntil(() => game.Game?.CurHomeForm is not null, BootFrames), "the home screen never came");
        game.Frames(120);
        long held = SettledHeap() - before;
        GC.KeepAlive(game);

        m_Output.WriteLine($"The home screen holds {held / 1048576.0:F1} MB of managed heap.");
        Assert.True(held < Limit, $"the home screen holds {held / 1048576.0:F1} MB of managed heap, more than {Limit / 1048576} MB");
    }

    private static long SettledHeap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }
}
