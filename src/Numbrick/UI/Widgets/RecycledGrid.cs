using System.Numerics;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A grid list that shows any number of entries through a fixed set of item objects, re-filled through the
/// update callback as the scroll view moves. <see cref="UIVertical"/> grows downwards in rows of
/// <see cref="ColumnCount"/>; <see cref="UIHorizontal"/> grows to the right in columns of <see cref="RowCount"/>.
/// </summary>
public abstract class RecycledGrid : Component
{
    private readonly Dictionary<int, SceneObject> m_Table = new();
    private readonly List<int> m_ToMove = new();
    private readonly List<int> m_NewIndices = new();
    private Action<Vector2>? m_OnValueChanged;
    private Action<SceneObject, int>? m_Callback;
    private int m_LastStart = -1;

    protected RecycledGrid(bool vertical) => IsVertical = vertical;

    protected bool IsVertical { get; }

    public int ItemWidth { get; set; }

    public int ItemHeight { get; set; }

    public int ColumnCount { get; set; }

    public int RowCount { get; set; }

    public int OffsetX { get; set; }

    public int OffsetY { get; set; }

    /// <summary>Makes an item object; the template of the list.</summary>
    public Func<SceneObject>? ItemFactory { get; set; }

    public ScrollRect? ScrollView { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>Item objects made: (columns × rows) with two spare lines.</summary>
    public int CreateCount { get; private set; }

    public int DataCount { get; private set; }

    public int WindowStart { get; private set; }

    public float CrossSize { get; private set; }

    public void Init(int width, int height, int column, int row)
    {
        ItemWidth = width;
        ItemHeight = height;
        ColumnCount = column;
        RowCount = row;
        InitData();
    }

    /// <summary>Adds the spare lines, counts the items and listens to the scroll view; a grid of no items is refused.</summary>
    public void InitData()
    {
        if (IsVertical ? ColumnCount >= RowCount : RowCount >= ColumnCount)
        {
            if (IsVertical) ColumnCount += 2;
            else RowCount += 2;
        }
        else if (IsVertical) RowCount += 2;
        else ColumnCount += 2;
        CreateCount = ColumnCount * RowCount;
        if (CreateCount <= 0 || LineLength <= 0)
        {
            Log.Error("横纵不能为0！");
            CreateCount = 0;
            return;
        }
        ScrollView ??= GetComponent<ScrollRect>();
        Content ??= ScrollView?.Content;
        if (ScrollView is not null && m_OnValueChanged is null)
        {
            m_OnValueChanged = _ => OnValueChange();
            ScrollView.OnValueChanged.AddListener(m_OnValueChanged);
        }
        CrossSize = IsVertical ? ItemWidth * ColumnCount : ItemHeight * RowCount;
        if (Content is not null) Content.Pivot = new Vector2(0f, 1f);
    }

    public void SetOffset(int x, int y)
    {
        OffsetX = x;
        OffsetY = y;
        CrossSize = IsVertical ? (ItemWidth + x) * (ColumnCount - 1) : (ItemHeight + y) * (RowCount - 1);
    }

    /// <summary>Entries per line: columns of a vertical list, rows of a horizontal one.</summary>
    protected int LineLength => IsVertical ? ColumnCount : RowCount;

    private float ItemLength => IsVertical ? ItemHeight : ItemWidth;

    private float Gap => IsVertical ? OffsetY : OffsetX;

    public int LineCountOf(int count) => LineLength <= 0 ? 0 : (count + LineLength - 1) / LineLength;

    /// <summary>The content's length along the scroll axis for <paramref name="count"/> entries.</summary>
    public float ContentLengthOf(int count)
    {
        int lines = LineCountOf(count);
        return MathF.Max(0f, ItemLength * lines + Gap * (lines - 1));
    }

    /// <summary>The local position of entry <paramref name="index"/> (top-left anchored, y down as negative).</summary>
    public Vector3 GetPos(int index)
    {
        if (LineLength <= 0) return Vector3.Zero;
        return IsVertical
            ? new Vector3((ItemWidth + OffsetX) * (index % ColumnCount), -(ItemHeight + OffsetY) * (index / ColumnCount), 0f)
            : new Vector3((ItemWidth + OffsetX) * (index / RowCount), -(ItemHeight + OffsetY) * (index % RowCount), 0f);
    }

    /// <summary>The first entry of the window for a content scrolled by <paramref name="p"/> along the axis, within a view of <paramref name="viewLength"/>.</summary>
    public int GetStartIndex(float p, float viewLength)
    {
        if (p <= ItemLength) return 0;
        if (p >= ContentLengthOf(DataCount) - viewLength) return Math.Max(0, DataCount - CreateCount);
        float step = ItemLength + Gap;
        if (step <= 0f) return 0;
        return ((int)MathF.Ceiling(p / step) - 1) * LineLength;
    }

    public void InitList(int count, Action<SceneObject, int>? callback)
    {
        if (Content is not null) Content.AnchoredPosition = Vector2.Zero;
        Fill(count, callback, 0);
    }

    public void Refresh(int count, Action<SceneObject, int>? callback)
    {
        if (count == 0)
        {
            DataCount = 0;
            if (Content is not null) ShowListCount(Content.SceneObject, 0);
            return;
        }
        int start = CreateCount >= count ? 0 : ClampStart(GetStartIndex(ScrollPosition, ViewLength), count);
        Fill(count, callback, start);
    }

    private void Fill(int count, Action<SceneObject, int>? callback, int start)
    {
        m_Callback = callback;
        DataCount = Math.Max(0, count);
        if (CreateCount <= 0 || Content is null) return;
        Content.SizeDelta = IsVertical ? new Vector2(CrossSize, ContentLengthOf(DataCount)) : new Vector2(ContentLengthOf(DataCount), CrossSize);
        WindowStart = start;
        m_LastStart = start;
        int shown = Math.Min(CreateCount, DataCount);
        int end = start + shown - 1;
        if (end < start && shown > 0)
        {
            Log.Error("列表有问题！");
            return;
        }
        m_Table.Clear();
        for (int k = 0; k < shown; k++)
        {
            SceneObject? item = GetItem(k);
            if (item is not null) SetItem(item, start + k);
        }
        ShowListCount(Content.SceneObject, shown);
    }

    /// <summary>Child <paramref name="i"/> of the content, or a new item made for it.</summary>
    public SceneObject? GetItem(int i)
    {
        if (Content is null) return null;
        SceneObject item;
        if (i < Content.SceneObject.ChildCount) item = Content.SceneObject.GetChild(i);
        else if (ItemFactory is not null)
        {
            item = ItemFactory();
            item.SetParent(Content.SceneObject);
        }
        else return null;
        item.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        item.Transform.LocalScale = Vector3.One;
        if (item.RectTransform is { } rect)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        }
        return item;
    }

