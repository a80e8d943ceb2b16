/*
 * Covers fetching, caching and measuring of network images, texture replacement by name, and
 * screen and camera captures. The fetch tests use a local PngServer over real HTTP: WebRequests
 * wires the components and Pump runs frames until a callback has set a flag. The rest use
 * ScriptedFetcher and ScriptedCapture, which answer inside the call and count their uses, so a
 * test can prove that nothing was fetched or read. UIUtils, FileUtils and GameEntryBase hold
 * static state that the tests replace, so Dispose and the finally blocks restore it for the tests
 * that follow.
 */
using Numbrick.Tests.Core;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Threading;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Platform.Net;
using Numbrick.Tests.UI.Widgets;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Images;

public sealed class NetImageTests : IDisposable
{
    /// <summary>
    /// Must stay above the fields that read UIUtils and FileUtils: initialisers run in text order,
    /// and the context has to be ensured first.
    /// </summary>
    private readonly GameContext m_Context = OwnContext.Ensure();
    /// <summary>
    /// A new GUID in the name gives each test instance an empty cache folder, so no file from
    /// another test can turn an expected download into a cache hit.
    /// </summary>
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "numbrick-images-" + Guid.NewGuid().ToString("N"));
    private readonly INetImageFetcher m_PreviousFetcher = UIUtils.NetImageFetcher;
    private readonly string m_PreviousDataFolder = FileUtils.DataFolder;
    private readonly ITextureDecoder? m_PreviousDecoder = UIUtils.TextureDecoder;

    public NetImageTests()
    {
        Directory.CreateDirectory(m_Folder);
        UIUtils.TextureDecoder = new HeaderOnlyTextureDecoder();
    }

    public void Dispose()
    {
        // The statics are put back before ResetAll, and the folder goes last, once nothing
        // configured here is in use.
        UIUtils.TextureDecoder = m_PreviousDecoder;
        UIUtils.ScreenCapture = null;
        UIUtils.NetImageFetcher = m_PreviousFetcher;
        FileUtils.DataFolder = m_PreviousDataFolder;
        GameEntryBase.ResetAll();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void ANetImageLoadsFromTheServerAndTheSecondRunReadsTheFileCache()
    {
        using var server = new PngServer();
        server.Answer("icon.png", PngEncoder.Encode(Solid(4, 3)));
        string url = server.BaseUri + "icon.png";
        using var http = new HttpClient();
        (FrameworkComponents framework, EventComponent events, WebRequestComponent requests) = WebRequests(http);
        // WebRequestImageFetcher takes no constructor arguments, so the components are published
        // on GameEntryBase before it is used.
        GameEntryBase.Event = events;
        GameEntryBase.WebRequest = requests;
        UIUtils.NetImageFetcher = new WebRequestImageFetcher();
        var world = new WidgetScene();

        Image netImage = world.Rect("Net").AddComponent<Image>();
        Sprite? loaded = null;
        UIUtils.GetNetImage(url, netImage, sprite => loaded = sprite, () => Assert.Fail("the image did not load"), isCenterPivot: false);
        // The answer needs frames to arrive, so at this point the image is still waiting and is
        // kept disabled; it is enabled again together with its sprite.
        Assert.False(netImage.Enabled);
        Pump(framework, () => loaded is not null);
        Assert.Same(loaded, netImage.Sprite);
        Assert.True(netImage.Enabled);
        Assert.Equal(new PixelRect(0, 0, 4, 3), loaded!.Rect);
        // With isCenterPivot false the pivot is the corner (0, 0) and not the middle of the
        // picture.
        Assert.Equal(Vector2.Zero, loaded.Pivot);

        var firstRun = new AsyncImageDownload(m_Folder);
        firstRun.Init();
        Image first = world.Rect("First").AddComponent<Image>();
        firstRun.SetAsyncImage(url, first);
        Pump(framework, () => first.Sprite is not null);
        Assert.True(File.Exists(firstRun.CacheFileOf(url)));
        // One hit comes from GetNetImage and one from the downloader, whose folder held no file
        // for this address yet.
        Assert.Equal(2, server.Hits("icon.png"));

        // A new downloader on the same folder plays the part of a second start of the game: it
        // shares the files but no memory with the first.
        var secondRun = new AsyncImageDownload(m_Folder);
        Image second = world.Rect("Second").AddComponent<Image>();
        secondRun.SetAsyncImage(url, second);

        // No frames are pumped after the call, so the sprite must come from the file at once; the
        // hit count staying at 2 confirms that the server was not asked.
        Assert.NotNull(second.Sprite);
        Assert.Equal(new PixelRect(0, 0, 4, 3), second.Sprite!.Rect);
        Assert.Equal(2, server.Hits("icon.png"));
    }

    [Fact]
    public void TheGamesNetServiceFetchesImagesAndReportsAMissingOne()
    {
        using var server = new PngServer();
        server.Answer("badge.png", PngEncoder.Encode(Solid(2, 5)));
        using var http = new HttpClient();
        (FrameworkComponents framework, EventComponent events, WebRequestComponent requests) = WebRequests(http);
        // This fetcher gets its components through NetService, so nothing has to be published on
        // GameEntryBase as in the test above.
        UIUtils.NetImageFetcher = new NetServiceImageFetcher(new NetService(requests, events, new QZConfigComponent()));
        var world = new WidgetScene();

        Image image = world.Rect("Badge").AddComponent<Image>();
        Sprite? loaded = null;
        UIUtils.GetNetImage(server.BaseUri + "badge.png", image, sprite => loaded = sprite, () => Assert.Fail("the image did not load"));
        Pump(framework, () => loaded is not null);
        Assert.Equal(new PixelRect(0, 0, 2, 5), loaded!.Rect);

        // The server was given no answer for this name, so the failure callback has to run; the
        // success callback fails the test if it is reached.
        Image missing = world.Rect("Missing").AddComponent<Image>();
        bool failed = false;
        UIUtils.GetNetImage(server.BaseUri + "missing.png", missing, _ => Assert.Fail("a missing image loaded"), () => failed = true);
        Pump(framework, () => failed);
        Assert.Null(missing.Sprite);
        Assert.Equal(1, server.Hits("badge.png"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageAnswerPastTheImageLimitFailsAsItArrives(bool throughTheNetService)
    {
        using var server = new PngServer();
        // 4096 bytes against a limit of 1024. The bytes are no picture either, so the expected
        // message shows that the length was the reason and not a failed decode.
        server.Answer("big.png", new byte[4096]);
        using var http = new HttpClient();
        (FrameworkComponents framework, EventComponent events, WebRequestComponent requests) = WebRequests(http);
        GameEntryBase.Event = events;
        GameEntryBase.WebRequest = requests;
        // The first argument is the byte limit quoted in the error. It is set before the fetcher
        // is created and used, so both kinds of fetcher see it.
        UIUtils.ImageLimit = new ImageSizeLimit(1024, 4096, 4096L * 4096L);
        INetImageFetcher fetcher = throughTheNetService
            ? new NetServiceImageFetcher(new NetService(requests, events, new QZConfigComponent()))
            : new WebRequestImageFetcher();

        string? error = null;
        fetcher.Fetch(server.BaseUri + "big.png", _ => Assert.Fail("an answer past the image limit was handed on"), failure => error = failure);
        Pump(framework, () => error is not null);

        Assert.Contains("longer than the limit of 1024 bytes", error);
    }

    [Fact]
    public void TheCacheFileNameIsTheSameInEveryRun()
    {
        const string url = "http://127.0.0.1/avatar/17.png";
        var one = new AsyncImageDownload(m_Folder);
        var two = new AsyncImageDownload(m_Folder);

        // Two separate downloaders must agree on the name, or a file saved in one run could not be
        // found in the next.
        Assert.Equal(one.CacheFileOf(url), two.CacheFileOf(url));
        // FNV-1a of the UTF-8 bytes: a value fixed for ever, not a per-process string hash.
        Assert.Equal(UrlHash.Of(url).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png", Path.GetFileName(one.CacheFileOf(url)));
        // The published 32-bit FNV-1a value for "a". It is above int.MaxValue, so the cast must be
        // unchecked and wraps to -468965076; a cache file name can therefore begin with a minus
        // sign.
        Assert.Equal(unchecked((int)0xE40C292Cu), UrlHash.Of("a"));
    }

    [Fact]
    public void AnAnswerThatDoesNotDecodeIsNotCached()
    {
        var fetcher = new ScriptedFetcher { Answer = "not an image"u8.ToArray() };
        var downloader = new AsyncImageDownload(m_Folder, fetcher);
        var world = new WidgetScene();
        Image image = world.Rect("Broken").AddComponent<Image>();

        downloader.SetAsyncImage("http://127.0.0.1/broken.png", image);

        Assert.Null(image.Sprite);
        // Caching the bad bytes would make later runs read them back from disk in place of asking
        // the server again.
        Assert.False(File.Exists(downloader.CacheFileOf("http://127.0.0.1/broken.png")));
        // One fetch and no retry within the call.
        Assert.Equal(1, fetcher.Calls);
    }

    [Fact]
    public void AnEmptyAddressFailsAtOnceAndSendsNothing()
    {
        var fetcher = new ScriptedFetcher();
        UIUtils.NetImageFetcher = fetcher;
        var world = new WidgetScene();
        Image image = world.Rect("Empty").AddComponent<Image>();
        bool failed = false;

        // Fails inside the call, before the fetcher is reached: the counter stays at 0, and the
        // image is left disabled because it has nothing to show.
        UIUtils.GetNetImage("", image, _ => { }, () => failed = true);

        Assert.True(failed);
        Assert.False(image.Enabled);
        Assert.Equal(0, fetcher.Calls);
    }

    [Fact]
    public void RawImagesAndMaterialsTakeTexturesThatExistAndCacheOnlyThose()
    {
        // The folders mirror the asset path without its leading Assets, so the resource component
        // rooted at m_Folder finds bg.png as Assets/GameMain/QResources/Texture/bg.png.
        string folder = Path.Combine(m_Folder, "GameMain", "QResources", "Texture");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "bg.png"), PngEncoder.Encode(Solid(2, 2)));
        GameEntryBase.Resource = new Numbrick.Engine.Framework.Resources.ResourceComponent(m_Folder);
        var world = new WidgetScene();
        RawImage raw = world.Rect("Raw").AddComponent<RawImage>();
        var material = new Material("UI/Default");
        try
        {
            UIUtils.ReplaceRawImageInTextures(raw, "missing");
            Assert.True(raw.Texture.IsNone);
            // A missing name must not be remembered, or the dictionary would go on handing out an
            // empty texture for it.
            Assert.False(UIUtils.TextureDict.ContainsKey("missing"));

            UIUtils.ReplaceRawImageInTextures(raw, "bg");
            UIUtils.ReplaceMaterialTexture(material, "bg");
            UIUtils.ReplaceMaterialEmissionTexture(material, "missing");

            Assert.Equal("Assets/GameMain/QResources/Texture/bg.png", raw.Texture.AssetPath);
            Assert.Equal(raw.Texture, UIUtils.TextureDict["bg"]);
            Assert.Equal(raw.Texture, material.GetTexture(UIUtils.MainTexProperty));
            Assert.True(material.GetTexture(UIUtils.EmissionMapProperty).IsNone);

            // A mesh renderer's material by its place in the list; a place past the end changes nothing.
            var mesh = world.Rect("Mesh").AddComponent<MeshRenderer>();
            var second = new Material("Sprites/Default");
            // The list has places 0 and 1, so index 1 reaches the second material and index 2 is
            // the first one out of range.
            mesh.SharedMaterials.AddRange([new Material("Sprites/Default"), second]);
            UIUtils.ReplaceMaterialTexture(mesh, 1, "bg");
            UIUtils.ReplaceMaterialTexture(mesh, 2, "bg");
            Assert.Equal(raw.Texture, second.GetTexture(UIUtils.MainTexProperty));
            Assert.True(mesh.Material!.GetTexture(UIUtils.MainTexProperty).IsNone);
        }
        finally
        {
            // TextureDict is static, so a leftover "bg" entry would be visible to other tests
            // after this folder is deleted.
            UIUtils.TextureDict.Clear();
        }
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void ACaptureNameWithAFolderIsRefused(string name)
    {
        var capture = new ScriptedCapture();
        UIUtils.ScreenCapture = capture;
        FileUtils.ReadWriteFolder = m_Folder;
        try
        {
            Assert.Null(UIUtils.CaptureScreenShot(new RectangleF(0, 0, 10, 10), true, name));
            // Zero reads show that the name is refused before the screen is touched, not when the
            // file is written.
            Assert.Equal(0, capture.Reads);
            // "../x" taken from the capture folder would land here, one level up.
            Assert.False(File.Exists(Path.Combine(m_Folder, "x.png")));
        }
        finally
        {
            FileUtils.ReadWriteFolder = null;
        }
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ACaptureIsCutToWholePixelsAndSavedOnlyWhenAsked(bool save, bool written)
    {
        var capture = new ScriptedCapture();
        UIUtils.ScreenCapture = capture;
        FileUtils.ReadWriteFolder = m_Folder;
        try
        {
            // Fractions are cut off, not rounded: 300.7 by 200.2 becomes 300 by 200. The pixels
            // are returned whether or not a file is asked for.
            RgbPixels? pixels = UIUtils.CaptureScreenShot(new RectangleF(0, 0, 300.7f, 200.2f), save, "shot");

            Assert.Equal((300, 200), (pixels!.Width, pixels.Height));
            string file = Path.Combine(m_Folder, UIUtils.CaptureFolder, "shot.png");
            Assert.Equal(written, File.Exists(file));
            // Reads the size back from the saved file, which proves that it is a PNG of the cut
            // size and not merely present.
            if (written) Assert.True(ImageHeader.TryReadSize(File.ReadAllBytes(file), out int w, out int h) && (w, h) == (300, 200));
        }
        finally
        {
            FileUtils.ReadWriteFolder = null;
        }
    }

    [Theory]
    [InlineData(5000, 10, "above the limit")]
    [InlineData(10, 10, null)]
    public void ImagesAreMeasuredBeforeTheyAreDecoded(int width, int height, string? problem)
    {
        byte[] png = PngEncoder.Encode(Solid(1, 1));
        // Rewrite the header's size: the limit must refuse it without decoding a pixel.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        // Width and height sit at bytes 16 and 20 of a PNG, after the 8-byte signature and the 8
        // bytes of chunk length and type, and are big-endian. The chunk's checksum and the 1 by 1
        // pixel data are left as they were, so the accepted 10 by 10 case shows that Check goes by
        // the header's size and needs neither.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);

        string? found = ImageSizeLimit.Default.Check(png);

        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    /// <summary>
    /// Three zero bytes per pixel; the tests look at sizes and not at colours.
    /// </summary>
    private static RgbPixels Solid(int width, int height) => new(width, height, new byte[width * height * 3]);

    /// <summary>Events and web requests over real HTTP, pumped by <see cref="Pump"/>.</summary>
    private static (FrameworkComponents Framework, EventComponent Events, WebRequestComponent Requests) WebRequests(HttpClient http)
    {
        var framework = new FrameworkComponents();
        var events = framework.Add(new EventComponent());
        var queue = framework.Add(new MainThreadQueue());
        // The order matters: the request component is built on the events, and its agent on the
        // queue that brings HTTP answers to the main thread. Queue and requests sit in the same
        // framework, so one Update moves both on. The HttpClient stays with the caller, who
        // disposes it.
        var requests = framework.Add(new WebRequestComponent(events));
        requests.AddWebRequestAgent(new HttpClientWebRequestAgent(http, queue));
        return (framework, events, requests);
    }

    /// <summary>Frames of 16 ms until <paramref name="done"/>; a busy machine's late answer is still waited for (<see cref="NetworkWait"/>).</summary>
    private static void Pump(FrameworkComponents framework, Func<bool> done)
    {
        // 600 frames of 0.016 s make 9.6 s of game time. The same step is passed for scaled and
        // real time, and the 5 ms pause gives the HTTP work on other threads a chance to finish.
        bool completed = NetworkWait.Until(done, maxFrames: 600, frameSeconds: 0.016, seconds => framework.Update((float)seconds, (float)seconds), pauseMilliseconds: 5);
        Assert.True(completed, "the fetch did not complete in time");
    }

    private sealed class ScriptedFetcher : INetImageFetcher
    {
        public byte[]? Answer { get; init; }

        public int Calls { get; private set; }

        public void Fetch(string url, Action<byte[]> onSuccess, Action<string> onFailure)
        {
            Calls++;
            // Without an Answer the fetch fails, still inside the call; the call is counted in
            // both cases.
            if (Answer is null) onFailure("no answer");
            else onSuccess(Answer);
        }
    }

    [Fact]
    public void ACameraCaptureDrawsThatCameraAloneAndSavesTheRectangle()
    {
        var capture = new ScriptedCapture();
        UIUtils.ScreenCapture = capture;
        FileUtils.ReadWriteFolder = m_Folder;
        try
        {
            var world = new WidgetScene();
            var camera = world.Scene.Create("Preview").AddComponent<Camera>();
            // Bit 8 of the mask stands for layer 8, so the camera sees the object put on that
            // layer and not "Unseen", which keeps its default layer.
            camera.CullingMask = 1 << 8;
            var target = new RenderTexture("preview", 64, 64);
            // Gives the camera a target before the capture, so the test can tell whether the
            // capture sets it aside while drawing and restores it afterwards.
            camera.TargetTexture = target;
            SceneObject seen = world.Scene.Create("Seen");
            seen.Layer = 8;
            seen.AddComponent<SpriteRenderer>().Sprite = new Sprite("dot", new TextureId("Assets/dot.png"), new PixelRect(0, 0, 4, 4));
            world.Scene.Create("Unseen").AddComponent<SpriteRenderer>().Sprite = new Sprite("other", new TextureId("Assets/other.png"), new PixelRect(0, 0, 4, 4));

            RgbPixels? pixels = UIUtils.CaptureCamera(camera, new RectangleF(10, 20, 300.7f, 200.2f), "photo");

            Assert.Equal((300, 200), (pixels!.Width, pixels.Height));
            Assert.Equal(new PixelRect(10, 20, 300, 200), capture.LastArea);
            // Drawn as a screen camera, not into its target, and given its target back.
            Assert.Equal(["Assets/dot.png"], capture.DrawnTextures);
            Assert.Same(target, camera.TargetTexture);
            Assert.True(File.Exists(Path.Combine(m_Folder, UIUtils.CaptureFolder, "photo.png")));
            Assert.Null(UIUtils.CaptureCamera(camera, new RectangleF(0, 0, 10, 10), "../photo"));
            // Still 1 from the first capture: the name with a folder was refused before a second
            // read.
            Assert.Equal(1, capture.Reads);
        }
        finally
        {
            FileUtils.ReadWriteFolder = null;
        }
    }

    private sealed class ScriptedCapture : IScreenCapture
    {
        public int Reads { get; private set; }

        public PixelRect LastArea { get; private set; }

        /// <summary>The textures of the last list drawn for a read, in order; a render-target section shows as its name.</summary>
        public List<string> DrawnTextures { get; } = new();

        public (int Width, int Height) ScreenSize => (1080, 1920);

        public RgbPixels? Read(PixelRect area)
        {
            Reads++;
            LastArea = area;
            // Returns a zero-filled picture of exactly the requested size, so the size a test sees
            // is the one the caller worked out.
            return new RgbPixels(area.Width, area.Height, new byte[area.Width * area.Height * 3]);
        }

        public RgbPixels? ReadDrawn(DrawList frame, PixelRect area)
        {
            DrawnTextures.Clear();
            foreach (DrawCommand command in frame.Commands)
                if (command.Kind is DrawCommandKind.Sprite or DrawCommandKind.BeginRenderTarget) DrawnTextures.Add(command.Texture.AssetPath);
            // Goes through Read so that Reads and LastArea cover drawn captures as well as plain
            // ones.
            return Read(area);
        }
    }
}
