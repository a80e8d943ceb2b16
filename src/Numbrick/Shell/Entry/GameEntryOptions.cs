using Numbrick.Core;
using Numbrick.Shell.Services;
using Numbrick.Shell.Services.Net;

namespace Numbrick.Shell.Entry;

/// <summary>What the entry is built from. The optional services default to the desktop's; tests put fakes in.</summary>
public sealed class GameEntryOptions
{
    public required FrameworkSetOptions Framework { get; init; }

    public BootOptions Boot { get; init; } = new();

    public string? BuildInfoText { get; init; }

    public string? VersionInfoText { get; init; }

    public string? DefaultDictionaryText { get; init; }

    /// <summary>Null: the desktop's platform.</summary>
    public IBootPlatform? Platform { get; init; }

    /// <summary>Null: a service that fails every request (no game server).</summary>
    public ICommandService? CommandService { get; init; }

    /// <summary>Null: the boot's own drawn confirm box.</summary>
    public IConfirmBoxes? ConfirmBoxes { get; init; }

    public IBootAnalytics? Analytics { get; init; }

    /// <summary>What the boot hands over to; null: a starter that only logs the hand-over.</summary>
    public Func<GameEntry, IGameStarter>? Starter { get; init; }

    /// <summary>The persistent string map ("OffLineData" is written to it at quit); null until the game provides one.</summary>
    public IStringMap? StringMap { get; init; }
}
