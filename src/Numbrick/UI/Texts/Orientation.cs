namespace Numbrick.UI;

/// <summary>The layout a <see cref="UIOrientation"/> applies.</summary>
public enum Orientation
{
    LANDSCAPE = 1,
    PORTRAIT = 2,
}
