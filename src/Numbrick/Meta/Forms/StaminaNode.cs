using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The stamina counter "stamina/maximum", kept current from the UI-change event; flying stamina icons land on its
/// icon, and its animation node can play a pop once (<see cref="ShowAnim"/>).
/// </summary>
public sealed class StaminaNode : UIChangeWidget
{
    public const string IconPath = "StaminaBtn/Icon";
    public const string NumPath = "StaminaBtn/StaminaNum";
    public const string ButtonPath = "StaminaBtn";
    public const string AnimPath = "Anim";
    public const string AnimClip = "wait_1";

    public SceneObject? Icon;
    public Text? NumText;
    public Button? Button;
    public ClipPlayer? Anim;

#pragma warning disable IDE1006 // Names as the design documents give them
    private Action? mShowAnimEndAction;
#pragma warning restore IDE1006
    private ClipCompletedHandler? m_OnAnimCompleted;

    public void InitUI()
    {
        Icon = SceneObject.Find(IconPath);
        NumText = SceneObject.Find(NumPath)?.GetComponent<Text>();
        Button = SceneObject.Find(ButtonPath)?.GetComponent<Button>();
        Anim = SceneObject.Find(AnimPath)?.GetComponent<ClipPlayer>();
        Subscribe();
    }

    /// <summary>
    /// Shows the animation node and plays its pop once; when it ends, <paramref name="showAnimEndAction"/> runs
    /// (a later call before then replaces it). Without an animation node the action runs at once.
    /// </summary>
    public void ShowAnim(Action? showAnimEndAction)
    {
        mShowAnimEndAction = showAnimEndAction;
        if (Anim is null)
        {
            EndShowAnim();
            return;
        }

        m_OnAnimCompleted ??= OnAnimCompleted;
        // The pop a replay cuts short is not this call's end.
        Anim.Completed -= m_OnAnimCompleted;
        Anim.SceneObject.SetActive(true);
        Anim.Play(AnimClip);
        Anim.Completed += m_OnAnimCompleted;
    }

    public void RefreshAsset()
    {
        StaminaManager stamina = StaminaManager.Instance;
        if (NumText != null) NumText.Content = QZString.Format("{0}/{1}", stamina.StaminaNum, stamina.MaxValue);
    }

    private void OnAnimCompleted(ClipPlayer player, string clipName, bool interrupted)
    {
        player.Completed -= m_OnAnimCompleted;
        EndShowAnim();
    }

    private void EndShowAnim()
    {
        Action? end = mShowAnimEndAction;
        mShowAnimEndAction = null;
        end?.Invoke();
    }

    protected override void OnUIChange(UIChangeEventArgs change)
    {
        if (change.EventType == UIChangeEventType.RefreshStamina) RefreshAsset();
    }
}
