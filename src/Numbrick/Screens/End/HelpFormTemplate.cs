/*
 * Builds the help dialog's tree: a popup frame, two tab buttons, and two scrolling lists laid over
 * each other, with HelpForm added last to drive them. HelpForm finds the tabs and lists by names
 * such as Content/TabBtn1 and Content/GameScrollNode, shows one list at a time and fills both on
 * open. Cells are not built here up front; each list gets BuildCell as the factory for its rows.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.End;

/// <summary>The object tree of <see cref="HelpForm"/>: two tab buttons over two scrolling lists of help cells.</summary>
public static class HelpFormTemplate
{
    private static readonly Vector2 s_ListSize = new(820f, 1040f);
    /// <summary>
    /// Twenty narrower than the list. With the row gap of 16 a row takes 186, so the 1040-high list
    /// has room for five whole rows and part of a sixth.
    /// </summary>
    private static readonly Vector2 s_CellSize = new(800f, 170f);

    public static SceneObject Build(MatchEndScreens screens)
    {
        SceneObject root = PopupRoot("HelpForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 0f), new Vector2(900f, 1400f));
        Picture(content, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", new Vector2(0f, 690f), new Vector2(600f, 170f));
        Title(content, "Title", "HELP", 70f, Color.White, new Vector2(0f, 700f), new Vector2(560f, 110f));
        IconButton(content, "CloseButton", CommonAtlas + "ui_btn_close", new Vector2(390f, 660f), 110f);
        TabButton(content, "TabBtn1", new Vector2(-200f, 520f));
        TabButton(content, "TabBtn2", new Vector2(200f, 520f));
        // Both lists get the same position and size; only the HelpFormType setter, which hides one
        // as it shows the other, keeps them from overlapping.
        List(content, "GameScrollNode");
        List(content, "PropScrollNode");
        root.AddComponent(new HelpForm(screens));
        return root;
    }

    /// <summary>
    /// Both looks of the tab, gray and yellow, are built at the same spot and handed to TaskTabBtn,
    /// whose IsSelect is set by HelpForm. The titles start empty because HelpForm sets them from
    /// the dictionary on open.
    /// </summary>
    private static void TabButton(SceneObject parent, string name, Vector2 position)
    {
        Vector2 size = new(360f, 110f);
        SceneObject node = Node(parent, name, position, size);
        // Invisible, but it gives the button one target graphic of the full tab size that does not
        // depend on which background is showing.
        Image hit = node.AddComponent(new Image { Color = Color.Transparent });
        Image bg1 = Picture(node, "Bg1", CommonAtlas + "ui_btn_gray", Vector2.Zero, size);
        bg1.Type = ImageType.Sliced;
        Image bg2 = Picture(node, "Bg2", CommonAtlas + "ui_btn_yellow", Vector2.Zero, size);
        bg2.Type = ImageType.Sliced;
        Text title1 = Title(node, "Title1", "", 44f, Soft, Vector2.Zero, size);
        Text title2 = Title(node, "Title2", "", 46f, Color.White, Vector2.Zero, size);
        Image dot = Picture(node, "RedDot", CommonAtlas + "ui_btn_red", new Vector2(160f, 40f), new Vector2(34f, 34f));
        dot.Type = ImageType.Sliced;
        dot.SceneObject.SetActive(false);
        Button button = node.AddComponent(new Button { TargetGraphic = hit });
        // HelpForm attaches its click listeners through this Button reference; without it the
        // null-conditional call there would skip them silently and the tab would not respond.
        node.AddComponent(new TaskTabBtn { Title1 = title1, Title2 = title2, Bg1 = bg1.SceneObject, Bg2 = bg2.SceneObject, RedDot = dot.SceneObject, Button = button });
    }

    private static void List(SceneObject parent, string name)
    {
        // Spans y -580 to 460, just under the tabs, whose lower edge is at 465. A taller list or a
        // higher centre would run into them.
        SceneObject node = Node(parent, name, new Vector2(0f, -60f), s_ListSize);
        SceneObject viewport = Stretch(node, "Viewport");
        // Clips the rows to the viewport, so those scrolled past its edge are not drawn over the
        // tabs or the panel.
        viewport.AddComponent(new RectMask());
        SceneObject listContent = Node(viewport, "Content", Vector2.Zero, Vector2.Zero);
        var scroll = node.AddComponent(new ScrollRect { Content = listContent.RectTransform, Viewport = viewport.RectTransform, Horizontal = false, MovementType = ScrollMovementType.Elastic });
        var list = node.AddComponent(new ScrollList { maxPerLine = 1, rowSpace = 16f, item = BuildCell });
        node.AddComponent(new HelpScrollNode { ScrollRect = scroll, ScrollList = list });
    }

    /// <summary>
    /// Returns a cell without a parent, since the list that calls this places it. The icon and the
    /// empty text are starting values, reached later through the references in HelpItemNode.
    /// </summary>
    private static SceneObject BuildCell()
    {
        SceneObject cell = UiObject("HelpItem");
        cell.RectTransform!.SizeDelta = s_CellSize;
        Image back = Picture(cell, "Back", CommonAtlas + "ui_bg_panel_light", Vector2.Zero, s_CellSize);
        back.Type = ImageType.Sliced;
        Image bg = Picture(cell, "Bg", GameAtlas + "ui_bg_prop", new Vector2(-310f, 0f), new Vector2(130f, 130f));
        Image icon = Picture(cell, "Icon", GameAtlas + "ui_icon_prop_addball", new Vector2(-310f, 0f), new Vector2(110f, 110f));
        // Spans x -220 to 380, which leaves 25 after the icon's background ending at -245 and 20
        // before the cell's edge at 400.
        Text desc = Label(cell, "Desc", "", 36f, Ink, new Vector2(80f, 0f), new Vector2(600f, 150f));
        desc.Alignment = TextAlignment.MiddleLeft;
        desc.Wrap = true;
        cell.AddComponent(new HelpItemNode { Bg = bg, Icon = icon, Desc = desc });
        return cell;
    }
}
