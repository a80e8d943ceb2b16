using System.Collections;
using Numbrick.Core;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The blocking wait overlay, drawn at 32767 above everything. It shows a tip and, unless its time-out is -1,
/// removes itself after the time-out and runs its completion. The time-out counts real seconds, so it also ends
/// while the game is frozen (time scale 0).
/// </summary>
public sealed class LoadWaitForm : Component
{
    /// <summary>The overlay's canvas order, the highest there is.</summary>
    public const int SortingOrder = 32767;

    /// <summary>The time-out that keeps the overlay until it is hidden.</summary>
    public const float NoTimeOut = -1f;

#pragma warning disable IDE1006 // Names as the design documents give them
    private Text? mLoadText;
    private Action? mComplete;
#pragma warning restore IDE1006
    private RoutineHandle m_Routine;

    public string Tip => mLoadText?.Content ?? "";

    /// <summary>Shows (restarting the tip, time-out and completion) or hides and destroys the overlay.</summary>
    public void OnShow(bool show, string tip, float timeOut, Action? complete)
    {
        GameEntryBase.Context.Routines?.Stop(m_Routine);
        m_Routine = default;
        if (!show)
        {
            mComplete = null;
            if (!SceneObject.IsDestroyed) SceneObject.Destroy();
            return;
        }

        Canvas canvas = SceneObject.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        mComplete = complete;
        m_Routine = GameEntryBase.Context.RequireRoutines.Start(this, StartLoad(tip, timeOut));
    }

    public IEnumerator StartLoad(string tip, float timeOut)
    {
        mLoadText ??= SceneObject.Find("Main/Title")?.GetComponent<Text>();
        if (mLoadText is not null) mLoadText.Content = tip;
        if (timeOut == NoTimeOut) yield break;
        yield return GameEntryBase.Context.RequireRoutines.Waits.RealSeconds(timeOut);
        Action? complete = mComplete;
        mComplete = null;
        complete?.Invoke();
        if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    protected override void Awake() => mLoadText = SceneObject.Find("Main/Title")?.GetComponent<Text>();
}
