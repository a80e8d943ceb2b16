namespace Numbrick.UI;

/// <summary>Where a vertical list's rows sit across the view.</summary>
public enum HorizontalAlign
{
    Left = 0,
    Middle = 1,
    Right = 2,
}
