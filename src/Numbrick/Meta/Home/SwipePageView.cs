using Numbrick.Core;
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// The home screen's horizontal pager over the scroll view on the same object: one cell of <see cref="CellSize"/>
/// per child of the content, laid side by side when the pager first becomes active. Drags snap to a page
/// (<see cref="SwipePager"/>), tab jumps tween there in 0.5 s.
/// </summary>
public sealed class SwipePageView : Component
{
    public const float PageTweenSeconds = 0.5f;

    private ScrollRect? m_Rect;
    private Tween m_DoAnim;
    private Action? m_OnTweenDone;
    private Action<PointerEventData>? m_OnBeginDrag;
    private Action<PointerEventData>? m_OnEndDrag;

    public SwipePageView() => Pager = new SwipePager(GetPosition, SetPosition) { StartAnimatedMove = TweenTo };

    public SwipePager Pager { get; }

    /// <summary>Size of one page cell, given by the bottom bar at the form's initialisation.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>Optional page indicator: child i carries the toggle of page i.</summary>
    public SceneObject? toggleList { get; set; }

    public bool IsInitEnd => Pager.IsInitEnd;

    public bool IsDoAnim => Pager.IsDoAnim;

    public int DefaultPageIndex
    {
        get => Pager.DefaultPageIndex;
        set => Pager.DefaultPageIndex = value;
    }

    public event Action<int>? OnPageChanged
    {
        add => Pager.OnPageChanged += value;
        remove => Pager.OnPageChanged -= value;
    }

    protected override void Start()
    {
        m_Rect = GetComponent<ScrollRect>();
        RectTransform? content = m_Rect?.Content;
        if (m_Rect is null || content is null)
        {
            Numbrick.Core.QZDebug.Error($"Pager '{SceneObject.Name}' has no scroll view with a content.");
            return;
        }

        m_OnBeginDrag ??= _ => Pager.BeginDrag();
        m_OnEndDrag ??= _ => Pager.EndDrag();
        m_Rect.OnBeginDragEvent.AddListener(m_OnBeginDrag);
        m_Rect.OnEndDragEvent.AddListener(m_OnEndDrag);

        Vector2 cell = CellSize == Vector2.Zero ? SceneObject.RectTransform!.Size : CellSize;
        int n = content.SceneObject.ChildCount;
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 0.5f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(cell.X * n, cell.Y);
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            RectTransform? page = content.SceneObject.GetChild(i).RectTransform;
            if (page is null) continue;
            page.AnchorMin = page.AnchorMax = new Vector2(0f, 0.5f);
            page.Pivot = new Vector2(0f, 0.5f);
            page.SizeDelta = cell;
            page.AnchoredPosition = new Vector2(cell.X * i, 0f);
        }

        Pager.Init(n);
        GetIndex(Pager.CurrentPageIndex);
    }

    protected override void Update()
    {
        float delta = GameEntryBase.Context.Time?.DeltaTime ?? 0f;
        Pager.Update(delta);
    }

    protected override void OnDestroy()
    {
        m_DoAnim.Kill();
        m_DoAnim = default;
    }

    /// <summary>Moves to a page, with the 0.5 s tween or at once; a refused move changes nothing.</summary>
    public void pageTo(int index, bool doAnim)
    {
        if (Pager.PageTo(index, doAnim)) GetIndex(index);
    }

    /// <summary>Turns on the indicator toggle of the page.</summary>
    public void GetIndex(int index)
    {
        if (!Pager.IsInitEnd || toggleList is null || index < 0 || index >= toggleList.ChildCount) return;
        Toggle? toggle = toggleList.GetChild(index).GetComponent<Toggle>();
        if (toggle is not null) toggle.IsOn = true;
    }

    public void SetPageIndex(int index) => Pager.SetPageIndex(index);

    private float GetPosition() => m_Rect?.HorizontalNormalizedPosition ?? 0f;

    private void SetPosition(float value)
    {
        if (m_Rect is not null) m_Rect.HorizontalNormalizedPosition = value;
    }

    private void TweenTo(float target)
    {
        TweenRunner? tweens = GameEntryBase.Context.Tweens;
        if (tweens is null)
        {
            SetPosition(target);
            Pager.EndAnimatedMove();
            return;
        }

        m_OnTweenDone ??= Pager.EndAnimatedMove;
        m_DoAnim.Kill();
        m_DoAnim = tweens.Value(GetPosition, SetPosition, target, PageTweenSeconds).OnComplete(m_OnTweenDone);
    }
}
