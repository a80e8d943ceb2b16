/*
 * Shows the stamina held by StaminaManager and offers two ways to refill it. OnOpen keeps the
 * payload, draws the form once and starts a one-second timer that rewrites just the recovery line
 * through RefreshTime. The refills change StaminaManager and do not touch the labels themselves; a
 * RefreshStamina UI change makes ReloadView redraw them. OnClose runs the payload's close action
 * and cancels the timer.
 */
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The stamina form (<see cref="UIFormId.StaminaForm"/>): stamina against the maximum, the time to the next point
/// while below it, and the refills by rewarded video and by gems. It redraws on every stamina change.
/// </summary>
public sealed class StaminaForm : MyQZHCanvasForm
{
    public const string AdPlace = QZAdPlaceId.sq_005;

    private TimerHandle m_TimeTimer;
    /// <summary>
    /// Set once OnOpen has started the timer, so OnClose cancels only a timer that exists; without
    /// a timer registry it stays false.
    /// </summary>
    private bool m_HasTimer;

    public Button? CloseBtn;
    public Text? ValueText;
    public SceneObject? TextNode;
    public Text? RecoverText;
    public Button? GemBtn;
    public Button? AdBtn;
    public Text? CostGemText;
    public Text? GemAddText;
    public Text? AdAddText;

    public StaminaFormData? mStaminaFormData { get; private set; }

    private static StaminaManager Stamina => StaminaManager.Instance;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        CloseBtn = FindTransformToBtn("Content/CloseButton", OnCloseClick);
        ValueText = FindTransform<Text>("Content/ValueText");
        TextNode = FindChild("Content/TextNode");
        RecoverText = FindTransform<Text>("Content/TextNode/RecoverText");
        GemBtn = FindTransformToBtn("Content/GemBtn", OnCostGemClick);
        AdBtn = FindTransformToBtn("Content/AdBtn", OnAdClick);
        CostGemText = FindTransform<Text>("Content/GemBtn/CostText");
        GemAddText = FindTransform<Text>("Content/GemBtn/AddText");
        AdAddText = FindTransform<Text>("Content/AdBtn/AddText");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mStaminaFormData = userData as StaminaFormData;
        // Draws at once, since the timer is there to repeat the recovery line and not to fill the
        // other labels.
        ReloadView();
        TimerRegistry? timers = Context.Timers;
        if (timers != null)
        {
            m_TimeTimer = timers.Every(1f, RefreshTime);
            m_HasTimer = true;
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The action is taken out and the payload cleared before it runs, so code it triggers
        // finds no payload here and cannot run the same action again through this form.
        Action? closeAction = mStaminaFormData?.CloseAction;
        mStaminaFormData = null;
        closeAction?.Invoke();
        base.OnClose(isShutdown, userData);
        if (m_HasTimer) Context.Timers?.Cancel(ref m_TimeTimer);
        m_HasTimer = false;
    }

    public override void OnUIChange()
    {
        base.OnUIChange();
        if (UIChangeEventArgs?.EventType == UIChangeEventType.RefreshStamina) ReloadView();
    }

    public void ReloadView()
    {
        StaminaManager stamina = Stamina;
        if (ValueText != null) ValueText.Content = QZString.Format("{0}/{1}", stamina.StaminaNum, stamina.MaxValue);
        // At the maximum, such as 5/5, the recovery line is hidden; at 4/5 it is shown and
        // refreshed right away instead of keeping old text until the next tick.
        bool below = stamina.StaminaNum < stamina.MaxValue;
        TextNode?.TrySetActive(below);
        if (AdAddText != null) AdAddText.Content = QZString.Format("+{0}", stamina.StaminaInfo?.AdValue ?? 0);
        // The gem refill's labels follow the table too, so a changed price never shows an old one.
        if (GemAddText != null) GemAddText.Content = QZString.Format("+{0}", stamina.StaminaInfo?.BuyValue ?? 0);
        if (CostGemText != null) CostGemText.Content = QZString.Format("{0}", stamina.StaminaInfo?.CostGem ?? 0);
        if (below) RefreshTime();
    }

    /// <summary>"mm:ss to recover 1", of the whole seconds left in the running period.</summary>
    public void RefreshTime()
    {
        if (RecoverText != null) RecoverText.Content = RecoverLine(Stamina.StaminaCountDownTS);
    }

    /// <summary>
    /// The cast drops the fraction, so 65.9 seconds left is formatted as 65.
    /// </summary>
    public static string RecoverLine(double secondsLeft) => QZString.Format("{0} to recover 1", QZString.GetMinAndSec((int)secondsLeft));

    public void OnAdClick()
    {
        PlayBtnSound();
        // The flag stays set until the ad answers, so a second click meanwhile requests no other
        // video. The answer clears it on failure too, which lets the player try again.
        if (IsClickBtn) return;
        IsClickBtn = true;
        StatManager.OnEvent(QZString.Format(StatKey.X_stamina_ad_click, ModeName));
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlace, 0, 0), (success, _) =>
        {
            IsClickBtn = false;
            if (success) Stamina.AddAdValue();
        });
    }

    public void OnCostGemClick()
    {
        PlayBtnSound();
        StatManager.OnEvent(QZString.Format(StatKey.X_stamina_diamond_click, ModeName));
        int cost = Stamina.StaminaInfo?.CostGem ?? 0;
        BrickGameManager? game = MetaGameLinks.Instance.Game;
        // Stamina is added only after the gems were really taken: the balance check and the
        // negative AddGem must both succeed. If either fails, or no game exists, the message
        // dialog opens instead.
        if (game != null && game.CheckGemEnough(cost) && game.AddGem(-cost, true))
        {
            Stamina.AddStamina(Stamina.StaminaInfo?.BuyValue ?? 0);
            return;
        }

        UiManager.Instance.OpenUIForm(UIFormId.MsgDialog, GameEntryBase.Localization?.GetString("ShopItem.GemNotEnough") ?? "");
    }

    /// <summary>
    /// Fills the mode into the analytics event names; a form opened without a StaminaFormData
    /// payload counts as Stage.
    /// </summary>
    private string ModeName => (mStaminaFormData?.GameMode ?? GameMode.Stage).ToString();
}
