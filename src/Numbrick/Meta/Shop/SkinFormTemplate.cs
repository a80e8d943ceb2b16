/*
 * Builds in code the node tree that SkinForm searches when it initialises. ShopPanel supplies the
 * frame and returns the panel, under which Build hangs the gem counter and then the skin list. The
 * path constants and the node names given in Build form one contract.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>The object tree of <see cref="SkinForm"/>: a tall panel with a gem counter, a close cross and the skin list.</summary>
public static class SkinFormTemplate
{
    /// <summary>
    /// A node renamed in Build needs the same change here, or SkinForm's lookup misses it. The last
    /// step of ListPath, "Scroll View", is not named in Build, so it depends on what VerticalList
    /// creates.
    /// </summary>
    public const string ContentPath = "Content";
    public const string CloseBtnPath = "Content/Bg/CloseButton";
    public const string DiamondsNodePath = "Content/Bg/DiamondsNode";
    public const string SkinNodePath = "Content/Bg/BallSkin";
    public const string ListPath = "Content/Bg/BallSkin/Scroll View";

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("SkinForm", "Home", "Modules");

    /// <summary>The result screen's skin button opens the shop form id with this same list.</summary>
    public static readonly string ShopFormAssetPath = AssetUtility.GetUIFormAsset("ShopForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("SkinForm");
        SceneObject bg = ShopPanel.Build(root, "Content", new Vector2(1060f, 1640f), new Vector2(0f, -20f), "Title", "TitleText", "Skins", "CloseButton");

        // Measured from the panel's centre, the counter spans y 650 to 750, while the skin area
        // below spans -800 to 680, so the two overlap by 30 units.
        SceneObject gems = TemplateNodes.Node("DiamondsNode", bg, new Vector2(320f, 100f), new Vector2(-320f, 700f));
        gems.AddComponent(new Canvas { OverrideSorting = true });
        SceneObject pill = TemplateNodes.Stretched("DiamondsBtn", gems);
        Image face = TemplateNodes.AtlasImage(pill, DialogLook.Atlas, "ui_bg_bar");
        pill.AddComponent(new Button { TargetGraphic = face });
        SceneObject layout = TemplateNodes.Stretched("Layout", pill);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", layout, new Vector2(96f, 82f), new Vector2(-128f, 2f)), AssetEffectManager.AssetEffectTypeIconUrl_Gem);
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("DiamondsNum", layout, new Vector2(190f, 80f), new Vector2(16f, 0f)), "0", 46f, Color.White));
        gems.AddComponent(new DiamondsNode());

        SceneObject skins = TemplateNodes.Node("BallSkin", bg, new Vector2(1020f, 1480f), new Vector2(0f, -60f));
        ShopPageTemplates.VerticalList(skins, ShopPageTemplates.SkinRow, 0f);
        // Added once the nodes its paths lead to are in place.
        root.AddComponent(new SkinForm());
        return root;
    }
}
