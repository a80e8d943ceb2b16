using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Screens.Guides;

/// <summary>
/// Beside the overlay's full-screen catcher: a press inside the highlight frame is not the catcher's, so it
/// reaches the control below; every other press stops at the catcher.
/// </summary>
public sealed class GuideHole : Component, IRaycastFilter
{
    /// <summary>The highlight frame; none makes the catcher whole.</summary>
    public RectTransform? Frame { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) =>
        Frame == null || !Frame.SceneObject.ActiveInHierarchy || !Frame.ContainsWorldPoint(new Vector2(worldPosition.X, worldPosition.Y));
}
