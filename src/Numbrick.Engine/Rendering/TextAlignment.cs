namespace Numbrick.Engine.Rendering;

/// <summary>Which point of a text's box sits on the text command's position.</summary>
public enum TextAlignment : byte
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
