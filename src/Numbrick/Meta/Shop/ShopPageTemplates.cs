using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Home;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The object trees of the gift and skin pages and of their list cells, at the 1080 × 1920 design size: a page
/// fills its slot, its list the page (less the bottom banner's strip while one shows).
/// </summary>
public static class ShopPageTemplates
{
    public const string ListPath = "List";
    public const string ScrollViewName = "Scroll View";
    public const string TempNode1Name = "TempNode1";
    public const string TempNode2Name = "TempNode2";

    /// <summary>The list's top and bottom edges on a full-screen page: under the top bar, above the bottom bar.</summary>
    public const float ListTop = 750f;
    public const float ListBottom = -735f;

    public static readonly Vector2 SkinRowSize = new(1000f, SkinGuide.RowHeight);
    public static readonly Vector2 SkinItemSize = new(300f, 310f);
    public static readonly Vector2 GiftCardSize = new(1000f, 420f);
    public static readonly Vector2 GiftItemSize = new(180f, 200f);

    public static readonly Color Ink = new(60, 44, 110);
    public static readonly Color Muted = new(150, 140, 175);
    public static readonly Color SelectedTint = new(255, 236, 190);

    /// <summary>Fills the page node <paramref name="page"/> with the gift list; its owner calls the page's <c>OnInit</c>.</summary>
    public static ShopTabNode BuildGiftPage(SceneObject page)
    {
        Page(page, GiftCard, GiftCardSize.Y + 24f);
        return page.AddComponent(new ShopTabNode());
    }

    /// <summary>Fills the page node <paramref name="page"/> with the skin list; its owner calls the page's <c>OnInit</c>.</summary>
    public static SkinTabNode BuildSkinPage(SceneObject page)
    {
        Page(page, SkinRow, 0f);
        return page.AddComponent(new SkinTabNode());
    }

    /// <summary>A vertical list of rows built by <paramref name="row"/>, scrolling under a mask, named "Scroll View".</summary>
    public static ScrollList VerticalList(SceneObject parent, Func<SceneObject> row, float rowStep)
    {
        SceneObject view = TemplateNodes.Stretched(ScrollViewName, parent);
        TemplateNodes.Image(view, Color.Transparent);
        view.AddComponent(new RectMask());
        SceneObject content = TemplateNodes.Node("Content", view, Vector2.Zero);
        view.AddComponent(new ScrollRect { Content = content.RectTransform, Viewport = view.RectTransform, Horizontal = false });
        Vector2 size = row().RectTransform!.SizeDelta;
        return view.AddComponent(new ScrollList
        {
            maxPerLine = 1,
            horizontalAlign = HorizontalAlign.Middle,
            rowSpace = rowStep > size.Y ? rowStep - size.Y : 0f,
            marginTop = 12f,
            marginBottom = 12f,
            item = row,
        });
    }

    /// <summary>One row of three skin items.</summary>
    public static SceneObject SkinRow()
    {
        SceneObject row = TemplateNodes.Node("ShopCellNode", null, SkinRowSize);
        float step = SkinItemSize.X + 30f;
        for (int i = 0; i < ShopCellNode.ItemsPerRow; i++) SkinItem("Item" + (i + 1), row, new Vector2((i - 1) * step, 0f));
        row.AddComponent(new ShopCellNode());
        return row;
    }

