using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.UI;

/// <summary>
/// The single pointer's events. The host queues downs, moves, ups and wheel turns (screen pixels, origin bottom
/// left) at any time; in the frame's Input phase they are hit-tested against the UI as drawn (topmost raycast
/// target first) and sent to the handler interfaces of active, enabled components, found by walking up from the
/// hit object. A press that moves <see cref="DragThreshold"/> pixels starts a drag; if another object takes the
/// drag, the pressed object gets its up at once and no click. A drag across a scroll view that does not scroll
/// that way goes to the next drag handler above it (a swipe over a vertical list turns the pages it sits on); the
/// wheel, which turns up and down, likewise passes a sideways-only scroll view for the vertical one it sits in.
/// A host with several fingers tells them apart by pointer id; with <see cref="MultiTouchEnabled"/> off only the
/// finger that pressed first is heard until it lifts.
/// </summary>
public sealed class EventSystem : IFrameSystem
{
    /// <summary>Pixels a press must move before it counts as a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly IUiRaycaster m_Raycaster;
    private readonly PointerEventData m_Data = new();
    private readonly List<Component> m_Components = new(8);
    private readonly List<Component> m_Targets = new(8);
    private readonly List<SceneObject> m_EnterChain = new(16);
    private PointerInput[] m_Queue = new PointerInput[16];
    private int m_QueueCount;
    private int m_PressingPointer;

    public EventSystem(Scene scene, IUiRaycaster raycaster)
    {
        m_Raycaster = raycaster;
        scene.SetService(this);
    }

    /// <summary>Off drops queued and new pointer input (a screen that takes no touches while it builds).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// On (the default), any finger's press takes over the one pointer (the earlier press ends without a click).
    /// Off, a second finger's press, moves and lift are dropped while the first is down: one touch at a time.
    /// </summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>The pointer's state as last sent.</summary>
    public PointerEventData Pointer => m_Data;

    public void PointerDown(Vector2 screen) => PointerDown(screen, 0);

    public void PointerMove(Vector2 screen) => PointerMove(screen, 0);

    public void PointerUp(Vector2 screen) => PointerUp(screen, 0);

    /// <param name="pointerId">The finger, for a host that reports several; the mouse is 0.</param>
    public void PointerDown(Vector2 screen, int pointerId) => Enqueue(new PointerInput(PointerInputKind.Down, screen, 0f, pointerId));

    public void PointerMove(Vector2 screen, int pointerId) => Enqueue(new PointerInput(PointerInputKind.Move, screen, 0f, pointerId));

    public void PointerUp(Vector2 screen, int pointerId) => Enqueue(new PointerInput(PointerInputKind.Up, screen, 0f, pointerId));

    /// <param name="notches">Wheel notches, positive away from the user.</param>
    public void Wheel(float notches, Vector2 screen) => Enqueue(new PointerInput(PointerInputKind.Wheel, screen, notches));

    /// <summary>Cancels the current press: cancel handlers, then its up and drag end, without a click.</summary>
    public void CancelPress() => Enqueue(new PointerInput(PointerInputKind.Cancel, m_Data.Position, 0f));

    public void OnFrame(FrameTime time) => ProcessQueued();

    /// <summary>Handles everything queued so far (the Input phase calls it; tests may too).</summary>
    public void ProcessQueued()
    {
        for (int i = 0; i < m_QueueCount; i++)
        {
            PointerInput input = m_Queue[i];
            if (!Enabled) continue;
            try
            {
                Process(input);
            }
            catch (Exception e)
            {
                Log.Error($"EventSystem: handling {input.Kind} at {input.Position} threw: {e}");
            }
        }
        m_QueueCount = 0;
    }

    private void Enqueue(in PointerInput input)
    {
        if (m_QueueCount == m_Queue.Length) Array.Resize(ref m_Queue, m_Queue.Length * 2);
        m_Queue[m_QueueCount++] = input;
    }

