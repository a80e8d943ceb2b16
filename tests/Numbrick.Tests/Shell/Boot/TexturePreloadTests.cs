/*
 * Runs the real boot without a window and compares the textures it draws with those it asked a
 * recording preloader for. Each test makes its own HeadlessGame over the repository's assets and a
 * private data folder, then reads the preloader's list at a chosen moment. The moment matters,
 * because the list goes on growing as the game runs.
 */
using System.Text.Json;
using Numbrick.App.Entry;
using Numbrick.App.Headless;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;
using Numbrick.Tests.Performance;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>
/// The whole boot headless, with a preloader that records what the game asks it to ready: the loading screen's
/// picture before its first frame, and every picture the first screen draws while the loading screen is still up.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class TexturePreloadTests : IDisposable
{
    /// <summary>
    /// A limit for each wait, so a boot that hangs fails the test instead of running on.
    /// </summary>
    private const int BootFrames = 60 * 60;
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "numbrick-preload-" + Guid.NewGuid().ToString("N"));
    private readonly string m_Assets = Path.Combine(RepoPaths.Root, "assets");
    private readonly RecordingPreloader m_Preloader = new();

    public TexturePreloadTests() => Directory.CreateDirectory(m_Data);

    public void Dispose()
    {
        try { Directory.Delete(m_Data, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_loading_screens_picture_is_asked_for_before_its_first_frame()
    {
        // No frame is run after this, so whatever the list holds was asked for during
        // construction.
        using var game = new HeadlessGame(m_Assets, dataDirectory: m_Data, texturePreloader: m_Preloader);

        Image backdrop = game.App.Entry!.Loop.Scene.Find(BootScene.LoadingPath + "/Background")!.GetComponent<Image>()!;
        Assert.NotNull(backdrop.Sprite);
        Assert.Contains(backdrop.Sprite!.Texture, m_Preloader.Asked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_picture_the_first_screen_draws_was_asked_for_before_the_loading_screen_went(bool laterStart)
    {
        // The record has to be on disk before the game is built, or the boot would take this for a
        // first start.
        if (laterStart) WriteRecordWithFirstMatchPlayed();
        using var game = new HeadlessGame(m_Assets, dataDirectory: m_Data, texturePreloader: m_Preloader);
        Assert.True(game.RunUntil(() => !LoadingShows(game), BootFrames), "the loading screen never went");
        // A copy is taken here, so that textures asked for after the loading screen has gone can't
        // hide a late request.
        var askedWhileLoading = new HashSet<TextureId>(m_Preloader.Asked);
        Assert.True(game.RunUntil(() => laterStart ? game.Game?.CurHomeForm is not null : game.WaitsForAim, BootFrames), "the first screen never came");
        game.Frames(30);

        var drawn = new HashSet<TextureId>();
        foreach (DrawCommand command in game.DrawList.Commands)
        {
            // Empty textures, render targets and ids with the decoded-texture prefix are left out
            // of the comparison.
            if (!command.Texture.IsNone && !command.Texture.IsRenderTarget && !command.Texture.AssetPath.StartsWith(DecodedTexture.IdPrefix, StringComparison.Ordinal))
                drawn.Add(command.Texture);
        }

        Assert.NotEmpty(drawn);
        // What remains was drawn but not asked for in time; comparing paths makes a failure name
        // the pictures.
        Assert.Empty(drawn.Except(askedWhileLoading).Select(t => t.AssetPath));
        // The names asked for are the files the host will read.
        Assert.All(m_Preloader.Asked, t => Assert.True(File.Exists(Path.Combine(m_Assets, t.AssetPath["Assets/".Length..])), t.AssetPath));
    }

    private static bool LoadingShows(HeadlessGame game) => game.App.Entry?.LoadingLayer is { IsVisible: true };

    private void WriteRecordWithFirstMatchPlayed()
    {
        // The settings file maps keys to strings, so the record is serialized once by itself and
        // again as a string inside the map.
        var settings = new Dictionary<string, string> { [GameDataStore.Key] = JsonSerializer.Serialize(new GameData { FirstGuide = true }) };
        File.WriteAllText(Path.Combine(m_Data, FrameworkSet.SettingsFileName), JsonSerializer.Serialize(settings));
    }

    private sealed class RecordingPreloader : ITexturePreloader
    {
        public List<TextureId> Asked { get; } = new();

        public void Preload(TextureId texture) => Asked.Add(texture);
    }
}
