using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A virtualised grid inside the scroll view on the same object: any number of data items, but only as many item
/// nodes as can be visible at once plus one line. Items sit in lines of <see cref="MaxPerLine"/>: with
/// <see cref="Arrangement.Vertical"/> a line is a row (scrolling vertically), with <see cref="Arrangement.Horizontal"/>
/// a column. While the view scrolls, nodes leaving the window take the indices entering it and are re-rendered
/// through <see cref="onItemRender"/>. No node is created or destroyed while scrolling.
/// </summary>
public sealed class ScrollList : Component
{
    private static readonly List<string> s_IndexNames = new();

    /// <summary>Run once after the first layout.</summary>
    public Action? onInitScrollList;

    /// <summary>Run when the item count goes from 0 to more.</summary>
    public Action? onFirstInitScrollList;

    /// <summary>Fill the node with data item index.</summary>
    public Action<int, SceneObject>? onItemRender;

    /// <summary>The same with the node's <see cref="UICell"/> (null when it has none).</summary>
    public Action<int, SceneObject, UICell?>? onCellForRowAtIndexPath;

    public int AddContentY;
    public bool mIsAutoLayout = true;
    public Arrangement arrangement = Arrangement.Vertical;
    public float rowSpace;
    public float columuSpace;
    public HorizontalAlign horizontalAlign = HorizontalAlign.Left;
    public VerticalAlign verticalAlign = VerticalAlign.Top;
    public float marginTop;
    public float marginBottom;
    public float marginLeft;
    public float marginRight;
    public bool mForceRender;
    public bool mHorizontalCenter;
    public bool mIsSort;

    /// <summary>Builds one item node (the item template).</summary>
    public Func<SceneObject>? item;

    public int maxPerLine;

    private readonly Dictionary<SceneObject, UICell?> mListCells = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> mItems = new();
    private readonly List<int> mItemIndices = new();
    private readonly HashSet<int> mHideIdxItems = new();
    private readonly Dictionary<int, int> mContains = new();
    private readonly List<int> mOutOfContains = new();
    private readonly Action<Vector2> m_OnValueChanged;
    private ScrollRect? mScrollRect;
    private RectTransform? mContent;
    private Vector2 viewPort;
    private Vector2 mItemSize;
    private int childCount;
    private int mScrollLineIndex;
    private int mTotalCount;
    private Vector2 mStartPos;
    private int mStartIndex;
    private int mEndIndex;
    private Vector2 mTempVector2;
    private Vector2? m_ItemSizeOverride;

    public ScrollList() => m_OnValueChanged = OnValueChanged;

    public int ChildCount
    {
        get => childCount;
        set => SetChildCount(value, false);
    }

    public int MaxPerLine
    {
        get => maxPerLine;
        set => SetMaxPerLine(value);
    }

    public Func<SceneObject>? Child
    {
        get => item;
        set => SetItem(value);
    }

    public Vector2 ViewPort
    {
        get => viewPort;
        set => SetViewPort(value);
    }

    public ScrollRect? ScrollRect => mScrollRect;

    public Vector2 ItemSize => mItemSize;

    public Vector2 ContentSize => mContent?.Size ?? Vector2.Zero;

    /// <summary>Number of lines that can be visible at once (plus one); 0 before the first layout.</summary>
    public int TotalCount => mTotalCount;

    /// <summary>The item nodes, in creation order.</summary>
    public IReadOnlyList<SceneObject> Items => mItems;

    public int StartIndex => mStartIndex;

    public int EndIndex => mEndIndex;

    /// <summary>The data index a pool node shows.</summary>
    public int IndexOf(SceneObject node)
    {
        int position = mItems.IndexOf(node);
        return position < 0 ? -1 : mItemIndices[position];
    }

    protected override void Awake()
    {
        mScrollRect = SceneObject.GetComponent<ScrollRect>();
        mContent = mScrollRect?.Content;
        if (mContent is null) return;
        mContent.AnchorMin = mContent.AnchorMax = mContent.Pivot = new Vector2(0f, 1f);
    }

