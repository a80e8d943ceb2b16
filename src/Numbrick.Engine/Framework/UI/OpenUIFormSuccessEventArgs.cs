using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.UI;

/// <summary>A form finished opening (its open hook has run). Pooled: read it inside the handler only.</summary>
public sealed class OpenUIFormSuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.OpenUIFormSuccess;

    public UIForm? UIForm { get; private set; }

    /// <summary>Real seconds from the request to the open.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static OpenUIFormSuccessEventArgs Create(UIForm uiForm, float duration, object? userData)
    {
        var args = ReferencePool.Acquire<OpenUIFormSuccessEventArgs>();
        args.UIForm = uiForm;
        args.Duration = duration;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        UIForm = null;
        Duration = 0f;
        UserData = null;
    }
}
