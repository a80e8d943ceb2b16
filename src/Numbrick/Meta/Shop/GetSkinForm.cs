/*
 * Presents the gift skin that ShopDataManager.GetFreeSkin returns. OnInit looks up the nodes by
 * the paths of GetSkinFormTemplate, and OnOpen fetches the gift, sets its picture and starts the
 * title animation. The take button refreshes the open screens and closes the form; it grants
 * nothing itself. OnClose sends the guide event and stops the title's tweens, whichever way the
 * form was closed.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The first-skin gift (<see cref="UIFormId.GetSkinForm"/>): grants the gift skin as it opens, so however it is
/// closed the skin stays owned; closing it asks the home screen to point at the skins tab.
/// </summary>
public sealed class GetSkinForm : MyQZHCanvasForm
{
    public Image? mIcon;
    public Button? mGetBtn;
    public SceneObject? TitleAnim;
    public SceneObject? Anim;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild(GetSkinFormTemplate.ContentPath)?.Transform;
        mIcon = FindTransform<Image>(GetSkinFormTemplate.IconPath);
        mGetBtn = FindTransformToBtn(GetSkinFormTemplate.GetBtnPath, OnGetBtnClick);
        TitleAnim = FindChild(GetSkinFormTemplate.TitlePath);
        Anim = FindChild(GetSkinFormTemplate.AnimPath);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManager.OnStatLine(StatKey.line_skinget);
        PlayBtnSound(ShopActions.PaySound);
        ShopUIData? gift = ShopDataManager.Instance.GetFreeSkin();
        // With no gift or no skin row the icon keeps the picture it already has.
        if (mIcon != null && gift?.SkinInfo != null) UIUtils.ReplaceImageAtlasInModules(mIcon, ShopItemNode.BallAtlas, gift.SkinInfo.NormalAsset);
        Anim?.SetActive(false);
        PlayTitle();
    }

    public void OnGetBtnClick()
    {
        PlayBtnSound();
        // Both events go out before Close, so screens listening for prop counts and shop contents
        // are told of the new skin.
        ShopActions.Fire(this, UIChangeEventType.PropReloadCount);
        ShopActions.Fire(this, UIChangeEventType.RefreshShopUI);
        StatManager.OnEvent(StatKey.guide_skin_01);
        Close(true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ShopActions.Fire(this, UIChangeEventType.ShowGuideToShop);
        // The breathing loop has no end of its own, so it must be killed here or it would go on
        // scaling the title of a closed form.
        if (TitleAnim != null) Context.Tweens?.KillTweensOf(TitleAnim.Transform);
        base.OnClose(isShutdown, userData);
    }

    // The title pops in once, then breathes.
    private void PlayTitle()
    {
        TweenRunner? tweens = Context.Tweens;
        if (TitleAnim == null || tweens == null) return;
        Transform title = TitleAnim.Transform;
        // Clears a tween left on the title before the scale is reset, so that the pop starts
        // cleanly from 0.6.
        tweens.KillTweensOf(title);
        title.LocalScale = new System.Numerics.Vector3(0.6f);
        // The scale goes from 0.6 to 1 in 0.35 seconds, and OnComplete then starts the endless
        // swing between 1 and 1.06, 0.8 seconds each way. Starting the loop on completion keeps
        // the two scale tweens from overlapping.
        tweens.Scale(title, System.Numerics.Vector3.One, 0.35f).SetEase(Ease.OutBack).SetUnscaled()
            .OnComplete(() => tweens.Scale(title, new System.Numerics.Vector3(1.06f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled());
    }
}
