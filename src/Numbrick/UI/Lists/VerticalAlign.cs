namespace Numbrick.UI;

/// <summary>Where a horizontal list's columns sit along the view's height.</summary>
public enum VerticalAlign
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}
