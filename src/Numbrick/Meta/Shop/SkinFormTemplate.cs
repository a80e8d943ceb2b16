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
    public const string ContentPath = "Content";
    public const string CloseBtnPath = "Content/Bg/CloseButton";
    public const string DiamondsNodePath = "Content/Bg/DiamondsNode";
    public const string DiamondsTextPath = "Content/Bg/DiamondsNode/DiamondsText";
    public const string SkinNodePath = "Content/Bg/BallSkin";
    public const string ListPath = "Content/Bg/BallSkin/Scroll View";

    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("SkinForm", "Home", "Modules");

    /// <summary>The result screen's skin button opens the shop form id with this same list.</summary>
    public static readonly string ShopFormAssetPath = AssetUtility.GetUIFormAsset("ShopForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("SkinForm");
        SceneObject bg = ShopPanel.Build(root, "Content", new Vector2(1060f, 1640f), new Vector2(0f, -20f), "Title", "TitleText", "Skins", "CloseButton");

        SceneObject gems = TemplateNodes.Node("DiamondsNode", bg, new Vector2(300f, 90f), new Vector2(-330f, 700f));
        Image face = TemplateNodes.AtlasImage(gems, "Game", "ui_bg_topbar", ImageType.Sliced);
        gems.AddComponent(new Button { TargetGraphic = face });
        PopupFrame.Sprite(TemplateNodes.Node("DianondsIcon", gems, new Vector2(80f, 80f), new Vector2(-110f, 0f)), "Common/ui_icon_gem");
        PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node("DiamondsText", gems, new Vector2(180f, 80f), new Vector2(30f, 0f)), "0", 48f, Color.White));

        SceneObject skins = TemplateNodes.Node("BallSkin", bg, new Vector2(1020f, 1480f), new Vector2(0f, -60f));
        ShopPageTemplates.VerticalList(skins, ShopPageTemplates.SkinRow, 0f);
        root.AddComponent(new SkinForm());
        return root;
    }
}
