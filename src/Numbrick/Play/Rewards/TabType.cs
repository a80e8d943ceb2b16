namespace Numbrick.Play.Rewards;

/// <summary>The level lists of the home screen; a mode-unlock announcement names the one it opens.</summary>
public enum TabType
{
    Stage = 0,
    Cannon = 1,
    Daily = 2,
}
