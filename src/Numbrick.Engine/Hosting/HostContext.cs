using Numbrick.Engine.Audio;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Hosting;

/// <summary>What the host hands the game at start. Owned by the host; valid for the whole run.</summary>
public sealed class HostContext
{
    public HostContext(string dataDirectory, string assetsRoot, IAudioOutput audio, ITextMeasurer textMeasurer)
    {
        DataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        AssetsRoot = assetsRoot ?? throw new ArgumentNullException(nameof(assetsRoot));
        Audio = audio ?? throw new ArgumentNullException(nameof(audio));
        TextMeasurer = textMeasurer ?? throw new ArgumentNullException(nameof(textMeasurer));
    }

    /// <summary>Full path of the folder for settings, saves and logs; it exists when the game starts.</summary>
    public string DataDirectory { get; }

    /// <summary>Full path of the shipped asset tree; the "Assets/" prefix of asset paths maps here.</summary>
    public string AssetsRoot { get; }

    /// <summary>The sound device, or a silent stand-in when the machine has none.</summary>
    public IAudioOutput Audio { get; }

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Decodes downloaded or received image bytes into textures; the headless stand-in reads only the header.</summary>
    public ITextureDecoder TextureDecoder { get; init; } = new HeaderOnlyTextureDecoder();

    /// <summary>Readies the atlases' pictures while the loading screen shows; null where nothing is drawn (headless runs).</summary>
    public ITexturePreloader? TexturePreloader { get; init; }

    /// <summary>Reads the window's last picture; null where the host has no window (headless runs).</summary>
    public IScreenCapture? ScreenCapture { get; init; }

    /// <summary>Reads textures' alpha for images that let clicks through their transparent pixels; null where pixels cannot be read.</summary>
    public IAlphaMaskSource? AlphaMasks { get; init; }
}
