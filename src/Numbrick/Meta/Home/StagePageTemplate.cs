/*
 * Builds the stage map page in code and hands back its StageTabNode with the references filled in.
 * Build places the header, the scrolling level list, two markers for the list's possible rects and
 * the continue button. The list gets BuildRow as its row factory, so rows are made when the list
 * asks for them, each with five buttons from BuildStageButton. Everything here is only the
 * starting look: StageListItem and StageItem set the level-dependent state later, through the
 * fields wired here. The same game function is passed down to the page, the cannon, the rows and
 * the buttons.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;
using static Numbrick.Meta.Home.HomeParts;

namespace Numbrick.Meta.Home;

/// <summary>The stage map page: the star bar under the top bar, sign-in and wheel on the left, the cannon on the right, the zig-zag level list and the continue button above the bottom bar.</summary>
public static class StagePageTemplate
{
    /// <summary>
    /// The list's edges on the page, 940 apart and centred at -130. The top stays just under the
    /// cannon's box, which ends at 345, and the bottom stays 15 above the continue button, whose
    /// upper edge is at -615. Moving either means checking those neighbours.
    /// </summary>
    private const float ListTop = 340f;
    private const float ListBottom = -600f;
    private static readonly float[] s_ColumnX = [-400f, -200f, 0f, 200f, 400f];

    /// <summary>
    /// The arrow's centre measured from the row's centre: up to the row's top edge, then the lift,
    /// then half the arrow, so its lower edge stands UpArrowLift above the row.
    /// </summary>
    private const float UpArrowY = (StageRows.RowHeight / 2f) + StageRows.UpArrowLift + (StageRows.UpArrowSize / 2f);

    public static StageTabNode Build(SceneObject page, Func<BrickGameManager?> game)
    {
        var node = page.AddComponent(new StageTabNode { Game = game });

        Image panel = Picture(page, "StarPanel", "Home/ui_bg_shopdi02", new Vector2(0f, 690f), new Vector2(640f, 150f), true);
        node.RewadText = Label(panel.SceneObject, "RewadText", "", 38f, Soft, new Vector2(-10f, 40f), new Vector2(400f, 50f));
        Picture(panel.SceneObject, "Star", "Common/ui_icon_star", new Vector2(-270f, -20f), new Vector2(80f, 80f));
        node.Bar = Bar(panel.SceneObject, "BarBg", "Common/ui_bar_fill_gold", new Vector2(-10f, -24f), new Vector2(400f, 44f));
        // Bar returns the fill, whose parent is the track, so the text becomes the fill's sibling
        // and sits centred on the whole track.
        node.BarText = Label(node.Bar.SceneObject.Parent!, "BarText", "0/20", 32f, Color.White, Vector2.Zero, new Vector2(300f, 40f));
        node.GemRewardText1 = GemReward(panel.SceneObject, "Reward1", new Vector2(250f, 22f));
        node.GemRewardText2 = GemReward(panel.SceneObject, "Reward2", new Vector2(250f, -38f));

        node.SignBtn = RoundButton(page, "SignBtn", "Home/ui_bg_wanfa2", new Vector2(-430f, 500f), "Sign in");
        // The dot is 34 wide and centred at 50, so it reaches 67 and stays inside the button's
        // half width of 68. RedDot returns it hidden.
        node.SignBtnRedDot = RedDot(node.SignBtn.SceneObject, new Vector2(50f, 50f));
        node.SpinBtn = RoundButton(page, "SpinBtn", "Home/ui_icon_wheel", new Vector2(-260f, 500f), "Wheel");
        node.SpinBtnRedDot = RedDot(node.SpinBtn.SceneObject, new Vector2(50f, 50f));
        node.HomeCannonButton = BuildCannon(page, game);

        Vector2 listSize = new(1000f, ListTop - ListBottom);
        var listCentre = new Vector2(0f, (ListTop + ListBottom) / 2f);
        SceneObject list = Node(page, "List", listCentre, listSize);
        // Draws nothing, but gives the list a graphic over its whole rect, including the gaps
        // between the buttons.
        list.AddComponent(new Image { Color = Color.Transparent });
        list.AddComponent(new RectMask());
        SceneObject content = Node(list, "Content", Vector2.Zero, listSize);
        node.StageScrollRect = list.AddComponent(new ScrollRect { Content = content.RectTransform, Horizontal = false, MovementType = ScrollMovementType.Clamped });
        // One row per line, with each row built by the factory. The lambda captures the game
        // function, not a manager, so rows made later still ask for the current one.
        node.StageScrollList = list.AddComponent(new ScrollList { maxPerLine = 1, mIsAutoLayout = false, item = () => BuildRow(game) });
        node.List = list.RectTransform;
        // Two rects for the list that share the top limit: TempNode1 has its lower edge raised by
        // the banner's height, TempNode2 reaches down to ListBottom.
        node.TempNode1 = ListMarker(page, "TempNode1", ListBottom + HomeFormTemplate.BannerHeight);
        node.TempNode2 = ListMarker(page, "TempNode2", ListBottom);

        node.GoLastStageBtn = HomeParts.Button(page, "GoLastStageBtn", "Common/ui_btn_green", new Vector2(0f, -680f), new Vector2(520f, 130f), "PLAY", 62f);
        return node;
    }

    /// <summary>
    /// Where the list stands with its lower edge at <paramref name="bottom"/>: as high as the room under the page's
    /// header allows, less what would show a row of buttons cut by the top edge.
    /// </summary>
    private static RectTransform ListMarker(SceneObject page, string name, float bottom)
    {
        // The lower edge stays fixed and the top gives way. If ViewHeight turned the 940 above
        // ListBottom into 900, the centre would be -150 and the top 300 instead of 340.
        float height = StageRows.ViewHeight(ListTop - bottom);
        return Node(page, name, new Vector2(0f, bottom + (height / 2f)), new Vector2(1000f, height)).RectTransform!;
    }

    private static Text GemReward(SceneObject parent, string name, Vector2 position)
    {
        // The icon spans -60 to -8 and the text box -6 to 58, which together fill the 120 wide
        // node without overlapping.
        SceneObject node = Node(parent, name, position, new Vector2(120f, 56f));
        Picture(node, "Icon", "Common/ui_icon_gem", new Vector2(-34f, 0f), new Vector2(52f, 52f));
        return Label(node, "Text", "X0", 32f, Color.White, new Vector2(26f, 0f), new Vector2(64f, 50f));
    }

    private static Button RoundButton(SceneObject page, string name, string icon, Vector2 position, string caption)
    {
        // In the 136 high button the icon takes -26 to 58 and the caption -63 to -29, so a larger
        // icon or font soon makes them collide.
        Button button = HomeParts.Button(page, name, "Home/ui_bg_shopdi03", position, new Vector2(136f, 136f));
        Picture(button.SceneObject, "Icon", icon, new Vector2(0f, 16f), new Vector2(84f, 84f));
        Label(button.SceneObject, "Text", caption, 28f, Color.White, new Vector2(0f, -46f), new Vector2(128f, 34f));
        return button;
    }

    private static HomeCannonButton BuildCannon(SceneObject page, Func<BrickGameManager?> game)
    {
        // The button's box holds the card and the caption under it, so a tap on the caption plays too; the card
        // stands this much above the box's middle.
        const float lift = 25f;
        // The box is 300 high around 495. The card, raised by the lift, fills its upper 250 and
        // the caption its lower 50, so children meant to stay with the card must add the lift to
        // their y.
        SceneObject node = Node(page, "HomeCannonButton", new Vector2(420f, 520f - lift), new Vector2(200f, 250f + (2f * lift)));
        var cannon = node.AddComponent(new HomeCannonButton { Game = game });
        cannon.Bg1 = Picture(node, "Bg1", "Home/ui_bg_shopdi03", new Vector2(0f, lift), new Vector2(200f, 250f), true);
        cannon.Bg2 = Picture(node, "Bg2", "Home/ui_btn_youxi3_2", new Vector2(0f, 30f + lift), new Vector2(160f, 160f), true);
        cannon.Bg3 = Picture(node, "Bg3", "Common/ui_bg_panel_light", new Vector2(0f, 30f + lift), new Vector2(150f, 150f), true);
        cannon.Bg3.Color = new Color(255, 255, 255, 50);
        // A transparent image on the root gives the button a target as large as the whole box; the
        // pictures inside have their raycasts off.
        Image hit = node.AddComponent(new Image { Color = Color.Transparent });
        cannon.Btn = node.AddComponent(new Button { TargetGraphic = hit });
        SceneObject icon = Node(node, "IconAnim", new Vector2(0f, 32f + lift), new Vector2(130f, 130f));
        Picture(icon, "Icon", "Home/ui_bg_jianongpaoicon", Vector2.Zero, new Vector2(130f, 130f));
        cannon.IconAnim = icon;
        cannon.Bar = Bar(node, "BarBg", "Common/ui_bar_fill_blue", new Vector2(-14f, -84f + lift), new Vector2(140f, 32f));
        SceneObject box = Node(node, "BoxAnim", new Vector2(66f, -80f + lift), new Vector2(64f, 64f));
        Picture(box, "Icon", "Home/ui_icon_gift", Vector2.Zero, new Vector2(64f, 64f));
        cannon.BoxAnim = box.AddComponent<ClipPlayer>();
        // Starts and ends at scale 1, so repeating it shows no jump.
        cannon.BoxAnim.AddClip(new AnimationClip("idle", 2f) { Scale = new FloatCurve().Add(0f, 1f).Add(1f, 1.06f).Add(2f, 1f) });
        // Swings to 12 and then -12, is back at 0 by 0.6 and rests until 0.8.
        cannon.BoxAnim.AddClip(new AnimationClip("wait_1", 0.8f) { Rotation = new FloatCurve().Add(0f, 0f).Add(0.2f, 12f).Add(0.4f, -12f).Add(0.6f, 0f).Add(0.8f, 0f) });
        cannon.RedDot = RedDot(node, new Vector2(88f, 112f + lift));
        // Same place and size as Bg2, so the locked face takes exactly the open face's spot.
        cannon.LockBg = Picture(node, "LockBg", "Home/ui_btn_youxi3_1", new Vector2(0f, 30f + lift), new Vector2(160f, 160f), true).SceneObject;
        cannon.LockBg1 = Tint(node, "LockBg1", new Color(20, 24, 50, 120), new Vector2(0f, 30f + lift), new Vector2(140f, 140f)).SceneObject;
        cannon.LockIcon = Picture(node, "LockIcon", "Common/ui_icon_lock", new Vector2(0f, 34f + lift), new Vector2(90f, 90f)).SceneObject;
        Label(node, "Caption", "Cannon", 34f, Color.White, new Vector2(0f, -150f + lift), new Vector2(200f, 50f));
        Image finger = Picture(node, "FingerAnim", "Common/ui_icon_finger", new Vector2(50f, -10f + lift), new Vector2(100f, 100f));
        finger.SceneObject.SetActive(false);
        cannon.FingerAnim = finger.SceneObject;
        return cannon;
    }

    /// <summary>One list row of five level buttons joined by a path, with an up arrow at each end.</summary>
    public static SceneObject BuildRow(Func<BrickGameManager?> game)
    {
        // Built without a parent, since the list that asks for the row has to place it.
        SceneObject row = TemplateNodes.Node("Row", null, new Vector2(1000f, StageRows.RowHeight));
        var item = row.AddComponent(new StageListItem { Game = game });
        Tint(row, "Path", PathColor, new Vector2(0f, 0f), new Vector2(800f, 14f));
        item.Arrows = new SceneObject[4];
        // Five columns leave four gaps, and each mark sits midway in its own: the first at (-400 -
        // 200) / 2 = -300. The eighth turn stands the square on its corner.
        for (int i = 0; i < 4; i++)
        {
            Image dot = Picture(row, "Arrow" + i, "Common/ui_bg_white", new Vector2((s_ColumnX[i] + s_ColumnX[i + 1]) / 2f, 0f), new Vector2(26f, 26f));
            dot.Color = new Color(255, 214, 90);
            dot.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
            item.Arrows[i] = dot.SceneObject;
        }
        item.LeftUpArrow = UpArrow(row, "LeftUpArrow", s_ColumnX[0]);
        item.RightUpArrow = UpArrow(row, "RightUpArrow", s_ColumnX[4]);
        item.StageItems = new StageItem[5];
        // Stored from left to right whatever way the row runs; StageListItem picks the button for
        // a level through StageRows.ButtonIndex, so this order must hold.
        for (int i = 0; i < 5; i++) item.StageItems[i] = BuildStageButton(row, "StageItem" + i, new Vector2(s_ColumnX[i], 0f), game);
        return row;
    }

    /// <summary>
    /// The way up from a row's end to the row above: the arrow with the path under it, shown and hidden together, so
    /// only the end where the zig-zag turns is joined.
    /// </summary>
    private static SceneObject UpArrow(SceneObject row, string name, float x)
    {
        // The arrow stands wholly above the row's top edge, so a list edge on a row's edge never halves it, and
        // clear of the mode ribbon on the button under it.
        var size = new Vector2(StageRows.UpArrowSize, StageRows.UpArrowSize);
        SceneObject arrow = Node(row, name, new Vector2(x, UpArrowY), size);
        // The offset from the arrow's centre leads back to the row's top edge, so the 100 long
        // strip lies half inside the row and half above it.
        Tint(arrow, "Path", PathColor, new Vector2(0f, (StageRows.RowHeight / 2f) - UpArrowY), new Vector2(14f, 100f));
        Picture(arrow, "Icon", "Common/ui_icon_common_3", Vector2.Zero, size);
        return arrow;
    }

    private static StageItem BuildStageButton(SceneObject row, string name, Vector2 position, Func<BrickGameManager?> game)
    {
        SceneObject node = Node(row, name, position, new Vector2(160f, 160f));
        Image bg = node.AddComponent(new Image { Color = Color.White, Type = ImageType.Sliced });
        // A locked face to begin with; StageItem.Apply replaces it once the button is given a
        // level.
        UIUtils.ReplaceImageAtlasInModules(bg, "Home/" + StageItemLook.LockedStage, false);
        var item = node.AddComponent(new StageItem { Game = game, Bg = bg });
        item.StageBtn = node.AddComponent(new Button { TargetGraphic = bg });
        // The number with the stars or the lock under it stand in a centred column whose spacing and insets the state sets;
        // the gift and the unlock banner are placed by hand.
        SceneObject content = TemplateNodes.Stretched("Content", node);
        item.LayoutGroup = content.AddComponent(new VerticalLayoutGroup { ChildAlignment = new Vector2(0.5f, 0.5f), Padding = new LayoutPadding(0f, 0f, 10f, 10f) });
        // The number, stars and lock are added in the order they stand in the column. Their zero
        // positions are placeholders, because the layout group places them.
        item.StageText = Label(content, "StageText", "", 64f, Color.White, Vector2.Zero, new Vector2(150f, 80f));
        SceneObject stars = Node(content, "StarNode", Vector2.Zero, new Vector2(150f, 50f));
        item.StarNode = stars;
        item.Star1 = Picture(stars, "Star1", StageItem.StarOff, new Vector2(-44f, 0f), new Vector2(46f, 46f));
        // The middle star is slightly larger and 8 higher than its neighbours, and overlaps each
        // of them by 4.
        item.Star2 = Picture(stars, "Star2", StageItem.StarOff, new Vector2(0f, 8f), new Vector2(50f, 50f));
        item.Star3 = Picture(stars, "Star3", StageItem.StarOff, new Vector2(44f, 0f), new Vector2(46f, 46f));
        item.LockIcon = Picture(content, "LockIcon", "Common/ui_icon_lock", Vector2.Zero, new Vector2(60f, 60f)).SceneObject;
        // A child of the button, not of the column, so the layout group leaves it alone and Apply
        // can set its position.
        item.GiftIcon = Picture(node, "GiftIcon", "Home/ui_icon_gift", Vector2.Zero, new Vector2(72f, 72f)).SceneObject;
        item.LockIcon.SetActive(false);
        item.GiftIcon.SetActive(false);
        // The banner spans 42 to 98 while the button ends at 80, so it sticks out 18 above. The
        // top inset of 40 that StageItemLook gives this state keeps the number below it.
        item.UnlockMode = Picture(node, "UnlockMode", StageItemLook.UnlockModeSprite, new Vector2(0f, 70f), new Vector2(190f, 56f), true);
        Label(item.UnlockMode.SceneObject, "Text", "CANNON", 26f, Color.White, new Vector2(0f, 4f), new Vector2(170f, 40f));
        item.UnlockMode.SceneObject.SetActive(false);
        return item;
    }
}
