using System.Collections;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Tweening;

namespace Numbrick.UI;

/// <summary>The per-instance set-up of a game form, its re-layering on depth changes, and closing.</summary>
public abstract class CanvasForm : CanvasFormBase
{
    /// <summary>
    /// Closes the form, stopping its timed routines first. With <paramref name="ignoreFade"/> (every caller's choice)
    /// the form closes within the call, the "Third" slot included; otherwise its alpha fades to 0 over
    /// <see cref="CanvasFormBase.FadeTime"/> while a one-second wait runs, and the form closes one second after the call.
    /// </summary>
    public virtual void Close(bool ignoreFade)
    {
        IsLeave = true;
        StopFormRoutines();
        if (ignoreFade)
        {
            CloseNow();
            return;
        }

        WaitClose(1f, null);
        IAlphaTarget? alpha = FormAlpha;
        if (alpha is not null) UIServices.RequireRoutines.Start(this, FormRoutines.FadeToAlpha(alpha, 0f, FadeTime));
    }

    /// <summary>
    /// Stops the form's timed routines; then closes at once for a <paramref name="waitTime"/> of 0 or less (without
    /// running <paramref name="action"/>), or after that many game seconds runs the action and closes.
    /// </summary>
    public void WaitClose(float waitTime, Action? action)
    {
        StopFormRoutines();
        if (waitTime <= 0f)
        {
            CloseNow();
            return;
        }
        UIServices.RequireRoutines.Start(this, WaitCloseRoutine(waitTime, action));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="waitTime"/> game seconds, as a routine of the form.</summary>
    public void OpenWait(float waitTime, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        UIServices.RequireRoutines.Start(this, OpenWaitRoutine(waitTime, action));
    }

    /// <summary>Stops every timed routine running on the form.</summary>
    protected void StopFormRoutines() => UIServices.Routines?.StopAll(this);

    private void CloseNow()
    {
        if (UIForm is { IsOpen: true }) UIExtension.CloseUIForm(UIServices.RequireUI, UIForm);
    }

    private IEnumerator WaitCloseRoutine(float waitTime, Action? action)
    {
        yield return UIServices.RequireRoutines.Waits.Seconds(waitTime);
        action?.Invoke();
        CloseNow();
    }

    private static IEnumerator OpenWaitRoutine(float waitTime, Action action)
    {
        yield return UIServices.RequireRoutines.Waits.Seconds(waitTime);
        action();
    }
}
