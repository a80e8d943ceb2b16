namespace Numbrick.Engine.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Scenes.Component
{
    private readonly List<Toggle> m_Toggles = new();

    /// <summary>Whether a click may turn the one toggle that is on off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle)) m_Toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => m_Toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        for (int i = 0; i < m_Toggles.Count; i++)
            if (!ReferenceEquals(m_Toggles[i], on)) m_Toggles[i].IsOn = false;
    }
}
