using Numbrick.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Numbrick.Desktop.Rendering;

/// <summary>
/// The pixels a clip leaves to draw on, and whether a shape can reach any of them: a shape wholly outside the
/// current clip is left out before its texture is looked up, so a picture that is only drawn off the screen (a
/// page scrolled away, a list row outside its view) is neither drawn nor put on the device for it.
/// </summary>
internal static class ClipArea
{
    /// <summary>The part of <paramref name="design"/>, mapped to pixels, that also lies inside <paramref name="outer"/>.</summary>
    public static XnaRectangle Of(DrawSpace space, RectangleF design, XnaRectangle outer)
    {
        var area = space.Map(design);
        var wanted = new XnaRectangle((int)MathF.Floor(area.X), (int)MathF.Floor(area.Y),
            (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
        return XnaRectangle.Intersect(outer, wanted);
    }

    /// <summary>True when a clip leaves no pixel to draw on.</summary>
    public static bool IsEmpty(XnaRectangle clip) => clip.Width <= 0 || clip.Height <= 0;

    /// <summary>
    /// False only when a sprite over <paramref name="area"/> (pixels), turned by <paramref name="rotation"/> about
    /// its centre, cannot colour a pixel of <paramref name="clip"/>; a pixel's margin keeps edge cases drawn.
    /// </summary>
    public static bool Reaches(RectangleF area, float rotation, XnaRectangle clip)
    {
        if (IsEmpty(clip)) return false;
        float halfWidth = MathF.Abs(area.Width) * 0.5f, halfHeight = MathF.Abs(area.Height) * 0.5f;
        if (rotation != 0f)
        {
            // Any turn stays inside the circle through the corners.
            halfWidth = halfHeight = MathF.Sqrt((halfWidth * halfWidth) + (halfHeight * halfHeight));
        }
        var centre = area.Center;
        return centre.X + halfWidth >= clip.Left - 1f && centre.X - halfWidth <= clip.Right + 1f
            && centre.Y + halfHeight >= clip.Top - 1f && centre.Y - halfHeight <= clip.Bottom + 1f;
    }
}
