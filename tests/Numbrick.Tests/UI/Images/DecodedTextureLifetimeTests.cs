/*
 * Counts decoded and live textures on a header-only decoder to see when a picture is released. The
 * tests route images through UIUtils, AsyncImageDownload and the leaderboard icon decoder, then
 * replace, clear or destroy the widgets and run the cache clean. InstantFetcher answers inside the
 * call, so a picture is in place on the next line and no frames are pumped. Decoder and fetcher
 * are static on UIUtils; the constructor swaps them and Dispose puts the previous ones back.
 */
using Numbrick.Core;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Tests.Core;
using Numbrick.Tests.UI.Widgets;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Images;

/// <summary>
/// Network images, downloads and icons decoded at run time are freed on the host's decoder once no widget shows
/// them: when the image is replaced or destroyed, or by the cache clean when no widget ever took them.
/// </summary>
public sealed class DecodedTextureLifetimeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in text order, so the context is ensured before the fields below read
    /// the current fetcher and decoder from UIUtils.
    /// </summary>
    private readonly GameContext m_Context = OwnContext.Ensure();
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "numbrick-lifetime-" + Guid.NewGuid().ToString("N"));
    private readonly INetImageFetcher m_PreviousFetcher = UIUtils.NetImageFetcher;
    private readonly ITextureDecoder? m_PreviousDecoder = UIUtils.TextureDecoder;
    private readonly HeaderOnlyTextureDecoder m_Decoder = new();
    private readonly WidgetScene m_World = new();

    public DecodedTextureLifetimeTests()
    {
        Directory.CreateDirectory(m_Folder);
        UIUtils.TextureDecoder = m_Decoder;
        UIUtils.NetImageFetcher = new InstantFetcher();
    }

    public void Dispose()
    {
        UIUtils.TextureDecoder = m_PreviousDecoder;
        UIUtils.NetImageFetcher = m_PreviousFetcher;
        GameEntryBase.ResetAll();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void ANetImageLivesWhileItsImageShowsItThroughCacheCleans()
    {
        Image image = m_World.Rect("Avatar").AddComponent<Image>();

        UIUtils.GetNetImage("http://127.0.0.1/a.png", image, null, null);
        TextureId first = image.Sprite!.Texture;
        // The image still shows the first picture, so the clean has to pass it over.
        UIUtils.CleanCache();
        Assert.True(m_Decoder.IsLive(first));

        UIUtils.GetNetImage("http://127.0.0.1/b.png", image, null, null);
        Assert.False(m_Decoder.IsLive(first));
        TextureId second = image.Sprite!.Texture;
        Assert.True(m_Decoder.IsLive(second));

        image.SceneObject.Destroy();
        // Destroying the widget frees the second picture without a cache clean: two released in
        // total, none alive.
        Assert.Equal((2, 0), (m_Decoder.ReleasedCount, m_Decoder.LiveCount));
    }

    [Fact]
    public void APictureNoWidgetTookWaitsForTheCacheCleanOrIsFreedAtOnceWhenNobodyCanShowIt()
    {
        Image gone = m_World.Rect("Gone").AddComponent<Image>();
        // The target is destroyed before any fetch, so neither picture requested for it can be
        // taken by a widget.
        gone.SceneObject.Destroy();
        Sprite? handedOut = null;
        // The callback receives the sprite and could still show it, so this picture must outlive
        // the call; the next request has no callback and its picture can be freed at once.
        UIUtils.GetNetImage("http://127.0.0.1/kept.png", gone, sprite => handedOut = sprite, null);
        UIUtils.GetNetImage("http://127.0.0.1/lost.png", gone, null, null);
        new AsyncImageDownload(m_Folder).DownloadImage("http://127.0.0.1/cache-only.png");
        SharedTexture icon = GPLeaderboardService.Base64StringToTexture(2, 2, Convert.ToBase64String(Png()))!;
        RawImage iconImage = m_World.Rect("Icon").AddComponent<RawImage>();
        iconImage.Show(icon);

        // The picture handed to the callback and the shown icon are alive; the other two were freed at once.
        Assert.Equal((4, 2), (m_Decoder.DecodedCount, m_Decoder.LiveCount));
        Assert.True(m_Decoder.IsLive(handedOut!.Texture));

        // The picture given to the callback was never taken by a widget and goes now; the icon
        // stays because iconImage shows it.
        UIUtils.CleanCache();
        Assert.False(m_Decoder.IsLive(handedOut.Texture));
        Assert.True(m_Decoder.IsLive(icon.Id));

        // Clearing the texture drops the last user of the icon, which frees it immediately,
        // without another clean.
        iconImage.Texture = default;
        Assert.Equal(0, m_Decoder.LiveCount);
    }

    [Fact]
    public void AnImageGivenItsCachedFileAgainFreesThePictureItShowedBefore()
    {
        var downloader = new AsyncImageDownload(m_Folder);
        Image image = m_World.Rect("Cached").AddComponent<Image>();

        // The folder starts empty, so the first call fetches and writes the cache file, and the
        // two calls after it can read that file.
        downloader.SetAsyncImage("http://127.0.0.1/c.png", image);
        downloader.SetAsyncImage("http://127.0.0.1/c.png", image);
        downloader.SetAsyncImage("http://127.0.0.1/c.png", image);

        // Each call decodes the picture anew, giving three decodes, and each new picture frees the
        // one shown before, leaving one alive.
        Assert.Equal((3, 1), (m_Decoder.DecodedCount, m_Decoder.LiveCount));
        Assert.True(m_Decoder.IsLive(image.Sprite!.Texture));
    }

    private static byte[] Png() => PngEncoder.Encode(new RgbPixels(2, 2, new byte[2 * 2 * 3]));

    private sealed class InstantFetcher : INetImageFetcher
    {
        /// <summary>
        /// Succeeds synchronously for any address with the same 2 by 2 picture, so onFailure is
        /// never called.
        /// </summary>
        public void Fetch(string url, Action<byte[]> onSuccess, Action<string> onFailure) => onSuccess(Png());
    }
}
