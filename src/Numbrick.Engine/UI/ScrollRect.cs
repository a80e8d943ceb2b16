using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.UI;

/// <summary>
/// Moves <see cref="Content"/> inside <see cref="Viewport"/> by dragging and by the wheel, on the enabled axes.
/// Released, the content keeps its speed and slows by <see cref="DecelerationRate"/> per second; pulled past an
/// edge (elastic) it springs back within about <see cref="Elasticity"/> seconds. Runs on unscaled time, so lists
/// scroll in a paused game. The normalised position is 0 at the left and bottom, 1 at the right and top.
/// Disabling the component stops scrolling. The view takes the pointer over its whole rect, between and beside the
/// entries too: a view without a picture of its own gets a clear one when it wakes.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>Canvas units one wheel notch moves at sensitivity 1.</summary>
    public const float WheelStep = 120f;

    private Vector2 m_Velocity;
    private bool m_Dragging;
    private Vector2 m_PointerStart;
    private Vector2 m_ContentStart;
    private Vector2 m_PreviousPosition;
    private bool m_HasPrevious;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic return takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Canvas units per second the content is moving.</summary>
    public Vector2 Velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    public bool IsDragging => m_Dragging;

    /// <summary>Content position changes, with the new normalised position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public UiEvent<PointerEventData> OnBeginDragEvent { get; } = new();

    public UiEvent<PointerEventData> OnEndDragEvent { get; } = new();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform ViewRect => Viewport ?? SceneObject.RectTransform
        ?? throw new InvalidOperationException($"ScrollRect on \"{SceneObject.Name}\" needs a rect transform.");

    public void StopMovement() => m_Velocity = Vector2.Zero;

    protected internal override void Awake() => EnsureHitSurface();

    // Entries are mostly pictures and labels that let the pointer through; without a surface the wheel and a drag
    // over them would reach whatever lies behind the list instead of the list.
    private void EnsureHitSurface()
    {
        SceneObject view = Viewport is { } viewport && IsSelfOrBelow(viewport.SceneObject) ? viewport.SceneObject : SceneObject;
        Graphic? graphic = view.GetComponent<Graphic>();
        if (graphic == null) view.AddComponent(new Image { Color = Color.Transparent });
        else graphic.RaycastTarget = true;
    }

    // Pointer events climb from the hit object to its parents, so the surface must lie on this object or below it.
    private bool IsSelfOrBelow(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
            if (ReferenceEquals(o, SceneObject)) return true;
        return false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null || !TryLocal(eventData, out m_PointerStart)) return;
        m_Velocity = Vector2.Zero;
        m_ContentStart = Content.AnchoredPosition;
        m_Dragging = true;
        OnBeginDragEvent.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_Dragging || Content == null || !TryLocal(eventData, out Vector2 local)) return;
        Vector2 position = m_ContentStart + (local - m_PointerStart);
        Vector2 offset = OffsetAfter(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            // Past an edge the content follows the finger ever more stiffly.
            Vector2 view = ViewBounds().Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!m_Dragging) return;
        m_Dragging = false;
        OnEndDragEvent.Invoke(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        // The wheel turned away from the user shows what is above: the content moves down.
        float amount = -eventData.ScrollDelta.Y * WheelStep * ScrollSensitivity;
        Vector2 delta = Vertical ? new Vector2(0f, amount) : new Vector2(-amount, 0f);
        Vector2 position = Content.AnchoredPosition + delta;
        if (MovementType == ScrollMovementType.Clamped || MovementType == ScrollMovementType.Elastic)
            position += OffsetAfter(position - Content.AnchoredPosition);
        m_Velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        m_Dragging = false;
        m_Velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = Time.UnscaledDeltaTime;
        Vector2 position = Content.AnchoredPosition;
        if (!m_Dragging && dt > 0f)
        {
            Vector2 offset = OffsetAfter(Vector2.Zero);
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? m_Velocity.X : m_Velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0) { position.X = p; m_Velocity.X = v; }
                else { position.Y = p; m_Velocity.Y = v; }
            }
            if (MovementType == ScrollMovementType.Clamped) position += OffsetAfter(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (m_Dragging && Inertia && dt > 0f && m_HasPrevious)
        {
            Vector2 current = (Content.AnchoredPosition - m_PreviousPosition) / dt;
            m_Velocity = Vector2.Lerp(m_Velocity, current, Math.Min(1f, dt * 10f));
        }
        m_PreviousPosition = Content.AnchoredPosition;
        m_HasPrevious = true;
    }

    private void SetContentPosition(Vector2 position)
    {
        RectTransform content = Content!;
        if (!Horizontal) position.X = content.AnchoredPosition.X;
        if (!Vertical) position.Y = content.AnchoredPosition.Y;
        if (position == content.AnchoredPosition) return;
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The view rect in the view's own space.</summary>
    private Rect ViewBounds() => ViewRect.Rect;

    /// <summary>The content's rect in the view's space.</summary>
    private Rect ContentBounds()
    {
        RectTransform view = ViewRect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        Vector3 a = view.InverseTransformPoint(corners[0]);
        Vector3 b = view.InverseTransformPoint(corners[2]);
        return new Rect(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)));
    }

    /// <summary>How far the content would have to move back to sit inside its limits after moving by <paramref name="delta"/>.</summary>
    private Vector2 OffsetAfter(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content == null) return Vector2.Zero;
        Rect view = ViewBounds();
        Rect content = ContentBounds();
        Vector2 offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(view.XMin, view.XMax, content.XMin + delta.X, content.XMax + delta.X, restAtMax: false);
        if (Vertical) offset.Y = AxisOffset(view.YMin, view.YMax, content.YMin + delta.Y, content.YMax + delta.Y, restAtMax: true);
        return offset;
    }

    /// <summary>
    /// Content shorter than the view rests with its top (or left) edge on the view's; longer content may not leave a gap.
    /// </summary>
    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool restAtMax)
    {
        float size = contentMax - contentMin, viewSize = viewMax - viewMin;
        if (size <= viewSize) return restAtMax ? viewMax - contentMax : viewMin - contentMin;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private float GetNormalized(int axis)
    {
        if (Content == null) return 0f;
        Rect view = ViewBounds();
        Rect content = ContentBounds();
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float range = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        if (range <= 0f) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / range;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        Rect view = ViewBounds();
        Rect content = ContentBounds();
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (range < 0f) range = 0f;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float wanted = viewMin - value * range;
        float shift = wanted - contentMin;
        if (MathF.Abs(shift) < 1e-4f) return;
        Vector2 position = Content.AnchoredPosition;
        if (axis == 0) position.X += shift;
        else position.Y += shift;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private bool TryLocal(PointerEventData eventData, out Vector2 local)
    {
        Rendering.Camera? camera = eventData.PressCamera;
        if (camera == null)
        {
            local = default;
            return false;
        }
        Vector3 world = camera.ScreenToWorldPoint(new Vector3(eventData.Position, 0f));
        Vector3 p = ViewRect.InverseTransformPoint(new Vector3(world.X, world.Y, ViewRect.Position.Z));
        // Anchored positions are in the content's parent units; assume the view and that parent share a scale.
        local = new Vector2(p.X, p.Y);
        return true;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * MathF.Max(1f, viewSize) * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }
}
