using System.Runtime.InteropServices;

namespace Numbrick.Desktop;

/// <summary>
/// Turns the stop signals a desktop sends a program (a terminal's Ctrl+C or hang-up, a log-out's or `kill`'s
/// terminate) into the window's own close, so the game quits as it would from the close button instead of the
/// runtime ending it between two frames.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> m_Registrations = new();
    private int m_Signalled;

    private StopSignals(NumbrickGame game)
    {
        Add(PosixSignal.SIGTERM, "SIGTERM", game);
        Add(PosixSignal.SIGINT, "SIGINT", game);
        Add(PosixSignal.SIGHUP, "SIGHUP", game);
    }

    public static StopSignals Register(NumbrickGame game) => new(game ?? throw new ArgumentNullException(nameof(game)));

    public void Dispose()
    {
        foreach (var registration in m_Registrations) registration.Dispose();
        m_Registrations.Clear();
    }

    private void Add(PosixSignal signal, string name, NumbrickGame game)
    {
        try
        {
            m_Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // A second signal is not held back: a game that did not close on the first one ends at once.
                if (Interlocked.Exchange(ref m_Signalled, 1) == 1) return;
                context.Cancel = true;
                game.RequestStop(name);
            }));
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            Engine.Diagnostics.Log.Warning($"{name} cannot be caught here ({e.Message}); it ends the game without its close.");
        }
    }
}
