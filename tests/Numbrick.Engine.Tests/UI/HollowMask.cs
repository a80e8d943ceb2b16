using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

/// <summary>A tutorial cover with a hole: taps inside the hole go through to what lies below.</summary>
internal sealed class HollowMask : Component, IRaycastFilter
{
    public Vector2 HoleMin { get; set; }

    public Vector2 HoleMax { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPosition, Vector3 worldPosition) =>
        !(screenPosition.X >= HoleMin.X && screenPosition.X <= HoleMax.X && screenPosition.Y >= HoleMin.Y && screenPosition.Y <= HoleMax.Y);
}
