using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Meta;

/// <summary>
/// The object tree of <see cref="PlayerInfoForm"/>: a bar across the top with the stamina and gem counters (the gem
/// counter on a canvas of its own, so it can be lifted above other forms), the sound toggle and the online gems.
/// </summary>
public static class PlayerInfoFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("PlayerInfoForm", "Home", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("PlayerInfoForm");
        root.AddComponent(new Canvas());
        SceneObject content = TemplateNodes.Node("Content", root, new Vector2(1080f, 150f), new Vector2(0f, 960f - 95f));
        TemplateNodes.AtlasImage(TemplateNodes.Stretched("Bg", content), "Game", "ui_bg_topbar", ImageType.Sliced, raycastTarget: false);

        StaminaCounter(content, new Vector2(-345f, 0f));
        GemCounter(content, new Vector2(-10f, 0f));

        IconButton("SettingBtn", content, new Vector2(300f, 0f), PlayerInfoForm.SoundOnSprite);
        IconButton("OnlineRewardBtn", content, new Vector2(440f, 0f), "Common/ui_icon_gift");

        root.AddComponent(new PlayerInfoForm());
        return root;
    }

    /// <summary>The stamina counter "StaminaNode" at <paramref name="position"/>; other forms place it too.</summary>
    public static StaminaNode StaminaCounter(SceneObject parent, Vector2 position)
    {
        SceneObject stamina = TemplateNodes.Node("StaminaNode", parent, new Vector2(300f, 100f), position);
        SceneObject staminaBtn = Pill("StaminaBtn", stamina);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", staminaBtn, new Vector2(92f, 92f), new Vector2(-118f, 2f)), AssetEffectManager.AssetEffectTypeIconUrl_Stamina);
        Number("StaminaNum", staminaBtn);
        StaminaPop(stamina);
        return stamina.AddComponent(new StaminaNode());
    }

    /// <summary>The gem counter "DiamondsNode" on a canvas of its own at <paramref name="position"/>; other forms place it too.</summary>
    public static DiamondsNode GemCounter(SceneObject parent, Vector2 position)
    {
        SceneObject diamonds = TemplateNodes.Node("DiamondsNode", parent, new Vector2(320f, 100f), position);
        diamonds.AddComponent(new Canvas { OverrideSorting = true });
        SceneObject diamondsBtn = Pill("DiamondsBtn", diamonds);
        SceneObject layout = TemplateNodes.Stretched("Layout", diamondsBtn);
        PopupFrame.Sprite(TemplateNodes.Node("Icon", layout, new Vector2(96f, 82f), new Vector2(-128f, 2f)), AssetEffectManager.AssetEffectTypeIconUrl_Gem);
        Number("DiamondsNum", layout);
        SceneObject plus = TemplateNodes.Node("Plus", layout, new Vector2(64f, 64f), new Vector2(138f, 0f));
        TemplateNodes.AtlasImage(plus, DialogLook.Atlas, "ui_btn_green", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Stretched("Text", plus), "+", 52f, Color.White));
        return diamonds.AddComponent(new DiamondsNode());
    }

    // A stamina icon over the counter's own that pops once, hidden until the counter plays it.
    private static void StaminaPop(SceneObject stamina)
    {
        SceneObject anim = TemplateNodes.Node(StaminaNode.AnimPath, stamina, new Vector2(92f, 92f), new Vector2(-118f, 2f));
        PopupFrame.Sprite(anim, AssetEffectManager.AssetEffectTypeIconUrl_Stamina);
        ClipPlayer clips = anim.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(StaminaNode.AnimClip, 0.5f) { Scale = new FloatCurve().Add(0f, 0.4f).Add(0.25f, 1.3f).Add(0.5f, 1f) });
        anim.SetActive(false);
    }

    // A dark rounded strip that is the counter's button.
    private static SceneObject Pill(string name, SceneObject parent)
    {
        SceneObject node = TemplateNodes.Stretched(name, parent);
        Image image = TemplateNodes.AtlasImage(node, DialogLook.Atlas, "ui_bg_bar");
        image.Color = new Color(255, 255, 255, 230);
        node.AddComponent(new Button { TargetGraphic = image });
        return node;
    }

    private static void Number(string name, SceneObject parent)
        => PopupFrame.Outlined(TemplateNodes.Text(TemplateNodes.Node(name, parent, new Vector2(190f, 80f), new Vector2(16f, 0f)), "0", 46f, Color.White));

    private static void IconButton(string name, SceneObject parent, Vector2 position, string sprite)
    {
        SceneObject node = TemplateNodes.Node(name, parent, new Vector2(104f, 104f), position);
        Image image = PopupFrame.Sprite(node, sprite);
        image.RaycastTarget = true;
        node.AddComponent(new Button { TargetGraphic = image });
    }
}
