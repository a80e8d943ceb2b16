using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A horizontal pager that shows any number of pages through a small ring of recycled item views: a view that
/// leaves the rectangle on one side moves to the other end and is re-filled through <see cref="OnItemRender"/>.
/// Drags are stopped at the first and last page; a release eases the nearest page into the centre on game time.
/// Without item views, pages or width nothing moves.
/// </summary>
public sealed partial class QZPageView : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The ten steps of a page button, 692.7 units in all.</summary>
    private static readonly float[] s_PageSteps = [13f, 49.8f, 93.1f, 67.1f, 93.1f, 86.6f, 101.7f, 108.2f, 49.8f, 30.3f];

    private bool m_SetUp;
    private Vector3 m_StartPos;
    private Centring m_Centring;

    /// <summary>Asks the owner to show a page in an item view.</summary>
    public Action<int, RectTransform>? OnItemRender { get; set; }

    /// <summary>Called once during set-up, after the width is measured and before the views are laid out.</summary>
    public Action? OnInitViewPage { get; set; }

    /// <summary>The recycled views in ring order.</summary>
    public List<RectTransform> Items { get; } = new();

    public int TotalPageNum { get; set; }

    public bool AutoMoving { get; set; }

    public int PageIndex { get; set; }

    public int CenterPageId { get; set; }

    public int LeftPageId { get; set; }

    public int LeftPageIndex { get; set; }

    /// <summary>One page's width: the view's own rect width, measured at set-up.</summary>
    public float RectWidth { get; private set; }

    /// <summary>Fraction of the width used as the half-view bound of the wrap and centre tests.</summary>
    public float PivotX { get; set; } = 0.5f;

    /// <summary>True (the default) lets the view answer touches; false leaves it deaf to them, page buttons still work.</summary>
    public bool DisableDrag { get; set; } = true;

    protected override void Start() => SetUp();

    /// <summary>Runs the one-time set-up now if it has not run (tests and owners that fill the views late).</summary>
    public void SetUp()
    {
        if (m_SetUp) return;
        m_SetUp = true;
        if (GetComponent<Graphic>() is null) SceneObject.AddComponent<GraphicRect>();
        RectWidth = SceneObject.RectTransform?.Rect.Width ?? 0f;
        OnInitViewPage?.Invoke();
        for (int k = 0; k < Items.Count; k++) SetX(Items[k], k * RectWidth);
    }

    public static int LoopIndex(int idx, int total) => total <= 0 ? 0 : ((idx % total) + total) % total;

    public int LoopPageId(int id) => LoopIndex(id, Items.Count);

    public int LoopPageIndex(int index) => LoopIndex(index, TotalPageNum);

    /// <summary>The signed shortest step from <paramref name="center"/> to <paramref name="target"/> on a ring of <paramref name="total"/>; a tie takes the alternative.</summary>
    public static int LoopDiff(int center, int target, int total)
    {
        int d = target - center;
        int alternative = d >= 0 ? d - total : d + total;
        return Math.Abs(alternative) > Math.Abs(d) ? d : alternative;
    }

    public void OnPageChange(int targetPage) => PageIndex = targetPage;

    /// <summary>Steps one page forward (the ring moves left), past the last page back to the first.</summary>
    public void OnUpPage()
    {
        for (int i = 0; i < s_PageSteps.Length; i++) MoveItem(-s_PageSteps[i]);
        StartToCenter(0f);
    }

    /// <summary>Steps one page back (the ring moves right), past the first page on to the last.</summary>
    public void OnDownPage()
    {
        for (int i = 0; i < s_PageSteps.Length; i++) MoveItem(s_PageSteps[i]);
        StartToCenter(0f);
    }

    /// <summary>Moves the ring by <paramref name="dx"/>, wrapping views that leave one side to the other end and centring the view that comes near the middle.</summary>
    public void MoveItem(float dx)
    {
        int n = Items.Count;
        if (n == 0 || TotalPageNum <= 0 || !(RectWidth > 0f)) return;
        float bound = RectWidth * PivotX;
        bool leftward = dx < 0f;
        int wraps = 0;
        int i = leftward ? 0 : n - 1;
        while (leftward ? i < n : i >= 0)
        {
            int id = LoopPageId(LeftPageId + i);
            RectTransform v = Items[id];
            SetX(v, v.AnchoredPosition.X + dx);
            // Each view wraps at most once per move, so an outsized step cannot spin the ring for ever.
            if (wraps < n && leftward && v.OffsetMax.X < -bound)
            {
                RectTransform last = Items[LoopPageId(LeftPageId - 1)];
                PlaceBeside(v, last, last.AnchoredPosition.X + RectWidth);
                LeftPageId = LoopPageId(LeftPageId + 1);
                LeftPageIndex = LoopPageIndex(LeftPageIndex + 1);
                OnItemRender?.Invoke(LoopPageIndex(LeftPageIndex + i + 1), v);
                wraps++;
                continue;
            }
            if (wraps < n && !leftward && v.OffsetMin.X > bound)
            {
                RectTransform first = Items[LeftPageId];
                PlaceBeside(v, first, first.AnchoredPosition.X - RectWidth);
                LeftPageId = LoopPageId(LeftPageId - 1);
                LeftPageIndex = LoopPageIndex(LeftPageIndex - 1);
                OnItemRender?.Invoke(LoopPageIndex(LeftPageIndex + i - 1), v);
                wraps++;
                continue;
            }
            int page = LoopPageIndex(LeftPageIndex + i);
            if (page != PageIndex && MathF.Abs(v.AnchoredPosition.X) < bound)
            {
                PageIndex = page;
                CenterPageId = id;
                OnItemRender?.Invoke(page, v);
            }
            i += leftward ? 1 : -1;
        }
    }

    private static void SetX(RectTransform view, float x) => view.AnchoredPosition = new Vector2(x, view.AnchoredPosition.Y);

    private static void PlaceBeside(RectTransform view, RectTransform neighbour, float x)
    {
        view.AnchoredPosition = new Vector2(x, neighbour.AnchoredPosition.Y);
        Vector3 p = view.LocalPosition;
        view.LocalPosition = new Vector3(p.X, p.Y, neighbour.LocalPosition.Z);
    }
}
