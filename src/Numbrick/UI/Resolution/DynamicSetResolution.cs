using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// Lowers the rendering resolution of devices with little memory: sorts the device into a memory level, takes
/// that level's design size, widens or heightens it to the screen's shape and switches the screen to it when the
/// design is narrower than the screen. Once run, it runs again each time the game comes back from the background.
/// On the desktop the memory is the machine's (the default level) and the window size is never changed.
/// </summary>
public sealed class DynamicSetResolution : Component
{
    private bool m_DoDesignContentScale;

    public RAMRunLevel RAMLevel { get; private set; } = RAMRunLevel.Default;

    /// <summary>Design width and height per level, indexed by <see cref="RAMLevel"/>; (0, 0) leaves the resolution alone.</summary>
    public Vector2[] DesignList { get; set; } = new Vector2[5];

    public int DesignWidth { get; private set; }

    public int DesignHeight { get; private set; }

    public int ScaleWidth { get; private set; }

    public int ScaleHeight { get; private set; }

    public Func<int> SystemMemoryMb { get; set; } = DesktopScreenResolution.SystemMemoryMb;

    public IScreenResolution Screen { get; set; } = new DesktopScreenResolution();

    public void CheckRAMRunLevel()
    {
        int m = SystemMemoryMb();
        if (m <= 1024) RAMLevel = RAMRunLevel.RAM5M;
        else if (m <= 2048) RAMLevel = RAMRunLevel.RAM1G;
        else if (m <= 3072) RAMLevel = RAMRunLevel.RAM2G;
        else if (m <= 4096) RAMLevel = RAMRunLevel.RAM3G;
        int level = (int)RAMLevel;
        if (level >= DesignList.Length)
        {
            Log.Error($"DynamicSetResolution: no design size for the level {RAMLevel}.");
            DesignWidth = DesignHeight = 0;
            return;
        }
        DesignWidth = (int)DesignList[level].X;
        DesignHeight = (int)DesignList[level].Y;
        Log.Info(">>> RAM Level " + m + " / " + RAMLevel);
        Log.Info(">>> DesignWidth " + DesignWidth + " DesignHeight " + DesignHeight);
    }

    public void SetDesignContentScale()
    {
        m_DoDesignContentScale = true;
        CheckRAMRunLevel();
        int sw = Screen.Width, sh = Screen.Height;
        if (ScaleWidth == 0)
        {
            if (ScaleHeight != 0 || sw <= 0 || sh <= 0 || DesignWidth <= 0 || DesignHeight <= 0) return;
            double dw = DesignWidth, dh = DesignHeight;
            double r = sw / (double)sh;
            if (dw / dh < r) dw = Math.Floor(r * dh);
            else if (dw / dh > r) dh = Math.Floor(dw / r);
            if (dw / sw < 1d)
            {
                ScaleWidth = (int)dw;
                ScaleHeight = (int)dh;
            }
        }
        if (ScaleWidth <= 0 || ScaleHeight <= 0) return;
        // Successive calls alternate between two neighbouring widths, so the platform sees a change each time.
        ScaleWidth += ScaleWidth % 2 == 1 ? -1 : 1;
        Log.Info("强制降低分辨率 目标分辨率为：" + ScaleWidth + " " + ScaleHeight + "  当前分辨率：" + sw + " " + sh);
        Screen.SetResolution(ScaleWidth, ScaleHeight, true);
    }

    /// <summary>The game came back from the background.</summary>
    public void OnApplicationResumed()
    {
        if (m_DoDesignContentScale) SetDesignContentScale();
    }
}