    private void Process(in PointerInput input)
    {
        PointerEventData d = m_Data;
        if (IsOtherFinger(input, d)) return;
        d.Delta = input.Position - d.Position;
        d.Position = input.Position;
        d.ScrollDelta = Vector2.Zero;
        SceneObject? hit = RaycastAt(input.Position);
        UpdateHover(hit);
        switch (input.Kind)
        {
            case PointerInputKind.Down:
                if (d.IsPressed) Release(hit, click: false);
                m_PressingPointer = input.PointerId;
                Press(hit);
                break;
            case PointerInputKind.Move:
                if (d.IsPressed) MoveDrag();
                break;
            case PointerInputKind.Up:
                if (d.IsPressed)
                {
                    MoveDrag();
                    Release(hit, click: true);
                }
                break;
            case PointerInputKind.Wheel:
                d.ScrollDelta = new Vector2(0f, input.Wheel);
                Execute<IScrollHandler>(FindWheelHandler(hit), d);
                break;
            case PointerInputKind.Cancel:
                if (!d.IsPressed) break;
                Execute<ICancelHandler>(d.PointerPress, d);
                if (!ReferenceEquals(d.PointerDrag, d.PointerPress)) Execute<ICancelHandler>(d.PointerDrag, d);
                Release(hit, click: false);
                break;
        }
    }

    // With one touch at a time, a finger other than the pressing one is not heard until that one lifts.
    private bool IsOtherFinger(in PointerInput input, PointerEventData d)
        => !MultiTouchEnabled && d.IsPressed && input.PointerId != m_PressingPointer
            && input.Kind is PointerInputKind.Down or PointerInputKind.Move or PointerInputKind.Up;

    private SceneObject? RaycastAt(Vector2 screen)
    {
        if (!m_Raycaster.Raycast(screen, out UiHit hit))
        {
            m_Data.CurrentRaycastObject = null;
            return null;
        }
        m_Data.CurrentRaycastObject = hit.SceneObject;
        m_Data.WorldPosition = hit.WorldPosition;
        if (!m_Data.IsPressed) m_Data.PressCamera = hit.Camera;
        return hit.SceneObject;
    }

    private void Press(SceneObject? hit)
    {
        PointerEventData d = m_Data;
        d.IsPressed = true;
        d.Dragging = false;
        d.EligibleForClick = true;
        d.PressPosition = d.Position;
        d.Delta = Vector2.Zero;
        d.RawPointerPress = hit;
        SceneObject? down = FindHandler<IPointerDownHandler>(hit);
        d.PointerPress = down ?? FindHandler<IPointerClickHandler>(hit);
        d.PointerDrag = FindDragHandler(hit);
        if (down != null) Execute<IPointerDownHandler>(down, d);
    }

    private void MoveDrag()
    {
        PointerEventData d = m_Data;
        if (d.PointerDrag == null) return;
        if (!d.Dragging)
        {
            if (Vector2.Distance(d.Position, d.PressPosition) < DragThreshold) return;
            d.PointerDrag = PassCrosswiseDrag(d.PointerDrag, d.Position - d.PressPosition);
            if (d.PointerPress != null && !ReferenceEquals(d.PointerPress, d.PointerDrag))
            {
                // The drag takes the press away: a scroll view dragged from one of its buttons.
                Execute<IPointerUpHandler>(d.PointerPress, d);
                d.PointerPress = null;
                d.EligibleForClick = false;
            }
            d.Dragging = true;
            Execute<IBeginDragHandler>(d.PointerDrag, d);
        }
        if (d.Delta != Vector2.Zero) Execute<IDragHandler>(d.PointerDrag, d);
    }

