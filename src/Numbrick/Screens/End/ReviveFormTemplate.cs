/*
 * Builds the revive dialog in code: a popup root, the decoration, the three buttons below its
 * content object, and last the ReviveForm component that drives them. The form finds its buttons
 * and cost text by name, so ContinueBtn, CostText, ContinueADBtn and CloseBtn must keep the names
 * its OnInit looks up.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.End;

/// <summary>The object tree of <see cref="ReviveForm"/>: the offer, the gem and advertisement buttons and the give-up cross.</summary>
public static class ReviveFormTemplate
{
    public static SceneObject Build(MatchEndScreens screens)
    {
        SceneObject root = PopupRoot("ReviveForm", out SceneObject content);
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 40f), new Vector2(860f, 900f));
        Picture(content, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", new Vector2(0f, 470f), new Vector2(600f, 170f));
        Title(content, "Title", "CONTINUE?", 68f, Color.White, new Vector2(0f, 480f), new Vector2(560f, 110f));
        Picture(content, "Heart", CommonAtlas + "ui_icon_heart", new Vector2(0f, 230f), new Vector2(200f, 200f));
        Label(content, "Desc", "Clear the bottom three rows\nand keep playing.", 46f, Soft, new Vector2(0f, 40f), new Vector2(760f, 140f));

        var continueBtn = TextButton(content, "ContinueBtn", CommonAtlas + "ui_btn_green", "", new Vector2(0f, -140f), new Vector2(520f, 140f));
        Picture(continueBtn.SceneObject, "Gem", CommonAtlas + "ui_icon_gem", new Vector2(-110f, 0f), new Vector2(90f, 90f));
        // The 100 is only a starting text: ReviveForm writes the current cost here each time it
        // opens, for example 300 after two gem revives.
        Title(continueBtn.SceneObject, "CostText", "100", 56f, Color.White, new Vector2(80f, 0f), new Vector2(280f, 90f));

        var adBtn = TextButton(content, "ContinueADBtn", CommonAtlas + "ui_btn_blue", "FREE", new Vector2(0f, -310f), new Vector2(520f, 140f));
        // Moves the label 40 to the right to make room for the video picture at -110. The lookup
        // must succeed, since a missing BaseText would throw here.
        adBtn.SceneObject.FindChild("BaseText")!.RectTransform!.AnchoredPosition = new Vector2(40f, 0f);
        Picture(adBtn.SceneObject, "Video", CommonAtlas + "ui_btn_play", new Vector2(-110f, 0f), new Vector2(90f, 90f));

        IconButton(content, "CloseBtn", CommonAtlas + "ui_btn_close", new Vector2(370f, 450f), 110f);
        // Added once the children exist, so the form's lookups have a complete tree to search.
        root.AddComponent(new ReviveForm(screens));
        return root;
    }
}
