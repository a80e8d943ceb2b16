using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.UI;

/// <summary>
/// A control that can be switched off and shows its state on a target graphic: pressed and disabled tints are
/// multiplied into the graphic's colour. A control is usable when <see cref="Interactable"/>, enabled, and every
/// canvas group above allows interaction.
/// </summary>
public abstract class Selectable : Scenes.Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerEnterHandler
{
    private bool m_Interactable = true;
    private bool m_Pressed;
    private bool m_Inside;

    /// <summary>The graphic tinted to show the state; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(200, 200, 200);

    public Color DisabledTint { get; set; } = new(200, 200, 200, 128);

    public bool Interactable
    {
        get => m_Interactable;
        set
        {
            if (m_Interactable == value) return;
            m_Interactable = value;
            if (!value) m_Pressed = false;
            RefreshTint();
        }
    }

    /// <summary>True while a press that began here is held.</summary>
    public bool IsPressed => m_Pressed;

    public bool IsInteractable() => m_Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        m_Pressed = true;
        m_Inside = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        m_Pressed = false;
        RefreshTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        m_Inside = true;
        RefreshTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        m_Inside = false;
        RefreshTint();
    }

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        m_Pressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        Graphic? target = TargetGraphic;
        if (target == null) return;
        target.Tint = !m_Interactable ? DisabledTint : m_Pressed && m_Inside ? PressedTint : NormalTint;
    }
}
