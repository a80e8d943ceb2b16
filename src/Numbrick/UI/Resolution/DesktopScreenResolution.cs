using Numbrick.Engine.Diagnostics;

namespace Numbrick.UI;

/// <summary>
/// The desktop's stand-in: the design size as the screen, and a window whose size the game never changes, so a
/// lowered resolution is only logged.
/// </summary>
public sealed class DesktopScreenResolution : IScreenResolution
{
    public int Width => GameInfo.DesignWidth;

    public int Height => GameInfo.DesignHeight;

    public int SetCount { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        SetCount++;
        Log.Info($"Resolution {width}×{height} asked; the desktop window keeps its size.");
    }

    /// <summary>The machine's memory in MB as the runtime sees it.</summary>
    public static int SystemMemoryMb() => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
}
