using Numbrick.Engine.Scenes;

namespace Numbrick.Meta.Home;

/// <summary>Layout helpers of the home pages.</summary>
public static class HomeLayout
{
    /// <summary>Gives <paramref name="target"/> the size and world position of <paramref name="marker"/>.</summary>
    public static void CopyRect(RectTransform? target, RectTransform? marker)
    {
        if (target is null || marker is null) return;
        target.SizeDelta = marker.SizeDelta;
        target.Position = marker.Position;
    }
}
