/*
 * Builds the node trees of the confirm box and the wait overlay in code and registers them, with
 * two form templates, under their paths. Each builder returns a new tree whose texts are empty and
 * whose canvas has no sorting order yet; ConfirmForm and LoadWaitForm fill these in when they are
 * shown. Those components find some nodes by name, so the names used here are part of the
 * contract.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>The stand-alone dialog templates built into the game (they work before any asset or table is loaded), and the form templates of the dialogs.</summary>
public static class BuiltinTemplates
{
    public const string ConfirmForm = "Builtin/ConfirmForm";
    public const string LoadWaitForm = "Builtin/LoadWaitForm";

    /// <summary>Registers the two stand-alone dialogs and the confirm and toast forms.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // Passes the builder itself, not a finished tree, so nothing is built at registration.
        templates.Register(ConfirmForm, BuildConfirmBox);
        templates.Register(LoadWaitForm, BuildWaitOverlay);
        templates.Register(UIFormPaths.ConfirmForm, QZConfirmFormTemplate.Build);
        templates.Register(UIFormPaths.MsgDialog, MsgDialogFormTemplate.Build);
    }

    /// <summary>The confirm box: dimmed screen, a panel with title, message, OK and Cancel.</summary>
    public static SceneObject BuildConfirmBox()
    {
        var root = TemplateNodes.Root("ConfirmForm");
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        // Only switches own sorting on; ConfirmForm.InitForm sets the order itself.
        root.AddComponent(new Canvas { OverrideSorting = true });
        // InitForm looks this node up as "BgImage" and scales it by 10 in x and y.
        TemplateNodes.Image(TemplateNodes.Stretched("BgImage", root), DialogLook.Dim);
        SceneObject main = TemplateNodes.Node("Main", root, new Vector2(860f, 600f));
        TemplateNodes.AtlasImage(main, DialogLook.Atlas, "ui_bg_panel");
        Text title = TemplateNodes.Text(TemplateNodes.Node("Title", main, new Vector2(760f, 100f), new Vector2(0f, 220f)), "", 56f, DialogLook.Ribbon);
        title.OutlineWidth = 3f;
        title.OutlineColor = DialogLook.Outline;
        Text message = TemplateNodes.Text(TemplateNodes.Node("Message", main, new Vector2(760f, 260f), new Vector2(0f, 30f)), "", 46f, DialogLook.Body);
        message.Wrap = true;
        // OK and Cancel are 320 wide with centres 360 apart (180 and -180), which leaves 40
        // between them.
        Button ok = TemplateNodes.Button("Ok", main, new Vector2(320f, 124f), new Vector2(180f, -200f), DialogLook.Atlas, DialogLook.ConfirmFace, "");
        Button cancel = TemplateNodes.Button("Cancel", main, new Vector2(320f, 124f), new Vector2(-180f, -200f), DialogLook.Atlas, DialogLook.CancelFace, "");
        // Hands the form its parts directly. The label must be a direct child of the Cancel
        // button, since InitForm shows or hides the button through the parent of CancelText.
        root.AddComponent(new ConfirmForm
        {
            TittleText = title,
            MessageText = message,
            OkButton = ok,
            ConfirmText = ok.SceneObject.FindChild("Text")!.GetComponent<Text>(),
            CancelButton = cancel,
            CancelText = cancel.SceneObject.FindChild("Text")!.GetComponent<Text>(),
        });
        return root;
    }

    /// <summary>The wait overlay: a dimmed screen that takes every touch, with the tip at "Main/Title".</summary>
    public static SceneObject BuildWaitOverlay()
    {
        var root = TemplateNodes.Root("LoadWaitForm");
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        root.AddComponent(new Canvas { OverrideSorting = true });
        TemplateNodes.Image(TemplateNodes.Stretched("BgImage", root), DialogLook.Dim);
        SceneObject main = TemplateNodes.Node("Main", root, new Vector2(760f, 200f));
        // Takes no raycasts itself, leaving touches over the tip to the dimmed background.
        TemplateNodes.Image(main, DialogLook.Toast, ImageType.Simple, raycastTarget: false);
        // LoadWaitForm finds the tip by the path "Main/Title"; renaming either node would leave
        // the overlay without text.
        TemplateNodes.Text(TemplateNodes.Stretched("Title", main), "", 48f, DialogLook.Body);
        // Added once the tip node exists, so the lookup in Awake can find it.
        root.AddComponent(new LoadWaitForm());
        return root;
    }
}
