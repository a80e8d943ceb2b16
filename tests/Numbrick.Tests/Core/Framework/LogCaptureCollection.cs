namespace Numbrick.Tests.Core.Framework;

/// <summary>
/// Tests that install or remove the game's log capture by hand run one at a time: the capture listens to the
/// engine's one process-wide log, and every game that boots installs it, so an uninstall side by side with another
/// test would take that test's reports away.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
    public const string Name = "Log capture (process-wide sink)";
}
