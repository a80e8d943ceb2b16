using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.Shell;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.Performance;

/// <summary>
/// The game as the host runs it, without a window: the shipped asset tree, a temporary data folder, silence, the
/// fixed-advance text measurer and a clock that advances 1/60 s per frame. Each frame is Tick then BuildDrawList,
/// as the host does it; the pointer is fed in design space (top left, y down).
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly string m_DataDirectory;
    private readonly string m_AssetsFolder;
    private readonly IRandomSource m_GameRandom;
    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));

    public HeadlessGame(int seed = 1)
    {
        m_DataDirectory = Path.Combine(Path.GetTempPath(), "numbrick-steady-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataDirectory);
        // Some readers find the shipped files beside the program; the tests read them from the checkout.
        m_AssetsFolder = AssetPathExtension.AssetsFolder;
        AssetPathExtension.AssetsFolder = AssetsRoot;
        // The rules draw from the process-wide random source; seeded here so a run repeats exactly.
        m_GameRandom = QZMath.Source;
        QZMath.Use(new SeededRandom(seed));
        App = new NumbrickApplication(m_Clock, seed);
        App.Start(new HostContext(m_DataDirectory, AssetsRoot, new SilentAudioOutput(), FixedAdvanceTextMeasurer.Instance));
    }

    public static string AssetsRoot => Path.Combine(RepoPaths.Root, "assets");

    public NumbrickApplication App { get; }

    public DrawList DrawList { get; } = new();

    public static GameForm? Form => MatchScreenServices.Game?.CurGameForm as GameForm;

    /// <summary>Stage shown, the match screen open and the launcher waiting for a drag.</summary>
    public static bool WaitsForAim =>
        Form is { } form && form.Gate.Status is GameDragStatus.None or GameDragStatus.UIPrepare
        && MatchScreenServices.Game?.PlayerLogic?.CurrentState is PlayerAimSate;

    /// <summary>Board world point → host design position; one design pixel is 0.01 world units.</summary>
    public static Vector2 Design(Vector2 world) => new(540f + (world.X * 100f), 960f - (world.Y * 100f));

    public void Frame()
    {
        m_Clock.Advance(FrameSeconds);
        App.Tick(FrameSeconds);
        App.BuildDrawList(DrawList);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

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
        App.Entry?.Framework.Shutdown();
        GameEntryBase.ResetAll();
        QZDictionaryData.ResetInstance();
        QZTimeUtils.UseStore(new MemoryStringMap());
        CommonDataManager.ResetInstance();
        StatManager.ResetInstance();
        UiManager.ResetInstance();
        UIExtension.Init();
        UIServices.Reset();
        MatchScreenServices.Reset();
        AssetPathExtension.AssetsFolder = m_AssetsFolder;
        QZMath.Use(m_GameRandom);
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
