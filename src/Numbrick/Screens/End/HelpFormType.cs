namespace Numbrick.Screens.End;

/// <summary>The help dialog's two tabs.</summary>
public enum HelpFormType
{
    Game = 0,
    Prop = 1,
}
