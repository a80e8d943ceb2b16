using Numbrick.Core;
using Numbrick.Engine.Framework.Resources;
using Numbrick.App.Entry;

namespace Numbrick.Tests.Shell.Boot;

internal sealed class BootHarnessOptions
{
    /// <summary>15:00 UTC: 23:00 on the game clock.</summary>
    public DateTime UtcStart { get; init; } = new(2024, 5, 1, 15, 0, 0, DateTimeKind.Utc);

    public bool FirstGuideDone { get; init; }

    /// <summary>True: the game's own hand-over (start order, forms, rules engine) instead of the recording fake.</summary>
    public bool RealStarter { get; init; }

    /// <summary>True: a stand-in under every preloaded template path except <see cref="MissingTemplate"/>.</summary>
    public bool RegisterTemplates { get; init; } = true;

    public string? MissingTemplate { get; init; }

    /// <summary>True: resources are updated from the game server, so the version check goes to the network.</summary>
    public bool UpdatesFromServer { get; init; }

    /// <summary>True: web requests go out through HTTP; false: they never answer.</summary>
    public bool UseHttp { get; init; }

    /// <summary>True: server commands go out over HTTP too, instead of to the recording transport.</summary>
    public bool UseGameServer { get; init; }

    public IResourceUpdater? Updater { get; init; }

    public BootOptions Boot { get; init; } = new();

    public string? BuildInfoText { get; init; }

    public IReadOnlyDictionary<string, string>? StoredSettings { get; init; }

    public IStringMap? StringMap { get; init; }

    public Action<string>? PrepareAssets { get; init; }

    /// <summary>The configuration; null: the entry's defaults.</summary>
    public Numbrick.Core.QZConfigComponent? Config { get; init; }

    /// <summary>The game's own facade over the simulated platform, in place of the recording one.</summary>
    public bool RealPlatformFacade { get; init; }
}
