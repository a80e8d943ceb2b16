using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;
using Numbrick.UI;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.Props;

/// <summary>
/// The object trees of a prop button and a cannon prop button, in design pixels. The root's transparent image
/// takes the taps, so a locked button (its normal look hidden) still answers with its unlock stage. The icon sits
/// in the upper part, and the strip below it shows how the next prop is had (the count, the gem price or the video
/// badge, one at a time), so nothing covers the icon's art (the extra-ball icon's plus, the undo's arrow).
/// </summary>
public static class PropBarTemplate
{
    public const string AdIconSprite = "Common/ui_icon_ad";
    public const string MaskSprite = "Game/ui_bg_prop_mask";

    private static readonly Color s_Badge = new(16, 18, 40, 225);
    private static readonly Color s_Count = new(255, 236, 160);
    private static readonly Color s_Gem = new(140, 236, 255);
    private static readonly Color s_LockShade = new(70, 74, 104);

    /// <summary>A prop button of <paramref name="size"/> at <paramref name="position"/> with the icon of <paramref name="iconSprite"/>.</summary>
    public static GamePropButton BuildPropButton(SceneObject parent, string name, Vector2 position, float size, string iconSprite)
    {
        SceneObject root = Node(parent, name, position, new Vector2(size, size));
        root.AddComponent<Image>().Color = Color.Transparent;

        SceneObject show = Stretch(root, PropBarPaths.ShowNode);
        Image bg = Picture(show, "Image", "Game/ui_bg_prop", Vector2.Zero, new Vector2(size, size));
        bg.Type = ImageType.Sliced;
        FitIcon(Picture(bg.SceneObject, "Icon", iconSprite, new Vector2(0f, size * IconRise), new Vector2(size * IconShare, size * IconShare)), size);
        CountLabel(show, size, 32f);
        GemBadge(show, "GemNode", "Icon", "BaseText", new Vector2(0f, StripCentre(size)), size * 0.74f);
        // Until the offer is known the strip shows the count.
        Picture(show, "AdIcon", AdIconSprite, new Vector2(0f, StripCentre(size)), new Vector2(56f, 42f)).SceneObject.SetActive(false);
        PulseNode(show, "Anim", size);

        SceneObject locked = Stretch(root, PropBarPaths.LockNode);
        Image shade = Picture(locked, "Bg", "Game/ui_bg_prop", Vector2.Zero, new Vector2(size, size));
        shade.Type = ImageType.Sliced;
        shade.Color = s_LockShade;
        Picture(locked, "Image", "Common/ui_icon_lock", new Vector2(0f, 4f), new Vector2(size * 0.62f, size * 0.62f));
        locked.SetActive(false);

        Button button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        return root.AddComponent<GamePropButton>();
    }

    /// <summary>A cannon prop button of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static CannonButton BuildCannonButton(SceneObject parent, string name, Vector2 position, float size, string iconSprite)
    {
        SceneObject root = Node(parent, name, position, new Vector2(size, size));
        root.AddComponent<Image>().Color = Color.Transparent;
        Image bg = Picture(root, "Bg", "Game/ui_bg_prop", Vector2.Zero, new Vector2(size, size));
        bg.Type = ImageType.Sliced;
        Picture(root, "Icon", iconSprite, new Vector2(0f, size * IconRise), new Vector2(size * IconShare, size * IconShare));

        Image mask = Picture(root, "CdMask", MaskSprite, Vector2.Zero, new Vector2(size, size));
        mask.Color = new Color(8, 10, 24, 170);
        mask.Type = ImageType.Filled;
        mask.FillMethod = FillMethod.Radial360;
        mask.FillOrigin = (int)RadialOrigin.Top;
        mask.FillClockwise = false;
        mask.SceneObject.SetActive(false);

        CountLabel(root, size, 36f, PropBarPaths.CannonCountText);
        GemBadge(root, "GemNode", "GemIcon", "GemText", new Vector2(0f, StripCentre(size)), size * 0.7f);
        Picture(root, "AdIcon", AdIconSprite, new Vector2(0f, StripCentre(size)), new Vector2(60f, 45f)).SceneObject.SetActive(false);

        Image flash = Picture(root, "CdAnim", MaskSprite, Vector2.Zero, new Vector2(size, size));
        flash.Color = new Color(255, 236, 150, 200);
        ClipPlayer end = flash.SceneObject.AddComponent<ClipPlayer>();
        end.AddClip(new AnimationClip("wait_1", 0.35f)
        {
            Scale = new FloatCurve().Add(0f, 0.9f).Add(0.35f, 1.25f),
            Alpha = new FloatCurve().Add(0f, 0.9f).Add(0.35f, 0f),
        });
        flash.SceneObject.SetActive(false);

        Button button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        return root.AddComponent<CannonButton>();
    }

