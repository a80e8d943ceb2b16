using Numbrick.Engine.Files;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Screens.Match;
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick;

/// <summary>
/// The game as the host runs it: owns the frame loop and the entry, which boots the framework and the procedure
/// chain. Per frame the host sends input, then <see cref="Tick"/>, then <see cref="BuildDrawList"/>.
/// </summary>
public sealed class NumbrickApplication : IGameApplication
{
    public const string ConfigFolder = "GameMain/Configs";
    public const string BuiltinDictionaryFile = SettingManager.BuiltinDictionaryFile;
    public const string BuildInfoFile = "BuildInfo.json";
    public const string VersionInfoFile = "VersionInfo.json";
    public const string ConfigFile = "QZConfig.json";

    private static readonly Color s_Backdrop = Color.FromHex(GameInfo.BackdropHex);
    private static readonly RectangleF s_DesignArea = new(0, 0, GameInfo.DesignWidth, GameInfo.DesignHeight);

    private readonly IClock m_Clock;
    private readonly int m_Seed;
    private FrameLoop? m_Loop;
    private GameEntry? m_Entry;
    private HttpClient? m_HttpClient;

    public NumbrickApplication() : this(SystemClock.Instance) { }

    /// <param name="seed">The random source's seed; a fixed one makes a headless run repeat exactly.</param>
    public NumbrickApplication(IClock clock, int? seed = null)
    {
        m_Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        m_Seed = seed ?? Environment.TickCount;
    }

    public int TargetFrameRate => m_Loop?.Time.TargetFrameRate ?? GameEntry.EntryFrameRate;

    public bool QuitRequested => m_Entry?.Platform is DesktopBootPlatform { QuitRequested: true };

    public GameEntry? Entry => m_Entry;

    public void WarmUp() => BootWarmUp.Run();

    public void Start(HostContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // The game's services live in a context of this flow; one prepared by the caller (a test's fakes) is kept.
        if (!GameEntryBase.HasContext) GameEntryBase.Context = new GameContext();
        m_Loop = new FrameLoop(m_Clock, new SeededRandom(m_Seed));
        if (context.AlphaMasks is { } masks) m_Loop.Scene.SetService(masks);
        m_HttpClient = GameHttpClient.Create(TimeSpan.FromSeconds(60));
        Numbrick.UI.UIUtils.TextureDecoder = context.TextureDecoder;
        Numbrick.UI.UIUtils.ScreenCapture = context.ScreenCapture;
        string configs = Path.Combine(context.AssetsRoot, ConfigFolder);
        m_Entry = new GameEntry(m_Loop, new GameEntryOptions
        {
            Config = ReadConfig(Path.Combine(configs, ConfigFile)),
            Framework = new FrameworkSetOptions
            {
                AssetsRoot = context.AssetsRoot,
                DataDirectory = context.DataDirectory,
                Audio = context.Audio,
                LocalizationParser = new Numbrick.Data.XmlLocalizationHelper(),
                HttpClient = m_HttpClient,
            },
            TextMeasurer = context.TextMeasurer,
            TexturePreloader = context.TexturePreloader,
            BuildInfoText = ReadOptional(Path.Combine(configs, BuildInfoFile)),
            VersionInfoText = ReadOptional(Path.Combine(configs, VersionInfoFile)),
            DefaultDictionaryText = ReadOptional(Path.Combine(configs, BuiltinDictionaryFile)),
            Starter = entry => new MatchGameStarter(entry),
        });
    }

    public void Tick(double realDeltaSeconds)
    {
        m_Loop?.Tick(realDeltaSeconds);
        GameEntryBase.Context.Keys.Clear();
    }

    public void BuildDrawList(DrawList drawList)
    {
        if (m_Entry is null)
        {
            drawList.FillRectangle(s_DesignArea, s_Backdrop);
            return;
        }

        m_Entry.DrawListBuilder.Build(drawList);
        if (m_Entry.ConfirmBoxes is BootConfirmBox box) box.Draw(drawList);
    }

    // The boot's confirm box is modal and works in host space; the UI works in screen space (y up).
    public void OnPointerDown(Vector2 designPosition)
    {
        if (m_Entry is null || (m_Entry.ConfirmBoxes is BootConfirmBox box && box.OnPointerDown(designPosition))) return;
        m_Entry.EventSystem.PointerDown(DesignSpace.HostToScreen(designPosition));
    }

    public void OnPointerMove(Vector2 designPosition)
    {
        if (m_Entry is null || m_Entry.ConfirmBoxes is BootConfirmBox { IsShowing: true }) return;
        m_Entry.EventSystem.PointerMove(DesignSpace.HostToScreen(designPosition));
    }

    public void OnPointerUp(Vector2 designPosition)
    {
        if (m_Entry is null || (m_Entry.ConfirmBoxes is BootConfirmBox box && box.OnPointerUp(designPosition))) return;
        m_Entry.EventSystem.PointerUp(DesignSpace.HostToScreen(designPosition));
    }

    public void OnWheel(float delta, Vector2 designPosition)
    {
        if (m_Entry is null || m_Entry.ConfirmBoxes is BootConfirmBox { IsShowing: true }) return;
        m_Entry.EventSystem.Wheel(delta, DesignSpace.HostToScreen(designPosition));
    }

    /// <summary>Back (Escape) is the close button of the boot's box when one shows, else of the topmost form that has one.</summary>
    public void OnKeyDown(HostKey key)
    {
        if (key != HostKey.Back)
        {
            GameEntryBase.Context.Keys.MarkDown(key);
            return;
        }
        if (m_Entry is null) return;
        if (m_Entry.ConfirmBoxes is BootConfirmBox box && box.PressBack()) return;
        BackKeyRouter.PressBack(m_Entry.UI);
    }

    public void OnFocusChanged(bool hasFocus)
    {
        if (m_Entry is null) return;
        if (!hasFocus) m_Entry.EventSystem.CancelPress();
        m_Entry.OnApplicationFocus(hasFocus);
    }

    /// <summary>The host's one way out (close button, stop signal, a boot box's Quit): the entry quits and shuts the framework down, once.</summary>
    public void OnQuitRequested()
    {
        m_Entry?.Quit();
        m_HttpClient?.Dispose();
    }

    /// <summary>The configuration component's values; defaults (logged) when the file is missing or unreadable.</summary>
    private static QZConfigComponent ReadConfig(string path)
    {
        string? json = ReadOptional(path);
        if (json is null)
        {
            Log.Error($"The configuration '{path}' is missing; the defaults apply.");
            return new QZConfigComponent();
        }

        if (QZConfigReader.TryRead(json, out QZConfigComponent config, out string error)) return config;

        Log.Error($"{error} ({path}); the defaults apply.");
        return new QZConfigComponent();
    }

    private static string? ReadOptional(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return RegularFiles.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The built-in text '{path}' could not be read: {exception.Message}");
            return null;
        }
    }
}
