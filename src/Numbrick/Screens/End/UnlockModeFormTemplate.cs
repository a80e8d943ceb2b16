/*
 * Builds the popup's tree in one call: a dimmed root from the shared form builders, the parts
 * under its content node, then the form component that carries the screens object; no click
 * handler is attached here.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.End;

/// <summary>The object tree of <see cref="UnlockModeForm"/>: the new mode's icon, go and close.</summary>
public static class UnlockModeFormTemplate
{
    public static SceneObject Build(MatchEndScreens screens)
    {
        SceneObject root = PopupRoot("UnlockModeForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 40f), new Vector2(820f, 820f));
        // Pictures and labels ignore touches by default, so only the panel and the two buttons
        // take them above the backdrop.
        Picture(content, "Ribbon", HomeAtlas + "ui_bg_Unlokc--Mode-2", new Vector2(0f, 430f), new Vector2(620f, 180f));
        Title(content, "Title", "NEW MODE!", 66f, Color.White, new Vector2(0f, 440f), new Vector2(560f, 110f));
        Picture(content, "ModeIcon", HomeAtlas + "ui_bg_jianongpaoicon", new Vector2(0f, 170f), new Vector2(260f, 260f));
        Label(content, "Desc", "A new level list is open\non the home screen.", 46f, Soft, new Vector2(0f, -60f), new Vector2(720f, 140f));
        TextButton(content, "GoBtn", CommonAtlas + "ui_btn_green", "GO", new Vector2(0f, -240f), new Vector2(420f, 140f));
        IconButton(content, "CloseBtn", CommonAtlas + "ui_btn_close", new Vector2(350f, 410f), 110f);
        // Passed as an instance because the form takes the screens through its constructor.
        root.AddComponent(new UnlockModeForm(screens));
        return root;
    }
}
