using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Tweening;

namespace Numbrick.UI;

/// <summary>
/// The lowest game form layer over the framework's form logic: the notch rule, the localisation of the form's texts
/// and the constants of the form layering. Derived forms call the base hook first in every hook they override.
/// </summary>
public abstract class CanvasFormBase : UIFormLogic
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

    protected bool isFristLocalization;

    /// <summary>The form's fade (its canvas group's alpha); null when the form has none.</summary>
    protected IAlphaTarget? FormAlpha { get; set; }

    protected Language m_Language = Language.Unspecified;

    private EventHandler<GameEventArgs>? m_OnEventHandle;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Localization();
        FormAlpha ??= SceneObject.GetComponent<IAlphaTarget>();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var position = Transform.LocalPosition;
        if (position.Z != 0f) Transform.LocalPosition = position with { Z = 0f };
        if (FormAlpha is not null) FormAlpha.Alpha = 1f;
        IsLeave = false;
        m_OnEventHandle ??= OnEventHandle;
        QZNotification.AddNotification(QZConstant.Notification.EID_UI_BASE, m_OnEventHandle);
        Localization();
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

    /// <summary>Localises the form's texts when the language changed since they were last set.</summary>
    public virtual void Localization()
    {
        Language current = UIServices.Localization?.Language ?? Language.Unspecified;
        if (m_Language == current) return;
        m_Language = current;
        isFristLocalization = true;
    }
}
