using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The overlay's dimming with a hole: four panels around the highlight frame, placed after the frame's tweens each
/// frame, so the hole follows it. Allocates nothing per frame.
/// </summary>
public sealed class GuideDim : Component
{
    private const float Extent = 4000f;

    private readonly RectTransform?[] m_Panels = new RectTransform?[4];

    public RectTransform? Frame { get; set; }

    /// <summary>The panels above, below, left and right of the hole, in this node's space.</summary>
    public void SetPanels(RectTransform top, RectTransform bottom, RectTransform left, RectTransform right)
    {
        m_Panels[0] = top;
        m_Panels[1] = bottom;
        m_Panels[2] = left;
        m_Panels[3] = right;
    }

    protected override void LateUpdate()
    {
        RectTransform? frame = Frame;
        if (frame == null || m_Panels[0] == null) return;
        Span<Vector3> corners = stackalloc Vector3[4];
        frame.GetWorldCorners(corners);
        Vector3 a = Transform.InverseTransformPoint(corners[0]);
        Vector3 b = Transform.InverseTransformPoint(corners[2]);
        float left = MathF.Min(a.X, b.X), right = MathF.Max(a.X, b.X);
        float bottom = MathF.Min(a.Y, b.Y), top = MathF.Max(a.Y, b.Y);
        // The panels reach well past any screen's edge, whatever size the form's rect has yet.
        Place(m_Panels[0]!, -Extent, top, Extent, Extent);
        Place(m_Panels[1]!, -Extent, -Extent, Extent, bottom);
        Place(m_Panels[2]!, -Extent, bottom, left, top);
        Place(m_Panels[3]!, right, bottom, Extent, top);
    }

    private static void Place(RectTransform panel, float x0, float y0, float x1, float y1)
    {
        panel.AnchorMin = panel.AnchorMax = panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = new Vector2(MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        panel.AnchoredPosition = new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f);
    }
}
