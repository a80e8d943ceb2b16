using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// A stacked card carousel: card i stands at distance i − <see cref="Current"/> from the front; the front card is
/// full size and drawn last, the others fan out to both sides, smaller and fainter. Drags move the position,
/// releases snap it to the nearest card, a click on a side card brings it to the front, and autoplay steps one
/// card every five seconds of real time. Every layout pass with events reports the front card. An empty view
/// lays out nothing.
/// </summary>
public sealed partial class QZCardView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public const float SnapSeconds = 0.2f;
    public const float AutoChangeSeconds = 5f;

    private readonly List<Card> m_Cards = new();
    private readonly List<SceneObject> m_Cache = new();
    private readonly List<Button> m_Buttons = new();
    private ValueTween m_Tween;
    private FlyTween m_Fly;
    private double m_LastAutoChangeTime;
    private bool m_AutoChangeDirRight = true;

    /// <summary>Makes a card object; required before <see cref="Spawn"/>.</summary>
    public Func<SceneObject>? Template { get; set; }

    /// <summary>Makes the optional page object of each card, placed under <see cref="PageParent"/>.</summary>
    public Func<SceneObject>? PageTemplate { get; set; }

    public SceneObject? PageParent { get; set; }

    public Vector2 Offset { get; set; } = new(100f, 0f);

    public float MoveSpeed { get; set; } = 0.01f;

    public bool IfLoop { get; set; }

    public bool IsScale { get; set; }

    public float ReduceScale { get; set; } = 0.2f;

    public bool ChangeAlpha { get; set; } = true;

    public bool AutoChangeTop { get; set; }

    public bool UseCurve { get; set; }

    public Func<float, float>? ScaleCurve { get; set; }

    public Func<float, float>? PosCurve { get; set; }

    /// <summary>Frozen: drags, releases and layout passes do nothing.</summary>
    public bool DisableDrag { get; set; }

    /// <summary>Raised for the front card (object, index) on every layout pass with events.</summary>
    public event Action<SceneObject, int>? OnTopChanged;

    public bool Dragging { get; private set; }

    /// <summary>The continuous position: card i is at distance i − Current.</summary>
    public float Current { get; set; }

    public SceneObject? Top { get; private set; }

    public int Count => m_Cards.Count;

    public IReadOnlyList<SceneObject> CachedObjects => m_Cache;

    public SceneObject CardAt(int index) => m_Cards[index].Root;

    /// <summary>True while a snap, click or autoplay tween runs.</summary>
    public bool IsTweening => m_Tween.Active;

    /// <summary>The view starts with three sample cards, "Test-0" to "Test-2", which a screen renames or replaces.</summary>
    protected override void Start()
    {
        ResetAutoChangeTime();
        if (Template is null) return;
        for (int i = 0; i < 3; i++) Spawn(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Test-{0}", i));
    }

    protected override void OnEnable() => m_LastAutoChangeTime = Scene?.Time.UnscaledTime ?? 0d;

    /// <summary>Takes a cached card object or makes one, names it, puts it under the view at its origin and appends it; no layout pass.</summary>
    public SceneObject? Spawn(string name)
    {
        SceneObject? root;
        if (m_Cache.Count > 0)
        {
            root = m_Cache[^1];
            m_Cache.RemoveAt(m_Cache.Count - 1);
        }
        else if (Template is not null) root = Template();
        else
        {
            QZDebug.Error($"QZCardView on \"{SceneObject.Name}\": no card template; \"{name}\" is not made.");
            return null;
        }
        Place(root, name, SceneObject);
        SceneObject? page = null;
        if (PageTemplate is not null)
        {
            page = PageTemplate();
            Place(page, name, PageParent ?? SceneObject.Parent ?? SceneObject);
        }
        m_Cards.Add(new Card(root, page));
        return root;
    }

    /// <summary>Lays out every card by its distance from <see cref="Current"/>; <paramref name="isInvoke"/> reports the front card.</summary>
    public void Refresh(bool isAuto = false, bool isInvoke = true)
    {
        int n = m_Cards.Count;
        if (DisableDrag || n == 0) return;
        if (!IfLoop) Current = Math.Clamp(Current, 0f, n - 1);
        else if (Current >= n) Current = 0f;
        else if (Current < -1f) Current = n - 1;

        for (int i = 0; i < n; i++)
        {
            SceneObject card = m_Cards[i].Root;
            float c = Distance(i, n);
            float d = MathF.Abs(c);
            if (IsScale)
            {
                float scale = UseCurve && ScaleCurve is not null ? ScaleCurve(d) : Math.Clamp(1f - d * ReduceScale, 0f, 1f);
                card.Transform.LocalScale = new Vector3(scale, scale, scale);
            }
            Vector2 position;
            if (!UseCurve || PosCurve is null) position = Offset * c;
            else position = c > 0f ? Offset * PosCurve(d) : c < 0f ? -Offset * PosCurve(d) : Vector2.Zero;
            if (card.RectTransform is { } rect) rect.AnchoredPosition = position;
            else card.Transform.LocalPosition = new Vector3(position, 0f);

            bool front = d < 0.5f;
            if (front)
            {
                card.SiblingIndex = Math.Min(n - 1, card.Parent!.ChildCount - 1);
                if (isInvoke) OnTopChanged?.Invoke(card, i);
                Top = card;
            }
            else card.SiblingIndex = Math.Clamp(n - 1 - (int)MathF.Ceiling(d), 0, card.Parent!.ChildCount - 1);
            SetButtons(card, front);
        }
        SetAlpha();
    }

    /// <summary>Front card alpha 1, its index neighbours 0.7, every other card 0.5.</summary>
    public void SetAlpha()
    {
        if (!ChangeAlpha || m_Cards.Count == 0) return;
        int top = 0;
        for (int i = 0; i < m_Cards.Count; i++)
            if (ReferenceEquals(m_Cards[i].Root, Top)) top = i;
        for (int i = 0; i < m_Cards.Count; i++)
        {
            SceneObject card = m_Cards[i].Root;
            CanvasGroup group = card.GetComponent<CanvasGroup>() ?? card.AddComponent<CanvasGroup>();
            int apart = Math.Abs(i - top);
            group.Alpha = apart == 0 ? 1f : apart == 1 ? 0.7f : 0.5f;
        }
    }

    /// <summary>The distance of card i from the position, wrapped to the nearer side in loop mode.</summary>
    public float Distance(int index, int count)
    {
        float c = index - Current;
        if (!IfLoop) return c;
        int h = count / 2 - 1;
        if (c < 0f && MathF.Abs(c) > h) c = count - MathF.Abs(c);
        else if (c >= 0f && c > h) c -= count;
        return c;
    }

    public void BringUp(string name)
    {
        int index = IndexOf(name);
        if (index < 0) return;
        Current = index;
        Refresh(false, true);
    }

    public Transform? SetCardName(int index, string name)
    {
        if (index < 0 || index >= m_Cards.Count) return null;
        m_Cards[index].Root.Name = name;
        return m_Cards[index].Root.Transform;
    }

    public Transform? GetCardByName(string name)
    {
        int index = IndexOf(name);
        return index < 0 ? null : m_Cards[index].Root.Transform;
    }

    public SceneObject? GetTop() => Top;

    /// <summary>Moves the named card's object into the cache; removing the front card clears it and lays out again.</summary>
    public void Remove(string name)
    {
        int index = IndexOf(name);
        if (index < 0) return;
        SceneObject root = m_Cards[index].Root;
        ToCache(root);
        m_Cards.RemoveAt(index);
        ResetAutoChangeTime();
        if (!ReferenceEquals(root, Top)) return;
        Top = null;
        Refresh(false, true);
    }

    public void Clear()
    {
        for (int i = 0; i < m_Cards.Count; i++)
        {
            m_Cards[i].Root.Destroy();
            m_Cards[i].Page?.Destroy();
        }
        m_Cards.Clear();
        DisableDrag = false;
        Dragging = false;
    }

    public void ClearToCache()
    {
        for (int i = 0; i < m_Cards.Count; i++) ToCache(m_Cards[i].Root);
        m_Cards.Clear();
    }

    public void ResetAutoChangeTime() => m_LastAutoChangeTime = Scene?.Time.UnscaledTime ?? 0d;

    public void AutoRefresh() => Refresh(false, true);

    public void HandRefresh() => Refresh(false, true);

    private int IndexOf(string name)
    {
        for (int i = 0; i < m_Cards.Count; i++)
            if (m_Cards[i].Root.Name == name) return i;
        return -1;
    }

    private void ToCache(SceneObject root)
    {
        root.SetParent(SceneObject.Parent);
        root.SetActive(false);
        m_Cache.Add(root);
    }

    private static void Place(SceneObject obj, string name, SceneObject parent)
    {
        obj.Name = name;
        obj.SetParent(parent);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.Rotation = Quaternion.Identity;
        obj.SetActive(true);
    }

    private void SetButtons(SceneObject card, bool front)
    {
        m_Buttons.Clear();
        card.GetComponentsInChildren(m_Buttons);
        for (int i = 0; i < m_Buttons.Count; i++)
            if (m_Buttons[i].Interactable) m_Buttons[i].Enabled = front;
    }

    private readonly record struct Card(SceneObject Root, SceneObject? Page);
}
