using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Screens.Input;
using Numbrick.Screens.Match;
using Numbrick.Shell;
using Numbrick.UI;

namespace Numbrick.Bench.Game;

/// <summary>
/// The whole game as the host runs it, without a window (shipped assets, a temporary data folder, silence, the
/// fixed-advance text measurer, a seeded random source and a clock that advances 1/60 s per frame), scripted to
/// stage 1's aim and its second volley. A frame is Tick then BuildDrawList, as the host does it.
/// </summary>
internal sealed class HeadlessGameRun : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;
    private const int MaxFrames = 60 * 60;
    private static readonly Vector2 s_Launch = new(0f, -4f);
    private static readonly Vector2 s_Aim = new(-1.2f, 4.5f);

    private readonly string m_DataDirectory;
    private readonly ManualClock m_Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly DrawList m_DrawList = new();
    private readonly NumbrickApplication m_App;
    private int m_AimFrame;

    public HeadlessGameRun(int seed = 1)
    {
        string assets = HeadlessMatch.FindAssetsRoot();
        m_DataDirectory = Path.Combine(Path.GetTempPath(), "numbrick-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_DataDirectory);
        AssetPathExtension.AssetsFolder = assets;
        QZMath.Use(new SeededRandom(seed));
        m_App = new NumbrickApplication(m_Clock, seed);
        m_App.Start(new HostContext(m_DataDirectory, assets, new SilentAudioOutput(), FixedAdvanceTextMeasurer.Instance));
        Require(RunUntil(() => WaitsForAim), "stage 1 never waited for aim");
    }

    private static PlayerLogic? Player => MatchScreenServices.Game?.PlayerLogic;

    private static bool WaitsForAim =>
        MatchScreenServices.Game?.CurGameForm is GameForm { Gate.Status: GameDragStatus.None or GameDragStatus.UIPrepare }
        && Player?.CurrentState is PlayerAimSate;

    /// <summary>True while the volley flies with every ball out, before its balls come home.</summary>
    public static bool InFlight => Player?.CurrentState is PlayerShootState { Status: not BallShootStatus.RecycleEnd };

    public void Frame()
    {
        m_Clock.Advance(FrameSeconds);
        m_App.Tick(FrameSeconds);
        m_App.BuildDrawList(m_DrawList);
    }

    /// <summary>One aiming frame: the held finger moves a little along a sweep over the board.</summary>
    public void AimFrame()
    {
        float x = MathF.Sin(m_AimFrame++ * 0.05f) * 2.5f;
        m_App.OnPointerMove(Design(new Vector2(x, 4.5f)));
        Frame();
    }

    public void PressAndDrag()
    {
        m_App.OnPointerDown(Design(s_Launch));
        for (int i = 1; i <= 4; i++)
        {
            m_App.OnPointerMove(Design(Vector2.Lerp(s_Launch, s_Aim, i / 4f)));
            Frame();
        }
    }

    /// <summary>Plays the first volley out, then shoots the second and runs until every ball is out.</summary>
    public void StartSecondVolley()
    {
        PressAndDrag();
        m_App.OnPointerUp(Design(s_Aim));
        Require(RunUntil(() => Player?.CurrentState is PlayerShootState), "the first volley never started");
        Require(RunUntil(() => WaitsForAim), "the first volley never ended");
        PressAndDrag();
        m_App.OnPointerUp(Design(s_Aim));
        Require(RunUntil(() => Player is { } p && p.CurrentState is PlayerShootState && p.ShootBallLogics.Count >= p.Data.ShootBallAllCount),
            "the second volley never had every ball out");
    }

    public void Dispose()
    {
        m_App.OnQuitRequested();
        m_App.Entry?.Framework.Shutdown();
        GameEntryBase.ResetAll();
        QZDictionaryData.ResetInstance();
        QZTimeUtils.UseStore(new MemoryStringMap());
        CommonDataManager.ResetInstance();
        StatManager.ResetInstance();
        UiManager.ResetInstance();
        UIExtension.Init();
        UIServices.Reset();
        MatchScreenServices.Reset();
        try
        {
            Directory.Delete(m_DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    // Board world point → host design position; one design pixel is 0.01 world units.
    private static Vector2 Design(Vector2 world) => new(540f + (world.X * 100f), 960f - (world.Y * 100f));

    private bool RunUntil(Func<bool> condition)
    {
        for (int i = 0; i < MaxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    private static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException("Headless game: " + what + ".");
    }
}
