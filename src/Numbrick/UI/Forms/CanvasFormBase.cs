using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The lowest game form layer over the framework's form logic: the form's own canvas and canvas group, the notch
/// rule, and the localisation of the texts that carry a <see cref="UILocalization"/> key. Derived forms call the
/// base hook first in every hook they override.
/// </summary>
public abstract class CanvasFormBase : UIFormLogic, IGameContextUser
{
    /// <summary>Sorting-order step between two forms of one group.</summary>
    public const int DepthFactor = 100;

    /// <summary>Seconds of the close fade.</summary>
    public const float FadeTime = 0.4f;

    /// <summary>Whether the init applies the notch rule.</summary>
    public bool IsBangsHeight = true;

    /// <summary>Notch height in layout units.</summary>
    public float mBangsHeight = 44f;

    /// <summary>Set when the form starts closing, cleared on every open.</summary>
    public bool IsLeave;

    /// <summary>The platform's notched-screen answer at init (portrait only).</summary>
    public bool IsIphoneXDevice;

    /// <summary>The form canvas's sorting order as authored in the template, read once at init.</summary>
    public int OriginalDepth;

    protected Canvas? m_CachedCanvas;

    protected CanvasGroup? m_CanvasGroup;

    /// <summary>The form's localised texts, collected at the first localisation.</summary>
    protected readonly List<UILocalization> textsLocalization = new();

    protected bool isFristLocalization;

    /// <summary>The language the texts were last localised for.</summary>
    protected Language m_Language = Language.Unspecified;

    private GameContext? m_Context;

    /// <summary>The game's context, handed by the form factory; a form made without one reads the registry's.</summary>
    protected GameContext Context => m_Context ?? GameEntryBase.Context;

    GameContext IGameContextUser.Context { set => m_Context = value; }

