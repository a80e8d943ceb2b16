using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// The one pointer's state as the event system sends it to handlers. Positions are screen pixels (origin bottom
/// left, y up). The object is reused for every event: handlers copy what they keep.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches, positive away from the user, in y.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The graphic's object that was hit when the press went down.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving the drag events of the current press, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The graphic hit by the latest raycast, or null.</summary>
    public SceneObject? CurrentRaycastObject { get; internal set; }

    /// <summary>The world point hit by the latest raycast.</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The camera the press was hit through; turns screen positions into world ones.</summary>
    public Camera? PressCamera { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A click will be sent when the press ends on its object; a drag taking the press away clears it.</summary>
    public bool EligibleForClick { get; internal set; }
}
