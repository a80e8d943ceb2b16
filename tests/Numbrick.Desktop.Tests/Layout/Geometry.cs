using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Desktop.Tests.Layout;

/// <summary>Rects of the built trees in world units (design units of the window, y up).</summary>
public static class Geometry
{
    /// <summary>Slack for rounding: a box may pass another by this much.</summary>
    public const float Slack = 0.5f;

    public static Rect WorldRect(RectTransform rt) => ToWorld(rt.Rect, rt.LocalToWorld);

    public static Rect ToWorld(Rect local, Matrix4x4 m)
    {
        Vector3 a = Vector3.Transform(new Vector3(local.XMin, local.YMin, 0f), m);
        Vector3 b = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m);
        Vector3 c = Vector3.Transform(new Vector3(local.XMin, local.YMax, 0f), m);
        Vector3 d = Vector3.Transform(new Vector3(local.XMax, local.YMin, 0f), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    public static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - Slack && inner.XMax <= outer.XMax + Slack && inner.YMin >= outer.YMin - Slack && inner.YMax <= outer.YMax + Slack;

    /// <summary>The drawn block of a label's text in its rect's space: the letters' boxes grown by the outline round them.</summary>
    public static Rect Block(Text text)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (Rect box in text.Layout.GlyphBoxes)
        {
            if (box.Width <= 0f) continue;
            x0 = MathF.Min(x0, box.XMin);
            y0 = MathF.Min(y0, box.YMin);
            x1 = MathF.Max(x1, box.XMax);
            y1 = MathF.Max(y1, box.YMax);
        }
        if (x0 > x1) return default;
        float outline = MathF.Max(0f, text.OutlineWidth);
        return new Rect(x0 - outline, y0 - outline, x1 - x0 + (2f * outline), y1 - y0 + (2f * outline));
    }

    /// <summary>The boxes of the letters (not spaces or breaks) of a label's text, in its rect's space.</summary>
    public static IEnumerable<Rect> LetterBoxes(Text text)
    {
        string shown = text.Layout.Shown;
        IReadOnlyList<Rect> boxes = text.Layout.GlyphBoxes;
        for (int i = 0; i < boxes.Count && i < shown.Length; i++)
        {
            if (char.IsWhiteSpace(shown[i]) || boxes[i].Width <= 0f) continue;
            yield return boxes[i];
        }
    }

    /// <summary>Active from <paramref name="node"/> up to, not including, <paramref name="top"/>.</summary>
    public static bool ActiveBelow(SceneObject node, SceneObject top)
    {
        for (SceneObject? at = node; at != null && at != top; at = at.Parent)
            if (!at.ActiveSelf) return false;
        return true;
    }
}
