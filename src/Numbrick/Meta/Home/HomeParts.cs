using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>The building blocks of the home templates (design pixels, origin at the parent's centre, y up) and their palette.</summary>
public static class HomeParts
{
    public static readonly Color ScreenColor = Color.FromHex("#1E2A4A");
    public static readonly Color Ink = new(20, 22, 44);
    public static readonly Color Gold = new(255, 206, 84);
    public static readonly Color Soft = new(196, 204, 255);
    public static readonly Color Dim = new(0, 0, 0, 170);
    public static readonly Color PathColor = new(120, 140, 220, 150);

    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size) =>
        TemplateNodes.Node(name, parent, size, position);

    public static SceneObject Stretch(SceneObject? parent, string name) => TemplateNodes.Stretched(name, parent);

    /// <summary>A sprite image; <paramref name="sprite"/> is "Atlas/name".</summary>
    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, bool sliced = false)
    {
        Image image = Node(parent, name, position, size).AddComponent(new Image { Color = Color.White, Type = sliced ? ImageType.Sliced : ImageType.Simple, RaycastTarget = false });
        UIUtils.ReplaceImageAtlasInModules(image, sprite, false);
        return image;
    }

    public static Image Tint(SceneObject parent, string name, Color color, Vector2 position, Vector2 size) =>
        Node(parent, name, position, size).AddComponent(new Image { Color = color, RaycastTarget = false });

    /// <summary>A horizontal fill bar on a track; the fill is returned and its track is the fill's parent.</summary>
    public static Image Bar(SceneObject parent, string name, string fill, Vector2 position, Vector2 size)
    {
        Image track = Picture(parent, name, "Common/ui_bg_bar", position, size, true);
        Image bar = Picture(track.SceneObject, "Bar", fill, Vector2.Zero, size - new Vector2(16f, 14f), true);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return bar;
    }

    public static Text Label(SceneObject parent, string name, string content, float size, Color color, Vector2 position, Vector2 box, bool bold = true)
    {
        Text text = TemplateNodes.Text(Node(parent, name, position, box), content, size, color);
        if (bold) text.Font = FontId.Bold;
        text.OutlineColor = Ink;
        text.OutlineWidth = bold ? 3f : 0f;
        return text;
    }

    /// <summary>A button with a sprite face; a label child "Text" when <paramref name="label"/> is given.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 position, Vector2 size, string? label = null, float fontSize = 54f)
    {
        SceneObject node = Node(parent, name, position, size);
        Image face = node.AddComponent(new Image { Color = Color.White, Type = ImageType.Sliced });
        UIUtils.ReplaceImageAtlasInModules(face, sprite, false);
        Button button = node.AddComponent(new Button { TargetGraphic = face });
        if (label is not null) Label(node, "Text", label, fontSize, Color.White, new Vector2(0f, 4f), size - new Vector2(20f, 10f));
        return button;
    }

    /// <summary>A small red dot at the top right of a button.</summary>
    public static SceneObject RedDot(SceneObject parent, Vector2 position)
    {
        Image dot = Picture(parent, "RedDot", "Common/ui_bg_white", position, new Vector2(34f, 34f));
        dot.Color = new Color(235, 64, 80);
        dot.SceneObject.SetActive(false);
        return dot.SceneObject;
    }

    /// <summary>A screen-wide dark layer that swallows taps behind a popup.</summary>
    public static void Backdrop(SceneObject root)
    {
        Image dim = Stretch(root, "Mask").AddComponent(new Image { Color = Dim });
        dim.RaycastTarget = true;
    }

    /// <summary>A popup panel with its ribbon title and a close button at its top right.</summary>
    public static SceneObject Panel(SceneObject root, Vector2 size, string title)
    {
        SceneObject content = Node(root, "Content", new Vector2(0f, 40f), size);
        Picture(content, "Bg", "Common/ui_bg_panel", Vector2.Zero, size, true).RaycastTarget = true;
        Image ribbon = Picture(content, "Title", "Common/ui_bg_title_ribbon", new Vector2(0f, (size.Y / 2f) - 10f), new Vector2(640f, 170f), true);
        Label(ribbon.SceneObject, "Text", title, 68f, Color.White, new Vector2(0f, 14f), new Vector2(520f, 100f));
        Button(content, "CloseBtn", "Common/ui_btn_close", new Vector2((size.X / 2f) - 30f, (size.Y / 2f) - 30f), new Vector2(112f, 112f));
        return content;
    }
}
