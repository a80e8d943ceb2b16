/*
 * Builds the test form's object tree in code and returns its root with the UITestForm component
 * attached. UITestScene registers Build under UITestForm.TemplatePath, and opens the form by that
 * path. The node names matter beyond this code, because UITestForm finds its buttons by "Buttons/"
 * plus the entry name.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>The object tree of <see cref="UITestForm"/>: a backdrop, a title and four buttons.</summary>
public static class UITestFormTemplate
{
    public static SceneObject Build()
    {
        var root = TemplateNodes.Root("UITestForm");
        root.AddComponent(new Canvas());
        TemplateNodes.Image(TemplateNodes.Stretched("BgImage", root), new Color(27, 34, 51));
        Text title = TemplateNodes.Text(TemplateNodes.Node("Title", root, new Vector2(1000f, 160f), new Vector2(0f, 700f)), "UI test", 110f, new Color(255, 213, 74));
        title.Font = FontId.Bold;
        title.OutlineWidth = 5f;
        SceneObject icons = TemplateNodes.Node("Icons", root, new Vector2(900f, 160f), new Vector2(0f, 480f));
        string[] sprites = ["ui_icon_gem", "ui_icon_star", "ui_icon_heart", "ui_icon_gift", "ui_icon_wheel"];
        for (int i = 0; i < sprites.Length; i++)
        {
            // The icons stand 170 apart around the middle: i - 2 runs from -2 to 2, so x is -340,
            // -170, 0, 170, 340. Another number of icons needs another middle index.
            Image icon = TemplateNodes.AtlasImage(TemplateNodes.Node(sprites[i], icons, new Vector2(128f, 128f), new Vector2((i - 2) * 170f, 0f)), DialogLook.Atlas, sprites[i], ImageType.Simple);
            // The last icon shows the gray look of a locked item.
            if (i == sprites.Length - 1) UIUtils.SetGray(icon, true);
        }

        SceneObject buttons = TemplateNodes.Node("Buttons", root, new Vector2(700f, 900f), new Vector2(0f, -150f));
        (string Name, string Label, string Face)[] entries =
        [
            ("Confirm", "Confirm form", "ui_btn_green"),
            ("Toast", "Toast", "ui_btn_blue"),
            ("Wait", "Wait overlay", "ui_btn_yellow"),
            ("Box", "Confirm box", "ui_btn_red"),
        ];
        // Rows step down by 200 from the top, at y 300, 100, -100 and -300, which leaves 60
        // between buttons 140 high.
        for (int i = 0; i < entries.Length; i++)
            TemplateNodes.Button(entries[i].Name, buttons, new Vector2(600f, 140f), new Vector2(0f, 300f - i * 200f), DialogLook.Atlas, entries[i].Face, entries[i].Label);
        root.AddComponent(new UITestForm());
        return root;
    }
}
