/*
 * Builds the node tree of the tasks page and wires its components to each other by direct
 * reference. Build puts a TaskTabNode on the slot and fills its properties with two tab buttons,
 * two banner markers and one list per task system. Each list is given BuildRow as its row factory,
 * so rows are made through the ScrollList and not during Build. At run time TaskTabNode switches
 * tabs and moves the list rectangle between the markers, TaskScrollNode hands each row its task,
 * and TaskItemNode draws it. Texts that depend on data or language start out empty here.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Screens.End;
using Numbrick.UI;

namespace Numbrick.Screens.Tasks;

/// <summary>
/// Builds the tasks page into the home screen's page slot (1080 × 1920, centred): the two tab buttons under the top
/// bar and one scrolling list of task rows per tab above the bottom bar.
/// </summary>
public static class TaskPageTemplate
{
    public const float RowHeight = 200f;
    public const float RowSpace = 18f;

    /// <summary>
    /// Vertical bounds of the lists, measured from the slot's centre. The tab buttons are 120 high
    /// at y 730, so their lower edge at 670 leaves 30 above the list top.
    /// </summary>
    private const float ListTop = 640f;
    private const float ListBottom = -690f;
    private static readonly Vector2 s_Row = new(980f, RowHeight);
    private static readonly Color s_Soft = new(200, 206, 240);
    private static readonly Color s_Cover = new(16, 20, 44, 150);

    public static void Build(SceneObject slot)
    {
        var page = slot.AddComponent(new TaskTabNode());
        page.TaskTabBtn1 = TabButton(slot, "TaskTabBtn1", new Vector2(-250f, 730f));
        page.TaskTabBtn2 = TabButton(slot, "TaskTabBtn2", new Vector2(250f, 730f));
        // Both lists fill one rectangle, which the banner layout moves onto one of the two markers.
        Vector2 size = new(1000f, ListTop - ListBottom);
        // With bounds 640 and -690 the rectangle is 1330 high and its centre lies at y -25.
        Vector2 centre = new(0f, (ListTop + ListBottom) / 2f);
        float banner = HomeFormTemplate.BannerHeight;
        // Taking the banner height off the size and raising the centre by half of it keeps the top
        // edge at 640 and lifts only the bottom. A banner of 100, for example, would give height
        // 1230, centre 25 and bottom -590.
        page.TempNode1 = TemplateNodes.Node("TempNode1", slot, size - new Vector2(0f, banner), centre + new Vector2(0f, banner / 2f)).RectTransform;
        page.TempNode2 = TemplateNodes.Node("TempNode2", slot, size, centre).RectTransform;
        // Starts on the rectangle of TempNode2, the place without a banner. Both lists are
        // stretched inside it, so resizing this one node moves them together.
        SceneObject list = TemplateNodes.Node("List", slot, size, centre);
        page.List = list.RectTransform;
        page.TaskNode = List(list, "TaskNode", TaskFormType.Task);
        page.ChallengeNode = List(list, "ChallengeNode", TaskFormType.Challenge);
    }

    private static TaskTabBtn TabButton(SceneObject parent, string name, Vector2 position)
    {
        Vector2 size = new(460f, 120f);
        SceneObject node = TemplateNodes.Node(name, parent, size, position);
        // The visible backgrounds are built with raycastTarget off, so this transparent image is
        // the button's target graphic across its whole area.
        Image hit = TemplateNodes.Image(node, Color.Transparent);
        SceneObject bg1 = TemplateNodes.Stretched("Bg1", node);
        TemplateNodes.AtlasImage(bg1, DialogLook.Atlas, "ui_btn_gray", ImageType.Sliced, raycastTarget: false);
        SceneObject bg2 = TemplateNodes.Stretched("Bg2", node);
        TemplateNodes.AtlasImage(bg2, DialogLook.Atlas, "ui_btn_yellow", ImageType.Sliced, raycastTarget: false);
        Text title1 = PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Stretched("Title1", node), "", 48f, s_Soft));
        Text title2 = PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Stretched("Title2", node), "", 52f, Color.White));
        // Centred 24 in from the right edge and 18 down from the top, at (206, 42), so the 40-unit
        // dot pokes 2 above the button.
        SceneObject dot = TemplateNodes.Node("RedDot", node, new Vector2(40f, 40f), new Vector2(size.X / 2f - 24f, size.Y / 2f - 18f));
        TemplateNodes.AtlasImage(dot, DialogLook.Atlas, "ui_btn_red", ImageType.Sliced, raycastTarget: false);
        dot.SetActive(false);
        Button button = node.AddComponent(new Button { TargetGraphic = hit });
        return node.AddComponent(new TaskTabBtn { Title1 = title1, Title2 = title2, Bg1 = bg1, Bg2 = bg2, RedDot = dot, Button = button });
    }

    private static TaskScrollNode List(SceneObject parent, string name, TaskFormType type)
    {
        SceneObject list = TemplateNodes.Stretched(name, parent);
        Vector2 size = new(1000f, ListTop - ListBottom);
        list.AddComponent(new Image { Color = Color.Transparent });
        list.AddComponent(new RectMask());
        SceneObject content = TemplateNodes.Node("Content", list, size);
        list.AddComponent(new ScrollRect { Content = content.RectTransform, Horizontal = false, MovementType = ScrollMovementType.Elastic });
        // Passes the method itself, not a finished row; every call to it must return a new,
        // separate row.
        var scroll = list.AddComponent(new ScrollList { maxPerLine = 1, rowSpace = RowSpace, marginTop = 10f, item = BuildRow });
        return list.AddComponent(new TaskScrollNode { ScrollList = scroll, TaskFormType = type });
    }

    /// <summary>
    /// Lays a row out in three columns around its centre: icon from x -465 to -325, title and bar
    /// from -305 to 175, claim button from 235 to 465. The row is created without a parent because
    /// the list that asks for it has to place it.
    /// </summary>
    private static SceneObject BuildRow()
    {
        SceneObject row = TemplateNodes.Node("TaskItemNode", null, s_Row);
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", row), DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        Image icon = PopupFrame.Sprite(TemplateNodes.Node("Icon", row, new Vector2(140f, 140f), new Vector2(-395f, 0f)), "Home/ui_icon_renwu01");
        Text title = PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("Title", row, new Vector2(480f, 70f), new Vector2(-65f, 42f)), "", 46f, Color.White, TextAlignment.MiddleLeft));
        SceneObject barBg = TemplateNodes.Node("BarBg", row, new Vector2(480f, 44f), new Vector2(-65f, -38f));
        TemplateNodes.AtlasImage(barBg, DialogLook.Atlas, "ui_bg_bar", ImageType.Sliced, raycastTarget: false);
        Image bar = TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bar", barBg), DialogLook.Atlas, "ui_bar_fill_green", ImageType.Filled, raycastTarget: false);
        // TaskItemNode shows progress through FillAmount, value over target, so 3 of 4 fills 0.75
        // of the width from this horizontal fill.
        bar.FillMethod = FillMethod.Horizontal;
        Text value = PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Stretched("ValueText", barBg), "", 32f, Color.White));

        SceneObject buttonNode = TemplateNodes.Node("Button", row, new Vector2(230f, 120f), new Vector2(350f, 0f));
        Image face = TemplateNodes.AtlasImage(buttonNode, DialogLook.Atlas, "ui_btn_yellow");
        // Gets no listener here: TaskItemNode.ReloadUI clears the button's listeners and adds its
        // own each time the row is given a task, so one added here would be lost.
        Button button = buttonNode.AddComponent(new Button { TargetGraphic = face });
        // Also the starting point of the flying gems when the reward is claimed, so it is handed
        // to TaskItemNode as a node and not as an image.
        SceneObject gem = TemplateNodes.Node("BtnIcon", buttonNode, new Vector2(70f, 60f), new Vector2(-55f, 4f));
        PopupFrame.Sprite(gem, "Game/ui_bg_zuanshi(da)");
        Text reward = PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("BtnTitle", buttonNode, new Vector2(120f, 80f), new Vector2(45f, 4f)), "", 44f, Color.White));
        // The cover of an incomplete task's button: the grey face over the gold one.
        SceneObject btnMask = TemplateNodes.Stretched("BtnMask", buttonNode);
        // Unlike the row's decorative images, this one keeps the default raycastTarget, which lets
        // it take the touches meant for the button.
        TemplateNodes.AtlasImage(btnMask, DialogLook.Atlas, "ui_btn_gray").Color = new Color(255, 255, 255, 215);
        btnMask.SetActive(false);

        // Added after the other children so that it lies over the whole row. The check mark is its
        // child, placed at the claim button's centre, and therefore appears and disappears with
        // the cover.
        SceneObject mask = Cover(row, "Mask");
        PopupFrame.Sprite(TemplateNodes.Node("Done", mask, new Vector2(110f, 110f), new Vector2(350f, 0f)), "Home/ui_icon_sign_check");
        // TaskItemNode does not search by name, so a part left out of this list stays null and is
        // skipped when the row is drawn.
        row.AddComponent(new TaskItemNode
        {
            Icon = icon, Title = title, Bar = bar, ValueText = value, Button = button, BtnIcon = gem, BtnTitle = reward, Mask = mask, BtnMask = btnMask,
        });
        return row;
    }

    // A cover takes the touches of what it covers, so a covered button cannot be pressed. It is the row's own
    // panel darkened, so it has the row's rounded corners.
    private static SceneObject Cover(SceneObject parent, string name)
    {
        SceneObject cover = TemplateNodes.Stretched(name, parent);
        TemplateNodes.AtlasImage(cover, DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced).Color = s_Cover;
        // Hidden until TaskItemNode.ReloadView shows it for a task whose reward has been received.
        cover.SetActive(false);
        return cover;
    }
}
