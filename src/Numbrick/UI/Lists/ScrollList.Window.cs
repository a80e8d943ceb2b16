/*
 * Maps the scroll position to a range of data indices and keeps a fixed pool of nodes showing that
 * range. OnValueChanged gets the first line from GetCurLineIndex and calls UpdateRectItem, which
 * hides nodes outside the range, then places and renders them for the indices that lack one.
 * mItems and m_ItemIndices run in parallel: the second holds the data index shown by the node at
 * the same position. CreateItem extends both, so it must be called with the next pool position.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

// The visible window: the pool of item nodes, which indices they show as the view scrolls, and their placing.
public sealed partial class ScrollList
{
    /// <summary>The pool node for pool position <paramref name="index"/>: the content's child there, or a new one from the template.</summary>
    public RectTransform CreateItem(int index)
    {
        SceneObject node;
        if (index < mContent!.SceneObject.ChildCount)
        {
            // Children already under the content are reused: the node SetItem measured, or those
            // ResetChildren hid when it emptied the pool.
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
        m_ItemIndices.Add(index);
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
        // The end is exclusive and stops at the item count: 3 per line, cur 2, 5 lines and 20
        // items give 6 to 20, not 21.
        mEndIndex = Math.Min(n * (cur + mTotalCount), childCount);

        for (int p = 0; p < mItems.Count; p++)
        {
            SceneObject node = mItems[p];
            int i = m_ItemIndices[p];
            if (i < mStartIndex || i >= mEndIndex)
            {
                mOutOfContains.Add(p);
                node.SetActive(false);
            }
            else
            {
                // Must be read before SetActive(true) below; with mForceRender set, nodes that
                // were hidden are rendered again even without forceRender.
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
                // With no spare node left, the remaining indices stay unshown; only SetChildCount
                // grows the pool.
                if (outIndex >= mOutOfContains.Count) break;
                position = mOutOfContains[outIndex++];
                SceneObject node = mItems[position];
                node.SetActive(true);
                node.RectTransform!.AnchoredPosition = ItemPosition(i);
                Sort(node, i, cur);
                node.Name = IndexName(i);
                m_ItemIndices[position] = i;
                Render(i, node);
            }
            else if (forceRender || (mForceRender && mHideIdxItems.Contains(i)))
            {
                SceneObject node = mItems[position];
                Sort(node, i, cur);
                Render(i, node);
            }
        }

        // Stored after the loop because Sort compares the previous line with cur to tell the
        // scroll direction.
        mScrollLineIndex = cur;
        mContains.Clear();
        mOutOfContains.Clear();
        mHideIdxItems.Clear();
    }

    public void OnCellForRowAtIndex(SceneObject child, int idx)
    {
        if (onCellForRowAtIndexPath is null) return;
        // A null cell is cached too, so a node without a UICell is searched only once.
        if (!mListCells.TryGetValue(child, out UICell? cell))
        {
            cell = child.GetComponent<UICell>();
            AddCell(child, cell);
        }
        onCellForRowAtIndexPath(idx, child, cell);
    }

    public void AddCell(SceneObject node, UICell? cell) => mListCells.TryAdd(node, cell);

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
        // Going back up, a node takes its place within the window; otherwise appending in
        // ascending index order keeps the siblings sorted.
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
        // The name list is static and shared by all lists, hence the lock; entry i is the text of
        // i.
        lock (s_IndexNames)
        {
            while (s_IndexNames.Count <= index) s_IndexNames.Add(s_IndexNames.Count.ToString(CultureInfo.InvariantCulture));
            return s_IndexNames[index];
        }
    }
}