    protected override void Start()
    {
        if (maxPerLine == 0) maxPerLine = 1;
        if (mContent is null)
        {
            QZDebug.Error("ScrollRect " + SceneObject.Name + " Has No Content, Please Check And Retry.");
            return;
        }
        RectTransform? viewportRect = mScrollRect?.Viewport;
        viewPort = viewportRect is not null && viewportRect.Size.X != 0f ? viewportRect.Size : SceneObject.RectTransform?.Size ?? Vector2.Zero;
        if (item is not null) SetItem(item);
        else ReBuild();
        onInitScrollList?.Invoke();
    }

    public void SetMaxPerLine(int max)
    {
        maxPerLine = max;
        ReBuild();
    }

    public void SetArrangement(Arrangement arr) => arrangement = arr;

    public void SetHorizontal(HorizontalAlign h) => horizontalAlign = h;

    public void SetVerticle(VerticalAlign v) => verticalAlign = v;

    /// <summary>Takes the item template, measures it, fits it into the lines (auto layout) and rebuilds.</summary>
    public void SetItem(Func<SceneObject>? child)
    {
        if (child is null) return;
        item = child;
        SceneObject probe = child();
        if (probe.RectTransform is { } rect)
        {
            PrepareItemRect(rect);
            if (m_ItemSizeOverride is { } size) rect.SizeDelta = size;
            mItemSize = rect.SizeDelta;
        }
        // The measured node becomes the first pool node, so nothing is built twice.
        if (mContent is not null && mContent.SceneObject.ChildCount == 0)
        {
            probe.SetParent(mContent.SceneObject);
            probe.SetActive(false);
        }
        else
        {
            probe.Destroy();
        }

        int n = Math.Max(maxPerLine, 1);
        int c = n - 1;
        if (arrangement == Arrangement.Horizontal)
        {
            float avail = (viewPort.Y - rowSpace * c - marginTop - marginBottom) / n;
            if (n < 2)
            {
                if (mItemSize.Y > avail) mItemSize.Y = avail;
            }
            else if (mIsAutoLayout)
            {
                if (mItemSize.Y > avail)
                {
                    mItemSize.X = mItemSize.X * avail / mItemSize.Y;
                    mItemSize.Y = avail;
                }
                else if (mItemSize.Y < avail)
                {
                    rowSpace = (viewPort.Y - mItemSize.Y * n - marginTop - marginBottom) / c;
                }
            }
        }
        else if (arrangement == Arrangement.Vertical)
        {
            float avail = (viewPort.X - columuSpace * c - marginLeft - marginRight) / n;
            if (n < 2)
            {
                if (mItemSize.X > avail) mItemSize.X = avail;
            }
            else if (mIsAutoLayout)
            {
                if (mItemSize.X > avail)
                {
                    mItemSize.Y = mItemSize.Y * avail / mItemSize.X;
                    mItemSize.X = avail;
                }
                else if (mItemSize.X < avail)
                {
                    columuSpace = (viewPort.X - mItemSize.X * n - marginLeft - marginRight) / c;
                }
            }
        }
        ReBuild();
    }

