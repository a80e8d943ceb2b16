/*
 * Builds the object tree of the free gems popup in code, under the asset path it publishes. Build
 * frames a panel, hangs the gem picture, the hint and the video button on the frame's Bg node, and
 * attaches WatchAdForm once the tree is complete.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Meta;

/// <summary>The object tree of <see cref="WatchAdForm"/>: a gem pile under the glow, the hint and the video button with its amount.</summary>
public static class WatchAdFormTemplate
{
    public static readonly string AssetPath = AssetUtility.GetUIFormAsset("WatchAdForm", "Common", "Modules");

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("WatchAdForm");
        root.AddComponent(new Canvas());
        SceneObject content = PopupFrame.Build(root, new Vector2(860f, 860f), new Vector2(0f, 0f), "Free Gems");
        // PopupFrame.Build has to supply a child named Bg; without it the null surfaces only when
        // the nodes below are attached.
        SceneObject bg = content.Find("Bg")!;
        PopupFrame.CloseButton(bg, new Vector2(860f, 860f));

        // Glow and gem share one centre; the glow comes first so that the smaller gem, a later
        // sibling, is drawn over it.
        PopupFrame.Sprite(TemplateNodes.Node("Glow", bg, new Vector2(400f, 400f), new Vector2(0f, 175f)), "Common/ui_bg_reward_glow");
        PopupFrame.Sprite(TemplateNodes.Node("Gem", bg, new Vector2(210f, 180f), new Vector2(0f, 175f)), AssetEffectManager.AssetEffectTypeIconUrl_Gem);
        TemplateNodes.Text(TemplateNodes.Node("TipsText", bg, new Vector2(740f, 120f), new Vector2(0f, -100f)), "", 44f, DialogLook.Body);

        Button watch = TemplateNodes.Button("WatchAdBtn", bg, new Vector2(460f, 170f), new Vector2(0f, -270f), DialogLook.Atlas, "ui_btn_yellow", "");
        PopupFrame.Sprite(TemplateNodes.Node("Video", watch.SceneObject, new Vector2(88f, 88f), new Vector2(-140f, 6f)), "Common/ui_icon_video");
        PopupFrame.Sprite(TemplateNodes.Node("Gem", watch.SceneObject, new Vector2(70f, 60f), new Vector2(-40f, 6f)), AssetEffectManager.AssetEffectTypeIconUrl_Gem);
        // The button's row runs left to right without overlap: video from -184 to -96, gem from
        // -75 to -5, number from 0 to 180, inside a half width of 230.
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("ValueText", watch.SceneObject, new Vector2(180f, 90f), new Vector2(90f, 6f)), "", 60f, Color.White), 4f);

        root.AddComponent(new WatchAdForm());
        return root;
    }
}
