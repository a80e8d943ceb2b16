using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Numbrick.Desktop.Audio;
using Numbrick.Desktop.Input;
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using EngineColor = Numbrick.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Numbrick.Desktop;

/// <summary>
/// The window: owns the graphics device, forwards input, ticks the game and draws its list through the
/// letterbox. In screenshot mode it writes the picture after the asked number of frames and exits.
/// </summary>
internal sealed class NumbrickGame : Game
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;
    private const int MaxUpdatesBeforeStart = 4;
    private const int OpeningFrames = 2;

    private static readonly EngineColor s_OpeningBackdrop = EngineColor.FromHex(GameInfo.BackdropHex);

    private readonly IGameApplication m_Application;
    private readonly CommandLineOptions m_Options;
    private readonly string m_DataDirectory;
    private readonly string m_AssetsRoot;
    private readonly GraphicsDeviceManager m_Graphics;
    private readonly LetterboxTransform m_Letterbox = new(GameInfo.DesignWidth, GameInfo.DesignHeight);
    private readonly DrawList m_DrawList = new();
    private readonly HostInputQueue m_InputEvents = new();
    private readonly InputForwarder m_Input;
    private SdlEventWatch? m_EventWatch;
    private PolledInputSource? m_PolledInput;
    private readonly Stopwatch m_RealTime = new();
    private readonly Task<FontLibrary> m_FontsLoading;
    private readonly Task<IAudioOutput> m_AudioStarting;
    private FontLibrary? m_Fonts;
    private TextureCache? m_Textures;
    private DrawListRenderer? m_Renderer;
    private int m_AppliedFrameRate;
    private bool m_Started;
    private int m_OpeningFramesShown;
    private int m_UpdatesBeforeStart;
    private int m_FramesDrawn;
    private bool m_QuitSent;
    private volatile string? m_StopReason;
    private bool m_Resizing;

    public NumbrickGame(IGameApplication application, CommandLineOptions options, string dataDirectory, string assetsRoot)
    {
        m_Application = application;
        // On spare cores while the window and its graphics device open, which keeps this thread for a good part of
        // the start: the readers' first uses, the fonts and the audio device, none of which touches graphics.
        Task.Run(application.WarmUp);
        m_FontsLoading = Task.Run(() => FontLibrary.Load(assetsRoot));
        m_AudioStarting = Task.Run(MonoGameAudioOutput.Create);
        m_Options = options;
        m_DataDirectory = dataDirectory;
        m_AssetsRoot = assetsRoot;
        m_Input = new InputForwarder(m_InputEvents);
        m_Graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWindowWidth,
            PreferredBackBufferHeight = DefaultWindowHeight,
            // A screenshot run should not wait for the display's refresh.
            SynchronizeWithVerticalRetrace = options.ScreenshotPath is null,
        };
        IsMouseVisible = true;
        // The opening frames follow each other at once: a fixed time step would sleep out a frame's interval after
        // each, before the start can begin. The application's frames keep the step (see StartApplication).
        IsFixedTimeStep = false;
        Window.Title = GameInfo.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Activated += (_, _) =>
        {
            if (m_Started) m_Application.OnFocusChanged(true);
        };
        Deactivated += HandleDeactivated;
        Exiting += (_, _) => SendQuit();
    }

    /// <summary>The process exit code: 0, or 1 when the screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        m_EventWatch = SdlEventWatch.TryStart(m_InputEvents);
        if (m_EventWatch is null) m_PolledInput = new PolledInputSource();
        // Everything else waits for the next update, after the window has shown its first frame: the renderer and
        // the game's boot take a good part of a second, and the window appears only once this returns.
    }

    /// <summary>Starts the application; its first tick and draw list follow in this frame.</summary>
    private void StartApplication()
    {
        m_Started = true;
        // A font that cannot be read fails the start here, as it would have loading on this thread.
        var fonts = m_Fonts = m_FontsLoading.GetAwaiter().GetResult();
        var textures = m_Textures = new TextureCache(GraphicsDevice, new AssetPathResolver(m_AssetsRoot));
        m_Renderer = new DrawListRenderer(GraphicsDevice, textures, fonts);
        var audio = m_AudioStarting.GetAwaiter().GetResult();
        m_Application.Start(new HostContext(m_DataDirectory, m_AssetsRoot, audio, new FontStashTextMeasurer(fonts))
        {
            TextureDecoder = new DesktopTextureDecoder(GraphicsDevice, textures),
            ScreenCapture = new LastFrameCapture(GraphicsDevice, () => m_FramesDrawn > 0, m_DrawList, list => m_Renderer!.Draw(list, m_Letterbox)),
            AlphaMasks = new TextureAlphaMasks(textures),
            TexturePreloader = textures,
        });
        // The start named the first frame's pictures, which now decode on the thread pool.
        m_Renderer.WarmUp();
        IsFixedTimeStep = true;
        ApplyFrameRate();
        m_RealTime.Start();
        Log.Info($"Window {GraphicsDevice.PresentationParameters.BackBufferWidth}×{GraphicsDevice.PresentationParameters.BackBufferHeight}, data in {m_DataDirectory}");
    }

    protected override void UnloadContent()
    {
        m_Renderer?.Dispose();
        m_Textures?.Dispose();
        // Fonts loaded for a start that never came are freed all the same.
        if (m_Fonts is null && m_FontsLoading is { IsCompletedSuccessfully: true } loading) m_Fonts = loading.Result;
        m_Fonts?.Dispose();
        m_EventWatch?.Dispose();
        m_EventWatch = null;
    }

    /// <summary>
    /// Asks the game to close at its next update, as the window's close button does (the quit is sent, the settings
    /// written). Safe from any thread: a stop signal arrives on one of the runtime's own.
    /// </summary>
    public void RequestStop(string reason) => m_StopReason = reason;

    protected override void Update(GameTime gameTime)
    {
        if (m_StopReason is { } reason)
        {
            m_StopReason = null;
            Log.Info($"Closing on {reason}.");
            Exit();
            return;
        }
        if (!m_Started)
        {
            // Updates before the opening frames only let them through (the host runs one before any draw); a host
            // that skips drawing starts all the same after a few. The second one stays up while the game loads.
            if (m_OpeningFramesShown < OpeningFrames && ++m_UpdatesBeforeStart < MaxUpdatesBeforeStart)
            {
                base.Update(gameTime);
                return;
            }
            StartApplication();
        }
        var parameters = GraphicsDevice.PresentationParameters;
        m_Letterbox.Resize(parameters.BackBufferWidth, parameters.BackBufferHeight);
        ApplyFrameRate();
        m_PolledInput?.Poll(m_InputEvents);
        m_Input.Forward(m_Application, m_Letterbox, IsActive);
        // Real time from a stopwatch: the fixed time step reports the target interval, not what passed.
        var delta = m_RealTime.Elapsed.TotalSeconds;
        m_RealTime.Restart();
        m_Application.Tick(delta);
        if (m_Application.QuitRequested) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!m_Started)
        {
            DrawOpeningFrame();
            base.Draw(gameTime);
            return;
        }
        m_DrawList.Clear();
        m_Application.BuildDrawList(m_DrawList);
        m_FramesDrawn++;
        if (m_Options.ScreenshotPath is { } path && (m_FramesDrawn >= m_Options.Frames || m_Application.ReadyForScreenshot))
        {
            ExitCode = TryWriteScreenshot(path) ? 0 : 1;
            Exit();
        }
        m_Renderer!.Draw(m_DrawList, m_Letterbox);
        base.Draw(gameTime);
    }

    /// <summary>
    /// The window's first pictures, shown before anything is loaded and not counted as the application's frames: the
    /// very first black, the next all in the game's backdrop colour. The window's surface may take its full size
    /// only once a first frame has been shown, so that first covers part of the window and the X server paints the
    /// rest black: a black first frame keeps the window one colour from edge to edge.
    /// </summary>
    private void DrawOpeningFrame()
    {
        GraphicsDevice.Clear(m_OpeningFramesShown == 0 ? XnaColor.Black : XnaColors.ToPremultiplied(s_OpeningBackdrop));
        m_OpeningFramesShown++;
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (m_FramesDrawn > 0) DoShownFrameWork();
    }

    /// <summary>
    /// Work that no frame waits for, done once a frame of the application has been shown, so that it never holds
    /// up a picture: one texture readied on the thread pool goes on the device (what a frame draws before its turn
    /// comes is put there by that frame), or, between the boot's uploads, the arrays they dropped are collected,
    /// only once enough have piled up, and after the last of them at once. A picture the first screen does not draw
    /// so waits until that screen is up.
    /// </summary>
    private void DoShownFrameWork()
    {
        if (PictureGarbage.ReleaseNoted(settled: !m_Textures!.IsPreloading)) return;
        m_Textures.UploadPreloaded();
    }

    private void ApplyFrameRate()
    {
        var rate = Math.Clamp(m_Application.TargetFrameRate, 1, 1000);
        if (rate == m_AppliedFrameRate) return;
        m_AppliedFrameRate = rate;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
    }

    /// <summary>Renders the current list into an off-screen target of the window's size and saves it as PNG.</summary>
    private bool TryWriteScreenshot(string path)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, parameters.BackBufferWidth, parameters.BackBufferHeight);
            GraphicsDevice.SetRenderTarget(target);
            m_Renderer!.Draw(m_DrawList, m_Letterbox);
            GraphicsDevice.SetRenderTarget(null);
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var file = File.Create(path))
            {
                target.SaveAsPng(file, target.Width, target.Height);
            }
            Log.Info($"Screenshot {target.Width}×{target.Height} written to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GraphicsDevice.SetRenderTarget(null);
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (m_Resizing) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        m_Resizing = true;
        m_Graphics.PreferredBackBufferWidth = bounds.Width;
        m_Graphics.PreferredBackBufferHeight = bounds.Height;
        m_Graphics.ApplyChanges();
        m_Resizing = false;
    }

    private void HandleDeactivated(object? sender, EventArgs e)
    {
        if (!m_Started) return;
        m_Input.CancelPress(m_Application, m_Letterbox);
        m_Application.OnFocusChanged(false);
    }

    private void SendQuit()
    {
        if (m_QuitSent || !m_Started) return;
        m_QuitSent = true;
        m_Application.OnQuitRequested();
    }
}
