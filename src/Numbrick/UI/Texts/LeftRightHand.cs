namespace Numbrick.UI;

/// <summary>The handedness a <see cref="UIOrientation"/> applies.</summary>
public enum LeftRightHand
{
    Left = 1,
    Right = 2,
}
