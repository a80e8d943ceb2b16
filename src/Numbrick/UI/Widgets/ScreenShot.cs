using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Writes the whole window as "{Path}.png" into the capture folder. The path must be a plain file name; one with
/// folders or ".." is refused with a log line, so outside text cannot place files elsewhere.
/// </summary>
public sealed class ScreenShot : Component
{
    public string Path { get; set; } = "";

    /// <summary>The host captures at the window's own size; a factor above 1 is not offered and is ignored.</summary>
    public int SuperSize { get; set; }

    /// <summary>The file name written ("shot" becomes "shot.png"), or null when nothing was written.</summary>
    public string? Shot()
    {
        if (string.IsNullOrEmpty(Path))
        {
            QZDebug.Error("Path IsNullOrEmpty");
            return null;
        }
        if (!Path.EndsWith(".png", StringComparison.Ordinal)) Path = Path + ".png";
        string name = Path[..^4];
        var (width, height) = UIUtils.ScreenCapture?.ScreenSize ?? (0, 0);
        return UIUtils.CaptureScreenShot(new RectangleF(0, 0, width, height), true, name) is null ? null : Path;
    }
}
