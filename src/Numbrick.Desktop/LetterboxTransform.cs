using System.Numerics;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop;

/// <summary>
/// Fits the design space into the window at the largest uniform scale, centred, with bars on the two spare
/// sides. Maps design positions to window pixels for drawing and window pixels back to design for the mouse.
/// </summary>
internal sealed class LetterboxTransform
{
    public LetterboxTransform(float designWidth, float designHeight)
    {
        if (designWidth <= 0 || designHeight <= 0) throw new ArgumentOutOfRangeException(nameof(designWidth), "LetterboxTransform: the design size must be positive.");
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        Resize((int)designWidth, (int)designHeight);
    }

    public float DesignWidth { get; }

    public float DesignHeight { get; }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale { get; private set; }

    /// <summary>Window position of the design space's top left corner.</summary>
    public Vector2 Offset { get; private set; }

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>The design space's area in window pixels.</summary>
    public RectangleF Viewport => new(Offset.X, Offset.Y, DesignWidth * Scale, DesignHeight * Scale);

    /// <summary>Recomputes the fit for a new window size; a minimised (zero) window keeps a tiny positive scale.</summary>
    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = MathF.Min(WindowWidth / DesignWidth, WindowHeight / DesignHeight);
        Offset = new Vector2((WindowWidth - DesignWidth * Scale) * 0.5f, (WindowHeight - DesignHeight * Scale) * 0.5f);
    }

    public Vector2 DesignToWindow(Vector2 design) => Offset + design * Scale;

    public RectangleF DesignToWindow(RectangleF design) =>
        new(Offset.X + design.X * Scale, Offset.Y + design.Y * Scale, design.Width * Scale, design.Height * Scale);

    public Vector2 WindowToDesign(Vector2 window) => (window - Offset) / Scale;

    /// <summary>True when a window position falls on the design space rather than on a bar.</summary>
    public bool IsInsideDesign(Vector2 window)
    {
        var design = WindowToDesign(window);
        return design.X >= 0 && design.Y >= 0 && design.X < DesignWidth && design.Y < DesignHeight;
    }
}
