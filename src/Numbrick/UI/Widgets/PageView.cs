/*
 * Turns free horizontal scrolling into paging by holding a sorted list of normalized stops, whose
 * list index is the page index. Init has to run first, since it finds the scroll view and fills
 * the stops that the other calls index into. BeginDrag and EndDrag bracket a drag: the first
 * suspends easing, the second picks a target stop that Update then approaches frame by frame.
 * pageTo jumps straight to a stop instead, and both routes report the page through SetPageIndex.
 */
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// Snaps a horizontal scroll view to page stops: on release the nearest stop is eased in over 1 / smoothing
/// seconds. The owner calls <see cref="Init"/> once the pages are in; a content no wider than the view has no
/// span to page over and gets the single stop 0.
/// </summary>
public sealed class PageView : Component
{
    private readonly List<float> m_Stops = new();
    private ScrollRect? m_Scroll;
    private bool m_Ready;
    private bool m_Dragging;
    private bool m_Moving;
    private float m_Elapsed;
    private float m_Target;
    private float m_DragStart;

    public float Smooting { get; set; } = 4f;

    /// <summary>
    /// Scales how far the drag distance is projected past the release point; 0 snaps from the
    /// release point itself.
    /// </summary>
    public float Sensitivity { get; set; }

    /// <summary>The page limit: a release on a stop at or beyond it is refused.</summary>
    public int ChildCount { get; set; }

    /// <summary>
    /// Starts at -1 so that selecting page 0 for the first time still raises the event.
    /// </summary>
    public int CurrentPageIndex { get; private set; } = -1;

    public event Action<int>? OnPageChanged;

    public IReadOnlyList<float> Stops => m_Stops;

    public bool IsMoving => m_Moving;

    public void Init()
    {
        m_Scroll = GetComponent<ScrollRect>();
        m_Stops.Clear();
        RectTransform? content = m_Scroll?.Content;
        float viewWidth = SceneObject.RectTransform?.Rect.Width ?? 0f;
        float span = content is null ? 0f : content.Rect.Width - viewWidth;
        m_Stops.Add(0f);
        if (span > 0f)
        {
            int children = content!.SceneObject.ChildCount;
            // Stops are page offsets divided by the scrollable span: a 100-wide view over four
            // pages 400 wide has span 300, giving 0, 1/3, 2/3 and 1.
            for (int i = 1; i < children - 1; i++) m_Stops.Add(viewWidth * i / span);
            m_Stops.Add(1f);
        }
        Log.Info("子预制数量：" + m_Stops.Count);
        m_Ready = true;
    }

    protected override void OnDisable() => m_Ready = false;

    protected override void Update()
    {
        if (!m_Ready || m_Dragging || !m_Moving || m_Scroll is null) return;
        m_Elapsed += Time.DeltaTime;
        float t = m_Elapsed * Smooting;
        float position = m_Scroll.HorizontalNormalizedPosition;
        // Interpolates from the current position, not the release point, so the approach is faster
        // than linear; at t = 1 it lands exactly on the target.
        m_Scroll.HorizontalNormalizedPosition = position + Math.Clamp(t, 0f, 1f) * (m_Target - position);
        if (t >= 1f) m_Moving = false;
    }

    public void BeginDrag()
    {
        m_Dragging = true;
        m_DragStart = m_Scroll?.HorizontalNormalizedPosition ?? 0f;
    }

    public void EndDrag()
    {
        float position = m_Scroll?.HorizontalNormalizedPosition ?? 0f;
        // With sensitivity 2, a drag from 0.2 to 0.3 is judged at 0.5.
        float p = Math.Clamp(position + (position - m_DragStart) * Sensitivity, 0f, 1f);
        int index = NearestStop(p);
        if (index < ChildCount)
        {
            SetPageIndex(index);
            m_Target = m_Stops[index];
        }
        else Log.Warning("由于目标页码和子预制数量不匹配，不做操作：" + index + "---子预制数量：" + ChildCount);
        m_Dragging = false;
        m_Elapsed = 0f;
        m_Moving = true;
    }

    public void pageTo(int index)
    {
        if (index < 0 || index >= m_Stops.Count)
        {
            Log.Warning("页码不存在");
            return;
        }
        if (m_Scroll is not null) m_Scroll.HorizontalNormalizedPosition = m_Stops[index];
        SetPageIndex(index);
    }

    public void SetPageIndex(int index)
    {
        if (index == CurrentPageIndex) return;
        // Stored before the event is raised, so handlers read the new page.
        CurrentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    public int GetPageCount() => m_Stops.Count;

    public void ChangeTheme(int theme)
    {
    }

    private int NearestStop(float p)
    {
        int best = 0;
        // The strict comparison keeps the lower page on a tie.
        for (int i = 1; i < m_Stops.Count; i++)
            if (MathF.Abs(m_Stops[i] - p) < MathF.Abs(m_Stops[best] - p)) best = i;
        return best;
    }
}
