using System.Numerics;

namespace Numbrick.Screens.Input;

/// <summary>The match screen's widgets that the input gate shows, hides and switches.</summary>
public interface IMatchInputView
{
    /// <summary>The world point under a screen position (pixels, depth 0), through the UI camera.</summary>
    Vector3 ScreenToWorld(Vector2 screenPosition);

    /// <summary>Moves the finger marker.</summary>
    void PlaceMouseMarker(Vector3 worldPoint);

    /// <summary>The full-screen board drag receiver.</summary>
    bool DragAreaEnabled { get; set; }

    /// <summary>True blocks the screen's buttons.</summary>
    bool IsClickBtn { set; }

    bool IsCannonTextShowing { get; }

    void HideGuideText();

    void HideCannonText();

    void HideTipsNode();

    void SetCannonButtonsInteractable(bool interactable);

    /// <summary>The recall and undo buttons, usable while a volley flies.</summary>
    void SetTurnButtonsShown(bool shown);

    void SetPropRowShown(bool shown);

    void SetNormalNodeShown(bool shown);

    void SetCannonNodeShown(bool shown);
}