    /// <summary>The prop icon sprite of a prop, as the prop table names it.</summary>
    public static string IconOf(PropId prop) => prop switch
    {
        PropId.Retreat => "Game/ui_icon_prop_retreat",
        PropId.AddBall => "Game/ui_icon_prop_addball",
        PropId.Lightning => "Game/ui_icon_prop_lightning",
        PropId.AimLine => "Game/ui_icon_prop_aimline",
        PropId.AddMapLaser => "Game/ui_icon_prop_addmaplaser",
        PropId.AddIron => "Game/ui_icon_prop_addiron",
        PropId.CannonLightning => "Game/ui_icon_prop_cannonlightning",
        PropId.CannonClock => "Game/ui_icon_prop_cannonclock",
        PropId.CannonAddDamage1 => "Game/ui_icon_prop_cannondamage1",
        PropId.CannonAddDamage2 => "Game/ui_icon_prop_cannondamage2",
        _ => "Game/ui_icon_prop_addball",
    };

    // The icon's share of the button's side, and how far above the middle its centre is: the strip under it holds the count.
    private const float IconShare = 0.6f;
    private const float IconRise = 0.12f;

    private const float StripBottom = -0.48f;

    // The slot's icon is sized to its sprite when the slot takes its prop, so it is drawn smaller by its scale.
    private static void FitIcon(Image icon, float size)
    {
        icon.SetNativeSize();
        Vector2 native = icon.RectTransform.SizeDelta;
        float scale = size * IconShare / MathF.Max(1f, MathF.Max(native.X, native.Y));
        icon.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    // The strip under the icon, inside the button, where the count or the price shows.
    private static float StripTop(float size) => size * (IconRise - (IconShare / 2f));

    private static float StripCentre(float size) => (StripTop(size) + (size * StripBottom)) / 2f;

    private static void CountLabel(SceneObject parent, float size, float fontSize, string name = "Text")
    {
        float height = StripTop(size) - (size * StripBottom);
        Text count = Label(parent, name, "x 0", fontSize, s_Count, new Vector2(0f, StripCentre(size)), new Vector2(size * 0.84f, height));
        count.Font = FontId.Bold;
        count.OutlineColor = Ink;
        count.OutlineWidth = 3f;
    }

    // A dark pill with a gem on its left and the price in the rest of it.
    private static void GemBadge(SceneObject parent, string name, string iconName, string textName, Vector2 position, float width)
    {
        const float gem = 40f, inset = 4f;
        SceneObject node = Node(parent, name, position, new Vector2(width, 46f));
        Image pill = node.AddComponent<Image>();
        ModuleSprites.Set(pill, "Common/ui_bg_white");
        pill.Type = ImageType.Sliced;
        pill.Color = s_Badge;
        pill.RaycastTarget = false;
        float gemRight = (-width / 2f) + inset + gem;
        Picture(node, iconName, "Common/ui_icon_gem", new Vector2(gemRight - (gem / 2f), 0f), new Vector2(gem, gem));
        float textWidth = (width / 2f) - inset - gemRight;
        Text price = Label(node, textName, "0", 32f, s_Gem, new Vector2(gemRight + (textWidth / 2f), 0f), new Vector2(textWidth, 44f));
        price.Font = FontId.Bold;
        node.SetActive(false);
    }

    private static void PulseNode(SceneObject parent, string name, float size)
    {
        SceneObject node = Node(parent, name, Vector2.Zero, new Vector2(size, size));
        node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Image glow = Picture(node, "Glow", MaskSprite, Vector2.Zero, new Vector2(size, size));
        glow.Color = new Color(255, 90, 90, 110);
        ClipPlayer pulse = node.AddComponent<ClipPlayer>();
        pulse.AddClip(new AnimationClip("wait_1", 0.8f)
        {
            Alpha = new FloatCurve().Add(0f, 0f).Add(0.4f, 1f).Add(0.8f, 0f),
        });
        node.SetActive(false);
    }
}
