using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Textures for raw images, pictures decoded from bytes, network images and screen captures. The host's decoder
/// and screen reader are handed in at start (<see cref="TextureDecoder"/>, <see cref="ScreenCapture"/>); every
/// decode is checked against <see cref="ImageLimit"/> first.
/// </summary>
public static partial class UIUtils
{
    /// <summary>The folder under the read-write folder that captures are written to.</summary>
    public const string CaptureFolder = "CacheImage";

    /// <summary>Texture ids of raw images by the texture path the caller passed.</summary>
    public static Dictionary<string, TextureId> TextureDict => s_Caches.Textures;

    /// <summary>The host's image decoder; without one no bytes become a texture.</summary>
    public static ITextureDecoder? TextureDecoder { get => s_Caches.TextureDecoder; set => s_Caches.TextureDecoder = value; }

    public static ImageSizeLimit ImageLimit { get => s_Caches.ImageLimit; set => s_Caches.ImageLimit = value; }

    /// <summary>Fetches network images; by default through the registry's web-request component.</summary>
    public static INetImageFetcher NetImageFetcher { get => s_Caches.NetImageFetcher; set => s_Caches.NetImageFetcher = value; }

    /// <summary>The host's reader of the window's picture; none in headless runs.</summary>
    public static IScreenCapture? ScreenCapture { get => s_Caches.ScreenCapture; set => s_Caches.ScreenCapture = value; }

    /// <summary>
    /// Shows the texture "Texture/{path}.png" in <paramref name="rawImage"/>. A path whose file is missing
    /// changes nothing and is not cached, so a later call looks again.
    /// </summary>
    public static void ReplaceRawImageInTextures(RawImage? rawImage, string imagePath)
    {
        if (rawImage is null || rawImage.IsDestroyed) return;
        if (!TextureDict.TryGetValue(imagePath, out TextureId texture))
        {
            if (!TryFindTexture(imagePath, out texture)) return;
            TextureDict[imagePath] = texture;
        }
        rawImage.Texture = texture;
    }

    /// <summary>
    /// Decodes <paramref name="encoded"/> through the host's decoder after the size check; false, with a log line
    /// naming <paramref name="what"/>, when there is no decoder or the bytes are refused or unreadable. The
    /// texture waits in the game's caches until a widget shows it (<see cref="RawImage.Show(SharedTexture)"/>, or
    /// a sprite of <see cref="MakeSprite"/> on an image) and is freed once no widget shows it; one no widget ever
    /// took is freed by <see cref="CleanCache"/>.
    /// </summary>
    public static bool TryMakeTexture(ReadOnlySpan<byte> encoded, string what, [NotNullWhen(true)] out SharedTexture? texture)
    {
        texture = null;
        ITextureDecoder? decoder = TextureDecoder;
        if (decoder is null)
        {
            QZDebug.LogWarning($"{what}: no image decoder is installed; the image is not shown.");
            return false;
        }
        if (ImageLimit.TryDecode(decoder, encoded, out DecodedTexture decoded, out string? problem))
        {
            texture = s_Caches.DecodedTextures.Adopt(decoded, decoder);
            return true;
        }
        QZDebug.LogWarning($"{what}: the image was not decoded ({problem}).");
        return false;
    }

    /// <summary>Frees a texture of <see cref="TryMakeTexture"/> at once when no widget took it.</summary>
    public static void DiscardUnshown(SharedTexture texture) => s_Caches.DecodedTextures.Discard(texture);

