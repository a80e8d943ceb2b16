/*
 * Sells what a ShopBuyFormData payload describes, and the skin wins when both a skin and a bag are
 * set. OnOpen stores the payload and hands it to ShowSkin or ShowGiftBag, which switch the shared
 * nodes for that case; the click handlers later read the same stored payload. A purchase goes
 * through ShopDataManager and ends in the reward popup or in the gem offer. A try waits for the
 * answer of a rewarded video, and IsClickBtn blocks further tries until it comes.
 */
using System.Globalization;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The purchase form (<see cref="UIFormId.ShopBuyForm"/>): one skin for gems, with a timed try for a rewarded video
/// where the skin has one, or one gift bag for gems. Every purchase re-checks the balance at the click.
/// </summary>
public sealed class ShopBuyForm : MyQZHCanvasForm
{
    public const string TryAdPlace = QZAdPlaceId.sq_006;

    public Text? mTitle;
    public SceneObject? mIconNode;
    public Image? mIcon;
    public SceneObject? mAnim;
    public SceneObject? mGiftBagNode;
    public ScrollList? mScrollList;
    public ScrollRect? mScrollRect;
    public Button? mCloseBtn;
    public Button? mOkBtn;
    public Button? mOkBtn1;
    public Button? mTryBtn;
    public Text? BuyText;
    public Text? BuyText1;
    public SceneObject? Btns;
    public SceneObject? Btns1;
    public Text? TryTimeText;

    /// <summary>The payload of the current opening.</summary>
    public ShopBuyFormData? mShopBuyFormData { get; private set; }

