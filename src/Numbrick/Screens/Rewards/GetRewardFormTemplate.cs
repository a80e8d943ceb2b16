/*
 * Assembles the reward popup's scene tree in code: Build makes the root, has PopupFrame add the
 * titled panel, hangs the cells and buttons on that panel, and puts the form component on the root
 * last. Cell gives the single reward and the row cells one structure at different sizes, each with
 * a GetRewardNode that later fills it from a reward entry. The path constants repeat the node
 * names used while building, so renaming or moving a node means changing its path too.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Rewards;

/// <summary>
/// The object tree of <see cref="GetRewardForm"/>: a gold-edged panel with the title, one big cell for a single
/// reward, two rows of three small cells, the collect button, and the gems-only pair of collect and double.
/// </summary>
public static class GetRewardFormTemplate
{
    public const string ContentPath = "Content";
    public const string TitlePath = "Content/Title";
    public const string BigCellPath = "Content/GetRewardNode";
    public const string ListPath = "Content/ListNode";
    public const string Row1Path = "Content/ListNode/RowNode1";
    public const string Row2Path = "Content/ListNode/RowNode2";
    public const string GetBtnPath = "Content/GetBtn";
    public const string BtnsPath = "Content/Btns";
    public const string GetBtn1Path = "Content/Btns/GetBtn1";
    public const string AdBtnPath = "Content/Btns/AdBtn";

    /// <summary>Cells in each row.</summary>
    public const int CellsPerRow = 3;

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("GetRewardForm", "Common", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("GetRewardForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(940f, 1040f), new Vector2(0f, 40f), "Rewards");

        // Spans y -140 to 320, which overlaps both rows; Build hides neither, so the choice
        // between the single cell and the rows is made afterwards.
        Cell("GetRewardNode", content, new Vector2(0f, 90f), 460f, 170f, 84f);
        SceneObject list = TemplateNodes.Stretched("ListNode", content);
        Row("RowNode1", list, new Vector2(0f, 180f));
        Row("RowNode2", list, new Vector2(0f, -130f));

        TemplateNodes.Button("GetBtn", content, new Vector2(400f, 140f), new Vector2(0f, -380f), DialogLook.Atlas, "ui_btn_green", "Collect");
        // Has the same centre as GetBtn, so the lone button and this pair occupy one place and are
        // meant as alternatives.
        SceneObject btns = TemplateNodes.Node("Btns", content, new Vector2(820f, 150f), new Vector2(0f, -380f));
        TemplateNodes.Button("GetBtn1", btns, new Vector2(360f, 140f), new Vector2(-200f, 0f), DialogLook.Atlas, "ui_btn_blue", "Collect");
        // The caption is empty because the icon and the "x2" label are separate children, side by
        // side: the icon ends at x -48 and the label starts at -40.
        Button ad = TemplateNodes.Button("AdBtn", btns, new Vector2(360f, 140f), new Vector2(200f, 0f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", ad.SceneObject, new Vector2(84f, 84f), new Vector2(-90f, 4f)), "Common/ui_icon_video");
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Label", ad.SceneObject, new Vector2(180f, 110f), new Vector2(50f, 4f)), "x2", 60f, Color.White));

        root.AddComponent(new GetRewardForm());
        return root;
    }

    private static void Row(string name, SceneObject parent, Vector2 position)
    {
        SceneObject row = TemplateNodes.Node(name, parent, new Vector2(840f, 280f), position);
        // A row of fewer rewards than cells (two rewards, the fourth alone below) stands in the middle.
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 20f, ChildAlignment = new Vector2(0.5f, 0.5f) });
        // The 280 step is the cell size 260 plus the group's spacing 20, so these places agree
        // with the layout group; three cells take 820 of the row's 840.
        for (int i = 0; i < CellsPerRow; i++) Cell("Cell" + i, row, new Vector2((i - 1) * 280f, 0f), 260f, 98f, 50f);
    }

    private static void Cell(string name, SceneObject parent, Vector2 position, float size, float iconSize, float countSize)
    {
        // GetRewardNode.Bind finds the four children by the names given below; a part it cannot
        // find stays null and is skipped without an error.
        SceneObject cell = TemplateNodes.Node(name, parent, new Vector2(size, size), position);
        PopupFrame.Sprite(TemplateNodes.Node("EffectBg", cell, new Vector2(size, size)), "Common/ui_bg_reward_glow");
        TemplateNodes.AtlasImage(TemplateNodes.Node("IconBg", cell, new Vector2(iconSize * 1.1f, iconSize * 1.1f)), "Game", "ui_bg_prop", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", cell, new Vector2(iconSize, iconSize)), "Game/ui_bg_zuanshi(da)");
        float countHeight = countSize * 1.4f;
        // The offset rests the text on the cell's bottom edge: for size 260 and countSize 50 the
        // height is 70 and the offset -95, so the text ends at -130, half the cell.
        Text count = TemplateNodes.Text(TemplateNodes.Node("CountText", cell, new Vector2(size, countHeight), new Vector2(0f, -(size - countHeight) / 2f)), "", countSize, PopupFrame.Gold);
        PopupFrame.Outlined(count, 4f);
        cell.AddComponent(new GetRewardNode());
    }
}
