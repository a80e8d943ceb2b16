using Numbrick.Core;
using System.Collections;
using Numbrick.Engine.Tweening;

namespace Numbrick.UI;

/// <summary>
/// The layering and closing of a game form. The form's canvas order is its authored order + group depth × 10000 +
/// depth in group × 100, and every canvas and renderer below it keeps its authored offset from it; the orders are
/// re-resolved before each frame is drawn, so children added after a depth change draw at the right order too.
/// </summary>
public abstract class CanvasForm : CanvasFormBase
{
    private readonly FormSortingOrders m_SortingOrders = new();

    /// <summary>group depth × 10000 + depth in group × 100, the amount added to every authored order.</summary>
    public int SortingBase => m_SortingOrders.Base;

    /// <summary>Makes the font of that asset every form's main font; none is ignored.</summary>
    public static void SetMainFont(string? font)
    {
        if (font is not null) GameEntryBase.Context.GetOrAdd<MainFontSlot>().Font = font;
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        m_SortingOrders.Apply(SceneObject, uiGroupDepth * FormGroupHelper.DepthFactor + depthInUIGroup * DepthFactor);
    }

    protected override void LateUpdate()
    {
        if (Available) m_SortingOrders.Apply(SceneObject, m_SortingOrders.Base);
    }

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
        if (alpha is not null) Context.RequireRoutines.Start(this, FormRoutines.FadeToAlpha(alpha, 0f, FadeTime));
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
        Context.RequireRoutines.Start(this, WaitCloseRoutine(waitTime, action));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="waitTime"/> game seconds, as a routine of the form.</summary>
    public void OpenWait(float waitTime, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Context.RequireRoutines.Start(this, OpenWaitRoutine(waitTime, action));
    }

    /// <summary>Stops every timed routine running on the form.</summary>
    protected void StopFormRoutines() => Context.Routines?.StopAll(this);

    private void CloseNow()
    {
        if (UIForm is { IsOpen: true }) UIExtension.CloseUIForm(Context.RequireUI, UIForm);
    }

    private IEnumerator WaitCloseRoutine(float waitTime, Action? action)
    {
        yield return Context.RequireRoutines.Waits.Seconds(waitTime);
        action?.Invoke();
        CloseNow();
    }

    private IEnumerator OpenWaitRoutine(float waitTime, Action action)
    {
        yield return Context.RequireRoutines.Waits.Seconds(waitTime);
        action();
    }
}