    /// <summary>
    /// Read afresh at each use, because the link is filled in during the start and may still be
    /// null.
    /// </summary>
    private static BrickGameManager? Game => MetaGameLinks.Instance.Game;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild(ShopBuyFormTemplate.ContentPath)?.Transform;
        mTitle = FindTransform<Text>(ShopBuyFormTemplate.TitlePath);
        mIconNode = FindChild(ShopBuyFormTemplate.IconNodePath);
        mIcon = FindTransform<Image>(ShopBuyFormTemplate.IconPath);
        mAnim = FindChild(ShopBuyFormTemplate.AnimPath);
        mCloseBtn = FindTransformToBtn(ShopBuyFormTemplate.CloseBtnPath, OnCloseClick);
        mGiftBagNode = FindChild(ShopBuyFormTemplate.GiftBagPath);
        // The list and the scroll rect are two components of the same node, hence the same path
        // twice.
        mScrollList = FindTransform<ScrollList>(ShopBuyFormTemplate.GiftListPath);
        mScrollRect = FindTransform<ScrollRect>(ShopBuyFormTemplate.GiftListPath);
        Btns = FindChild(ShopBuyFormTemplate.BtnsPath);
        Btns1 = FindChild(ShopBuyFormTemplate.Btns1Path);
        mOkBtn = FindTransformToBtn(ShopBuyFormTemplate.OkBtnPath, OnOkClick);
        // Both buy buttons share a handler, since the button groups differ in layout and not in
        // what a purchase does.
        mOkBtn1 = FindTransformToBtn(ShopBuyFormTemplate.OkBtn1Path, OnOkClick);
        mTryBtn = FindTransformToBtn(ShopBuyFormTemplate.TryBtnPath, OnTryClick);
        BuyText = FindTransform<Text>(ShopBuyFormTemplate.BuyTextPath);
        BuyText1 = FindTransform<Text>(ShopBuyFormTemplate.BuyText1Path);
        TryTimeText = FindTransform<Text>(ShopBuyFormTemplate.TryTimeTextPath);
        // The renderer must be attached before ShowGiftBag rebuilds the list, or the rows would
        // not be filled.
        if (mScrollList != null) mScrollList.onItemRender = OnItemRender;
        if (mScrollRect != null) mScrollRect.Enabled = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A payload of another type, or null, leaves the previous one in place, and the form shows
        // that again.
        if (userData is ShopBuyFormData data) mShopBuyFormData = data;
        ShopBuyFormData? shown = mShopBuyFormData;
        if (shown?.BuyShopData is { } skin) ShowSkin(skin);
        else if (shown?.GiftUIData is { } bag) ShowGiftBag(bag);
        else QZDebug.Error("The purchase form opened with neither a skin nor a gift bag.");
    }

    public void OnItemRender(int index, SceneObject row)
    {
        ShopGiftBagUIData? bag = mShopBuyFormData?.GiftUIData;
        // A row asked for without a bag, or outside its item list, is left as it is.
        if (bag == null || index < 0 || index >= bag.ItemList.Count) return;
        row.GetComponent<ShopGiftItemNode>()?.ReloadUI(bag.Info, bag.ItemList[index]);
    }

    /// <summary>Buys what the form shows when the gems still cover it; otherwise offers gems. Closes in every case.</summary>
    public void OnOkClick()
    {
        PlayBtnSound();
        ShopBuyFormData? data = mShopBuyFormData;
        BrickGameManager? game = Game;
        if (data?.BuyShopData is { } skin)
        {
            // The order matters: the balance is checked first, and BuyBallSkin runs only if it
            // suffices. With a price of 500 that the balance does not cover, the purchase is not
            // attempted and the gem offer opens. A missing rules engine or a refused purchase
            // leads to the same offer.
            if (game != null && game.CheckGemEnough(skin.Info.Gem) && ShopDataManager.Instance.BuyBallSkin(skin)) ShowBoughtSkin(skin);
            else ShopActions.OfferGemsForShortage();
        }
        else if (data?.GiftUIData is { } bag)
        {
            // The same chain as for a skin, but the popup differs: GrantGiftBag leaves IsNotAdd
            // unset, so RewardPopups.Open hands out the bag's contents before it shows them.
            if (game != null && game.CheckGemEnough(bag.Info.Gem) && ShopDataManager.Instance.BuyPropGiftBag(bag)) GrantGiftBag(bag);
            else ShopActions.OfferGemsForShortage();
        }

        Close(true);
    }

    /// <summary>A timed try for a rewarded video; a failed video leaves the form open.</summary>
    public void OnTryClick()
    {
        PlayBtnSound();
        // A second tap while a video is pending would ask for another one.
        if (IsClickBtn) return;
        ShopUIData? skin = mShopBuyFormData?.BuyShopData;
        if (skin == null) return;
        // Set after the null check, since only OnTryAnswer clears it and a return without a video
        // would leave the try button blocked.
        IsClickBtn = true;
        // The skin is captured here, so the reward goes to the one that was tapped even if the
        // payload changes during the video.
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, TryAdPlace, 0, 0), (success, _) => OnTryAnswer(skin, success));
    }

    public void OnDiamondsBtnClick() => ShopActions.OnDiamondsBtnClick();

    private void OnTryAnswer(ShopUIData skin, bool success)
    {
        // Cleared before the result is looked at, so that a failed video can be tried again.
        IsClickBtn = false;
        if (!success) return;
        StatManager.OnEvent(QZString.Format(StatKey.Skin_tryX_click, skin.Info.BallSkinId));
        ShopDataManager.Instance.TryBallSkin(skin);
        // The form may have been closed or opened for something else during the video; it closes
        // only if it is open and still shows the same skin.
        if (ReferenceEquals(mShopBuyFormData?.BuyShopData, skin) && UIForm is { IsOpen: true }) Close(true);
    }

    private void ShowGiftBag(ShopGiftBagUIData bag)
    {
        // A bag has no timed try, so it uses the buy-only group, and BuyText is the one price that
        // needs filling.
        Btns?.SetActive(true);
        Btns1?.SetActive(false);
        mIconNode?.SetActive(false);
        mAnim?.SetActive(false);
        mGiftBagNode?.SetActive(true);
        if (mTitle != null) mTitle.Content = "Gift bag";
        if (mScrollList != null)
        {
            // The count has to be set before ReBuild, which lays out the rows from it.
            mScrollList.ChildCount = bag.ItemList.Count;
            mScrollList.ReBuild();
        }

        // Scrolling is switched on only for a bag with more entries than ShopGiftNode.StripFits; a
        // count equal to it stays still.
        if (mScrollRect != null) mScrollRect.Enabled = bag.ItemList.Count > ShopGiftNode.StripFits;
        if (BuyText != null) BuyText.Content = bag.Info.Gem.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowSkin(ShopUIData skin)
    {
        // Each node that ShowGiftBag switches is set here as well, because the same form may have
        // shown a bag before.
        mGiftBagNode?.SetActive(false);
        mIconNode?.SetActive(true);
        mAnim?.SetActive(false);
        if (mTitle != null) mTitle.Content = "New skin";
        if (mIcon != null)
        {
            mIcon.SceneObject.SetActive(true);
            if (skin.SkinInfo != null) UIUtils.ReplaceImageAtlasInModules(mIcon, ShopItemNode.BallAtlas, skin.SkinInfo.NormalAsset);
        }

        string price = skin.Info.Gem.ToString(CultureInfo.InvariantCulture);
        // Both groups get the price, whichever of them is shown below.
        if (BuyText != null) BuyText.Content = price;
        if (BuyText1 != null) BuyText1.Content = price;
        // A TryTime of 0 shows the single buy button; a TryTime of 300 shows the buy-or-try group
        // with that length on its try button.
        bool canTry = skin.Info.TryTime > 0;
        Btns?.SetActive(!canTry);
        Btns1?.SetActive(canTry);
        if (!canTry) return;
        if (TryTimeText != null) TryTimeText.Content = QZString.GetMinAndSec(skin.Info.TryTime);
        // In the buy-or-try group a skin whose Type is not 0 loses its buy button and can only be
        // tried. The object is switched on as well as off, so an earlier skin leaves no trace.
        mOkBtn1?.SceneObject.SetActive(skin.Info.Type == 0);
    }

    // The skin is already owned: the popup only shows it.
    private static void ShowBoughtSkin(ShopUIData skin)
    {
        // IsNotAdd marks the reward as already given; without it the skin would count as still to
        // be granted.
        var data = new GetRewardData { IsShowTopNode = true, IsShowEffect = true, IsNotAdd = true };
        data.RewardDatas.Add(SkinEntry(skin));
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, data, UiFormOpenType.Immediately);
    }

    private static RewardData SkinEntry(ShopUIData skin)
    {
        // The lookup goes from the skin's id to its item row by GId and kind, as a prop may carry
        // the same GId. The entry then holds the item's id, not the skin's; with no row it holds 0
        // and a null ItemInfo.
        var info = ItemDataManager.Instance.GetQZItemInfoByGId(skin.Info.BallSkinId, ItemType.Skin);
        if (info == null) QZDebug.Error($"The item table has no skin item for skin {skin.Info.BallSkinId}; the popup shows it as an unknown item.");
        return new RewardData { gid = info?.Id ?? 0, nums = 1, ItemInfo = info };
    }

    // The bag's contents are granted in the frame of the purchase; the popup only shows them.
    private static void GrantGiftBag(ShopGiftBagUIData bag) =>
        RewardPopups.Open(new GetRewardData { RewardDatas = bag.ItemList, IsShowTopNode = true, IsShowEffect = true });
}
