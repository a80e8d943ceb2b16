/*
 * Ties the home screen's pages, tab bar, banner and timers to the form's life cycle.
 * HomeFormTemplate creates the form and fills its public node fields; OnInit then prepares the
 * pages, OnOpen starts the timers and the tab subscription, and OnClose undoes both. Tab changes
 * arrive in OnSelectChanged, which stores the page in the game so that the next OnOpen can return
 * to it. UI events are passed on to the pages, and the banner methods resize the page area
 * whenever the strip appears or goes. The nodes and the game may be null, and calls to them are
 * then skipped.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.UI;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// The home screen: five pages in a swipe pager over a bottom bar of five tabs (shop, skins, stage map, daily
/// challenges, tasks), a bottom banner when one is ready, and a one-second tick that refreshes the daily page and
/// the countdown on its tab. It opens on the page the rules engine remembers.
/// </summary>
public sealed class HomeForm : MyQZHCanvasForm, IHomeScreen
{
    public const float DailyTickSeconds = 1f;
    /// <summary>
    /// A single wait, started again after each failed try, not a repeating timer.
    /// </summary>
    public const float BannerRetrySeconds = 30f;
    /// <summary>
    /// Part of the asset name by which OnCloseUIFormComplete tells the home form from the others.
    /// </summary>
    public const string HomeAssetMark = "HomeForm";

    /// <summary>
    /// Asked again at each use and not cached, because the game may be missing at one moment and
    /// there at the next.
    /// </summary>
    private readonly Func<BrickGameManager?> m_Game;
    /// <summary>
    /// Scratch list for OnCloseUIFormComplete, reused to avoid an allocation and emptied before and
    /// after use.
    /// </summary>
    private readonly List<UIForm> m_LoadedForms = new();

    public BottomTabNode? BottomTabNode;
    public SwipePageView? PageView;
    public ShopTabNode? ShopTabNode;
    public SkinTabNode? SkinTabNode;
    public StageTabNode? StageTabNode;
    public ChallangesTabNode? ChallangesTabNode;
    public SceneObject? TaskTabNode;
    public SceneObject? SellectStageAnim;
    /// <summary>
    /// Stands for the full screen: the page height is worked out from its size, which this form
    /// does not change.
    /// </summary>
    public RectTransform? TempNode;
    public RectTransform? AdapterNode1;
    public RectTransform? AdapterNode2;

#pragma warning disable IDE1006 // Names as the design documents give them
    private TimerHandle mDailyCountdownTimer;
    private TimerHandle mShowBannerTimer;
#pragma warning restore IDE1006
    /// <summary>
    /// The delegates are created once and reused each time the form opens.
    /// </summary>
    private Action? m_OnDailyTick;
    private Action? m_OnBannerRetry;
    private Action<int>? m_OnSelectChanged;
    private IHomePage? m_TaskPage;

    public HomeForm(Func<BrickGameManager?> game) => m_Game = game ?? throw new ArgumentNullException(nameof(game));

    public int SelectIndex => BottomTabNode?.SelectIndex ?? (int)BottomTabType.StageType;

    bool IHomeScreen.IsClickBtn => IsClickBtn;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (PageView is not null && TempNode is not null) BottomTabNode?.OnInit(PageView, TempNode);
        ShopTabNode?.OnInit();
        SkinTabNode?.OnInit();
        StageTabNode?.OnInit();
        ChallangesTabNode?.OnInit();
        // The task page is known only through its interface, so it must be on the node before
        // OnInit runs. Without one, m_TaskPage stays null and its calls do nothing.
        m_TaskPage = TaskTabNode?.GetComponent<IHomePage>();
        m_TaskPage?.OnInit();
    }

    protected override void OnOpen(object? userData)
    {
        Context.Event?.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading));
        BrickGameManager? game = m_Game();
        // Opened only when there is a game that has no player info form yet. The property is read
        // again after base.OnOpen, because opening the form may have set it.
        if (game is { CurPlayerInfoForm: null }) HomeActions.Open(UIFormId.PlayerInfoForm);
        base.OnOpen(userData);
        game?.CurPlayerInfoForm?.BgContentShow(true);
        game?.SetHomeForm(this);
        StatManager.OnStatLine("line_main_show");
        StatManager.OnEvent("main_show");
        game?.NewPlayerStep("A");
        m_OnDailyTick ??= RefreshDailyChallengeUI;
        if (Context.Timers is { } timers) mDailyCountdownTimer = timers.Every(DailyTickSeconds, m_OnDailyTick);
        if (CanShowSkinGuide(game)) ShowSkinGuide();
        // Runs before the pages' own OnOpen, so they open with the page area already sized for the
        // banner.
        ShowBannerIfReady();
        m_OnSelectChanged ??= OnSelectChanged;
        if (BottomTabNode is not null)
        {
            // Subscribed before the bar opens, so a selection made while it opens is heard too.
            // OnClose removes the handler; otherwise each reopening would add another and the
            // click events would be counted twice.
            BottomTabNode.OnSelectChanged += m_OnSelectChanged;
            if (PageView is not null) BottomTabNode.OnOpen((int)(game?.BottomTabType ?? BottomTabType.StageType), PageView);
        }
        ShopTabNode?.OnOpen();
        SkinTabNode?.OnOpen();
        StageTabNode?.OnOpen();
        ChallangesTabNode?.OnOpen();
        m_TaskPage?.OnOpen();
        // Fills the countdown now; the first tick comes only a second later.
        RefreshDailyCountdown();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!(GameEntryBase.Platform is PlatformComponent { IsXiaomi: true })) AdManager.Instance.ShowNativeBanner();
        // Both timers call back into this form, so they must not outlive its time on screen.
        Context.Timers?.Cancel(ref mDailyCountdownTimer);
        Context.Timers?.Cancel(ref mShowBannerTimer);
        BrickGameManager? game = m_Game();
        game?.HideHomeModelBrick();
        ChallangesTabNode?.HidePreviews();
        game?.ClearHomeForm();
        if (BottomTabNode is not null && m_OnSelectChanged is not null) BottomTabNode.OnSelectChanged -= m_OnSelectChanged;
        BottomTabNode?.OnClose();
        ShopTabNode?.OnClose();
        SkinTabNode?.OnClose();
        StageTabNode?.OnClose();
        m_TaskPage?.OnClose();
    }

    public override void OnUIChangeEvent(object? sender, GameEventArgs e)
    {
        base.OnUIChangeEvent(sender, e);
        if (e is not UIChangeEventArgs args) return;
        if (args.EventType == UIChangeEventType.SetSellectStage && args.UserData is StageItem item && SellectStageAnim is not null)
        {
            // There is one marker for the whole map: it is moved under the chosen item and centred
            // on it, and the item gets a reference to it.
            SellectStageAnim.SetActive(true);
            SellectStageAnim.SetParent(item.SceneObject);
            SellectStageAnim.Transform.LocalPosition = Vector3.Zero;
            item.SellectStageAnim = SellectStageAnim;
            ShowOneGuideFinger();
        }
        else if (args.EventType == UIChangeEventType.RefreshTaskRedDotUI)
        {
            BottomTabNode?.ReloadTaskRedDot();
        }
    }

    public override void OnUIChange()
    {
        BottomTabNode?.OnUIChange(UIChangeEventArgs);
        ShowOneGuideFinger();
        if (UIChangeEventArgs is { } args)
        {
            // The shop and skin pages are called only when there are arguments; the bar, the stage
            // map and the task page are called either way and must accept null.
            ShopTabNode?.OnUIChange(args);
            SkinTabNode?.OnUIChange(args);
        }
        StageTabNode?.OnUIChange(UIChangeEventArgs);
        m_TaskPage?.OnUIChange(UIChangeEventArgs);
    }

    /// <summary>After another form closes: the free-skin guide, when nothing but the home screen is showing.</summary>
    public override void OnCloseUIFormComplete(object? sender, GameEventArgs e)
    {
        if (Context.UI is not { } ui) return;
        m_LoadedForms.Clear();
        ui.GetAllLoadedUIForms(m_LoadedForms);
        bool onlyHome = true;
        for (int i = 0; i < m_LoadedForms.Count; i++)
        {
            UIForm form = m_LoadedForms[i];
            // Loaded forms that are hidden do not count. One visible form without the mark in its
            // asset name is enough to hold the guide back.
            if (form.SceneObject.ActiveInHierarchy && !form.UIFormAssetName.Contains(HomeAssetMark, StringComparison.Ordinal)) onlyHome = false;
        }
        m_LoadedForms.Clear();
        if (onlyHome && CanShowSkinGuide(m_Game())) ShowSkinGuide();
    }

    /// <summary>The one-second tick: the daily page, then the time left until the daily refresh on tab 3 (which performs the refresh when due).</summary>
    public void RefreshDailyChallengeUI()
    {
        ChallangesTabNode?.RefreshDailyChallengeUI();
        RefreshDailyCountdown();
    }

    private void RefreshDailyCountdown()
    {
        BrickGameManager? game = m_Game();
        int tab = (int)BottomTabType.ChallangesType;
        if (game is null || BottomTabNode is null || tab >= BottomTabNode.Btns.Length) return;
        // Asked for before the label is checked, because the call also performs a due refresh.
        // With no game or no tab button the method has already returned and no refresh happens
        // here.
        string left = game.GetDailyRefreshTime();
        if (BottomTabNode.Btns[tab].Title1 is { } title1) title1.Content = left;
    }

    public void OnSelectChanged(int index)
    {
        BrickGameManager? game = m_Game();
        // OnOpen reads this value back to choose the starting page.
        if (game is not null) game.BottomTabType = (BottomTabType)index;
        switch ((BottomTabType)index)
        {
            case BottomTabType.ShopType: StatManager.OnEvent("Main_Shop_Click"); break;
            case BottomTabType.BallsType:
                // Reaching the skins tab while its finger shows completes that guide step. The
                // finger is hidden first, so that ShowOneGuideFinger finds it gone and gives the
                // level marker its hand back.
                if (BottomTabNode?.Finger is { ActiveSelf: true } finger)
                {
                    finger.SetActive(false);
                    ShowOneGuideFinger();
                    StatManager.OnEvent("guide_skin_02");
                    SkinTabNode?.GoToGuide();
                }
                StatManager.OnEvent("Main_Skin_Click");
                break;
            case BottomTabType.ChallangesType: StatManager.OnEvent("Main_challenge_click"); break;
            case BottomTabType.TaskType:
                StatManager.OnEvent("Main_task_click");
                m_TaskPage?.OnSelect();
                break;
        }
    }

    public void ReloadTaskRedDot() => BottomTabNode?.ReloadTaskRedDot();

    // One guide finger at a time: while the skins tab's finger shows, the next level's marker shows no hand.
    private void ShowOneGuideFinger()
    {
        // Found by name, so the template's child must keep the MarkerHand name.
        SceneObject? hand = SellectStageAnim?.FindChild(HomeFormTemplate.MarkerHand);
        bool skinsFinger = BottomTabNode?.Finger is { ActiveSelf: true };
        // Equal states are the wrong ones: both showing means the hand must go, both hidden means
        // it must return. When they differ nothing is touched.
        if (hand is not null && hand.ActiveSelf == skinsFinger) hand.SetActive(!skinsFinger);
    }

    public void OnStageItemRender(int index, SceneObject row) => StageTabNode?.OnStageItemRender(index, row);

    /// <summary>Lays the pages out above the bar, leaving the banner's strip when it shows.</summary>
    public void RelaodBottomTabNodeView(bool show)
    {
        if (TempNode is not null && AdapterNode1 is not null)
        {
            // With a screen of 1920 and a bar of 220 the pages get 1700, or 1550 when the banner's
            // 150 is taken off too. A missing bar or banner node counts as 0.
            float bar = BottomTabNode?.SceneObject.RectTransform?.SizeDelta.Y ?? 0f;
            float strip = show && AdapterNode2 is not null ? AdapterNode2.SizeDelta.Y : 0f;
            AdapterNode1.SizeDelta = new Vector2(AdapterNode1.SizeDelta.X, TempNode.SizeDelta.Y - bar - strip);
        }
        AdapterNode2?.SceneObject.SetActive(show);
        ShopTabNode?.RelaodBottomTabNodeView(show);
        SkinTabNode?.RelaodBottomTabNodeView(show);
        StageTabNode?.RelaodBottomTabNodeView(show);
        m_TaskPage?.RelaodBottomTabNodeView(show);
    }

    public void CheckShowBanner()
    {
        if (TryShowBanner()) 
        {
            // Matters when this is called directly while a retry is still waiting.
            Context.Timers?.Cancel(ref mShowBannerTimer);
            return;
        }
        QZDebug.Log("再次没有banner广告 ");
        // Cancelled before a new one starts, so that only one retry is pending and its handle is
        // the one OnClose cancels.
        Context.Timers?.Cancel(ref mShowBannerTimer);
        StartBannerRetry();
    }

    private void ShowBannerIfReady()
    {
        // The flag lives in the shared data manager and outlasts this form. If a banner is already
        // up, only the layout has to be adapted.
        if (CommonDataManager.Instance.IsShowBanner)
        {
            QZDebug.Log("已经有banner 不处理 ");
            RelaodBottomTabNodeView(true);
            return;
        }
        if (TryShowBanner()) return;
        QZDebug.Log("没有banner广告 ");
        StartBannerRetry();
        RelaodBottomTabNodeView(false);
        CommonDataManager.Instance.IsShowBanner = false;
    }

    // The native banner, or on the devices that want it the bottom one.
    private bool TryShowBanner()
    {
        bool bottom = GameEntryBase.Platform is PlatformComponent { IsXiaomi: true };
        // The kind of ad, its place id and the show call below must all follow the same choice.
        AdsType type = bottom ? AdsType.AT_Banner_Bottom : AdsType.AT_NativeBanner;
        string place = bottom ? QZAdPlaceId.ba_001 : QZAdPlaceId.na_001;
        // Nothing has been changed at this point, so the caller is free to lay out without a
        // banner and retry.
        if (!AdManager.Instance.IsReadyByAD(type, place)) return false;
        QZDebug.Log("有banner广告 ");
        if (bottom) AdManager.Instance.ShowBannerAd();
        else AdManager.Instance.ShowNativeBanner();
        RelaodBottomTabNodeView(true);
        CommonDataManager.Instance.IsShowBanner = true;
        return true;
    }

    private void StartBannerRetry()
    {
        m_OnBannerRetry ??= CheckShowBanner;
        // Without timers no retry is planned, and the banner waits for the next opening or a
        // direct call to CheckShowBanner.
        if (Context.Timers is { } timers) mShowBannerTimer = timers.After(BannerRetrySeconds, m_OnBannerRetry);
    }

    /// <summary>
    /// Needs a game, a skin guide the shop data allows, the FirstGuide flag set, and no mode-unlock
    /// jump in progress, so the two do not compete for the player.
    /// </summary>
    private static bool CanShowSkinGuide(BrickGameManager? game) =>
        game is not null && ShopDataManager.Instance.CanSkinGuide() && game.GameData.FirstGuide && !StatManager.IsUnlockModeGo;

    private static void ShowSkinGuide()
    {
        StatManager.OnEvent("guide_skin_show");
        HomeActions.Open(UIFormId.GetSkinForm);
    }
}