    /// <summary>The current sorting order of the form's canvas.</summary>
    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    /// <summary>The form's fade.</summary>
    protected IAlphaTarget? FormAlpha => m_CanvasGroup;
    private EventHandler<GameEventArgs>? m_OnEventHandle;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Localization();
        m_CachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        RectTransform? rect = SceneObject.RectTransform;
        if (rect is null) return;
        rect.StretchToParent();
        if (!IsBangsHeight) return;
        OpeniPhoneX(rect);
        SceneObject? bg = SceneObject.FindChild("bgImage") ?? SceneObject.FindChild("BgImage");
        if (bg?.RectTransform is { } bgRect) SetiPhoneXBg(bgRect);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Vector3 position = Transform.LocalPosition;
        if (position.Z != 0f) Transform.LocalPosition = position with { Z = 0f };
        if (m_CanvasGroup is not null) m_CanvasGroup.Alpha = 1f;
        IsLeave = false;
        m_OnEventHandle ??= OnEventHandle;
        QZNotification.AddNotification(QZConstant.Notification.EID_UI_BASE, m_OnEventHandle);
        Localization();
    }

    /// <summary>
    /// The button of the child at <paramref name="path"/> with <paramref name="callBack"/> added to its click; with
    /// <paramref name="isAutoAdd"/> a child without one gets a button with no press tint. Null when there is none.
    /// </summary>
    public Button? AddButtonListener(string path, Action callBack, bool isAutoAdd = false)
    {
        SceneObject? child = ListenerTarget(path);
        if (child is null) return null;
        Button? button = child.GetComponent<Button>();
        if (button is null && isAutoAdd) button = child.AddComponent(new Button());
        button?.OnClick.AddListener(callBack);
        return button;
    }

    /// <summary>The slider of the child at <paramref name="path"/> with <paramref name="callBack"/> added to its value changes.</summary>
    public Slider? AddSliderListener(string path, Action<float> callBack, bool isAutoAdd = false)
    {
        SceneObject? child = ListenerTarget(path);
        if (child is null) return null;
        Slider? slider = child.GetComponent<Slider>();
        if (slider is null && isAutoAdd) slider = child.AddComponent(new Slider());
        slider?.OnValueChanged.AddListener(callBack);
        return slider;
    }

    /// <summary>The toggle of the child at <paramref name="path"/> with <paramref name="callBack"/> added to its value changes.</summary>
    public Toggle? AddToggleListener(string path, Action<bool> callBack, bool isAutoAdd = false)
    {
        SceneObject? child = ListenerTarget(path);
        if (child is null) return null;
        Toggle? toggle = child.GetComponent<Toggle>();
        if (toggle is null && isAutoAdd) toggle = child.AddComponent(new Toggle());
        toggle?.OnValueChanged.AddListener(callBack);
        return toggle;
    }

    private SceneObject? ListenerTarget(string path)
    {
        SceneObject? child = SceneObject.Find(path);
        if (child is null) QZDebug.Error($"Form '{SceneObject.Name}' has no child \"{path}\".");
        return child;
    }

    /// <summary>The window is portrait-only, so the portrait layout always applies.</summary>
    public static bool IsPortrait() => true;

    /// <summary>The asset of the font the preload made every form's main font; none until it arrived (the default face then).</summary>
    public static string? MainFont => GameEntryBase.Context.GetOrAdd<MainFontSlot>().Font;

    /// <summary>The game's one main font, kept with the game's context.</summary>
    private protected sealed class MainFontSlot
    {
        public string? Font;
    }
    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_OnEventHandle is not null) QZNotification.RemoveNotification(QZConstant.Notification.EID_UI_BASE, m_OnEventHandle);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>The language and orientation notification: "Language" re-localises, "Orientation" passes the new orientation on.</summary>
    public virtual void OnEventHandle(object? sender, GameEventArgs e)
    {
        if (e is not QZEventArgs notification) return;
        if (notification.EventType == "Language") Localization();
        else if (notification.EventType == "Orientation" && notification.UserData is int orientation) OnOrientationChanged(orientation);
    }

    /// <summary>The screen orientation changed; the game's forms do nothing with it.</summary>
    public virtual void OnOrientationChanged(int orientation) { }

    /// <summary>On a notched screen the form's top edge moves <see cref="mBangsHeight"/> below the screen top.</summary>
    public virtual void OpeniPhoneX(RectTransform rect)
    {
        if (!IsPortrait()) return;
        IsIphoneXDevice = Context.IsNotchedScreen;
        if (IsIphoneXDevice) rect.OffsetMax = new Vector2(0f, -mBangsHeight);
    }

    /// <summary>Raises the background by the notch height again, so it still reaches the screen top behind the notch.</summary>
    public virtual void SetiPhoneXBg(RectTransform rect)
    {
        if (!IsIphoneXDevice) return;
        Vector2 offset = rect.OffsetMax;
        rect.OffsetMax = new Vector2(offset.X, offset.Y + mBangsHeight);
    }

    /// <summary>
    /// Localises the form's keyed texts when the language changed since they were last set; the texts are
    /// collected the first time (inactive ones included).
    /// </summary>
    public virtual void Localization()
    {
        Language current = Context.Localization?.Language ?? Language.Unspecified;
        if (m_Language == current) return;
        m_Language = current;
        if (!isFristLocalization)
        {
            SceneObject.GetComponentsInChildren(textsLocalization, includeInactive: true);
            isFristLocalization = true;
        }
        for (int i = 0; i < textsLocalization.Count; i++) textsLocalization[i].SetText();
    }

    /// <summary>Localises every keyed text of the form, also those created after the first collection.</summary>
    public virtual void ReLocalization()
    {
        var all = new List<UILocalization>();
        SceneObject.GetComponentsInChildren(all, includeInactive: true);
        for (int i = 0; i < all.Count; i++) ReLocalization(all[i]);
    }

    /// <summary>Adds the text to the form's collection when it is new there, and localises it.</summary>
    public virtual void ReLocalization(UILocalization localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        if (!textsLocalization.Contains(localization)) textsLocalization.Add(localization);
        localization.SetText();
    }
}
