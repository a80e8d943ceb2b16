/*
 * Checks that a list of assets can be awaited as one task that gives results in request order or
 * fails on the first error. Loads advance only through the component's Update, so each test runs
 * frames before it looks at the task. The files live in a temporary folder made for each test.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Tests.Core.Framework;

public sealed class AwaitableLoadingTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "numbrick-await-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceComponent m_Resources;

    public AwaitableLoadingTests()
    {
        Directory.CreateDirectory(m_Root);
        // Each file holds its own name in capitals, so the result shows which file filled which
        // place.
        foreach (string name in new[] { "a", "b", "c" }) File.WriteAllText(Path.Combine(m_Root, name + ".txt"), name.ToUpperInvariant());
        m_Resources = new ResourceComponent(m_Root);
    }

    public void Dispose() => Directory.Delete(m_Root, recursive: true);

    [Fact]
    public async Task SeveralAssetsArriveInTheOrderOfTheirNames()
    {
        Task<string[]> task = m_Resources.AwaitLoadAssets<string>(new[] { "Assets/a.txt", "Assets/b.txt", "Assets/c.txt" });

        RunFrames(task);

        Assert.Equal(new[] { "A", "B", "C" }, await task);
    }

    [Fact]
    public void TheFirstFailureFailsTheListAndStopsIt()
    {
        File.Delete(Path.Combine(m_Root, "b.txt"));
        Task<string[]> task = m_Resources.AwaitLoadAssets<string>(new[] { "Assets/a.txt", "Assets/b.txt", "Assets/c.txt" });

        RunFrames(task);

        Assert.True(task.IsFaulted);
        Assert.Contains("Assets/b.txt", task.Exception!.InnerException!.Message);
        // Nothing may be left loading after "b" fails, so "c" is not still under way.
        Assert.Equal(0, m_Resources.LoadingAssetCount);
    }

    private void RunFrames(Task task)
    {
        // The limit turns a load that never ends into a failed assertion instead of a hang.
        for (int frame = 0; frame < 10 && !task.IsCompleted; frame++) m_Resources.Update(0.016f, 0.016f);
        Assert.True(task.IsCompleted, "the load did not finish within 10 frames");
    }
}