    /// <summary>Lays the list out afresh from the template, the view and the count, back at the top.</summary>
    public void ReBuild()
    {
        if (mScrollRect is null || mContent is null || item is null) return;
        ResetChildren();
        int n = Math.Max(maxPerLine, 1);
        float w = mItemSize.X, h = mItemSize.Y, vw = viewPort.X, vh = viewPort.Y;
        if (arrangement == Arrangement.Vertical)
        {
            mStartPos.Y = -marginTop;
            mStartPos.X = horizontalAlign switch
            {
                HorizontalAlign.Left => marginLeft,
                HorizontalAlign.Middle => vw / 2f - (w * n + columuSpace * (n - 1)) / 2f,
                HorizontalAlign.Right => vw - marginRight - w * n - columuSpace * (n - 1),
                _ => 0f,
            };
            mTotalCount = (int)MathF.Floor((vh + h) / (h + rowSpace)) + 1;
        }
        else if (arrangement == Arrangement.Horizontal)
        {
            mStartPos.X = marginLeft;
            int k = (int)MathF.Floor((vw + w) / (w + columuSpace));
            mTotalCount = k + 1;
            mStartPos.Y = verticalAlign switch
            {
                VerticalAlign.Top => -marginTop,
                VerticalAlign.Middle => -(vh / 2f - (h * n + rowSpace * (n - 1)) / 2f),
                VerticalAlign.Bottom => -(vh - marginBottom - h * n - rowSpace * (n - 1)),
                _ => 0f,
            };
            if (verticalAlign == VerticalAlign.Middle && mHorizontalCenter && childCount < k)
                mStartPos.X = vw / 2f - (w * childCount + columuSpace * (childCount - 1)) / 2f;
        }
        else
        {
            mTotalCount = 0;
        }

        SetChildCount(childCount, false);
        BackTop();
        mScrollRect.OnValueChanged.RemoveAllListeners();
        mScrollRect.OnValueChanged.AddListener(m_OnValueChanged);
    }

    /// <summary>Empties the node pool and hides every node of the content.</summary>
    public void ResetChildren()
    {
        mItems.Clear();
        mItemIndices.Clear();
        if (mContent is null) return;
        IReadOnlyList<SceneObject> children = mContent.SceneObject.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(false);
    }

    /// <summary>Sets the item count (never below 0), grows the pool up to what can be visible, sizes the content and re-renders the window.</summary>
    public void SetChildCount(int value, bool forceRender)
    {
        int old = childCount;
        childCount = Math.Max(value, 0);
        if (mTotalCount <= 0) return;

        int n = Math.Max(maxPerLine, 1);
        int cap = mTotalCount * n;
        if (mItems.Count < value && mItems.Count < cap)
        {
            int end = Math.Min(value, cap);
            for (int i = mItems.Count; i < end; i++) CreateItem(i).AnchoredPosition = ItemPosition(i);
        }

        if (mContent is null) return;
        int lines = (childCount + n - 1) / n;
        if (arrangement == Arrangement.Vertical)
        {
            float height = marginTop + marginBottom + mItemSize.Y * lines + rowSpace * (lines - 1) + AddContentY;
            mContent.SizeDelta = new Vector2(viewPort.X, height);
            Vector2 position = mContent.AnchoredPosition;
            if (height > viewPort.Y && position.Y > height - viewPort.Y) mContent.AnchoredPosition = new Vector2(position.X, height - viewPort.Y);
        }
        else
        {
            float width = marginLeft + marginRight + mItemSize.X * lines + columuSpace * (lines - 1);
            mContent.SizeDelta = new Vector2(width, viewPort.Y + AddContentY);
            Vector2 position = mContent.AnchoredPosition;
            if (width > viewPort.X && position.X < viewPort.X - width) mContent.AnchoredPosition = new Vector2(viewPort.X - width, position.Y);
        }

        UpdateRectItem(GetCurLineIndex(), true);
        if (value > 0 && old == 0) onFirstInitScrollList?.Invoke();
    }

    /// <summary>The pool node for pool position <paramref name="index"/>: the content's child there, or a new one from the template.</summary>
    public RectTransform CreateItem(int index)
    {
        SceneObject node;
        if (index < mContent!.SceneObject.ChildCount)
        {
            node = mContent.SceneObject.GetChild(index);
        }
        else
        {
            node = item!();
            node.SetParent(mContent.SceneObject);
            node.Transform.LocalScale = Vector3.One;
        }
        node.Name = IndexName(index);
        mItems.Add(node);
        mItemIndices.Add(index);
        RectTransform rect = node.RectTransform ?? throw new InvalidOperationException($"ScrollList \"{SceneObject.Name}\": the item template has no rect transform.");
        PrepareItemRect(rect);
        rect.SizeDelta = mItemSize;
        return rect;
    }

