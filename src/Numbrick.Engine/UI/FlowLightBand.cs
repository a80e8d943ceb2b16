using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.UI;

/// <summary>
/// A vertical band of light drawn over a text or an image: the graphic is drawn a second time in
/// <see cref="Color"/>, clipped to the band. <see cref="Centre"/> and <see cref="Width"/> are fractions of the
/// graphic's rect width, so a sweep moves the centre from below 0 to above 1.
/// </summary>
public readonly record struct FlowLightBand(float Centre, float Width, Color Color)
{
    /// <summary>The band's left and right edges in the rect's local x, or false when it misses the rect.</summary>
    public bool TryGetSpan(Scenes.Rect rect, out float left, out float right)
    {
        float half = MathF.Max(0f, Width) * 0.5f;
        left = MathF.Max(rect.XMin, rect.XMin + (Centre - half) * rect.Width);
        right = MathF.Min(rect.XMax, rect.XMin + (Centre + half) * rect.Width);
        return right > left && Color.A > 0;
    }
}
