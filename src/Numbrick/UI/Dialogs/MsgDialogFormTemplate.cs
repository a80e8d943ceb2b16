using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The object tree of <see cref="MsgDialogForm"/>: a dark rounded strip with the message, low on the screen, under
/// the popups it often shows beside (the gem offer, stamina, revive) so it covers none of their buttons.
/// </summary>
public static class MsgDialogFormTemplate
{
    /// <summary>Height of the strip's centre below the screen's centre, clear of popups up to 860 tall.</summary>
    public const float StripY = -530f;

    /// <summary>The strip's size; the message keeps <see cref="Margin"/> from its edges and wraps to a second line.</summary>
    public static readonly Vector2 StripSize = new(900f, 150f);

    public static readonly Vector2 Margin = new(44f, 16f);

    public static SceneObject Build()
    {
        var root = TemplateNodes.Root("MsgDialog");
        root.AddComponent(new Canvas());
        SceneObject strip = TemplateNodes.Node("Image", root, StripSize, new Vector2(0f, StripY));
        TemplateNodes.Image(strip, DialogLook.Toast, ImageType.Simple, raycastTarget: false);
        TemplateNodes.Text(TemplateNodes.Node("MessageTxt", strip, StripSize - (2f * Margin)), "", 46f, DialogLook.Body).Wrap = true;
        root.AddComponent(new MsgDialogForm());
        return root;
    }
}
