namespace Numbrick.Platform.Net;

/// <summary>
/// The command protocol's installed hooks for one game (<see cref="CommandDelegate.Delegate"/>,
/// <see cref="QZSocketInterface.Delegate"/>); held by its context, so each game or test installs its own.
/// </summary>
public sealed class CommandHooks
{
    public CommandDelegate? Reply { get; set; }

    public QZSocketInterface? Socket { get; set; }
}
