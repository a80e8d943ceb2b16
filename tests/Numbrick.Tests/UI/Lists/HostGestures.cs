using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Tests.UI.Lists;

/// <summary>Where a UI rect lies on the host's screen, the host's wheel and held drags there, and whether a list's last entry shows whole.</summary>
internal static class HostGestures
{
    public static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        float xMin = MathF.Min(corners[0].X, corners[2].X), yMin = MathF.Min(corners[0].Y, corners[2].Y);
        return new Rect(new Vector2(xMin, yMin), new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y)));
    }

    /// <summary>A UI world point in host design space (top left, y down).</summary>
    public static Vector2 HostPoint(HeadlessGame game, Vector2 world)
    {
        Vector3 screen = game.App.Entry!.UICamera.WorldToScreenPoint(new Vector3(world, 0f));
        return DesignSpace.HostToScreen(new Vector2(screen.X, screen.Y));
    }

    public static float HostLength(HeadlessGame game, float worldLength) =>
        MathF.Abs(HostPoint(game, new Vector2(0f, worldLength)).Y - HostPoint(game, Vector2.Zero).Y);

    /// <summary>Press, eight moves with the button held, release.</summary>
    public static void Drag(HeadlessGame game, Vector2 from, Vector2 by)
    {
        game.App.OnPointerDown(from);
        game.Frame();
        for (int i = 1; i <= 8; i++)
        {
            game.App.OnPointerMove(from + (by * (i / 8f)));
            game.Frame();
        }
        game.App.OnPointerUp(from + by);
    }

    /// <summary>The entry of data index <paramref name="index"/> is rendered and lies inside <paramref name="view"/>, to a design pixel.</summary>
    public static bool EntryShowsWhole(ScrollList list, RectTransform view, int index)
    {
        Rect bounds = WorldRect(view);
        foreach (SceneObject item in list.Items)
        {
            if (!item.ActiveSelf || list.IndexOf(item) != index) continue;
            Rect entry = WorldRect(item.RectTransform!);
            const float slack = 0.01f;
            return entry.XMin >= bounds.XMin - slack && entry.XMax <= bounds.XMax + slack && entry.YMin >= bounds.YMin - slack && entry.YMax <= bounds.YMax + slack;
        }
        return false;
    }
}
