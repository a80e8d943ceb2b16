using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>
/// A click catcher with a round hole of <see cref="Radius"/> around <see cref="Center"/> in the local space of
/// <see cref="CircleParent"/> (its own rect when none): a tap at or inside the circle passes through.
/// </summary>
public sealed class CircleHollowGraphicRect : GraphicRect
{
    public RectTransform? CircleParent { get; set; }

    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    public override bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition)
    {
        if (!RectTransform.ContainsWorldPoint(new Vector2(worldPosition.X, worldPosition.Y))) return false;
        if (!(Radius > 0f)) return true;
        Vector3 local = (CircleParent ?? RectTransform).InverseTransformPoint(worldPosition);
        return Vector2.DistanceSquared(new Vector2(local.X, local.Y), Center) > Radius * Radius;
    }
}
