namespace Numbrick.Screens.Guides;

/// <summary>The finger's motion in a tutorial step.</summary>
public enum GuideType
{
    /// <summary>A tapping finger.</summary>
    NormalGuide = 0,

    /// <summary>A sliding finger.</summary>
    LineGuide = 1,
}
