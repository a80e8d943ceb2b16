using Numbrick.Core;
using Numbrick.App.Services;
using Numbrick.Platform;
using Numbrick.Platform.Net;
using Numbrick.UI;

namespace Numbrick.App.Entry;

/// <summary>What the entry is built from. The optional services default to the desktop's; tests put fakes in.</summary>
public sealed class GameEntryOptions
{
    public required FrameworkSetOptions Framework { get; init; }

    /// <summary>The configuration component; null: its defaults. The boot's values come from it unless <see cref="Boot"/> is given.</summary>
    public QZConfigComponent? Config { get; init; }

    /// <summary>Null: taken from <see cref="Config"/>.</summary>
    public BootOptions? Boot { get; init; }

    /// <summary>The platform facade; null: the desktop's.</summary>
    public PlatformComponent? PlatformFacade { get; init; }

    /// <summary>The host's text metrics, for text layout; null: fixed advances (headless).</summary>
    public Numbrick.Engine.Rendering.ITextMeasurer? TextMeasurer { get; init; }

    /// <summary>Readies the atlases' pictures ahead of their first draw; null: each loads when first drawn (headless).</summary>
    public Numbrick.Engine.Imaging.ITexturePreloader? TexturePreloader { get; init; }

    public string? BuildInfoText { get; init; }

    public string? VersionInfoText { get; init; }

    public string? DefaultDictionaryText { get; init; }

    /// <summary>Null: the desktop's, over the platform facade.</summary>
    public IBootPlatform? Platform { get; init; }

    /// <summary>What carries server requests; null: the game server, over the web-request component.</summary>
    public ICommandTransport? CommandTransport { get; init; }

    /// <summary>Null: the boot's own drawn confirm box.</summary>
    public IConfirmBoxes? ConfirmBoxes { get; init; }

    public IBootAnalytics? Analytics { get; init; }

    /// <summary>What the boot hands over to; null: the game's start order and screens.</summary>
    public Func<GameEntry, IGameStarter>? Starter { get; init; }

    /// <summary>The persistent string map ("OffLineData" is written to it at quit); null: the one stored in the settings.</summary>
    public IStringMap? StringMap { get; init; }
}
