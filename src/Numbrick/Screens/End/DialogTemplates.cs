/*
 * Builds the object trees of three popups in code, each in the same order: a popup root with its
 * content node, the children placed on that node, the dictionary keys tied to the texts, and last
 * the form component that drives the tree. GamePauseForm finds its buttons and mute mask by child
 * path, such as Content/SoundBtn/SoundMask, so a child's name here is a contract with the form.
 * The builders share no state, and each call makes a new tree.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.End;

/// <summary>The object trees of the pause dialog, the leave dialog and the rules page.</summary>
public static class DialogTemplates
{
    /// <summary>
    /// The screens object is used only for the form's constructor, which throws on null, so a
    /// missing one shows up after the whole tree is built.
    /// </summary>
    public static SceneObject BuildPause(MatchEndScreens screens)
    {
        SceneObject root = PopupRoot("GamePauseForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 0f), new Vector2(820f, 1000f));
        // Centred on y 500, the top edge of the 1000-high panel, so the ribbon straddles it. A new
        // panel height means moving the ribbon, title and close button as well.
        Picture(content, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", new Vector2(0f, 500f), new Vector2(600f, 170f));
        Title(content, "Title", "PAUSED", 70f, Color.White, new Vector2(0f, 510f), new Vector2(560f, 110f));
        IconButton(content, "CloseBtn", CommonAtlas + "ui_btn_close", new Vector2(350f, 470f), 110f);

        Button sound = IconButton(content, "SoundBtn", CommonAtlas + "ui_icon_sound_on", new Vector2(-170f, 260f), 150f);
        // A child of the button at the same 150 size, so it covers the sound-on icon exactly. It
        // starts inactive; GamePauseForm shows it on open when the stored setting is muted, and
        // switches it on each click.
        Picture(sound.SceneObject, "SoundMask", CommonAtlas + "ui_icon_sound_off", Vector2.Zero, new Vector2(150f, 150f)).SceneObject.SetActive(false);
        IconButton(content, "HTPBtn", GameAtlas + "ui_btn_help", new Vector2(170f, 260f), 150f);
        Label(content, "SoundLabel", "SOUND", 36f, Soft, new Vector2(-170f, 150f), new Vector2(240f, 50f));
        Label(content, "HelpLabel", "HELP", 36f, Soft, new Vector2(170f, 150f), new Vector2(240f, 50f));

        TextButton(content, "ContinueBtn", CommonAtlas + "ui_btn_green", "CONTINUE", new Vector2(0f, -20f), new Vector2(520f, 140f));
        TextButton(content, "RetryBtn", CommonAtlas + "ui_btn_yellow", "RESTART", new Vector2(0f, -190f), new Vector2(520f, 140f));
        TextButton(content, "MenuBtn", CommonAtlas + "ui_btn_red", "LEAVE", new Vector2(0f, -360f), new Vector2(520f, 140f));
        // Paths are relative to content. A button's caption is its child BaseText, so the key is
        // tied to that child and not to the button.
        TemplateKeys.Keyed(content, ("Title", "GamePauseForm.Title"), ("SoundLabel", "GamePauseForm.Sound"), ("HelpLabel", "GamePauseForm.Help"),
            ("ContinueBtn/BaseText", "GamePauseForm.Continue"), ("RetryBtn/BaseText", "GamePauseForm.Restart"), ("MenuBtn/BaseText", "GamePauseForm.Leave"));
        WideWindowLayouts.Add(content, "Panel", "Ribbon", "Title", "CloseBtn", "SoundBtn", "HTPBtn", "SoundLabel", "HelpLabel", "ContinueBtn", "RetryBtn", "MenuBtn");
        root.AddComponent(new GamePauseForm(screens));
        return root;
    }

    public static SceneObject BuildQuit(MatchEndScreens screens)
    {
        SceneObject root = PopupRoot("QuitGameForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 0f), new Vector2(860f, 640f));
        IconButton(content, "CloseButton", CommonAtlas + "ui_btn_close", new Vector2(370f, 280f), 110f);
        // The title and both button captions start empty and get no key below, as the question
        // varies: GamePauseForm passes the title in QuitGameFormData, and a restart also sets its
        // own ConfirmKey.
        Text title = Title(content, "Title", "", 56f, Color.White, new Vector2(0f, 170f), new Vector2(760f, 120f));
        _ = title;
        Label(content, "Desc", "The stamina of this match is lost.", 42f, Soft, new Vector2(0f, 40f), new Vector2(760f, 80f));
        TextButton(content, "CancelButton", CommonAtlas + DialogLook.CancelFace, "", new Vector2(-190f, -170f), new Vector2(340f, 140f));
        Button leave = TextButton(content, "LeaveBtn", CommonAtlas + DialogLook.DestructiveFace, "", new Vector2(190f, -170f), new Vector2(340f, 140f));
        // The word and the stamina cost share the button, the cost kept clear of its rounded right end.
        leave.SceneObject.FindChild("BaseText")!.RectTransform!.AnchoredPosition = new Vector2(-50f, 0f);
        // Spans x 30 to 150 in a button whose right edge is at 170, which leaves 20 free. Inside
        // it the icon takes -54 to -2 and the number -4 to 56.
        SceneObject cost = Node(leave.SceneObject, "Cost", new Vector2(90f, 0f), new Vector2(120f, 60f));
        Picture(cost, "Icon", HomeAtlas + "ui_bg_tili-icon", new Vector2(-28f, 0f), new Vector2(52f, 52f));
        Title(cost, "CountText", "-5", 40f, Color.White, new Vector2(26f, 0f), new Vector2(60f, 50f));
        TemplateKeys.Keyed(content, ("Desc", "QuitGameForm.Desc"));
        root.AddComponent(new QuitGameForm(screens));
        return root;
    }

    public static SceneObject BuildHowToPlay()
    {
        SceneObject root = PopupRoot("HowToPlayForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 0f), new Vector2(860f, 900f));
        Picture(content, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", new Vector2(0f, 450f), new Vector2(600f, 170f));
        Title(content, "Title", "HOW TO PLAY", 62f, Color.White, new Vector2(0f, 460f), new Vector2(560f, 110f));
        // The box spans y -240 to 320, below the ribbon's lower edge at 365. Wrap is needed
        // because the second paragraph is far wider than 740 at this font size.
        Label(content, "Desc",
            "Drag to aim, release to shoot.\n\nEvery ball takes one point off the brick it hits. Break the numbered bricks before they reach the bottom line.",
            44f, Soft, new Vector2(0f, 40f), new Vector2(740f, 560f)).Wrap = true;
        IconButton(content, "CloseBtn", CommonAtlas + "ui_btn_close", new Vector2(370f, 420f), 110f);
        TemplateKeys.Keyed(content, ("Title", "HowToPlayForm.Title"), ("Desc", "HowToPlayForm.Desc"));
        WideWindowLayouts.Add(content, "Panel", "Ribbon", "Title", "Desc", "CloseBtn");
        root.AddComponent(new HowToPlayForm());
        return root;
    }
}
