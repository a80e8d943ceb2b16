using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Data;
using System.Numerics;

namespace Numbrick.UI;

/// <summary>
/// The direct base of every game form: while open it hears the framework's open-success and close-complete events,
/// every open refreshes its texts and UI once, a close reports to <see cref="UiManager"/> (which advances the form
/// queue), and children are found by slash path from the form's root.
/// </summary>
public abstract class MyQZHCanvasForm : QZHCanvasForm, IBackButtonForm
{
    /// <summary>A button named so is the form's close cross.</summary>
    public const string CloseButtonPrefix = "Close";

    /// <summary>A button named so is the form's Cancel.</summary>
    public const string CancelButtonPrefix = "Cancel";

    /// <summary>Set on every open; gates the UI-change unsubscription on close.</summary>
    public bool IsSubscriceUIChange;

    /// <summary>Reset on every open; forms use it to ignore a second button press.</summary>
    public bool IsClickBtn;

    public UIFormId UIFormId;

    /// <summary>
    /// The UI change being handled, readable inside <see cref="OnUIChange"/> only: the arguments are pooled and
    /// recycled after their dispatch, so the field is null outside it.
    /// </summary>
    public UIChangeEventArgs? UIChangeEventArgs;

    /// <summary>The node scaled in on open; null for no open animation. Forms set it in their init.</summary>
    public Transform? AnimationTransform;

    private Tween m_OpenTween;
    private object? m_OpenUserData;
    private Action? m_OnOpenTweenDone;

    private EventHandler<GameEventArgs>? m_OnUIChange;
    private EventHandler<GameEventArgs>? m_OnOpenSuccess;
    private EventHandler<GameEventArgs>? m_OnCloseComplete;
    private EventComponent? m_Events;

    protected override void OnOpen(object? userData)
    {
        UiManager.Instance.mInOpenUIing = false;
        m_Events = Context.Event;
        if (m_Events is not null)
        {
            m_OnOpenSuccess ??= OnOpenUIFormSuccess;
            m_OnCloseComplete ??= OnCloseUIFormComplete;
            m_Events.Subscribe(FrameworkEventId.OpenUIFormSuccess, m_OnOpenSuccess);
            m_Events.Subscribe(FrameworkEventId.CloseUIFormComplete, m_OnCloseComplete);
        }

        base.OnOpen(userData);
        IsSubscriceUIChange = true;
        IsClickBtn = false;
        m_OnUIChange ??= OnUIChangeEvent;
        if (m_Events is not null && !m_Events.Check(UIChangeEventArgs.EventId, m_OnUIChange)) m_Events.Subscribe(UIChangeEventArgs.EventId, m_OnUIChange);

        // Every open refreshes once as if the language had just changed.
        UIChangeEventArgs opened = UIChangeEventArgs.Create(UIChangeEventType.LanauageChange);
        OnUIChangeEvent(this, opened);
        ReferencePool.Release(opened);
        PlayOpenAnimation(userData);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_Events is not null)
        {
            if (m_OnOpenSuccess is not null && m_Events.Check(FrameworkEventId.OpenUIFormSuccess, m_OnOpenSuccess))
                m_Events.Unsubscribe(FrameworkEventId.OpenUIFormSuccess, m_OnOpenSuccess);
            if (m_OnCloseComplete is not null && m_Events.Check(FrameworkEventId.CloseUIFormComplete, m_OnCloseComplete))
                m_Events.Unsubscribe(FrameworkEventId.CloseUIFormComplete, m_OnCloseComplete);
        }

