namespace Numbrick.Screens.Displays;

/// <summary>A stage star's change on a score refresh.</summary>
public enum StarChange
{
    /// <summary>Already shown: not replayed.</summary>
    Keep,

    /// <summary>Just reached: shown and played once.</summary>
    Reveal,

    Hide,
}
