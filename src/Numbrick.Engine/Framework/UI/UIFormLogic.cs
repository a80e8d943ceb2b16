using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.UI;

/// <summary>
/// The behaviour of a form, on the root of its template. The UI component calls the hooks, never game code:
/// <see cref="OnInit"/> once per instance, then pairs of <see cref="OnOpen"/> and <see cref="OnClose"/>, with
/// <see cref="OnPause"/>/<see cref="OnResume"/>, <see cref="OnCover"/>/<see cref="OnReveal"/>,
/// <see cref="OnRefocus"/>, <see cref="OnDepthChanged"/> and <see cref="OnUpdate"/> while open, and
/// <see cref="OnRecycle"/> on the update after each close, when the instance is put aside for reuse. A derived form
/// calls the base hook first. The base shows the form's object on open and hides it on close.
/// </summary>
public abstract class UIFormLogic : Component
{
    /// <summary>The framework form this logic belongs to; set before <see cref="OnInit"/>.</summary>
    public UIForm UIForm { get; internal set; } = null!;

    /// <summary>True while the form is open.</summary>
    public bool Available { get; private set; }

    /// <summary>Shows or hides the form's object tree.</summary>
    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnOpen(object? userData)
    {
        Available = true;
        Visible = true;
    }

    /// <param name="isShutdown">True when the UI component itself is shutting down.</param>
    protected internal virtual void OnClose(bool isShutdown, object? userData)
    {
        Available = false;
        Visible = false;
    }

    protected internal virtual void OnPause() { }

    protected internal virtual void OnResume() { }

    protected internal virtual void OnCover() { }

    protected internal virtual void OnReveal() { }

    protected internal virtual void OnRefocus(object? userData) { }

    /// <param name="elapseSeconds">Game seconds of the frame.</param>
    /// <param name="realElapseSeconds">Real seconds of the frame.</param>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    /// <param name="uiGroupDepth">The depth of the form's group.</param>
    /// <param name="depthInUIGroup">The form's place in its group, 0 for the lowest.</param>
    protected internal virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) { }
}
