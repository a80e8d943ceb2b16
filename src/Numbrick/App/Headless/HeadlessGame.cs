using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.App.Headless;

/// <summary>
/// The whole game as the desktop host runs it, without a window: the given asset tree, a temporary data folder (or a given one, kept),
/// silence, the fixed-advance text measurer, a seeded random source and a clock that advances 1/60 s per frame.
/// A frame is Tick then BuildDrawList, as the host does it; pointers are fed in host design space (top left, y down).
/// Disposing starts a fresh game context and forgets the few statics outside it, so tests and benchmarks can boot it again.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly string m_DataDirectory;
    private readonly bool m_OwnsDataDirectory;
    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));

    /// <param name="assetsRoot">The folder that holds "GameMain/…" (the repository's or the program's "assets").</param>
    /// <param name="dataDirectory">The settings and logs folder, left in place; null for a temporary one, deleted with the game.</param>
    /// <param name="texturePreloader">What the game asks to ready pictures ahead of their first draw; null: none, as nothing is drawn.</param>
    public HeadlessGame(string assetsRoot, int seed = 1, string? dataDirectory = null, ITexturePreloader? texturePreloader = null)
    {
        m_OwnsDataDirectory = dataDirectory is null;
        m_DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "numbrick-headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataDirectory);
        App = new NumbrickApplication(m_Clock, seed);
        App.Start(new HostContext(m_DataDirectory, assetsRoot, new SilentAudioOutput(), FixedAdvanceTextMeasurer.Instance)
        {
            TexturePreloader = texturePreloader,
        });
    }

    public NumbrickApplication App { get; }

    /// <summary>The game's clock; a test may move it on by more than the frames do (a day change).</summary>
    public ManualClock Clock => m_Clock;

    public DrawList DrawList { get; } = new();

    /// <summary>The rules engine, once the boot built it.</summary>
    public BrickGameManager? Game => App.Entry?.Play.Game;

    public GameForm? Form => Game?.CurGameForm as GameForm;

    public PlayerLogic? Player => Game?.PlayerLogic;

    /// <summary>Stage shown, the match screen open and the launcher waiting for a drag.</summary>
    public bool WaitsForAim =>
        Form is { } form && form.Gate.Status is GameDragStatus.None or GameDragStatus.UIPrepare
        && Player?.CurrentState is PlayerAimSate;

    /// <summary>Board world point → host design position in the standard view; one design pixel is 0.01 world units.</summary>
    public static Vector2 Design(Vector2 world) => new(540f + (world.X * 100f), 960f - (world.Y * 100f));

    /// <summary>Where a UI object at <paramref name="world"/> shows, as a host design position, through the UI camera as it stands (a board's view fit moves it).</summary>
    public Vector2 DesignOf(Vector3 world) => App.Entry?.UICamera is { } camera ? camera.WorldToDraw(world) : Design(new Vector2(world.X, world.Y));

    public void Frame()
    {
        m_Clock.Advance(FrameSeconds);
        App.Tick(FrameSeconds);
        App.BuildDrawList(DrawList);
    }

    /// <summary>A tap on <paramref name="target"/>'s position: down, a frame, up, then three frames for the click to land.</summary>
    public void Tap(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Vector2 at = DesignOf(target.Transform.Position);
        App.OnPointerDown(at);
        Frame();
        App.OnPointerUp(at);
        Frames(3);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Dispose()
    {
        App.OnQuitRequested();
        // A fresh context drops the registry's slots, every manager the game made, its random source, day store
        // and asset folder.
        GameEntryBase.ResetAll();
        QZDictionaryData.ResetInstance();
        UIExtension.Init();
        if (!m_OwnsDataDirectory) return;
        try
        {
            Directory.Delete(m_DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
