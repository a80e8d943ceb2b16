namespace Numbrick.Engine.UI;

/// <summary>
/// An on/off control: a click flips it, <see cref="Graphic"/> (the check mark) shows while on, and listeners hear
/// every change. In a <see cref="ToggleGroup"/> at most one is on (tabs).
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_IsOn;
    private ToggleGroup? m_Group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => m_Group;
        set
        {
            m_Group?.Unregister(this);
            m_Group = value;
            m_Group?.Register(this);
            if (m_IsOn) m_Group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (m_IsOn && m_Group is { AllowSwitchOff: false }) return;
        IsOn = !m_IsOn;
    }

    private void Set(bool value, bool notify)
    {
        if (m_IsOn == value) return;
        m_IsOn = value;
        if (Graphic != null) Graphic.Enabled = value;
        if (value) m_Group?.NotifyOn(this);
        if (notify) OnValueChanged.Invoke(value);
    }
}
