using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Tests.Rendering;

internal static class DrawAssert
{
    /// <summary>Rectangles equal to a hundredth of a pixel, which float transforms cannot promise exactly.</summary>
    public static void Near(RectangleF expected, RectangleF actual)
    {
        const float tolerance = 0.01f;
        bool near = MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance;
        Assert.True(near, $"expected {expected}, got {actual}");
    }
}
