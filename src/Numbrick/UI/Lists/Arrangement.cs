namespace Numbrick.UI;

/// <summary>How a <see cref="ScrollList"/> lays out its lines: columns side by side, or rows one below the other.</summary>
public enum Arrangement
{
    Horizontal = 0,
    Vertical = 1,
}
