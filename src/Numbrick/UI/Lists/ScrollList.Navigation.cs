using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

// Moving the view: to the top, the bottom or an item, and changing the view port or the item size.
public sealed partial class ScrollList
{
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
}
