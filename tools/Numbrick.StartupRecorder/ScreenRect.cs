/*
 * Cuts a rectangle down to the part that lies on the screen.
 */
namespace Numbrick.StartupRecorder;

/// <summary>A rectangle of screen pixels.</summary>
internal readonly record struct ScreenRect(int X, int Y, int Width, int Height)
{
    public static ScreenRect Clip(int x, int y, int width, int height, int screenWidth, int screenHeight)
    {
        int left = Math.Max(0, x), top = Math.Max(0, y);
        int right = Math.Min(screenWidth, x + width), bottom = Math.Min(screenHeight, y + height);
        // Wholly off-screen, right falls below left (x -50, width 20: -30 against 0), giving width
        // 0.
        return new ScreenRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