    /// <summary>One gift-bag card; the whole card is its button, the price its face.</summary>
    public static SceneObject GiftCard()
    {
        SceneObject card = TemplateNodes.Node("ShopGiftNode", null, GiftCardSize);
        TemplateNodes.Image(card, Color.Transparent);
        PopupFrame.Sprite(TemplateNodes.Stretched("Bg", card), ShopGiftNode.EvenBg).Type = ImageType.Sliced;

        SceneObject strip = TemplateNodes.Node("Strip", card, new Vector2(620f, 250f), new Vector2(-160f, -10f));
        TemplateNodes.AtlasImage(strip, "Common", "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false).Color = new Color(255, 255, 255, 150);
        SceneObject view = TemplateNodes.Node(ScrollViewName, card, new Vector2(600f, GiftItemSize.Y), new Vector2(-160f, -10f));
        GiftStrip(view);

        SceneObject discount = TemplateNodes.Node("Discount", card, new Vector2(190f, 86f), new Vector2(-380f, 160f));
        TemplateNodes.AtlasImage(discount, "Common", "ui_btn_red", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Stretched("DiscountText", discount), "", 46f, Color.White));

        SceneObject show = TemplateNodes.Node("Show", card, new Vector2(260f, 70f), new Vector2(330f, 70f));
        PopupFrame.Sprite(TemplateNodes.Node("Gem", show, new Vector2(56f, 56f), new Vector2(-70f, 0f)), "Common/ui_icon_gem").Color = new Color(255, 255, 255, 170);
        Text listPrice = TemplateNodes.Text(TemplateNodes.Node("ShowText", show, new Vector2(150f, 70f), new Vector2(30f, 0f)), "", 48f, Muted);
        // The strike belongs to the list price it crosses out.
        TemplateNodes.Image(TemplateNodes.Node("Strike", listPrice.SceneObject, new Vector2(200f, 6f), new Vector2(-30f, 0f)), new Color(220, 60, 70, 220), raycastTarget: false);

        SceneObject price = TemplateNodes.Node("Btn", card, new Vector2(280f, 130f), new Vector2(330f, -70f));
        Image face = TemplateNodes.AtlasImage(price, "Common", "ui_btn_green", raycastTarget: false);
        PopupFrame.Sprite(TemplateNodes.Node("Gem", price, new Vector2(70f, 70f), new Vector2(-70f, 4f)), "Common/ui_icon_gem");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("GemText", price, new Vector2(150f, 100f), new Vector2(40f, 4f)), "", 56f, Color.White)).RaycastTarget = false;

        card.AddComponent(new Button { TargetGraphic = face });
        card.AddComponent(new ShopGiftNode());
        return card;
    }

    /// <summary>The horizontal strip of gift items inside <paramref name="view"/>.</summary>
    public static ScrollList GiftStrip(SceneObject view)
    {
        // The strip takes the sideways drags that scroll it; its taps go on up to the card.
        TemplateNodes.Image(view, Color.Transparent);
        view.AddComponent(new RectMask());
        SceneObject content = TemplateNodes.Node("Content", view, Vector2.Zero);
        view.AddComponent(new ScrollRect { Content = content.RectTransform, Viewport = view.RectTransform, Vertical = false });
        return view.AddComponent(new ScrollList
        {
            arrangement = Arrangement.Horizontal,
            maxPerLine = 1,
            verticalAlign = VerticalAlign.Middle,
            columuSpace = 10f,
            marginLeft = 10f,
            marginRight = 10f,
            item = GiftItem,
        });
    }

    /// <summary>One prop of a gift bag.</summary>
    public static SceneObject GiftItem()
    {
        SceneObject cell = TemplateNodes.Node("ShopGiftItemNode", null, GiftItemSize);
        TemplateNodes.AtlasImage(TemplateNodes.Node("Bg", cell, new Vector2(160f, 160f), new Vector2(0f, 16f)), "Game", "ui_bg_prop", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", cell, new Vector2(120f, 120f), new Vector2(0f, 16f)), "Game/ui_icon_prop_addball");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("CountText", cell, new Vector2(170f, 36f), new Vector2(0f, -82f)), "", 32f, Color.White), 4f);
        cell.AddComponent(new ShopGiftItemNode());
        return cell;
    }

    // The page is a full-screen cell of the home screen's pager; its banner marker leaves the banner's strip.
    private static void Page(SceneObject page, Func<SceneObject> row, float rowStep)
    {
        var size = new Vector2(1080f, ListTop - ListBottom);
        var centre = new Vector2(0f, (ListTop + ListBottom) / 2f);
        float banner = HomeFormTemplate.BannerHeight;
        TemplateNodes.Node(TempNode1Name, page, size - new Vector2(0f, banner), centre + new Vector2(0f, banner / 2f));
        TemplateNodes.Node(TempNode2Name, page, size, centre);
        SceneObject list = TemplateNodes.Node(ListPath, page, size, centre);
        VerticalList(list, row, rowStep);
    }

    private static void SkinItem(string name, SceneObject row, Vector2 position)
    {
        SceneObject item = TemplateNodes.Node(name, row, SkinItemSize, position);
        Image hit = TemplateNodes.Image(item, Color.Transparent);
        item.AddComponent(new Button { TargetGraphic = hit });
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", item), "Common", "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        SceneObject selectBg = TemplateNodes.Stretched("SelectBg", item);
        TemplateNodes.AtlasImage(selectBg, "Common", "ui_btn_yellow", ImageType.Sliced, raycastTarget: false);
        SceneObject inner = TemplateNodes.Stretched("Inner", selectBg);
        inner.RectTransform!.OffsetMin = new Vector2(9f, 9f);
        inner.RectTransform.OffsetMax = new Vector2(-9f, -9f);
        TemplateNodes.AtlasImage(inner, "Common", "ui_bg_panel", ImageType.Sliced, raycastTarget: false).Color = SelectedTint;
        PopupFrame.Sprite(TemplateNodes.Node("Icon", item, new Vector2(150f, 150f), new Vector2(0f, 34f)), "Game_Ball/ball_skin_1");

        Badge("TryBg", item, new Vector2(120f, 56f), new Vector2(-78f, 118f), "ui_btn_blue", null, "Try", 34f);
        Badge("SelectIcon", item, new Vector2(230f, 70f), new Vector2(0f, -100f), "ui_btn_green", null, "In use", 40f);
        Badge("GemNode", item, new Vector2(230f, 70f), new Vector2(0f, -100f), "ui_btn_yellow", "Common/ui_icon_gem", "GemText", 42f);
        Badge("AdNode", item, new Vector2(230f, 70f), new Vector2(0f, -100f), "ui_btn_blue", "Common/ui_icon_video", "AdText", 42f);
        // The try's countdown takes the top, where "Try" was: the foot stays free for "In use" while the skin is tried.
        Badge("TryTimeBg", item, new Vector2(230f, 64f), new Vector2(0f, 118f), "ui_btn_red", "Common/ui_icon_clock", "TryTime", 40f);
        Badge("SginNode", item, new Vector2(230f, 70f), new Vector2(0f, -100f), "ui_btn_gray", "Home/ui_icon_gift", "Sign-in", 38f);
        Badge("WhellNode", item, new Vector2(230f, 70f), new Vector2(0f, -100f), "ui_btn_gray", "Home/ui_icon_wheel", "Wheel", 38f);

        SceneObject finger = TemplateNodes.Node("GuideNode", item, new Vector2(150f, 150f), new Vector2(80f, -30f));
        PopupFrame.Sprite(finger, "Common/ui_icon_finger");
        finger.SetActive(false);
        item.AddComponent(new ShopItemNode());
    }

    // A strip at the foot of a skin item: a face, an optional icon and a text. A label that is one of the item's
    // text names is left empty for the code to fill; any other is shown as it stands.
    private static void Badge(string name, SceneObject item, Vector2 size, Vector2 position, string face, string? icon, string label, float fontSize)
    {
        SceneObject badge = TemplateNodes.Node(name, item, size, position);
        TemplateNodes.AtlasImage(badge, "Common", face, ImageType.Sliced, raycastTarget: false);
        bool named = label is "GemText" or "AdText" or "TryTime";
        float textX = 0f;
        if (icon != null)
        {
            PopupFrame.Sprite(TemplateNodes.Node("Icon", badge, new Vector2(size.Y - 12f, size.Y - 12f), new Vector2(-size.X / 2f + size.Y / 2f + 6f, 2f)), icon);
            textX = size.Y / 2f - 4f;
        }

        SceneObject textNode = TemplateNodes.Node(named ? label : "Text", badge, new Vector2(size.X - size.Y, size.Y), new Vector2(textX, 2f));
        PopupFrame.Bold(TemplateNodes.Text(textNode, named ? "" : label, fontSize, Color.White));
        badge.SetActive(false);
    }
}
