using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The common frame of the game's popups: a dimmed screen, a panel and a ribbon title over its top edge.</summary>
public static class PopupFrame
{
    public static readonly Color Gold = new(255, 214, 90);

    /// <summary>The dimmed form root's panel "Content" (the open scale-in target), with the title ribbon "Content/Title".</summary>
    public static SceneObject Build(SceneObject root, Vector2 panelSize, Vector2 panelPosition, string title)
    {
        TemplateNodes.Image(TemplateNodes.Stretched("Mask", root), DialogLook.Dim);
        SceneObject content = TemplateNodes.Node("Content", root, panelSize, panelPosition);
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", content), DialogLook.Atlas, "ui_bg_panel");
        SceneObject ribbon = TemplateNodes.Node("Title", content, new Vector2(620f, 150f), new Vector2(0f, panelSize.Y / 2f - 10f));
        TemplateNodes.AtlasImage(ribbon, DialogLook.Atlas, "ui_bg_title_ribbon", ImageType.Sliced, raycastTarget: false);
        Bold(TemplateNodes.Text(TemplateNodes.Node("TitleText", ribbon, new Vector2(480f, 100f), new Vector2(0f, 12f)), title, 58f, DialogLook.Body));
        return content;
    }

    /// <summary>A close cross at the panel's top right corner.</summary>
    public static Button CloseButton(SceneObject panel, Vector2 size, string name = "CloseButton")
    {
        SceneObject node = TemplateNodes.Node(name, panel, new Vector2(110f, 110f), new Vector2(size.X / 2f - 40f, size.Y / 2f - 40f));
        Image image = TemplateNodes.AtlasImage(node, DialogLook.Atlas, "ui_btn_close", ImageType.Simple);
        return node.AddComponent(new Button { TargetGraphic = image });
    }

    /// <summary>A text with the dialogs' dark outline.</summary>
    public static Text Outlined(Text text, float width = 3f)
    {
        text.OutlineWidth = width;
        text.OutlineColor = DialogLook.Outline;
        return text;
    }

    /// <summary>A bold text with the dialogs' dark outline, for ribbon titles and the labels on button faces.</summary>
    public static Text Bold(Text text, float width = 3f)
    {
        text.Font = FontId.Bold;
        return Outlined(text, width);
    }

    /// <summary>An image of a sprite path "Atlas/sprite" that takes no touches.</summary>
    public static Image Sprite(SceneObject node, string spritePath)
    {
        int slash = spritePath.LastIndexOf('/');
        return TemplateNodes.AtlasImage(node, spritePath[..slash], spritePath[(slash + 1)..], ImageType.Simple, raycastTarget: false);
    }
}
