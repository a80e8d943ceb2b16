using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The object tree of <see cref="MsgDialogForm"/>: a dark rounded strip with the message, a little below the centre.</summary>
public static class MsgDialogFormTemplate
{
    public static SceneObject Build()
    {
        var root = TemplateNodes.Root("MsgDialog");
        root.AddComponent(new Canvas());
        SceneObject strip = TemplateNodes.Node("Image", root, new Vector2(900f, 150f), new Vector2(0f, -300f));
        TemplateNodes.Image(strip, DialogLook.Toast, ImageType.Simple, raycastTarget: false);
        TemplateNodes.Text(TemplateNodes.Stretched("MessageTxt", strip), "", 46f, DialogLook.Body);
        root.AddComponent(new MsgDialogForm());
        return root;
    }
}
