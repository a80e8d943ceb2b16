using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging along the track (the handle's
/// parent rect, or this object's rect). Listeners of <see cref="OnValueChanged"/> hear only real changes. The
/// begin, drag, end and cancel hooks run before the slider's own handling and may veto it; subclasses may instead
/// override the handlers.
/// </summary>
public class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler, ICancelHandler
{
    private float m_Min;
    private float m_Max = 1f;
    private float m_Value;
    private bool m_WholeNumbers;
    private bool m_Dragging;
    private Vector2 m_HandleOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public SliderDragHook? BeginDragHook { get; set; }

    /// <summary>Answering false keeps the handle where it is for this move.</summary>
    public SliderDragHook? DragHook { get; set; }

    /// <summary>Called when a drag ends; the slider does nothing of its own then, so the answer is not used.</summary>
    public SliderDragHook? EndDragHook { get; set; }

    public SliderDragHook? CancelHook { get; set; }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent's rect is the track.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>True while this slider's own drag runs (begun and not vetoed).</summary>
    public bool IsDragging => m_Dragging;

    public float MinValue
    {
        get => m_Min;
        set
        {
            m_Min = value;
            Set(m_Value, notify: true);
        }
    }

    public float MaxValue
    {
        get => m_Max;
        set
        {
            m_Max = value;
            Set(m_Value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => m_WholeNumbers;
        set
        {
            m_WholeNumbers = value;
            Set(m_Value, notify: true);
        }
    }

    /// <summary>The value; setting one outside the range stores the nearest end. Listeners hear only a change.</summary>
    public float Value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MathF.Abs(m_Max - m_Min) < 1e-6f ? 0f : Math.Clamp((m_Value - m_Min) / (m_Max - m_Min), 0f, 1f);
        set => Value = m_Min + (m_Max - m_Min) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        // A press on the handle keeps the grip point; a press elsewhere on the track jumps there.
        m_HandleOffset = Vector2.Zero;
        if (HandleRect != null && TryLocal(HandleRect, eventData, out Vector2 onHandle) && HandleRect.Rect.Contains(onHandle))
            m_HandleOffset = onHandle - HandleRect.Rect.Center;
        else
            MoveTo(eventData);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        m_Dragging = false;
        if (BeginDragHook != null && !BeginDragHook(this, eventData)) return;
        m_Dragging = IsInteractable();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (DragHook != null && !DragHook(this, eventData)) return;
        if (m_Dragging && IsInteractable()) MoveTo(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        m_Dragging = false;
        EndDragHook?.Invoke(this, eventData);
    }

    public virtual void OnCancel(PointerEventData eventData)
    {
        if (CancelHook != null && !CancelHook(this, eventData)) return;
        m_Dragging = false;
    }

    protected internal override void OnEnable() => UpdateVisuals();

    /// <summary>The slider's own drag: the value under the pointer, minus the grip offset on the handle.</summary>
    protected void MoveTo(PointerEventData eventData)
    {
        RectTransform? track = HandleRect?.Parent as RectTransform ?? SceneObject.RectTransform;
        if (track == null || !TryLocal(track, eventData, out Vector2 local)) return;
        Rect r = track.Rect;
        local -= m_HandleOffset;
        bool horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        float t = horizontal ? (r.Width <= 0f ? 0f : (local.X - r.XMin) / r.Width) : (r.Height <= 0f ? 0f : (local.Y - r.YMin) / r.Height);
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) t = 1f - t;
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private static bool TryLocal(RectTransform rect, PointerEventData eventData, out Vector2 local)
    {
        Rendering.Camera? camera = eventData.PressCamera;
        if (camera == null)
        {
            local = default;
            return false;
        }
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        Vector3 p = rect.InverseTransformPoint(new Vector3(world.X, world.Y, rect.Position.Z));
        local = new Vector2(p.X, p.Y);
        return true;
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = m_Min;
        float low = MathF.Min(m_Min, m_Max), high = MathF.Max(m_Min, m_Max);
        value = Math.Clamp(value, low, high);
        if (m_WholeNumbers) value = MathF.Round(value);
        if (value == m_Value) return;
        m_Value = value;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect != null)
        {
            Vector2 min = FillRect.AnchorMin, max = FillRect.AnchorMax;
            if (axis == 0) { min.X = reversed ? 1f - t : 0f; max.X = reversed ? 1f : t; }
            else { min.Y = reversed ? 1f - t : 0f; max.Y = reversed ? 1f : t; }
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1f - t : t;
            Vector2 min = HandleRect.AnchorMin, max = HandleRect.AnchorMax;
            if (axis == 0) min.X = max.X = at;
            else min.Y = max.Y = at;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