    /// <summary>A sprite of the whole texture, pivoted at its centre or at its bottom-left corner; the widgets that show it hold the texture.</summary>
    public static Sprite MakeSprite(string name, SharedTexture texture, bool isCenterPivot)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(name, texture.Id, new PixelRect(0, 0, texture.Width, texture.Height), isCenterPivot ? new Vector2(0.5f, 0.5f) : Vector2.Zero)
        {
            SharedTexture = texture,
        };
    }

    /// <summary>
    /// Hides <paramref name="image"/>, fetches <paramref name="url"/> and, when the answer decodes, shows it as a
    /// whole-texture sprite and calls <paramref name="onSucceed"/>. An empty address calls <paramref name="onFail"/>
    /// at once and sends nothing; a failed fetch or an undecodable answer calls it later.
    /// </summary>
    public static void GetNetImage(string url, Image? image, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = false)
    {
        if (image is { IsDestroyed: false }) image.Enabled = false;
        if (string.IsNullOrEmpty(url))
        {
            onFail?.Invoke();
            return;
        }

        NetImageFetcher.Fetch(url, bytes =>
        {
            if (!TryMakeTexture(bytes, "Network image " + url, out SharedTexture? texture))
            {
                onFail?.Invoke();
                return;
            }
            Sprite sprite = MakeSprite(url, texture, isCenterPivot);
            if (image is { IsDestroyed: false })
            {
                image.Sprite = sprite;
                image.Enabled = true;
            }
            // Without a callback nobody else can show the picture: one whose image is gone is freed now.
            if (onSucceed is null) DiscardUnshown(texture);
            else onSucceed(sprite);
        }, error =>
        {
            QZDebug.LogWarning($"Network image {url} could not be fetched: {error}");
            onFail?.Invoke();
        });
    }

    /// <summary>As the plain form; on failure <paramref name="onFail"/>, then the sprite at <paramref name="defaultImage"/> ("atlas/sprite").</summary>
    public static void GetNetImage(string url, Image? image, string defaultImage, Action<Sprite>? onSucceed, Action? onFail, bool isCenterPivot = false) =>
        GetNetImage(url, image, onSucceed, () =>
        {
            onFail?.Invoke();
            ReplaceImageInAtlas(image, defaultImage);
        }, isCenterPivot);

    /// <summary>As the plain form; on failure <paramref name="onFail"/>, then <paramref name="defaultImage"/> of the atlas <paramref name="defaultAtlas"/>.</summary>
    public static void GetNetImage(string url, Image? image, string defaultAtlas, string defaultImage, Action<Sprite>? onSucceed, Action? onFail,
        string rootName = QZConstant.Standard.PATH_UI, bool isCenterPivot = false) =>
        GetNetImage(url, image, onSucceed, () =>
        {
            onFail?.Invoke();
            ReplaceImageInAtlas(image, defaultAtlas, defaultImage, false, rootName);
        }, isCenterPivot);

    /// <summary>Captures and saves the rectangle of the window under <paramref name="name"/>.png.</summary>
    public static RgbPixels? CaptureScreenShot(RectangleF rect, string name) => CaptureScreenShot(rect, true, name);

    /// <summary>
    /// Reads the window pixels of <paramref name="rect"/> (cut to whole pixels) and, when <paramref name="save"/>,
    /// writes them as PNG to "CacheImage/{name}.png" under the read-write folder. A name that is not a plain file
    /// name ("../x", "a/b") is refused with a log line and nothing is read or written.
    /// </summary>
    public static RgbPixels? CaptureScreenShot(RectangleF rect, bool save, string name)
    {
        if (CaptureFor(name, save) is not { } capture) return null;
        PixelRect area = WholePixels(rect);
        if (area.IsEmpty) return null;
        RgbPixels? pixels = capture.Read(area);
        if (pixels is not null && save) SaveCapture(pixels, name, "截屏了一张图片: ");
        return pixels;
    }

    /// <summary>
    /// Draws what <paramref name="camera"/> alone sees, off screen at the window's size, reads <paramref name="rect"/>
    /// of it (cut to whole pixels) and writes it as PNG to "CacheImage/{name}.png" under the read-write folder. A
    /// camera that draws into a target is drawn to the screen's size for the capture and keeps its target. Names
    /// are checked as for screen captures.
    /// </summary>
    public static RgbPixels? CaptureCamera(Camera camera, RectangleF rect, string name)
    {
        ArgumentNullException.ThrowIfNull(camera);
        if (CaptureFor(name, save: true) is not { } capture) return null;
        if (camera.Scene is not { } scene)
        {
            QZDebug.LogWarning("Capture: the camera is in no scene.");
            return null;
        }
        PixelRect area = WholePixels(rect);
        if (area.IsEmpty) return null;
        var frame = new DrawList();
        RenderTexture? target = camera.TargetTexture;
        camera.TargetTexture = null;
        try
        {
            new DrawListBuilder(scene).BuildCamera(frame, camera);
        }
        finally
        {
            camera.TargetTexture = target;
        }
        RgbPixels? pixels = capture.ReadDrawn(frame, area);
        if (pixels is not null) SaveCapture(pixels, name, "截屏了一张照片: ");
        return pixels;
    }

    /// <summary>The host's screen reader when a capture under <paramref name="name"/> may go ahead; null, with a log line, otherwise.</summary>
    private static IScreenCapture? CaptureFor(string name, bool save)
    {
        if (save && !CaptureName.IsPlainFileName(name))
        {
            QZDebug.Error($"Capture refused: \"{name}\" is not a plain file name.");
            return null;
        }
        if (ScreenCapture is null) QZDebug.LogWarning("Capture: this host cannot read the screen.");
        return ScreenCapture;
    }

    private static PixelRect WholePixels(RectangleF rect) => new((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height);

    private static void SaveCapture(RgbPixels pixels, string name, string logText)
    {
        try
        {
            string path = Path.Combine(FileUtils.GetReadWritePath(CaptureFolder), name + ".png");
            File.WriteAllBytes(path, PngEncoder.Encode(pixels));
            QZDebug.Info(logText + path, "FFCC00");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            QZDebug.Error($"Capture \"{name}\" could not be written: {e.Message}");
        }
    }

    /// <summary>The width of the text, or of its first line when <paramref name="isSplit"/>, at its font size; 0 without a text.</summary>
    public static float GetTextWidth(Text? text, bool isSplit)
    {
        if (text is null) return 0f;
        string content = text.Content;
        if (isSplit)
        {
            int lineBreak = content.IndexOf('\n');
            if (lineBreak >= 0) content = content[..lineBreak];
        }
        return text.Measurer.MeasureText(text.Font, text.FontSize, content).X;
    }

    /// <summary>Screen height / 1920 when the screen is at least 1920 pixels high, else 1.</summary>
    public static float GetHeightScale(int screenHeight) => screenHeight >= 1920 ? screenHeight / 1920f : 1f;

    /// <summary>The height scale of the window (the design height where the host cannot tell).</summary>
    public static float GetHeightScale() => GetHeightScale(ScreenCapture?.ScreenSize.Height ?? GameInfo.DesignHeight);
}
