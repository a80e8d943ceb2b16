/*
 * Builds the stamina popup's object tree in code, under the asset path it publishes. Build puts a
 * framed panel on a canvas root, fills it downwards with the count, the recovery text, a hint and
 * two buttons, and attaches StaminaForm last. Value makes the numbers on the buttons.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Meta;

/// <summary>The object tree of <see cref="StaminaForm"/>: the stamina count, the time to the next point, and the two refill buttons.</summary>
public static class StaminaFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("StaminaForm", "Common", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("StaminaForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(880f, 860f), new Vector2(0f, 0f), "Stamina");
        // The size repeats the one given to PopupFrame.Build above; change both together.
        PopupFrame.CloseButton(content, new Vector2(880f, 860f));

        SceneObject plate = TemplateNodes.Node("Plate", content, new Vector2(560f, 190f), new Vector2(0f, 170f));
        TemplateNodes.AtlasImage(plate, DialogLook.Atlas, "ui_bg_panel_light", ImageType.Sliced, raycastTarget: false);
        // Icon and ValueText are children of the content, not of the plate, so moving the plate
        // means moving them too.
        PopupFrame.Sprite(TemplateNodes.Node("Icon", content, new Vector2(150f, 150f), new Vector2(-170f, 172f)), AssetEffectManager.AssetEffectTypeIconUrl_Stamina);
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("ValueText", content, new Vector2(300f, 120f), new Vector2(70f, 170f)), "", 84f, Color.White), 4f);

        SceneObject textNode = TemplateNodes.Node("TextNode", content, new Vector2(700f, 70f), new Vector2(0f, 20f));
        TemplateNodes.Text(TemplateNodes.Stretched("RecoverText", textNode), "", 42f, DialogLook.Body);
        TemplateNodes.Text(TemplateNodes.Node("Hint", content, new Vector2(740f, 60f), new Vector2(0f, -70f)), "Each match needs stamina", 36f, new Color(180, 186, 230));

        // The two buttons mirror each other: 340 wide at x -190 and 190, their inner edges lie at
        // -20 and 20, a gap of 40.
        Button ad = TemplateNodes.Button("AdBtn", content, new Vector2(340f, 170f), new Vector2(-190f, -250f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", ad.SceneObject, new Vector2(84f, 84f), new Vector2(-80f, 6f)), "Common/ui_icon_video");
        Value("AddText", ad.SceneObject, new Vector2(60f, 6f), 58f);

        Button gem = TemplateNodes.Button("GemBtn", content, new Vector2(340f, 170f), new Vector2(190f, -250f), DialogLook.Atlas, "ui_btn_green", "");
        PopupFrame.Sprite(TemplateNodes.Node("Stamina", gem.SceneObject, new Vector2(64f, 64f), new Vector2(-74f, 30f)), AssetEffectManager.AssetEffectTypeIconUrl_Stamina);
        // AddText is also the name of a node under AdBtn, so a lookup has to go through the
        // button. Value makes a box 1.3 times the font size high: 62.4 here and 57.2 for CostText,
        // which at y 30 and -38 leaves the two rows about 8 apart.
        Value("AddText", gem.SceneObject, new Vector2(46f, 30f), 48f);
        PopupFrame.Sprite(TemplateNodes.Node("Gem", gem.SceneObject, new Vector2(58f, 50f), new Vector2(-74f, -38f)), AssetEffectManager.AssetEffectTypeIconUrl_Gem);
        Value("CostText", gem.SceneObject, new Vector2(46f, -38f), 44f);

        // Added once the children exist, so the component joins a complete tree.
        root.AddComponent(new StaminaForm());
        return root;
    }

    // A number right of its icon, clear of it.
    private static void Value(string name, SceneObject parent, Vector2 position, float size)
        => PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node(name, parent, new Vector2(150f, size * 1.3f), position), "", size, Color.White));
}
