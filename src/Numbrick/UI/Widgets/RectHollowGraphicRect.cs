using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>A click catcher with a rectangular hole: taps inside <see cref="Hollow"/> pass through to what lies below, while its object is shown.</summary>
public sealed class RectHollowGraphicRect : GraphicRect
{
    public RectTransform? Hollow { get; set; }

    public override bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition)
    {
        if (!RectTransform.ContainsWorldPoint(new Vector2(worldPosition.X, worldPosition.Y))) return false;
        RectTransform? hollow = Hollow;
        if (hollow is null || !hollow.SceneObject.ActiveSelf) return true;
        return !hollow.ContainsWorldPoint(new Vector2(worldPosition.X, worldPosition.Y));
    }
}
