/*
 * Shows one entry of the shop's skin list and turns a tap into the action its state allows.
 * ReloadUI picks the entry by index and ReloadView draws it; while a try runs, a repeating
 * one-second timer calls ReloadTryTime, which goes back to ReloadView once the time is up. These
 * methods share m_ShopUIData, and m_IsInTry, set while drawing, lets a tap treat a tried skin like
 * an owned one. OnEnable and OnDisable pair the subscription to UI change events, which move or
 * hide the guide finger.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// One skin of the skin list: the ball, the selected marks, the price or the video progress, a try badge or
/// countdown, the sign-in or wheel badge and the guide finger. A tap selects, runs a video or opens the purchase form.
/// </summary>
public sealed class ShopItemNode : Component
{
    public const string BallAtlas = "Game_Ball";
    public const string AdPlace = QZAdPlaceId.sp_001;

    public Button? Button;
    public SceneObject? GuideNode;
    public SceneObject? AdNode;
    public SceneObject? GemNode;
    public Text? AdText;
    public Text? GemText;
    public SceneObject? Bg;
    public SceneObject? SelectBg;
    public SceneObject? SelectIcon;
    public Image? Icon;
    public SceneObject? TryBg;
    public SceneObject? TryTimeBg;
    public Text? TryTime;
    public SceneObject? SginNode;
    public SceneObject? WhellNode;
    /// <summary>
    /// Id of the shop row the finger points at, kept apart from the node's visibility so that
    /// ReloadView can bring the finger back on a redraw; 0 once cleared.
    /// </summary>
    public int GuideId;

    private ShopUIData? m_ShopUIData;
    private bool m_IsShowAd;
    private bool m_IsInTry;
    private TimerHandle m_TryTimer;
    private Action? m_OnTryTick;
    private Action? m_OnClick;
    private EventHandler<GameEventArgs>? m_OnUIChange;
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the same component it subscribed to.
    /// </summary>
    private EventComponent? m_Events;

    /// <summary>The entry shown, or null for an empty slot.</summary>
    public ShopUIData? Entry => m_ShopUIData;

    /// <summary>A video asked for from this item is still out.</summary>
    public bool IsShowingAd => m_IsShowAd;

    /// <summary>The entry's try is running.</summary>
    public bool IsInTry => m_IsInTry;

    public bool IsTryTimerRunning => GameEntryBase.Context.Timers?.IsActive(m_TryTimer) ?? false;

    private static BrickGameManager? Game => MetaGameLinks.Instance.Game;

    /// <summary>Finds the parts by their child names, once.</summary>
    public void Bind()
    {
        if (Button != null) return;
        Button = SceneObject.GetComponent<Button>();
        GuideNode = SceneObject.Find("GuideNode");
        AdNode = SceneObject.Find("AdNode");
        GemNode = SceneObject.Find("GemNode");
        AdText = SceneObject.Find("AdNode/AdText")?.GetComponent<Text>();
        GemText = SceneObject.Find("GemNode/GemText")?.GetComponent<Text>();
        Bg = SceneObject.Find("Bg");
        SelectBg = SceneObject.Find("SelectBg");
        SelectIcon = SceneObject.Find("SelectIcon");
        Icon = SceneObject.Find("Icon")?.GetComponent<Image>();
        TryBg = SceneObject.Find("TryBg");
        TryTimeBg = SceneObject.Find("TryTimeBg");
        TryTime = SceneObject.Find("TryTimeBg/TryTime")?.GetComponent<Text>();
        SginNode = SceneObject.Find("SginNode");
        WhellNode = SceneObject.Find("WhellNode");
    }

    protected override void OnEnable()
    {
        m_Events = GameEntryBase.Context.Event;
        m_OnUIChange ??= OnUIChangeEvent;
        // The check keeps a repeated enable from subscribing the handler twice.
        if (m_Events != null && !m_Events.Check(UIChangeEventArgs.EventId, m_OnUIChange)) m_Events.Subscribe(UIChangeEventArgs.EventId, m_OnUIChange);
    }

    protected override void OnDisable()
    {
        if (m_Events != null && m_OnUIChange != null && m_Events.Check(UIChangeEventArgs.EventId, m_OnUIChange)) m_Events.Unsubscribe(UIChangeEventArgs.EventId, m_OnUIChange);
        // A disabled item stops counting down; ReloadView starts a new timer when a running try is
        // next drawn.
        CancelTryTimer();
    }

    /// <summary>Shows the entry at <paramref name="index"/> of the shop's list, or hides an empty slot past its end.</summary>
    public void ReloadUI(int index)
    {
        Bind();
        m_OnClick ??= OnBtnClick;
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(m_OnClick);
        IReadOnlyList<ShopUIData> entries = ShopDataManager.Instance.ShopUIDatas;
        if (index < 0 || index >= entries.Count)
        {
            // Without an entry, taps and redraws return early, so a reused item cannot act on the
            // skin it showed before.
            m_ShopUIData = null;
            CancelTryTimer();
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        m_ShopUIData = entries[index];
        ReloadView();
        if (GemText != null) GemText.Content = m_ShopUIData.Info.Gem.ToString(CultureInfo.InvariantCulture);
        // An entry with no skin row is drawn at scale 1.
        float size = m_ShopUIData.SkinInfo?.ShopSize ?? 1f;
        if (Icon != null) Icon.SceneObject.Transform.LocalScale = new Vector3(size, size, 1f);
    }

    /// <summary>Draws the entry's state: selection, price or video progress, try, badges and the guide finger.</summary>
    public void ReloadView()
    {
        ShopUIData? entry = m_ShopUIData;
        if (entry == null) return;
        Bind();
        QZShopInfo row = entry.Info;
        if (Icon != null)
        {
            Icon.SceneObject.SetActive(true);
            if (entry.SkinInfo != null) UIUtils.ReplaceImageAtlasInModules(Icon, BallAtlas, entry.SkinInfo.NormalAsset);
        }

        bool selected = Game?.GameData.SelectBallId == row.Id;
        Bg?.SetActive(!selected);
        SelectBg?.SetActive(selected);
        SelectIcon?.SetActive(selected);

        bool owned = entry.Purchased;
        // An unowned skin starts with one of two prices: WatchedAd 3 shows the video badge,
        // WatchedAd 0 the gem badge. The steps below may still hide the gem badge.
        bool adShown = !owned && row.WatchedAd > 0;
        AdNode?.SetActive(adShown);
        GemNode?.SetActive(!owned && !adShown);
        // A single required video reads as the localized free label; with 3 required and 1 watched
        // the text is "1/3".
        if (row.WatchedAd >= 1 && AdText != null)
            AdText.Content = row.WatchedAd == 1 ? ShopActions.Localized(ShopActions.FreeKey) : AdProgress(entry);

        // Cleared on each draw; ReloadTryTime sets it again when it finds time left.
        m_IsInTry = false;
        if (row.TryTime >= 1 && !owned)
        {
            // The row's TryTime says whether a try is offered, while ShopTryData.TryTime is the
            // moment the try ends, in milliseconds on the same clock as CurrentTimeMillis.
            if (entry.ShopTryData.TryTime > QZTimeUtils.CurrentTimeMillis())
            {
                TryBg?.SetActive(false);
                // Must be active before ReloadTryTime runs, since that method returns at once
                // while this node is hidden.
                TryTimeBg?.SetActive(true);
                // The old timer goes first: StartTryTimer overwrites the handle, and a timer whose
                // handle is lost could no longer be cancelled.
                CancelTryTimer();
                ReloadTryTime();
                StartTryTimer();
                GemNode?.SetActive(false);
            }
            else
            {
                // An expired try and one that never started both end up here, so the cancel runs
                // for either.
                ShopDataManager.Instance.CancelTryBallSkin(entry);
                TryBg?.SetActive(true);
                TryTimeBg?.SetActive(false);
            }
        }
        else
        {
            CancelTryTimer();
            TryBg?.SetActive(false);
            TryTimeBg?.SetActive(false);
        }

        if (row.Type is 1 or 2)
        {
            // Reads the node states set above, so it has to follow the price and try steps. An
            // unowned Type 1 row with no videos and no running try shows the sign-in badge; a
            // running countdown hides it.
            bool free = !((AdNode?.ActiveSelf ?? false) || (TryTimeBg?.ActiveSelf ?? false) || owned);
            SginNode?.SetActive(free && row.Type == 1);
            WhellNode?.SetActive(free && row.Type == 2);
            // Sign-in and wheel skins are won, never sold for gems.
            GemNode?.SetActive(false);
        }
        else if (row.Type == 0)
        {
            SginNode?.SetActive(false);
            WhellNode?.SetActive(false);
        }

        GuideNode?.SetActive(GuideId == row.Id);
    }

    /// <summary>Writes the try's time left; at its end stops the countdown, ends the try and redraws.</summary>
    public void ReloadTryTime()
    {
        ShopUIData? entry = m_ShopUIData;
        if (entry == null || !(TryTimeBg?.ActiveSelf ?? false)) return;
        long left = entry.ShopTryData.TryTime - QZTimeUtils.CurrentTimeMillis();
        if (left <= 0)
        {
            m_IsInTry = false;
            CancelTryTimer();
            ShopDataManager.Instance.CancelTryBallSkin(entry);
            ReloadView();
            return;
        }

        m_IsInTry = true;
        if (TryTime == null) return;
        // Whole seconds are passed on: 90,500 ms left gives 90, and the last part of a second
        // gives 0.
        TryTime.Content = QZString.GetMinAndSec(left / 1000);
        TryTime.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Tests the cases in a fixed order: an owned or tried skin is selected, then videos come
    /// before the sign-in and wheel rule, and gems come last. An empty slot or a video still out
    /// ignores the tap.
    /// </summary>
    public void OnBtnClick()
    {
        ShopUIData? entry = m_ShopUIData;
        if (entry == null || m_IsShowAd) return;
        // Read before the event below can hide the finger, so these statistics count only taps
        // made while it was showing here.
        if (GuideNode?.ActiveSelf ?? false)
        {
            StatManager.OnEvent(StatKey.Frist_use_skin);
            StatManager.OnEvent(StatKey.guide_skin_03);
        }

        ShopActions.Fire(this, UIChangeEventType.GuideFingerShowToShop);
        if (entry.Purchased || m_IsInTry)
        {
            ShopActions.PlaySound(1);
            BrickGameManager? game = Game;
            // Tapping the skin already in use changes nothing and sends no refresh.
            if (game == null || game.GameData.SelectBallId == entry.Info.Id) return;
            game.SelectBallSkin(entry.Info.Id);
            ShopActions.Fire(this, UIChangeEventType.RefreshShopUI);
            StatManager.OnEvent(QZString.Format(StatKey.Skin_change_x, entry.Info.Id));
            return;
        }

        ShopActions.PlaySound(1);
        if (entry.Info.WatchedAd >= 1)
        {
            RequestAd(entry);
            return;
        }

        if (entry.Info.Type is 1 or 2)
        {
            // A sign-in or wheel skin opens the form only when its row offers a try.
            if (entry.Info.TryTime >= 1) OpenBuyForm(entry);
            return;
        }

        // A try opens the form even when gems fall short: at a price of 500 with 200 held, TryTime
        // 1 opens it and TryTime 0 leads to the gem offer.
        if ((Game?.CheckGemEnough(entry.Info.Gem) ?? false) || entry.Info.TryTime >= 1) OpenBuyForm(entry);
        else ShopActions.OfferGemsForShortage();
    }

    public void OnDiamondsBtnClick() => ShopActions.OnDiamondsBtnClick();

    /// <summary>Points the finger at this item when <paramref name="uiData"/> is its entry; no entry hides every finger.</summary>
    public void GuideFingerShowToShop(ShopUIData? uiData)
    {
        if (uiData != null && m_ShopUIData != null)
        {
            bool mine = uiData.Info.Id == m_ShopUIData.Info.Id;
            GuideNode?.SetActive(mine);
            if (mine) GuideId = uiData.Info.Id;
            return;
        }

        GuideNode?.SetActive(false);
        GuideId = 0;
    }

    public void OnUIChangeEvent(object? sender, GameEventArgs e)
    {
        // Other UI changes are ignored here, including the RefreshShopUI event this class fires
        // after a selection.
        if (e is UIChangeEventArgs { EventType: UIChangeEventType.GuideFingerShowToShop } change) GuideFingerShowToShop(change.UserData as ShopUIData);
    }

    // The list re-renders pooled items while the video is out, so the answer credits the entry that asked, not
    // whatever this item shows by then.
    private void RequestAd(ShopUIData entry)
    {
        // Blocks further taps on this item until OnAdAnswer clears it, whether the video succeeded
        // or not.
        m_IsShowAd = true;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlace, 0, 0), (success, _) => OnAdAnswer(entry, success));
    }

    private void OnAdAnswer(ShopUIData asked, bool success)
    {
        m_IsShowAd = false;
        if (!success) return;
        ShopDataManager.Instance.WatchedAdByBallId(asked);
        // If the item has moved on to another entry, that entry's text must stay, so only the
        // credit above is applied.
        if (ReferenceEquals(asked, m_ShopUIData) && AdText != null) AdText.Content = AdProgress(asked);
    }

    private static string AdProgress(ShopUIData entry) =>
        QZString.Format("{0}/{1}", entry.ShopAdData.WatchedCount, entry.Info.WatchedAd);

    private static void OpenBuyForm(ShopUIData entry) => ShopActions.OpenBuyForm(new ShopBuyFormData { BuyShopData = entry });

    private void StartTryTimer()
    {
        TimerRegistry? timers = GameEntryBase.Context.Timers;
        // With no timer registry the countdown keeps the value written when the view was drawn.
        if (timers == null) return;
        m_OnTryTick ??= ReloadTryTime;
        m_TryTimer = timers.Every(1f, m_OnTryTick);
    }

    private void CancelTryTimer() => GameEntryBase.Context.Timers?.Cancel(ref m_TryTimer);
}
