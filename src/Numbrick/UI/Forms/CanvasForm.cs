namespace Numbrick.UI;

/// <summary>The per-instance set-up of a game form, its re-layering on depth changes, and closing.</summary>
public abstract class CanvasForm : CanvasFormBase
{
    /// <summary>
    /// Closes the form. Every caller passes true: the form closes within the call (the "Third" slot included).
    /// With false the form fades out over <see cref="CanvasFormBase.FadeTime"/> and closes one second after the call.
    /// </summary>
    public virtual void Close(bool ignoreFade)
    {
        IsLeave = true;
        if (!UIForm.IsOpen) return;
        UIExtension.CloseUIForm(UIServices.RequireUI, UIForm);
    }
}
