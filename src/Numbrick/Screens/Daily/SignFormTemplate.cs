/*
 * Builds in code the node tree that SignForm drives. Build lays out the panel, calls Day for the
 * cards, Reward for their prize slots and Cover for the two button masks, then attaches SignForm
 * to the root. SignForm finds its parts by path, such as Content/Days/Day3 or Content/GetBtn/Mask,
 * so the node names here must stay in step with its OnInit; a day cell it can't find is skipped
 * without an error.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// The object tree of <see cref="SignForm"/>: six day cards in two rows, the wide seventh day below them, and the
/// plain and advertisement buttons, each with the cover shown once today is signed.
/// </summary>
public static class SignFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("SignForm", "Home", "Modules");

    private static readonly Color s_Cover = new(20, 24, 50, 170);
    private static readonly Color s_DayTitle = new(240, 236, 255);

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("SignForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(980f, 1400f), new Vector2(0f, 20f), "7-Day Sign-in");
        PopupFrame.CloseButton(content, new Vector2(980f, 1400f), "CloseBtn");
        SceneObject days = TemplateNodes.Node("Days", content, new Vector2(940f, 1000f), new Vector2(0f, 100f));
        // The column comes from i % 3 and the row from i < 3: i = 4 makes Day5 at x = (1 - 1) *
        // 300 = 0, y = 20. Cards of 280 by 290 at steps of 300 and 310 leave 20 between
        // neighbours.
        for (int i = 0; i < 6; i++)
            Day<DayItem>("Day" + (i + 1), days, new Vector2((i % 3 - 1) * 300f, i < 3 ? 330f : 20f), new Vector2(280f, 290f));
        // The width is three cards and their two gaps (3 * 280 + 2 * 20 = 880), so the seventh day
        // lines up with the rows above.
        SceneObject big = Day<DayBigItem>("Day7", days, new Vector2(0f, -290f), new Vector2(880f, 290f));
        SceneObject list = TemplateNodes.Node("RewardList", big, new Vector2(760f, 200f), new Vector2(0f, -20f));
        // Subtracting 1.5 centres the four slots on the list: x is -285, -95, 95 and 285.
        for (int i = 0; i < 4; i++) Reward(TemplateNodes.Node("Reward" + i, list, new Vector2(170f, 190f), new Vector2((i - 1.5f) * 190f, 0f)));

        // Built without text, because SignForm.OnOpen writes the localized caption here and the
        // gem bonus into the other button's Label.
        Button get = TemplateNodes.Button("GetBtn", content, new Vector2(400f, 150f), new Vector2(-220f, -530f), DialogLook.Atlas, "ui_btn_green", "");
        Cover(get.SceneObject, "ui_btn_green");
        Button ad = TemplateNodes.Button("AdBtn", content, new Vector2(400f, 150f), new Vector2(220f, -530f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", ad.SceneObject, new Vector2(80f, 80f), new Vector2(-120f, 4f)), "Common/ui_icon_video");
        PopupFrame.Sprite(TemplateNodes.Node("Gem", ad.SceneObject, new Vector2(70f, 60f), new Vector2(-30f, 4f)), "Game/ui_bg_zuanshi(da)");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Label", ad.SceneObject, new Vector2(160f, 110f), new Vector2(90f, 4f)), "", 56f, Color.White));
        // Added after the icons and the label, so that it covers them too.
        Cover(ad.SceneObject, "ui_btn_yellow");

        root.AddComponent(new SignForm());
        return root;
    }

    /// <summary>
    /// Builds a card from back to front: the highlight comes first so the backgrounds hide all but
    /// its rim, and the tick comes last. T must derive from DayItem because SignForm looks the
    /// cells up as that type.
    /// </summary>
    private static SceneObject Day<T>(string name, SceneObject parent, Vector2 position, Vector2 size) where T : DayItem, new()
    {
        SceneObject cell = TemplateNodes.Node(name, parent, size, position);
        // The highlight is a gold card just larger than the day's own, so it shows as a rim around it.
        SceneObject select = TemplateNodes.Node("Select", cell, size + new Vector2(28f, 28f));
        TemplateNodes.AtlasImage(select, "Home", "ui_btn_guanqiakuang04", ImageType.Sliced, raycastTarget: false);
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", cell), "Home", "ui_bg_shopdi03", ImageType.Sliced, raycastTarget: false);
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg1", cell), DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("Title", cell, new Vector2(size.X - 20f, 60f), new Vector2(0f, size.Y / 2f - 40f)), "", 44f, s_DayTitle));
        // The test is for the exact type, so a DayBigItem card gets no single reward here; Build
        // gives it a RewardList instead.
        if (typeof(T) == typeof(DayItem)) Reward(TemplateNodes.Node("DayRewardNode", cell, new Vector2(200f, 200f), new Vector2(0f, -30f)));
        // On the top right corner, clear of the day's title and of the reward's count.
        PopupFrame.Sprite(TemplateNodes.Node("FinishIcon", cell, new Vector2(84f, 84f), new Vector2(size.X / 2f - 36f, size.Y / 2f - 36f)), "Home/ui_icon_sign_check");
        cell.AddComponent(new T());
        return cell;
    }

    /// <summary>
    /// The plate's lower edge (20 - 60) and the count's upper edge (-67 + 27) meet at -40, so a
    /// change to either size or offset makes them overlap or drift apart.
    /// </summary>
    private static void Reward(SceneObject node)
    {
        TemplateNodes.AtlasImage(TemplateNodes.Node("IconBg", node, new Vector2(120f, 120f), new Vector2(0f, 20f)), "Game", "ui_bg_prop", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", node, new Vector2(82f, 70f), new Vector2(0f, 20f)), "Game/ui_bg_zuanshi(da)");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("Count", node, new Vector2(170f, 54f), new Vector2(0f, -67f)), "", 44f, PopupFrame.Gold), 3f);
        node.AddComponent(new DayRewardNode());
    }

    // The button's own face darkened, so the cover has the button's rounded corners.
    private static void Cover(SceneObject button, string face)
    {
        SceneObject mask = TemplateNodes.Stretched("Mask", button);
        TemplateNodes.AtlasImage(mask, DialogLook.Atlas, face).Color = s_Cover;
        // Starts hidden; SignForm.ReloadUI shows it when today is already signed.
        mask.SetActive(false);
    }
}
