using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Small builders for the UI templates written in code: rect nodes on the UI layer, images, texts and buttons.</summary>
public static class TemplateNodes
{
    /// <summary>The root of a UI template: a rect node on the UI layer, drawn by the UI camera.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name, isRect: true) { Layer = SceneLayers.UI };
        return root;
    }

    /// <summary>A rect node of <paramref name="size"/> centred at <paramref name="position"/> in its parent.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector2 size, Vector2 position = default)
    {
        var node = new SceneObject(name, isRect: true) { Layer = SceneLayers.UI };
        if (parent is not null) node.SetParent(parent);
        RectTransform rect = node.RectTransform!;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return node;
    }

    /// <summary>A rect node stretched over its parent.</summary>
    public static SceneObject Stretched(string name, SceneObject? parent)
    {
        var node = new SceneObject(name, isRect: true) { Layer = SceneLayers.UI };
        if (parent is not null) node.SetParent(parent);
        node.RectTransform!.StretchToParent();
        return node;
    }

    public static Image Image(SceneObject node, Color color, ImageType type = ImageType.Simple, bool raycastTarget = true)
        => node.AddComponent(new Image { Color = color, Type = type, RaycastTarget = raycastTarget });

    public static Text Text(SceneObject node, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
        => node.AddComponent(new Text { Content = content, FontSize = fontSize, Color = color, Alignment = alignment });

    /// <summary>An image showing a sprite of an atlas on the root "Modules" (hidden until the atlas has loaded).</summary>
    public static Image AtlasImage(SceneObject node, string atlasPath, string spriteName, ImageType type = ImageType.Sliced, bool raycastTarget = true)
    {
        Image image = node.AddComponent(new Image { Color = Color.White, Type = type, RaycastTarget = raycastTarget });
        UIUtils.ReplaceImageAtlasInModules(image, atlasPath, spriteName);
        return image;
    }

    /// <summary>A button with a sliced face sprite and a centred, outlined label child called "Text".</summary>
    public static Button Button(string name, SceneObject parent, Vector2 size, Vector2 position, string atlasPath, string faceSprite, string label)
    {
        SceneObject node = Node(name, parent, size, position);
        Image image = AtlasImage(node, atlasPath, faceSprite);
        Button button = node.AddComponent(new Button { TargetGraphic = image });
        Text text = Text(Stretched("Text", node), label, 46f, Color.White);
        text.Font = FontId.Bold;
        text.OutlineWidth = 3f;
        text.OutlineColor = new Color(0, 0, 0, 160);
        return button;
    }
}
