/*
 * Builds the node tree of the purchase form for both of its cases at once. The skin's icon node
 * and the gift bag share one place, and so do the two button groups; ShopBuyForm switches between
 * them at each opening. The path constants must match the node names used in Build, because the
 * form finds its parts by these strings alone.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The object tree of <see cref="ShopBuyForm"/>: a panel with its ribbon title and close cross, the skin's ball on
/// a glow or the gift bag's strip, the buy-only button group and the buy-or-try group with the try's length.
/// </summary>
public static class ShopBuyFormTemplate
{
    /// <summary>
    /// The spelling is part of the contract: Build passes the same word to ShopPanel.Build, and the
    /// other paths begin with it, so it has to change everywhere or nowhere.
    /// </summary>
    public const string ContentPath = "Conent";
    public const string TitlePath = "Conent/Bg/TitleBg/Title";
    public const string IconNodePath = "Conent/Bg/IconNode";
    public const string IconPath = "Conent/Bg/IconNode/Icon";
    public const string AnimPath = "Conent/Bg/IconNode/Anim";
    public const string CloseBtnPath = "Conent/Bg/CloseBtn";
    public const string GiftBagPath = "Conent/Bg/GiftBag";
    /// <summary>
    /// The last part has to equal ShopPageTemplates.ScrollViewName, which names the node in Build.
    /// </summary>
    public const string GiftListPath = "Conent/Bg/GiftBag/Scroll View";
    public const string BtnsPath = "Conent/Bg/Btns";
    public const string OkBtnPath = "Conent/Bg/Btns/OkBtn";
    public const string BuyTextPath = "Conent/Bg/Btns/OkBtn/BuyText";
    public const string Btns1Path = "Conent/Bg/Btns1";
    public const string OkBtn1Path = "Conent/Bg/Btns1/OkBtn1";
    public const string BuyText1Path = "Conent/Bg/Btns1/OkBtn1/BuyText1";
    public const string TryBtnPath = "Conent/Bg/Btns1/TryBtn";
    public const string TryTimeTextPath = "Conent/Bg/Btns1/TryBtn/TryTimeText";

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("ShopBuyForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("ShopBuyForm");
        // The title text starts empty, since ShowSkin or ShowGiftBag writes it at each opening.
        // The returned node is the parent of everything built below, which the paths call Bg.
        SceneObject bg = ShopPanel.Build(root, "Conent", new Vector2(900f, 900f), new Vector2(0f, 40f), "TitleBg", "Title", "", "CloseBtn");

        SceneObject iconNode = TemplateNodes.Node("IconNode", bg, new Vector2(420f, 420f), new Vector2(0f, 90f));
        PopupFrame.Sprite(TemplateNodes.Stretched("Glow", iconNode), "Common/ui_bg_reward_glow");
        // A starting picture that ShowSkin replaces when the skin has a row.
        PopupFrame.Sprite(TemplateNodes.Node("Icon", iconNode, new Vector2(230f, 230f)), "Game_Ball/ball_skin_1");
        TemplateNodes.Node("Anim", iconNode, new Vector2(420f, 420f)).SetActive(false);

        SceneObject giftBag = TemplateNodes.Node("GiftBag", bg, new Vector2(780f, 300f), new Vector2(0f, 90f));
        TemplateNodes.AtlasImage(giftBag, DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        // The strip does not scroll here: a bag of few props shows them in the middle of its panel.
        ShopPageTemplates.GiftStrip(TemplateNodes.Node(ShopPageTemplates.ScrollViewName, giftBag, new Vector2(760f, ShopPageTemplates.GiftItemSize.Y))).mHorizontalCenter = true;

        // Takes the same size and position as Btns1 below, so the form must keep just one of the
        // two groups active or their buttons would overlap.
        SceneObject btns = TemplateNodes.Node("Btns", bg, new Vector2(820f, 170f), new Vector2(0f, -300f));
        PriceButton(btns, "OkBtn", "BuyText", new Vector2(0f, 0f), "ui_btn_green");

        SceneObject btns1 = TemplateNodes.Node("Btns1", bg, new Vector2(820f, 170f), new Vector2(0f, -300f));
        // The centres of the two buttons are 400 apart and each is 360 wide, which leaves a gap of
        // 40; wider buttons need new positions too.
        PriceButton(btns1, "OkBtn1", "BuyText1", new Vector2(-200f, 0f), "ui_btn_green");
        Button tryBtn = TemplateNodes.Button("TryBtn", btns1, new Vector2(360f, 150f), new Vector2(200f, 0f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", tryBtn.SceneObject, new Vector2(80f, 80f), new Vector2(-110f, 16f)), "Common/ui_icon_video");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Label", tryBtn.SceneObject, new Vector2(200f, 70f), new Vector2(40f, 22f)), "Try", 52f, Color.White));
        // Empty until ShowSkin writes the length of the try.
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("TryTimeText", tryBtn.SceneObject, new Vector2(300f, 50f), new Vector2(0f, -40f)), "", 38f, Color.White));

        // Added last, when the nodes its paths refer to exist.
        root.AddComponent(new ShopBuyForm());
        return root;
    }

    /// <summary>
    /// Makes a green or other faced button with a gem icon and an empty price text. The caller
    /// names both button and text, because each group has its own path to them; the button's own
    /// caption stays empty, as the form writes the price into the separate text node.
    /// </summary>
    private static void PriceButton(SceneObject parent, string name, string textName, Vector2 position, string face)
    {
        Button button = TemplateNodes.Button(name, parent, new Vector2(360f, 150f), position, DialogLook.Atlas, face, "");
        PopupFrame.Sprite(TemplateNodes.Node("Gem", button.SceneObject, new Vector2(80f, 80f), new Vector2(-90f, 4f)), "Common/ui_icon_gem");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node(textName, button.SceneObject, new Vector2(180f, 110f), new Vector2(50f, 4f)), "", 60f, Color.White));
    }
}
