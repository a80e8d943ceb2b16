using System.Numerics;

namespace Numbrick.Engine.UI;

/// <summary>
/// A component beside a graphic that narrows where the graphic can be hit: a hollow mask answers false inside its
/// hole, so the press reaches what lies below.
/// </summary>
public interface IRaycastFilter
{
    /// <param name="screenPosition">The pointer in screen pixels (origin bottom left).</param>
    /// <param name="worldPosition">The same point in world space, on the graphic's plane.</param>
    bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition);
}
