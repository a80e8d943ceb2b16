/*
 * Builds the confirm dialog's nodes in code, in the order background, panel, ribbon, message,
 * buttons. QZConfirmForm finds them by path, such as Main/ButtonArea/Confirm, so the names and
 * nesting here must match its OnInit. The texts start empty because its OnOpen writes them.
 */
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The object tree of <see cref="QZConfirmForm"/>: a dimmed screen and a panel with a title ribbon, the message and two buttons.</summary>
public static class QZConfirmFormTemplate
{
    public static SceneObject Build()
    {
        var root = TemplateNodes.Root("ConfirmForm");
        root.AddComponent(new Canvas());
        TemplateNodes.Image(TemplateNodes.Stretched("BgImage", root), DialogLook.Dim);

        SceneObject main = TemplateNodes.Node("Main", root, new Vector2(880f, 640f));
        TemplateNodes.AtlasImage(main, DialogLook.Atlas, "ui_bg_panel");

        // The panel's top edge is at 640 / 2 = 320; centred at 300, the 150-tall ribbon spans 225
        // to 375 and so rises 55 above it.
        SceneObject ribbon = TemplateNodes.Node("TitleNode", main, new Vector2(640f, 150f), new Vector2(0f, 300f));
        TemplateNodes.AtlasImage(ribbon, DialogLook.Atlas, "ui_bg_title_ribbon", ImageType.Sliced, raycastTarget: false);
        PopupFrame.Bold(TemplateNodes.Text(TemplateNodes.Node("Title", ribbon, new Vector2(440f, 100f), new Vector2(0f, 12f)), "", 56f, DialogLook.Body));

        SceneObject content = TemplateNodes.Node("Content", main, new Vector2(760f, 280f), new Vector2(0f, 40f));
        TemplateNodes.Text(TemplateNodes.Stretched("Text", content), "", 48f, DialogLook.Body).Wrap = true;

        SceneObject buttons = TemplateNodes.Node("ButtonArea", main, new Vector2(800f, 140f), new Vector2(0f, -210f));
        // With width 340 and offsets of 190 either way, Confirm spans 20 to 360 and Cancel -360 to
        // -20, leaving a gap of 40 between them.
        TemplateNodes.Button("Confirm", buttons, new Vector2(340f, 130f), new Vector2(190f, 0f), DialogLook.Atlas, DialogLook.ConfirmFace, "");
        TemplateNodes.Button("Cancel", buttons, new Vector2(340f, 130f), new Vector2(-190f, 0f), DialogLook.Atlas, DialogLook.CancelFace, "");

        root.AddComponent(new QZConfirmForm());
        return root;
    }
}
