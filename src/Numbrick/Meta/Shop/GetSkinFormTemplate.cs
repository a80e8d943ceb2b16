/*
 * Builds the node tree that GetSkinForm searches when it is initialised. The path constants and
 * the node names in Build form one contract: the form looks its nodes up by these strings, so a
 * renamed or moved node needs its path changed too.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>The object tree of <see cref="GetSkinForm"/>: a ribbon title, the gift ball on a glow and the take button.</summary>
public static class GetSkinFormTemplate
{
    /// <summary>
    /// Build names neither Content nor Title itself, so these two paths rest on the names
    /// PopupFrame.Build gives its nodes.
    /// </summary>
    public const string ContentPath = "Content";
    public const string TitlePath = "Content/Title";
    public const string IconPath = "Content/IconNode/Icon";
    public const string AnimPath = "Content/IconNode/Anim";
    public const string GetBtnPath = "Content/GetBtn";

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("GetSkinForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("GetSkinForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(860f, 860f), new Vector2(0f, 40f), "New skin!");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("Tip", content, new Vector2(760f, 80f), new Vector2(0f, 300f)), "A gift for you", 50f, DialogLook.Body));
        SceneObject iconNode = TemplateNodes.Node("IconNode", content, new Vector2(440f, 440f), new Vector2(0f, 30f));
        PopupFrame.Sprite(TemplateNodes.Stretched("Glow", iconNode), "Common/ui_bg_reward_glow");
        // This ball is the starting picture; the form's OnOpen replaces it with the gift's own
        // when the gift has a skin row.
        PopupFrame.Sprite(TemplateNodes.Node("Icon", iconNode, new Vector2(240f, 240f)), "Game_Ball/ball_skin_2");
        TemplateNodes.Node("Anim", iconNode, new Vector2(440f, 440f)).SetActive(false);
        TemplateNodes.Button("GetBtn", content, new Vector2(400f, 140f), new Vector2(0f, -300f), DialogLook.Atlas, "ui_btn_green", "Take it");
        // The form component is added once the tree under the root is complete.
        root.AddComponent(new GetSkinForm());
        return root;
    }
}