    private void Release(SceneObject? hit, bool click)
    {
        PointerEventData d = m_Data;
        SceneObject? pressed = d.PointerPress;
        if (pressed != null) Execute<IPointerUpHandler>(pressed, d);
        if (click && pressed != null && d.EligibleForClick && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), pressed))
            Execute<IPointerClickHandler>(pressed, d);
        if (d.Dragging && d.PointerDrag != null) Execute<IEndDragHandler>(d.PointerDrag, d);
        d.IsPressed = false;
        d.Dragging = false;
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        PointerEventData d = m_Data;
        SceneObject? old = d.PointerEnter;
        if (ReferenceEquals(old, hit)) return;
        // Exit from the old object up to (not including) the first ancestor shared with the new one; enter likewise.
        m_EnterChain.Clear();
        for (SceneObject? o = hit; o != null; o = o.Parent) m_EnterChain.Add(o);
        for (SceneObject? o = old; o != null && !m_EnterChain.Contains(o); o = o.Parent)
            ExecuteOn<IPointerExitHandler>(o, d);
        d.PointerEnter = hit;
        for (int i = m_EnterChain.Count - 1; i >= 0; i--)
        {
            SceneObject o = m_EnterChain[i];
            if (IsAncestorOrSelf(o, old)) continue;
            ExecuteOn<IPointerEnterHandler>(o, d);
        }
    }

    private static bool IsAncestorOrSelf(SceneObject candidate, SceneObject? of)
    {
        for (SceneObject? o = of; o != null; o = o.Parent)
            if (ReferenceEquals(o, candidate)) return true;
        return false;
    }

    /// <summary>The drag handler for a drag that has moved by <paramref name="moved"/>: the first from <paramref name="handler"/> up that is not a scroll view locked across the drag.</summary>
    private SceneObject PassCrosswiseDrag(SceneObject handler, Vector2 moved)
    {
        bool sideways = MathF.Abs(moved.X) > MathF.Abs(moved.Y);
        for (SceneObject? o = handler; o != null; o = FindDragHandler(o.Parent))
        {
            ScrollRect? scroll = o.GetComponent<ScrollRect>();
            if (scroll is not { IsActiveAndEnabled: true } || (sideways ? scroll.Horizontal : scroll.Vertical)) return o;
        }
        return handler;
    }

    /// <summary>The first wheel handler from <paramref name="hit"/> up that scrolls vertically; the first of any kind when none does.</summary>
    private SceneObject? FindWheelHandler(SceneObject? hit)
    {
        SceneObject? first = FindHandler<IScrollHandler>(hit);
        for (SceneObject? o = first; o != null; o = FindHandler<IScrollHandler>(o.Parent))
        {
            ScrollRect? scroll = o.GetComponent<ScrollRect>();
            if (scroll is not { IsActiveAndEnabled: true } || scroll.Vertical) return o;
        }
        return first;
    }

    private SceneObject? FindDragHandler(SceneObject? hit)
    {
        for (SceneObject? o = hit; o != null; o = o.Parent)
            if (Has<IDragHandler>(o) || Has<IBeginDragHandler>(o)) return o;
        return null;
    }

    private SceneObject? FindHandler<T>(SceneObject? hit) where T : class
    {
        for (SceneObject? o = hit; o != null; o = o.Parent)
            if (Has<T>(o)) return o;
        return null;
    }

    private bool Has<T>(SceneObject obj) where T : class
    {
        m_Components.Clear();
        obj.GetComponents(m_Components);
        for (int i = 0; i < m_Components.Count; i++)
            if (m_Components[i] is T && m_Components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private void Execute<T>(SceneObject? target, PointerEventData data) where T : class
    {
        if (target != null) ExecuteOn<T>(target, data);
    }

    /// <summary>Sends the event to every running component of <paramref name="obj"/> that handles it.</summary>
    private void ExecuteOn<T>(SceneObject obj, PointerEventData data) where T : class
    {
        // A snapshot: handlers may add or destroy components while being called.
        m_Targets.Clear();
        obj.GetComponents(m_Targets);
        for (int i = 0; i < m_Targets.Count; i++)
        {
            Component c = m_Targets[i];
            if (c is not T || !c.IsActiveAndEnabled) continue;
            try
            {
                Dispatch(c, typeof(T), data);
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name}.{typeof(T).Name} on \"{obj.GetPath()}\" threw: {e}");
            }
        }
    }

    private static void Dispatch(Component c, Type kind, PointerEventData d)
    {
        if (kind == typeof(IPointerDownHandler)) ((IPointerDownHandler)c).OnPointerDown(d);
        else if (kind == typeof(IPointerUpHandler)) ((IPointerUpHandler)c).OnPointerUp(d);
        else if (kind == typeof(IPointerClickHandler)) ((IPointerClickHandler)c).OnPointerClick(d);
        else if (kind == typeof(IPointerEnterHandler)) ((IPointerEnterHandler)c).OnPointerEnter(d);
        else if (kind == typeof(IPointerExitHandler)) ((IPointerExitHandler)c).OnPointerExit(d);
        else if (kind == typeof(IBeginDragHandler)) ((IBeginDragHandler)c).OnBeginDrag(d);
        else if (kind == typeof(IDragHandler)) ((IDragHandler)c).OnDrag(d);
        else if (kind == typeof(IEndDragHandler)) ((IEndDragHandler)c).OnEndDrag(d);
        else if (kind == typeof(ICancelHandler)) ((ICancelHandler)c).OnCancel(d);
        else if (kind == typeof(IScrollHandler)) ((IScrollHandler)c).OnScroll(d);
    }
}
