namespace Numbrick.Meta.Home;

/// <summary>
/// The rules of the home screen's page swiping, apart from any scene: page positions along a normalised scroll
/// position (0 the first page, 1 the last), the snap to the nearest page when a drag ends (a drag's movement
/// projected ahead by <see cref="Sensitivity"/>, a tie keeping the lower page), an easing settle that rests after
/// 1 / <see cref="Smooting"/> seconds, and tab jumps that are refused while the pager moves.
/// </summary>
public sealed class SwipePager
{
    private readonly List<float> m_PosList = new();
    private readonly Func<float> m_GetPosition;
    private readonly Action<float> m_SetPosition;

    /// <param name="getPosition">Reads the scroll view's normalised horizontal position.</param>
    /// <param name="setPosition">Writes it.</param>
    public SwipePager(Func<float> getPosition, Action<float> setPosition)
    {
        m_GetPosition = getPosition ?? throw new ArgumentNullException(nameof(getPosition));
        m_SetPosition = setPosition ?? throw new ArgumentNullException(nameof(setPosition));
    }

    /// <summary>Fired when the reported page changes, with the new page.</summary>
    public event Action<int>? OnPageChanged;

    /// <summary>Runs a tab jump's tween from the current position to the target; it must call <see cref="EndAnimatedMove"/> when done.</summary>
    public Action<float>? StartAnimatedMove { get; set; }

    public float Smooting { get; set; } = 4f;

    public float Sensitivity { get; set; }

    public int DefaultPageIndex { get; set; }

    public int CurrentPageIndex { get; private set; } = -1;

    public bool IsInitEnd { get; private set; }

    public bool IsDoAnim { get; private set; }

    public bool IsDrag { get; private set; }

    /// <summary>True while at rest (not settling).</summary>
    public bool StopMove { get; private set; } = true;

    public float TargetHorizontal { get; private set; }

    public IReadOnlyList<float> PosList => m_PosList;

    public int PageCount => m_PosList.Count;

    /// <summary>Computes the page positions i / (n − 1) and jumps to <see cref="DefaultPageIndex"/>.</summary>
    public void Init(int pageCount)
    {
        IsInitEnd = false;
        m_PosList.Clear();
        for (int i = 0; i < pageCount; i++) m_PosList.Add(pageCount > 1 ? i / (float)(pageCount - 1) : 0f);
        IsInitEnd = true;
        PageTo(DefaultPageIndex, false);
    }

    /// <summary>Moves to a page; refused before initialisation, while a jump runs, out of range, or while settling after a drag.</summary>
    public bool PageTo(int index, bool doAnim)
    {
        if (!IsInitEnd || IsDoAnim || index < 0 || index >= m_PosList.Count) return false;
        if (!IsDrag && !StopMove) return false;
        if (doAnim && StartAnimatedMove is { } move)
        {
            IsDoAnim = true;
            SetPageIndex(index);
            move(m_PosList[index]);
            return true;
        }

        m_SetPosition(m_PosList[index]);
        SetPageIndex(index);
        return true;
    }

    /// <summary>The end of a tab jump's tween.</summary>
    public void EndAnimatedMove() => IsDoAnim = false;

    /// <summary>The page report: a changed page is stored and announced.</summary>
    public void SetPageIndex(int index)
    {
        if (!IsInitEnd || index == CurrentPageIndex) return;
        CurrentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }

    private float m_StartDragHorizontal;
    private float m_StartTime;

    public void BeginDrag()
    {
        if (!IsInitEnd || IsDoAnim) return;
        IsDrag = true;
        m_StartDragHorizontal = m_GetPosition();
    }

    /// <summary>Snaps to the page nearest the drag's projected end and starts settling there.</summary>
    public void EndDrag()
    {
        if (!IsInitEnd || IsDoAnim) return;
        float position = m_GetPosition();
        int page = NearestPage(m_PosList, Project(position, m_StartDragHorizontal, Sensitivity));
        SetPageIndex(page);
        TargetHorizontal = m_PosList[page];
        IsDrag = false;
        m_StartTime = 0f;
        StopMove = false;
    }

    /// <summary>One frame of settling: eases the position towards the target, at rest once 1 / <see cref="Smooting"/> seconds have passed.</summary>
    public void Update(float deltaTime)
    {
        if (!IsInitEnd || IsDoAnim || IsDrag || StopMove) return;
        m_StartTime += deltaTime;
        float t = m_StartTime * Smooting;
        float position = m_GetPosition();
        m_SetPosition(position + (Math.Clamp(t, 0f, 1f) * (TargetHorizontal - position)));
        if (t >= 1f) StopMove = true;
    }

    /// <summary>Where a drag from <paramref name="start"/> to <paramref name="position"/> is headed, within 0 to 1.</summary>
    public static float Project(float position, float start, float sensitivity) =>
        Math.Clamp(position + ((position - start) * sensitivity), 0f, 1f);

    /// <summary>The page whose position is nearest; on a tie the lower page.</summary>
    public static int NearestPage(IReadOnlyList<float> positions, float projected)
    {
        if (positions.Count == 0) return 0;
        int best = 0;
        float bestDistance = MathF.Abs(positions[0] - projected);
        for (int i = 1; i < positions.Count; i++)
        {
            float distance = MathF.Abs(positions[i] - projected);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }
}
