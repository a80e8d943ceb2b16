using Numbrick.Tests.Core;
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Data;
using Numbrick.Tests.Shell;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

/// <summary>
/// The meta managers' world: the shell scope's registry and tables, a game clock the test moves, and a frame loop
/// whose timers run on game time. <see cref="Run"/> moves both clocks together; <see cref="Away"/> moves only the
/// wall clock, as a suspended or closed game sees it.
/// </summary>
internal sealed class MetaScope : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc);

    private readonly ShellScope m_Shell = new();

    public MetaScope()
    {
        OwnContext.Ensure();
        Clock = new ManualClock(Start);
        QZTimeUtils.Use(Clock);
        Loop = new FrameLoop(Clock, new SeededRandom(3));
        Timers = new TimerRegistry(Loop);
        GameEntryBase.Context.Timers = Timers;
        Events.Subscribe(UIChangeEventArgs.EventId, OnEvent);
    }

    public ManualClock Clock { get; }

    public FrameLoop Loop { get; }

    public TimerRegistry Timers { get; }

    public ShellScope Shell => m_Shell;

    public EventComponent Events => m_Shell.Events;

    /// <summary>The UI changes fired so far, in order.</summary>
    public List<UIChangeEventType> Fired { get; } = new();

    public void LoadTable(string name, params string[] rows) => m_Shell.LoadTable(name, rows);

    /// <summary>Loads the shipped table of that name, as the game reads it.</summary>
    public void LoadShipped(string name)
    {
        string path = Path.Combine(Numbrick.Tests.Content.RepoPaths.Root, "assets", "GameMain", "QResources", "DataTables", "Txt", name + ".txt");
        string[] rows = File.ReadAllLines(path).Where(static l => l.Length > 0 && l[0] != '#').Select(static l => l.StartsWith('\t') ? l[1..] : l).ToArray();
        m_Shell.LoadTable(name, rows);
    }

    /// <summary>Plays <paramref name="seconds"/> of game time in quarter-second frames.</summary>
    public void Run(double seconds)
    {
        const double frame = 0.25;
        for (double done = 0; done < seconds - 1e-9; done += frame)
        {
            Clock.Advance(frame);
            Loop.Tick(frame);
        }
        Events.Update(0f, 0f);
    }

    /// <summary>Wall time passes while game time stands still.</summary>
    public void Away(double seconds) => Clock.Advance(seconds);

    /// <summary>The text stored under a settings key.</summary>
    public string Saved(string key) => m_Shell.Settings.GetString(key, "") ?? "";

    public void Dispose()
    {
        Events.Unsubscribe(UIChangeEventArgs.EventId, OnEvent);
        GameEntryBase.Context.Timers = null;
        QZTimeUtils.Use(SystemClock.Instance);
        m_Shell.Dispose();
    }

    private void OnEvent(object? sender, GameEventArgs e)
    {
        if (e is UIChangeEventArgs change) Fired.Add(change.EventType);
    }
}
