using Numbrick.Engine.Files;
using System.Diagnostics.CodeAnalysis;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Shows network images through a file cache: the first request for an address fetches it and keeps the bytes as
/// "{hash}.png" in the cache folder, every later one (in this run or the next) reads the file and never fetches.
/// The hash is fixed across runs (<see cref="UrlHash"/>); only answers that decoded are cached, so a broken
/// answer is fetched again next time. Main thread only.
/// </summary>
public sealed class AsyncImageDownload
{
    public const string CacheFolderName = "ImageCache";

    private readonly INetImageFetcher? m_Fetcher;

    /// <param name="cacheFolder">The folder of the cached files; created by <see cref="Init"/>.</param>
    /// <param name="fetcher">Fetches addresses; null uses <see cref="UIUtils.NetImageFetcher"/> at each request.</param>
    public AsyncImageDownload(string cacheFolder, INetImageFetcher? fetcher = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(cacheFolder);
        CacheFolder = cacheFolder;
        m_Fetcher = fetcher;
    }

    /// <summary>The one downloader, caching under the data folder's "ImageCache"; made and initialised on first use.</summary>
    public static AsyncImageDownload Instance
    {
        get
        {
            return GameEntryBase.Context.GetOrAdd(static () =>
            {
                var created = new AsyncImageDownload(Path.Combine(FileUtils.DataFolder, CacheFolderName));
                created.Init();
                return created;
            });
        }
    }

    public static AsyncImageDownload GetInstance() => Instance;

    public string CacheFolder { get; }

    /// <summary>Shown while an image is on its way; none leaves the image's own colour.</summary>
    public Sprite? Placeholder { get; set; }

    /// <summary>Creates the cache folder when missing; false with a log line when it cannot be made.</summary>
    public bool Init()
    {
        try
        {
            Directory.CreateDirectory(CacheFolder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QZDebug.Error($"The image cache folder {CacheFolder} could not be made: {e.Message}");
            return false;
        }
    }

    public string CacheFileOf(string url) => Path.Combine(CacheFolder, UrlHash.FileNameOf(url));

    /// <summary>Shows the placeholder on <paramref name="image"/> at once, then the address's picture from the cache or the network.</summary>
    public void SetAsyncImage(string url, Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.Sprite = Placeholder;
        if (string.IsNullOrEmpty(url)) return;
        string file = CacheFileOf(url);
        if (File.Exists(file))
        {
            Log.Info("getting local image: file:///" + file);
            if (TryReadCached(file, url, out SharedTexture? cached))
            {
                Show(image, url, cached);
                return;
            }
        }
        Fetch(url, file, image);
    }

    /// <summary>Fetches the address into the cache when it has no file yet; shows nothing.</summary>
    public void DownloadImage(string url)
    {
        if (string.IsNullOrEmpty(url)) return;
        string file = CacheFileOf(url);
        if (!File.Exists(file)) Fetch(url, file, null);
    }

    private void Fetch(string url, string file, Image? image)
    {
        Log.Info("downloading new image :" + file);
        (m_Fetcher ?? UIUtils.NetImageFetcher).Fetch(url, bytes =>
        {
            if (!UIUtils.TryMakeTexture(bytes, "Downloaded image " + url, out SharedTexture? texture)) return;
            Store(file, bytes);
            if (image is not null) Show(image, url, texture);
            // A download that only fills the cache decoded to check the answer; its texture is not kept.
            UIUtils.DiscardUnshown(texture);
        }, error => QZDebug.LogWarning($"Downloaded image {url} could not be fetched: {error}"));
    }

    private static bool TryReadCached(string file, string url, [NotNullWhen(true)] out SharedTexture? texture)
    {
        texture = null;
        byte[] bytes;
        try
        {
            bytes = RegularFiles.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QZDebug.LogWarning($"The cached image {file} could not be read: {e.Message}");
            return false;
        }
        if (UIUtils.TryMakeTexture(bytes, "Cached image " + url, out texture)) return true;
        // A file that no longer decodes is dropped, so the address is fetched again.
        TryDelete(file);
        return false;
    }

    private static void Store(string file, byte[] bytes)
    {
        try
        {
            string temporary = file + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QZDebug.LogWarning($"The image cache file {file} could not be written: {e.Message}");
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QZDebug.LogWarning($"The broken cache file {file} could not be removed: {e.Message}");
        }
    }

    /// <summary>Gives the image a sprite of the texture, which the image then holds; a texture whose image is gone is freed.</summary>
    private static void Show(Image image, string url, SharedTexture texture)
    {
        if (image.IsDestroyed)
        {
            UIUtils.DiscardUnshown(texture);
            return;
        }
        image.Sprite = UIUtils.MakeSprite(url, texture, isCenterPivot: false);
        image.Enabled = true;
    }
}