    /// <summary>The first visible line, from the content's position.</summary>
    public int GetCurLineIndex()
    {
        if (mContent is null) return 0;
        Vector2 p = mContent.AnchoredPosition;
        float v;
        switch (arrangement)
        {
            case Arrangement.Vertical:
                v = p.Y - marginTop + rowSpace;
                return v < 0f ? 0 : (int)MathF.Floor(v / (mItemSize.Y + rowSpace));
            case Arrangement.Horizontal:
                v = -p.X - marginLeft + columuSpace;
                return v < 0f ? 0 : (int)MathF.Floor(v / (mItemSize.X + columuSpace));
            default:
                return 0;
        }
    }

    /// <summary>The scroll listener: re-renders when the first visible line changed.</summary>
    public void OnValueChanged(Vector2 vec)
    {
        int line = GetCurLineIndex();
        if (line != mScrollLineIndex) UpdateRectItem(line, false);
    }

    /// <summary>Moves nodes outside the window starting at line <paramref name="cur"/> to the indices that entered it.</summary>
    public void UpdateRectItem(int cur, bool forceRender)
    {
        if (cur < 0) return;
        int n = Math.Max(maxPerLine, 1);
        mStartIndex = cur * n;
        mEndIndex = Math.Min(n * (cur + mTotalCount), childCount);

        for (int p = 0; p < mItems.Count; p++)
        {
            SceneObject node = mItems[p];
            int i = mItemIndices[p];
            if (i < mStartIndex || i >= mEndIndex)
            {
                mOutOfContains.Add(p);
                node.SetActive(false);
            }
            else
            {
                if (!node.ActiveSelf) mHideIdxItems.Add(i);
                node.SetActive(true);
                mContains[i] = p;
            }
        }

        int outIndex = 0;
        for (int i = mStartIndex; i < mEndIndex; i++)
        {
            if (!mContains.TryGetValue(i, out int position))
            {
                if (outIndex >= mOutOfContains.Count) break;
                position = mOutOfContains[outIndex++];
                SceneObject node = mItems[position];
                node.SetActive(true);
                node.RectTransform!.AnchoredPosition = ItemPosition(i);
                Sort(node, i, cur);
                node.Name = IndexName(i);
                mItemIndices[position] = i;
                Render(i, node);
            }
            else if (forceRender || (mForceRender && mHideIdxItems.Contains(i)))
            {
                SceneObject node = mItems[position];
                Sort(node, i, cur);
                Render(i, node);
            }
        }

        mScrollLineIndex = cur;
        mContains.Clear();
        mOutOfContains.Clear();
        mHideIdxItems.Clear();
    }

    public void OnCellForRowAtIndex(SceneObject child, int idx)
    {
        if (onCellForRowAtIndexPath is null) return;
        if (!mListCells.TryGetValue(child, out UICell? cell))
        {
            cell = child.GetComponent<UICell>();
            AddCell(child, cell);
        }
        onCellForRowAtIndexPath(idx, child, cell);
    }

    public void AddCell(SceneObject node, UICell? cell) => mListCells.TryAdd(node, cell);

    public void BackTop()
    {
        if (mContent is not null) mContent.AnchoredPosition = Vector2.Zero;
        UpdateRectItem(0, true);
    }

