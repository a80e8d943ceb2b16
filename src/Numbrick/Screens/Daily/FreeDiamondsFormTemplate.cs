/*
 * Builds the free-gems form from code: the popup frame, the tip text and three cells, with the
 * form component added to the root after its children. Node names are a contract, because
 * FreeDiamondsForm.OnInit and FreeItemNode.FindChildren find their parts by path, such as
 * "Content/Bg/ItemNodes/FreeItemNode_1" and "Button/TimeNode/BaseText". Renaming or moving a node
 * leaves the matching property null. Gem amounts and countdowns start empty and are filled when
 * the form reloads its view.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>The object tree of <see cref="FreeDiamondsForm"/>: a panel with a tip and three gem cards side by side.</summary>
public static class FreeDiamondsFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("FreeDiamondsForm", "Home", "Modules");

    private static readonly Color s_TipColour = new(200, 206, 240);

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("FreeDiamondsForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(960f, 900f), new Vector2(0f, 40f), "Free Gems");
        SceneObject bg = content.FindChild("Bg")!;
        SceneObject titleBg = TemplateNodes.Node("TitleBg", bg, new Vector2(960f, 900f));
        PopupFrame.CloseButton(titleBg, new Vector2(960f, 900f));
        TemplateNodes.Text(TemplateNodes.Node("TipsText", bg, new Vector2(820f, 120f), new Vector2(0f, 250f)),
            "Keep playing to earn free gems.\nEach collect makes the next wait longer.", 38f, s_TipColour);
        SceneObject items = TemplateNodes.Node("ItemNodes", bg, new Vector2(900f, 520f), new Vector2(0f, -110f));
        // Names count from 1 as the form expects; x runs -290, 0, 290, which leaves 20 between
        // cells 270 wide.
        for (int i = 0; i < 3; i++) Cell("FreeItemNode_" + (i + 1), items, new Vector2((i - 1) * 290f, 0f), i);
        root.AddComponent(new FreeDiamondsForm());
        return root;
    }

    private static void Cell(string name, SceneObject parent, Vector2 position, int index)
    {
        SceneObject cell = TemplateNodes.Node(name, parent, new Vector2(270f, 500f), position);
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", cell), DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        // The gem grows with the slot: heights 120, 140 and 160, with the width 1.17 times that,
        // so 140.4 for the first.
        float gem = 120f + index * 20f;
        PopupFrame.Sprite(TemplateNodes.Node("Icon", cell, new Vector2(gem * 1.17f, gem), new Vector2(0f, 110f)), "Game/ui_bg_zuanshi(da)");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("Value", cell, new Vector2(250f, 80f), new Vector2(0f, -20f)), "", 64f, PopupFrame.Gold), 4f);

        SceneObject buttonNode = TemplateNodes.Node("Button", cell, new Vector2(230f, 110f), new Vector2(0f, -170f));
        // Fully transparent image that serves as the button's hit area, since the card and face
        // images do not take raycasts.
        Image hit = TemplateNodes.Image(buttonNode, new Color(0, 0, 0, 0));
        buttonNode.AddComponent(new Button { TargetGraphic = hit });
        // The three faces lie on top of each other, each stretched over the button;
        // FreeItemNode.ReloadView leaves one of them active.
        Face(buttonNode, "CollectNode", "ui_btn_green", "Collect", withText: false);
        Face(buttonNode, "TimeNode", "ui_btn_gray", "", withText: true);
        Face(buttonNode, "ReceivedNode", "ui_btn_gray", "", withText: true);
        cell.AddComponent(new FreeItemNode());
    }

    /// <summary>
    /// With withText the face gets a clock and an empty "BaseText" that FreeItemNode writes at run
    /// time, and label is not used; otherwise it gets the fixed label.
    /// </summary>
    private static void Face(SceneObject button, string name, string sprite, string label, bool withText)
    {
        SceneObject face = TemplateNodes.Stretched(name, button);
        TemplateNodes.AtlasImage(face, DialogLook.Atlas, sprite, ImageType.Sliced, raycastTarget: false);
        if (withText)
        {
            PopupFrame.Sprite(TemplateNodes.Node("Clock", face, new Vector2(56f, 56f), new Vector2(-80f, 4f)), "Common/ui_icon_clock");
            PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("BaseText", face, new Vector2(170f, 90f), new Vector2(26f, 4f)), "", 36f, Color.White));
            return;
        }
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Text", face, new Vector2(210f, 90f), new Vector2(0f, 4f)), label, 46f, Color.White));
    }
}
