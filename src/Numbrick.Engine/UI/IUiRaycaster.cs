using System.Numerics;

namespace Numbrick.Engine.UI;

/// <summary>Finds the topmost UI graphic that takes raycasts under a screen point, as the last drawn frame laid them out.</summary>
public interface IUiRaycaster
{
    /// <param name="screen">Screen pixels, origin bottom left, y up.</param>
    bool Raycast(Vector2 screen, out UiHit hit);
}
