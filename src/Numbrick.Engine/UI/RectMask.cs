using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>Clips the graphics below this object (not the object's own graphic) to its rectangle, for drawing and hits.</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"RectMask on \"{SceneObject.Name}\" needs a rect transform.");

    internal bool Contains(System.Numerics.Vector2 world) => RectTransform.ContainsWorldPoint(world);
}
