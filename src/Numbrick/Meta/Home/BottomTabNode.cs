/*
 * Keeps the tab bar and the page view in step, with the page view in the lead. A tap calls pageTo
 * on the page view; its OnPageChanged event then sets SelectIndex, which moves the highlight,
 * marks the buttons and raises OnSelectChanged. OnInit numbers and sizes the tabs, and OnOpen
 * subscribes to the page view and the buttons. OnClose undoes those subscriptions, so the two must
 * be paired or a page change would be handled twice.
 */
using Numbrick.Core;
using System.Numerics;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>The home screen's bottom bar: five equal tabs that drive the pager and follow it, with a highlight that slides under the selected one.</summary>
public sealed class BottomTabNode : Component
{
    public const float SelectSlideSeconds = 0.5f;

    public SceneObject? Finger;
    public Image? SelectImage;
    public float SelectScale = 1f;
    public float SelectWidth;
    public float DefaulWidth;
    public TabBtnButton[] Btns = [];
    public Image?[] Bgs = [];
    public SwipePageView? PageView;

#pragma warning disable IDE1006 // Names as the design documents give them
    private int mSelectIndex;
#pragma warning restore IDE1006
    private Action<int>? m_OnPageChanged;
    private Action<int>? m_OnBtnClick;

    /// <summary>Fired with the new tab when the selection changes.</summary>
    public event Action<int>? OnSelectChanged;

    public int SelectIndex
    {
        get => mSelectIndex;
        set
        {
            // Setting the current index again does nothing: no slide, no button refresh and no
            // event.
            if (mSelectIndex == value) return;
            mSelectIndex = value;
            // An index outside the tabs is still stored and reported, but the highlight stays
            // where it is and no button is marked.
            if (SelectImage is not null && value >= 0 && value < Btns.Length)
            {
                float x = Btns[value].Transform.Position.X;
                // With a tween service the highlight slides; without one it jumps to the same x
                // and keeps its y and z.
                if (GameEntryBase.Context.Tweens is { } tweens) tweens.MoveX(SelectImage.Transform, x, SelectSlideSeconds);
                else
                {
                    Vector3 p = SelectImage.Transform.Position;
                    SelectImage.Transform.Position = new Vector3(x, p.Y, p.Z);
                }
            }
            SetSelectBtn();
            OnSelectChanged?.Invoke(value);
        }
    }

    public void OnInit(SwipePageView pageView, RectTransform tempNode)
    {
        PageView = pageView;
        Vector2 size = tempNode.SizeDelta;
        pageView.CellSize = size;
        // A node 1080 wide with five tabs gives 216 per tab. Math.Max keeps an empty tab list from
        // dividing by zero.
        SelectWidth = DefaulWidth = size.X / Math.Max(1, Btns.Length);
        for (int i = 0; i < Btns.Length; i++)
        {
            Btns[i].OnInit(i, this);
            SetWidth(Btns[i].SceneObject.RectTransform, DefaulWidth);
            if (i < Bgs.Length) SetWidth(Bgs[i]?.RectTransform, DefaulWidth);
        }
        SetWidth(SelectImage?.RectTransform, SelectWidth);
    }

    public void OnOpen(int index, SwipePageView pageView)
    {
        PageView = pageView;
        m_OnPageChanged ??= OnPageChanged;
        m_OnBtnClick ??= OnBtnClickAction;
        pageView.OnPageChanged += m_OnPageChanged;
        for (int i = 0; i < Btns.Length; i++)
        {
            Btns[i].OnOpen(i, this);
            Btns[i].OnBtnClickAction += m_OnBtnClick;
        }
        // A page view that has finished its setup jumps to the page without animation; otherwise
        // the index is left as its default page.
        if (pageView.IsInitEnd) pageView.pageTo(index, false);
        else pageView.DefaultPageIndex = index;
    }

    public void OnClose()
    {
        // A slide still running would go on moving the highlight after the bar has closed.
        if (SelectImage is not null) GameEntryBase.Context.Tweens?.KillTweensOf(SelectImage.Transform);
        if (PageView is not null && m_OnPageChanged is not null) PageView.OnPageChanged -= m_OnPageChanged;
        PageView = null;
        for (int i = 0; i < Btns.Length; i++)
        {
            Btns[i].OnBtnClickAction -= m_OnBtnClick;
            Btns[i].OnClose();
        }
    }

    public void OnPageChanged(int index) => SelectIndex = index;

    /// <summary>
    /// The selection is not touched here; it follows when the page view reports the new page. After
    /// OnClose PageView is null and a tap does nothing.
    /// </summary>
    public void OnBtnClickAction(int index) => PageView?.pageTo(index, true);

    public void SetSelectBtn()
    {
        for (int i = 0; i < Btns.Length; i++) Btns[i].IsSelect = i == mSelectIndex;
    }

    public void ReloadTaskRedDot()
    {
        int task = (int)Numbrick.Play.Board.BottomTabType.TaskType;
        // The button array may be shorter than the tab enum, so the index is checked first.
        if (task < Btns.Length) Btns[task].ReloadRedDot();
    }

    public void ReloadTaskRedDot(bool show) => ReloadTaskRedDot();

    public void OnUIChange(UIChangeEventArgs? args)
    {
        if (args?.EventType == UIChangeEventType.ShowGuideToShop) Finger?.SetActive(true);
    }

    private static void SetWidth(RectTransform? rect, float width)
    {
        if (rect is not null) rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
