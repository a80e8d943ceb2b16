using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>
/// The frame of the shop's popups: a dimmed form root, the scale-in node, its panel "Bg" with a ribbon title
/// and a close cross at the panel's corner.
/// </summary>
public static class ShopPanel
{
    /// <summary>Builds the frame and answers the panel; the title text is "Bg/{ribbon}/{title}".</summary>
    public static SceneObject Build(SceneObject root, string contentName, Vector2 size, Vector2 position, string ribbonName, string titleName, string title, string closeName)
    {
        root.AddComponent(new Canvas());
        TemplateNodes.Image(TemplateNodes.Stretched("Mask", root), DialogLook.Dim);
        SceneObject content = TemplateNodes.Node(contentName, root, size, position);
        SceneObject bg = TemplateNodes.Node("Bg", content, size);
        TemplateNodes.AtlasImage(bg, DialogLook.Atlas, "ui_bg_panel");
        SceneObject ribbon = TemplateNodes.Node(ribbonName, bg, new Vector2(620f, 150f), new Vector2(0f, size.Y / 2f - 10f));
        TemplateNodes.AtlasImage(ribbon, DialogLook.Atlas, "ui_bg_title_ribbon", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node(titleName, ribbon, new Vector2(480f, 100f), new Vector2(0f, 12f)), title, 58f, DialogLook.Body));
        PopupFrame.CloseButton(bg, size, closeName);
        return bg;
    }
}