        // A form closed while scaling in must not finish the animation (or its end hook) while hidden.
        m_OpenTween.Kill();
        m_OpenUserData = null;
        base.OnClose(isShutdown, userData);
        if (!isShutdown) UiManager.Instance.OnUIFormClose(UIForm, UIFormId);
        if (IsSubscriceUIChange && m_Events is not null && m_OnUIChange is not null && m_Events.Check(UIChangeEventArgs.EventId, m_OnUIChange))
            m_Events.Unsubscribe(UIChangeEventArgs.EventId, m_OnUIChange);
    }

    private void PlayOpenAnimation(object? userData)
    {
        m_OpenTween.Kill();
        TweenRunner? tweens = Context.Tweens;
        if (AnimationTransform is null || tweens is null)
        {
            OnOpenDoAnimationEndEvent(userData);
            return;
        }

        m_OpenUserData = userData;
        m_OnOpenTweenDone ??= OnOpenTweenDone;
        AnimationTransform.LocalScale = Vector3.Zero;
        m_OpenTween = tweens.Scale(AnimationTransform, Vector3.One, 0.4f)
            .SetEase(Ease.OutBack, 1.6f)
            .SetUnscaled()
            .OnComplete(m_OnOpenTweenDone);
    }

    private void OnOpenTweenDone()
    {
        object? userData = m_OpenUserData;
        m_OpenUserData = null;
        OnOpenDoAnimationEndEvent(userData);
    }

    /// <summary>Keeps a UI change for <see cref="OnUIChange"/>; a language change also refreshes the texts first.</summary>
    public virtual void OnUIChangeEvent(object? sender, GameEventArgs e)
    {
        UIChangeEventArgs = e as UIChangeEventArgs;
        if (UIChangeEventArgs is null) return;
        try
        {
            if (UIChangeEventArgs.EventType == UIChangeEventType.LanauageChange) RefreshTextUI();
            OnUIChange();
        }
        finally
        {
            UIChangeEventArgs = null;
        }
    }

    /// <summary>Plays the button click and closes the form.</summary>
    public virtual void OnCloseClick()
    {
        PlayBtnSound();
        Close(true);
    }

    public void PlayBtnSound(int soundId = 1) => Context.Sound?.PlaySound(soundId);

    /// <summary>Refreshes texts that do not carry a dictionary key; runs on every open and on language changes.</summary>
    public virtual void RefreshTextUI() { }

    /// <summary>Redraws from the last UI change; runs once on every open too.</summary>
    public virtual void OnUIChange() { }

    /// <summary>Runs when the open animation has ended, or within the open when there is none.</summary>
    public virtual void OnOpenDoAnimationEndEvent(object? userdata) { }

    /// <summary>Any form's open success while this form is open.</summary>
    public virtual void OnOpenUIFormSuccess(object? sender, GameEventArgs e) { }

    /// <summary>Any form's close while this form is open.</summary>
    public virtual void OnCloseUIFormComplete(object? sender, GameEventArgs e) { }

    /// <summary>The child at the slash path below the form's root, or null with a log line.</summary>
    public SceneObject? FindChild(string path)
    {
        SceneObject? child = SceneObject.Find(path);
        if (child is null) QZDebug.Error($"Form '{SceneObject.Name}' has no child \"{path}\".");
        return child;
    }

    /// <summary>The button at the path with <paramref name="action"/> added to its click; null with a log line when there is none.</summary>
    public virtual Button? FindTransformToBtn(string path, Action action)
    {
        Button? button = FindTransform<Button>(path);
        button?.OnClick.AddListener(action);
        return button;
    }

    /// <summary>
    /// The button the back key presses: the form's close cross when one shows, else its Cancel; null when neither
    /// shows. Found by name ("Close…", then "Cancel…") among the shown parts, whatever the buttons were bound to.
    /// </summary>
    public virtual Button? BackButton => ShownButton(SceneObject, CloseButtonPrefix) ?? ShownButton(SceneObject, CancelButtonPrefix);

    private static Button? ShownButton(SceneObject obj, string prefix)
    {
        if (!obj.ActiveSelf) return null;
        if (obj.Name.StartsWith(prefix, StringComparison.Ordinal) && obj.GetComponent<Button>() is { } button) return button;
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Button? found = ShownButton(children[i], prefix);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The component (or, for a transform type, the transform) of the child at the path; null with a log line.</summary>
    public virtual T? FindTransform<T>(string path) where T : class
    {
        SceneObject? child = FindChild(path);
        if (child is null) return null;
        if (child.Transform is T transform) return transform;
        T? component = child.GetComponent<T>();
        if (component is null) QZDebug.Error($"Form '{SceneObject.Name}': the child \"{path}\" has no {typeof(T).Name}.");
        return component;
    }
}
