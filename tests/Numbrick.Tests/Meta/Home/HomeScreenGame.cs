using Numbrick.App.Headless;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Meta.Home;

/// <summary>The whole game headless on a data folder of its own holding a <see cref="HomeScreenSave"/>, booted onto the home screen.</summary>
internal sealed class HomeScreenGame : IDisposable
{
    private const int BootFrames = 60 * 60;
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "numbrick-home-" + Guid.NewGuid().ToString("N"));

    /// <param name="shape">Changes the progress record of the save.</param>
    /// <param name="assetsRoot">The assets to play; the shipped ones when null.</param>
    public HomeScreenGame(Action<GameData>? shape = null, string? assetsRoot = null, int seed = 1)
    {
        HomeScreenSave.Write(m_Data, shape);
        Game = new HeadlessGame(assetsRoot ?? Path.Combine(RepoPaths.Root, "assets"), seed, m_Data);
        Assert.True(Game.RunUntil(() => Home is { PageView.IsInitEnd: true }, BootFrames), "the home screen never opened");
        Game.Frames(40);
    }

    public HeadlessGame Game { get; }

    public BrickGameManager Rules => Game.Game!;

    public HomeForm? Home => Game.Game?.CurHomeForm as HomeForm;

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(m_Data, recursive: true); } catch (IOException) { }
    }
}
