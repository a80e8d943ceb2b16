using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens;

/// <summary>
/// Builders for the popup templates of the match's screens: a dimmed full-screen root that takes every touch, a
/// panel, pictures from the module atlases, labels, buttons and star clips. Every part is on the UI layer.
/// </summary>
internal static class FormParts
{
    public const string GameAtlas = "Game/";
    public const string CommonAtlas = "Common/";
    public const string HomeAtlas = "Home/";

    public static readonly Color Gold = new(255, 206, 84);
    public static readonly Color Ink = new(20, 22, 44);
    public static readonly Color Soft = new(210, 216, 255);
    public static readonly Color Dim = new(0, 0, 0, 170);
    public static readonly Color PanelTint = new(70, 78, 150);

    /// <summary>A popup's root: stretched, its own canvas, a dim backdrop that swallows touches, and "Content".</summary>
    public static SceneObject PopupRoot(string name, out SceneObject content)
    {
        SceneObject root = Stretch(null, name);
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        root.AddComponent(new Canvas());
        Stretch(root, "Mask").AddComponent(new Image { Color = Dim });
        content = Stretch(root, "Content");
        return root;
    }

    public static SceneObject UiObject(string name) => new(name, isRect: true) { Layer = SceneLayers.UI };

    public static SceneObject Stretch(SceneObject? parent, string name) => TemplateNodes.Stretched(name, parent);

    public static SceneObject Node(SceneObject parent, string name, Vector2 position, Vector2 size) => TemplateNodes.Node(name, parent, size, position);

    public static Image Picture(SceneObject parent, string name, string spritePath, Vector2 position, Vector2 size, bool raycast = false)
    {
        Image image = Node(parent, name, position, size).AddComponent<Image>();
        image.RaycastTarget = raycast;
        ModuleSprites.Set(image, spritePath, false);
        return image;
    }

    /// <summary>A nine-sliced panel that takes touches, so taps on it never reach the backdrop.</summary>
    public static Image Panel(SceneObject parent, string name, string spritePath, Vector2 position, Vector2 size)
    {
        Image image = Picture(parent, name, spritePath, position, size, raycast: true);
        image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string content, float size, Color color, Vector2 position, Vector2 box)
    {
        Text text = Node(parent, name, position, box).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A bold label with a dark rim, for titles and numbers over bright art.</summary>
    public static Text Title(SceneObject parent, string name, string content, float size, Color color, Vector2 position, Vector2 box)
    {
        Text text = Label(parent, name, content, size, color, position, box);
        text.Font = FontId.Bold;
        text.OutlineColor = Ink;
        text.OutlineWidth = 3f;
        return text;
    }

    /// <summary>A sliced button face with a label child "BaseText".</summary>
    public static Button TextButton(SceneObject parent, string name, string faceSprite, string label, Vector2 position, Vector2 size)
    {
        Image image = Picture(parent, name, faceSprite, position, size, raycast: true);
        image.Type = ImageType.Sliced;
        Button button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        Title(image.SceneObject, "BaseText", label, 46f, Color.White, Vector2.Zero, size);
        return button;
    }

    public static Button IconButton(SceneObject parent, string name, string spritePath, Vector2 position, float size)
    {
        Image image = Picture(parent, name, spritePath, position, new Vector2(size, size), raycast: true);
        Button button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A horizontal fill bar on a bar background: the background node and its fill "Bar".</summary>
    public static Image FillBar(SceneObject parent, string name, string fillSprite, Vector2 position, Vector2 size, out SceneObject background)
    {
        Image bg = Picture(parent, name, CommonAtlas + "ui_bg_bar", position, size + new Vector2(24f, 16f));
        bg.Type = ImageType.Sliced;
        background = bg.SceneObject;
        Image fill = Picture(background, "Bar", fillSprite, Vector2.Zero, size);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return fill;
    }

    /// <summary>A result star: "wait_1" shows it unlit, "xing" lights it with a pop.</summary>
    public static ClipPlayer Star(SceneObject parent, string name, Vector2 position, float size)
    {
        Image holder = Picture(parent, name, CommonAtlas + "ui_icon_star_dim", position, new Vector2(size, size));
        Image lit = Picture(holder.SceneObject, "Lit", CommonAtlas + "ui_icon_star", Vector2.Zero, new Vector2(size, size));
        ClipPlayer clips = holder.SceneObject.AddComponent<ClipPlayer>();
        lit.SceneObject.SetActive(false);
        clips.AddClip(new AnimationClip("wait_1", 0.2f) { Scale = new FloatCurve().Add(0f, 1f).Add(0.2f, 1f) });
        clips.AddClip(new AnimationClip("xing", 0.45f) { Scale = new FloatCurve().Add(0f, 0.4f).Add(0.25f, 1.3f).Add(0.45f, 1f) });
        return clips;
    }

    /// <summary>A banner clip: pops in once ("wait_1") and then breathes ("wait_2").</summary>
    public static void AddBannerClips(ClipPlayer clips)
    {
        clips.AddClip(new AnimationClip("wait_1", 0.5f) { Scale = new FloatCurve().Add(0f, 0.2f).Add(0.3f, 1.12f).Add(0.5f, 1f) });
        clips.AddClip(new AnimationClip("wait_2", 1.6f) { Scale = new FloatCurve().Add(0f, 1f).Add(0.8f, 1.05f).Add(1.6f, 1f) });
    }
}
