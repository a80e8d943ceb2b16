/*
 * Shows the shop's skins in rows and, when the payload asks for it, guides the player to one of
 * them. OnInit resolves the nodes by the template's paths, OnOpen stores the payload and fills the
 * list, and RefreshShopUI events refill it. The guide runs from a timer and needs both the
 * payload's flag and the shop data's GuideSendUIData, which it clears when done.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The stand-alone skin list with its own gem counter (<see cref="UIFormId.SkinForm"/>, and the shop form id the
/// result screen opens): rows of three skins, and once per opening the guided skin scrolled to and pointed at.
/// </summary>
public sealed class SkinForm : MyQZHCanvasForm
{
    /// <summary>Seconds after the open before the list scrolls to the guided skin, so its rows are laid out.</summary>
    public const float GuideDelay = 0.1f;

    public ScrollList? mSkinScrollList;
    public ScrollRect? mSkinScrollRect;
    public Button? mCloseBtn;
    public DiamondsNode? mDiamondsNode;
    public SceneObject? mSkinNode;

    private Action? m_OnGuide;

    /// <summary>The payload of the current opening.</summary>
    public SkinDataForm? mSkinDataForm { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild(SkinFormTemplate.ContentPath)?.Transform;
        mCloseBtn = FindTransformToBtn(SkinFormTemplate.CloseBtnPath, OnCloseClick);
        mDiamondsNode = FindTransform<DiamondsNode>(SkinFormTemplate.DiamondsNodePath);
        if (mDiamondsNode != null)
        {
            mDiamondsNode.InitUI();
            mDiamondsNode.Button?.OnClick.AddListener(OnDiamondsBtnClick);
        }
        mSkinNode = FindChild(SkinFormTemplate.SkinNodePath);
        mSkinScrollList = FindTransform<ScrollList>(SkinFormTemplate.ListPath);
        mSkinScrollRect = FindTransform<ScrollRect>(SkinFormTemplate.ListPath);
        if (mSkinScrollList != null) mSkinScrollList.onItemRender = SkinTabNode.OnSkinItemRender;
        // Stays disabled until the open animation's end event enables it; OnClose disables it
        // again, so a later opening starts the same way.
        if (mSkinScrollRect != null) mSkinScrollRect.Enabled = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must be set before ReloadUI, which reads its flag. A null payload still gets a filled
        // list.
        mSkinDataForm = userData as SkinDataForm;
        if (mSkinDataForm == null) QZDebug.Error("The skin list opened without its payload; it does not point at the guided skin.");
        mDiamondsNode?.RefreshAsset(null);
        ReloadUI();
        StatManager.OnStatLine(StatKey.line_shop_show);
    }

    public override void OnOpenDoAnimationEndEvent(object? userdata)
    {
        if (mSkinScrollRect != null) mSkinScrollRect.Enabled = true;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (mSkinScrollRect != null) mSkinScrollRect.Enabled = false;
        base.OnClose(isShutdown, userData);
    }

    public override void OnUIChange()
    {
        if (UIChangeEventArgs?.EventType == UIChangeEventType.RefreshShopUI) ReloadUI();
    }

    public void ReloadUI()
    {
        if (mSkinScrollList != null) mSkinScrollList.ChildCount = ShopCellNode.RowCount(ShopDataManager.Instance.ShopUIDatas.Count);
        // The flag stays set until the guide has run, so a refresh can still start it if the
        // guided entry arrives after the opening.
        if (mSkinDataForm is { IsGuideing: true } && ShopDataManager.Instance.GuideSendUIData != null)
        {
            m_OnGuide ??= PointAtGuidedSkin;
            Context.Timers?.After(GuideDelay, m_OnGuide);
        }
    }

    public void OnDiamondsBtnClick() => ShopActions.OnDiamondsBtnClick(mDiamondsNode?.DianondsIcon?.Transform);

    private void PointAtGuidedSkin()
    {
        ShopDataManager shop = ShopDataManager.Instance;
        ShopUIData? guided = shop.GuideSendUIData;
        // Two reloads within the delay queue two calls; the first clears both conditions, so the
        // second stops here.
        if (guided == null || mSkinDataForm is not { IsGuideing: true }) return;
        SkinGuide.ScrollTo(mSkinScrollRect, mSkinScrollList, guided);
        // Clears the flag on the opener's own object, so passing that object again does not repeat
        // the guide.
        mSkinDataForm.IsGuideing = false;
        ShopActions.Fire(this, UIChangeEventType.GuideFingerShowToShop, guided);
        // Cleared only after the event is fired with the entry, and even when no row was found to
        // scroll to.
        shop.GuideSendUIData = null;
    }
}