    public void SetItem(SceneObject item, int index)
    {
        m_Table[index] = item;
        Vector3 pos = GetPos(index);
        if (item.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(pos.X, pos.Y);
        else item.Transform.LocalPosition = pos;
        item.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_Callback?.Invoke(item, index);
    }

    /// <summary>The entry an item shows now, or null.</summary>
    public SceneObject? ItemOf(int index) => m_Table.GetValueOrDefault(index);

    /// <summary>Re-fills the items that left the window with the entries that entered it.</summary>
    public void OnValueChange()
    {
        if (DataCount <= CreateCount || CreateCount <= 0) return;
        int start = ClampStart(GetStartIndex(ScrollPosition, ViewLength), DataCount);
        if (start == m_LastStart) return;
        m_LastStart = start;
        WindowStart = start;
        int end = start + CreateCount - 1;
        m_NewIndices.Clear();
        for (int i = start; i <= end; i++) m_NewIndices.Add(i);
        m_ToMove.Clear();
        foreach (int index in m_Table.Keys)
        {
            if (index < start || index > end) m_ToMove.Add(index);
            else m_NewIndices.Remove(index);
        }
        for (int k = 0; k < m_ToMove.Count && k < m_NewIndices.Count; k++)
        {
            int target = m_NewIndices[k];
            if (target < 0 || target >= DataCount) continue;
            if (!m_Table.Remove(m_ToMove[k], out SceneObject? item)) continue;
            SetItem(item, target);
        }
    }

    public static void ShowListCount(SceneObject parent, int num)
    {
        if (parent.ChildCount < num) return;
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SetActive(i < num);
    }

    private int ClampStart(int start, int count) => start + CreateCount > count ? Math.Max(0, count - CreateCount) : start;

    /// <summary>How far the content is scrolled along the axis (down for vertical, left for horizontal).</summary>
    private float ScrollPosition => Content is null ? 0f : IsVertical ? Content.AnchoredPosition.Y : -Content.AnchoredPosition.X;

    private float ViewLength
    {
        get
        {
            RectTransform? own = SceneObject.RectTransform;
            if (own is null) return 0f;
            return IsVertical ? own.Rect.Height : own.Rect.Width;
        }
    }
}
