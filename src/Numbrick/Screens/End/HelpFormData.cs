namespace Numbrick.Screens.End;

/// <summary>The help dialog's payload: the tab shown first and the time scale its close restores.</summary>
public sealed class HelpFormData
{
    public HelpFormData(HelpFormType helpFormType, float timeScale)
    {
        HelpFormType = helpFormType;
        TimeScale = timeScale;
    }

    public HelpFormType HelpFormType { get; }

    public float TimeScale { get; }
}
