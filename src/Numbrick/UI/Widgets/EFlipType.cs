namespace Numbrick.UI;

/// <summary>How <see cref="Flip"/> mirrors a graphic; any other value mirrors nothing.</summary>
public enum EFlipType
{
    Horizontal = 0,
    Vertical = 1,
    HorizontalAndVertical = 2,
}
