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
public sealed partial class ScrollList : Component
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

#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<SceneObject, UICell?> mListCells = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> mItems = new();
    private readonly List<int> m_ItemIndices = new();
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
#pragma warning restore IDE1006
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
        return position < 0 ? -1 : m_ItemIndices[position];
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
        m_ItemIndices.Clear();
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
}
