namespace Numbrick.Tests.Core.Framework;

/// <summary>
/// Tests that install the game's log capture run one at a time: the capture wraps the engine's one process-wide
/// log sink, so two installs (or an uninstall) side by side would take each other's lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCaptureCollection
{
    public const string Name = "Log capture (process-wide sink)";
}
