using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down -z at the plane of its position. It draws the renderers and canvases whose
/// object layer is in <see cref="CullingMask"/>, to the screen (design pixels) or into <see cref="TargetTexture"/>.
/// Cameras draw in ascending <see cref="Depth"/>; every render-target camera draws before the screen cameras.
/// Screen positions have the origin at the bottom left of the target, y up, in its pixels.
/// </summary>
public sealed class Camera : Component
{
    private float m_OrthographicSize = 9.6f;

    /// <summary>Half the view's height in world units; 9.6 shows 19.2 units over 1920 pixels, 100 pixels per unit.</summary>
    public float OrthographicSize
    {
        get => m_OrthographicSize;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(OrthographicSize), value, "Camera.OrthographicSize must be positive.");
            m_OrthographicSize = value;
        }
    }

    public float Depth { get; set; }

    /// <summary>Bit n set draws objects on layer n.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>The part of the target drawn to, as fractions of its size (origin bottom left).</summary>
    public Rect ViewportRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Draw into this target instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Fill the viewport with <see cref="BackgroundColor"/> before drawing; otherwise draw over what is there.</summary>
    public bool ClearToColor { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    public int TargetWidth => TargetTexture?.Width ?? DesignSpace.Width;

    public int TargetHeight => TargetTexture?.Height ?? DesignSpace.Height;

    /// <summary>The viewport in target pixels (origin bottom left).</summary>
    public Rect PixelRect
    {
        get
        {
            Rect v = ViewportRect;
            return new Rect(v.XMin * TargetWidth, v.YMin * TargetHeight, v.Width * TargetWidth, v.Height * TargetHeight);
        }
    }

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => PixelRect.Height / (2f * m_OrthographicSize);

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The screen position of a world point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Rect pixels = PixelRect;
        float ppu = pixels.Height / (2f * m_OrthographicSize);
        Vector3 eye = Transform.Position;
        Vector2 centre = pixels.Center;
        return new Vector3(centre.X + (world.X - eye.X) * ppu, centre.Y + (world.Y - eye.Y) * ppu, world.Z - eye.Z);
    }

    /// <summary>The world point at a screen position; the screen z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Rect pixels = PixelRect;
        float ppu = pixels.Height / (2f * m_OrthographicSize);
        Vector3 eye = Transform.Position;
        Vector2 centre = pixels.Center;
        return new Vector3(eye.X + (screen.X - centre.X) / ppu, eye.Y + (screen.Y - centre.Y) / ppu, eye.Z + screen.Z);
    }

    /// <summary>Where a world point lands in the draw list: target pixels with the origin at the top left, y down.</summary>
    public Vector2 WorldToDraw(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        return new Vector2(s.X, TargetHeight - s.Y);
    }

    /// <summary>The viewport in draw-list coordinates.</summary>
    public RectangleF DrawViewport
    {
        get
        {
            Rect p = PixelRect;
            return new RectangleF(p.XMin, TargetHeight - p.YMax, p.Width, p.Height);
        }
    }

    /// <summary>True when a screen position falls inside this camera's viewport.</summary>
    public bool ViewportContains(Vector2 screen) => PixelRect.Contains(screen);
}
