using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Shop;
using Numbrick.Play.Board;
using Numbrick.UI;
using static Numbrick.Meta.Home.HomeParts;

namespace Numbrick.Meta.Home;

/// <summary>
/// The home screen's object tree at 1080×1920: the pager over the whole screen with five page cells (the task
/// cell is empty until its page arrives), the bottom bar of five tabs below y −740, and the
/// current-stage marker. The top 200 pixels are left to the top bar form.
/// </summary>
public static class HomeFormTemplate
{
    /// <summary>The finger of the next level's marker, under the marker.</summary>
    public const string MarkerHand = "Hand";

    public const float BarHeight = 220f;
    public const float BannerHeight = 150f;
    private static readonly Vector2 s_Screen = new(1080f, 1920f);
    private static readonly string[] s_TabIcons = ["Home/ui_icon_shop", "Home/ui_icon_renwu03", "Home/ui_icon_renwu01", "Home/ui_bg_wanfa2", "Home/ui_icon_tasks"];

    public static SceneObject Build(Func<BrickGameManager?> game, Func<IReadOnlyList<Camera>> cameras, Action<SceneObject>? buildTaskPage = null)
    {
        SceneObject root = TemplateNodes.Root("HomeForm");
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = s_Screen;
        var form = new HomeForm(game);
        Tint(root, "BgColor", ScreenColor, Vector2.Zero, s_Screen);
        Picture(root, "Bg", "Game_GameBG/ui_bg_home", Vector2.Zero, s_Screen);

        form.TempNode = Node(root, "TempNode", Vector2.Zero, s_Screen).RectTransform;
        form.AdapterNode1 = Node(root, "AdapterNode1", new Vector2(0f, BarHeight / 2f), new Vector2(1080f, s_Screen.Y - BarHeight)).RectTransform;
        SceneObject banner = Node(root, "AdapterNode2", new Vector2(0f, (-s_Screen.Y / 2f) + BarHeight + (BannerHeight / 2f)), new Vector2(1080f, BannerHeight));
        banner.SetActive(false);
        form.AdapterNode2 = banner.RectTransform;

        SceneObject pager = Node(root, "PageView", Vector2.Zero, s_Screen);
        pager.AddComponent(new Image { Color = Color.Transparent });
        SceneObject content = Node(pager, "Content", Vector2.Zero, s_Screen);
        var scroll = pager.AddComponent(new ScrollRect { Content = content.RectTransform, Vertical = false, Inertia = false, MovementType = ScrollMovementType.Clamped });
        _ = scroll;
        // A page is a quarter of the scroll range: with 0.9 a swipe of about 26% to 79% of the width turns one page.
        form.PageView = pager.AddComponent(new SwipePageView { Pager = { Sensitivity = 0.9f } });
        form.ShopTabNode = ShopPageTemplates.BuildGiftPage(Node(content, "ShopTabNode", Vector2.Zero, s_Screen));
        form.SkinTabNode = ShopPageTemplates.BuildSkinPage(Node(content, "SkinTabNode", Vector2.Zero, s_Screen));
        SceneObject stage = Node(content, "StageTabNode", Vector2.Zero, s_Screen);
        form.StageTabNode = StagePageTemplate.Build(stage, game);
        SceneObject challenges = Node(content, "ChallangesTabNode", Vector2.Zero, s_Screen);
        form.ChallangesTabNode = ChallengePageTemplate.Build(challenges, game, cameras);
        form.TaskTabNode = Node(content, "TaskTabNode", Vector2.Zero, s_Screen);
        buildTaskPage?.Invoke(form.TaskTabNode);

        form.BottomTabNode = BuildBar(root);
        form.SellectStageAnim = BuildMarker(root);
        root.AddComponent(form);
        return root;
    }

    private static BottomTabNode BuildBar(SceneObject root)
    {
        SceneObject bar = Node(root, "BottomTabNode", new Vector2(0f, (-s_Screen.Y / 2f) + (BarHeight / 2f)), new Vector2(1080f, BarHeight));
        Picture(bar, "Bg", "Home/ui_bg_shopdi02", Vector2.Zero, new Vector2(1100f, BarHeight + 20f), true).RaycastTarget = true;
        var node = bar.AddComponent(new BottomTabNode());
        float width = 1080f / 5f;
        Image select = Picture(bar, "SelectImage", "Home/ui_btn_youxi3_2", new Vector2(-2f * width, 6f), new Vector2(width, BarHeight - 30f), true);
        node.SelectImage = select;
        node.Btns = new TabBtnButton[5];
        node.Bgs = new Image?[5];
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * width;
            node.Bgs[i] = Tint(bar, "Bg" + i, Color.Transparent, new Vector2(x, 0f), new Vector2(width, BarHeight));
            SceneObject tab = Node(bar, "TabBtn" + i, new Vector2(x, 0f), new Vector2(width, BarHeight));
            Image hit = tab.AddComponent(new Image { Color = Color.Transparent });
            var button = tab.AddComponent(new Button { TargetGraphic = hit });
            Image icon = Picture(tab, "Icon", s_TabIcons[i], new Vector2(0f, 10f), new Vector2(120f, 120f));
            // The name of the selected tab and under it the daily countdown, both on the selected tab's face, which
            // stands from 89 under the tab's middle to 101 over it; its lighter rim takes the lowest 19 of that, so
            // the countdown's digits end above the rim.
            Text title = Label(tab, "Title", "", 32f, Color.White, new Vector2(0f, -28f), new Vector2(width, 38f));
            title.SceneObject.SetActive(false);
            Text title1 = Label(tab, "Title1", "", 20f, Gold, new Vector2(0f, -60f), new Vector2(width, 24f));
            title1.OutlineWidth = 2f; // the usual rim fills the small digits' counters
            if (i != (int)BottomTabType.ChallangesType) title1.SceneObject.SetActive(false);
            node.Btns[i] = tab.AddComponent(new TabBtnButton
            {
                Btn = button,
                Bg = node.Bgs[i],
                Icon = icon,
                Title = title,
                Title1 = title1,
                RedDot = RedDot(tab, new Vector2(60f, 70f)),
            });
        }
        // The fingertip is the picture's top left corner: the picture sits right of and below the skins tab's icon, as the level marker's does.
        Image finger = Picture(bar, "Finger", "Common/ui_icon_finger", new Vector2(-width + 56f, -50f), new Vector2(110f, 110f));
        finger.SceneObject.SetActive(false);
        node.Finger = finger.SceneObject;
        return node;
    }

    // The finger bobbing over the next level's button.
    private static SceneObject BuildMarker(SceneObject root)
    {
        SceneObject marker = Node(root, "SellectStageAnim", Vector2.Zero, new Vector2(160f, 160f));
        SceneObject hand = Node(marker, MarkerHand, new Vector2(56f, -70f), new Vector2(100f, 100f));
        Picture(hand, "Icon", "Common/ui_icon_finger", Vector2.Zero, new Vector2(100f, 100f));
        ClipPlayer bob = hand.AddComponent<ClipPlayer>();
        bob.AddClip(new AnimationClip("idle", 1f) { OffsetY = new FloatCurve().Add(0f, 0f).Add(0.5f, 14f).Add(1f, 0f) });
        bob.Play("idle", true);
        marker.SetActive(false);
        return marker;
    }
}
