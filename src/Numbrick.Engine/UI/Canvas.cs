using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// The root of a set of UI graphics drawn together. A root canvas, or a nested one with <see cref="OverrideSorting"/>,
/// is sorted among renderers and other canvases by sorting layer, <see cref="SortingOrder"/> and hierarchy; a nested
/// canvas without it draws as part of its parent. Its graphics draw in hierarchy order. Orders may change at any
/// time and are used by the next drawn frame. The object must have a rect transform.
/// </summary>
public sealed class Canvas : Component
{
    private string m_SortingLayerName = SortingLayers.Default;
    private int m_SortingLayerValue;

    /// <summary>This frame's graphics and clips in drawing order, filled by the draw-list builder.</summary>
    internal List<CanvasItem> Items { get; } = new();

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas sorts on its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    public string SortingLayerName
    {
        get => m_SortingLayerName;
        set
        {
            m_SortingLayerName = value ?? SortingLayers.Default;
            m_SortingLayerValue = Math.Max(0, SortingLayers.ValueOf(m_SortingLayerName));
        }
    }

    internal int SortingLayerValue => m_SortingLayerValue;

    /// <summary>The camera that turns pointer positions into this canvas's space; the camera drawing it when null.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>The camera this canvas was last drawn or hit-tested through.</summary>
    public Camera? CurrentCamera { get; internal set; }

    /// <summary>True when this canvas is sorted on its own (a root, or overriding).</summary>
    public bool IsSortingRoot { get; internal set; }

    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"Canvas on \"{SceneObject.Name}\" needs a rect transform.");

    /// <summary>
    /// How <see cref="FitToScreen"/> matches the screen, from 0 (its width) to 1 (its height): always the height,
    /// so the design's height fills the view and a wider screen shows more at the sides.
    /// </summary>
    public float MatchWidthOrHeight => 1f;

    /// <summary>
    /// Lays this canvas over the whole view of <paramref name="camera"/>: the design size, centred on the camera,
    /// scaled so one design pixel is one screen pixel (0.01 world units with the default camera).
    /// </summary>
    public void FitToScreen(Camera camera)
    {
        RectTransform rect = RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        float scale = 2f * camera.OrthographicSize / DesignSpace.Height;
        rect.LocalScale = new Vector3(scale, scale, 1f);
        Vector3 eye = camera.Transform.Position;
        rect.Position = new Vector3(eye.X, eye.Y, 0f);
        WorldCamera = camera;
    }
}