    public void BackBottom()
    {
        if (mContent is null) return;
        Vector2 size = mContent.Size;
        mContent.AnchoredPosition = arrangement == Arrangement.Vertical ? new Vector2(0f, size.Y - viewPort.Y) : new Vector2(viewPort.X - size.X, 0f);
        int n = Math.Max(maxPerLine, 1);
        UpdateRectItem((childCount + n - 1) / n + 1 - mTotalCount, true);
    }

    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), true);

    /// <summary>Scrolls (through the normalised position) so the item's line shows; an empty list stays where it is.</summary>
    public void JumpToViewItem(int index, bool ani)
    {
        int n = Math.Max(maxPerLine, 1);
        int lines = (childCount + n - 1) / n;
        if (lines == 0 || mScrollRect is null) return;
        float line = index / n;
        if (arrangement == Arrangement.Vertical) mScrollRect.VerticalNormalizedPosition = 1f - line / lines;
        else mScrollRect.HorizontalNormalizedPosition = line / lines;
    }

    /// <summary>Scrolls so the item's line starts at the view's top (left) edge for 0, or ends at its bottom (right) edge for 1.</summary>
    public void JumpToViewItem(int index, float align)
    {
        if (mContent is null) return;
        int n = Math.Max(maxPerLine, 1);
        int line = index / n;
        float a = Math.Clamp(align, 0f, 1f);
        Vector2 contentSize = mContent.Size;
        if (arrangement == Arrangement.Vertical)
        {
            float s = mItemSize.Y + rowSpace;
            float y = s * line + a * (s * (line + 1) - viewPort.Y - s * line) + marginTop;
            float upper = contentSize.Y - viewPort.Y;
            if (y < 0f) y = 0f;
            else if (y > upper) y = upper;
            mContent.AnchoredPosition = new Vector2(0f, y);
        }
        else
        {
            float s = mItemSize.X + columuSpace;
            float x = -marginLeft - (s * line + a * (s * (line + 1) - viewPort.X - s * line));
            float lower = viewPort.X - contentSize.X;
            if (x > 0f) x = 0f;
            else if (x < lower) x = lower;
            mContent.AnchoredPosition = new Vector2(x, 0f);
        }
        UpdateRectItem(GetCurLineIndex(), true);
    }

    public void SetCutContentPosition(Vector2 pos)
    {
        if (mContent is not null) mContent.AnchoredPosition = pos;
    }

    public Vector2 GetCutContentPosition() => mContent?.AnchoredPosition ?? Vector2.Zero;

    public void AddChild(int index)
    {
        if (index < 0) return;
        SetChildCount(childCount + 1, false);
    }

    public void RemoveChild(int index)
    {
        if (index < 0 || index >= childCount) return;
        SetChildCount(childCount - 1, false);
    }

    public void SetViewPort(Vector2 port)
    {
        if (Vector2.DistanceSquared(port, viewPort) < 1e-10f) return;
        viewPort = port;
        ReBuild();
    }

    /// <summary>Re-reads the viewport, drops the column gap and lays the template out again, at <paramref name="nsize"/> unless it is zero.</summary>
    public void ReSize(Vector2 nsize)
    {
        columuSpace = 0f;
        RectTransform? viewportRect = mScrollRect?.Viewport;
        if (viewportRect is not null && viewportRect.Size.X != 0f) viewPort = viewportRect.Size;
        if (item is null) return;
        if (nsize != Vector2.Zero) m_ItemSizeOverride = nsize;
        SetItem(item);
    }

    private Vector2 ItemPosition(int index)
    {
        int n = Math.Max(maxPerLine, 1);
        int line = index / n, col = index % n;
        mTempVector2 = arrangement == Arrangement.Vertical
            ? new Vector2(col * (mItemSize.X + columuSpace), -line * (mItemSize.Y + rowSpace))
            : new Vector2(line * (mItemSize.X + columuSpace), -col * (mItemSize.Y + rowSpace));
        return mStartPos + mTempVector2;
    }

    private void Sort(SceneObject node, int index, int cur)
    {
        if (!mIsSort) return;
        if (mScrollLineIndex > cur) node.SiblingIndex = index - mStartIndex;
        else node.SetAsLastSibling();
    }

    private void Render(int index, SceneObject node)
    {
        onItemRender?.Invoke(index, node);
        OnCellForRowAtIndex(node, index);
    }

    private static void PrepareItemRect(RectTransform rect)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static string IndexName(int index)
    {
        while (s_IndexNames.Count <= index) s_IndexNames.Add(s_IndexNames.Count.ToString(CultureInfo.InvariantCulture));
        return s_IndexNames[index];
    }
}
