using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.App.Services;
using Numbrick.Platform.Net;
using Numbrick.UI;

namespace Numbrick.App.Entry;

/// <summary>
/// Everything the boot procedures use, handed to each procedure when it is made, so a test can run the chain
/// headless with fakes. Owned by the entry; lives for the whole process.
/// </summary>
public sealed class BootContext
{
    public required FrameworkSet Framework { get; init; }

    /// <summary>The frame loop's time: the procedures set the target frame rate here.</summary>
    public required FrameTime Time { get; init; }

    public required BootOptions Options { get; init; }

    /// <summary>The cameras the launch fits to the screen: the main and the UI camera.</summary>
    public required IReadOnlyList<Camera> FittedCameras { get; init; }

    public required BuiltinDataComponent BuiltinData { get; init; }

    public required IConfirmBoxes ConfirmBoxes { get; init; }

    public required IBootProgress Progress { get; init; }

    /// <summary>Callbacks on game time.</summary>
    public required TimerRegistry Timers { get; init; }

    public required IGameStarter Starter { get; init; }

    public required IBootAnalytics Analytics { get; init; }

    public required IBootPlatform Platform { get; init; }

    public required ICommandService CommandService { get; init; }

    /// <summary>Readies the preloaded atlases' pictures while the loading screen shows; null: they load when first drawn.</summary>
    public ITexturePreloader? TexturePreloader { get; init; }

    /// <summary>The assets that failed during the boot, first cause first.</summary>
    public BootFailures Failures { get; init; } = new();

    /// <summary>The orthographic size the launch fitted the main and UI cameras to; 0 before the launch.</summary>
    public float CameraOrthographicSize { get; set; }
}
