namespace Numbrick.Engine.Rendering;

/// <summary>A rectangle of texture pixels (origin top left). An empty one means the whole texture.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
