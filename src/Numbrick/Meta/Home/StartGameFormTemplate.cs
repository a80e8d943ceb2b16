/*
 * Builds the node tree of the start popup in code and returns its root. Both mode panels are
 * created under the same content node, and StartGameForm later shows one of them and fills its
 * texts. The node names are a contract with that form, which finds its controls by path.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;
using static Numbrick.Meta.Home.HomeParts;

namespace Numbrick.Meta.Home;

/// <summary>The start popup: the hundred-ball panel (board preview, bar, two gem rewards) or the classic one (best and last), over play and video buttons.</summary>
public static class StartGameFormTemplate
{
    public static SceneObject Build(Func<BrickGameManager?> game, Func<IReadOnlyList<Camera>> cameras)
    {
        SceneObject root = TemplateNodes.Root("StartGameForm");
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = new Vector2(1080f, 1920f);
        Backdrop(root);
        SceneObject content = Panel(root, new Vector2(920f, 1240f), "100 balls");

        // Both mode panels stretch over the same content area, so only one should be active at a
        // time.
        SceneObject hundred = Stretch(content, "HundredBallNode");
        // The frame's rounded corners need a margin round the square picture, or the picture covers them.
        var preview = new Vector2(ChallengePageTemplate.PreviewWidth * 1.7f, ChallengePageTemplate.PreviewHeight * 1.7f);
        // Adding 28 to each dimension leaves a margin of 14 on every side of the picture.
        Picture(hundred, "Frame", "Common/ui_bg_panel", new Vector2(0f, 180f), preview + new Vector2(28f, 28f), true);
        Node(hundred, "StageIcon", new Vector2(0f, 180f), preview)
            .AddComponent(new RawImage { Color = Color.White, RaycastTarget = false });
        Image bar = Bar(hundred, "BarBg", "Common/ui_bar_fill_gold", new Vector2(0f, -170f), new Vector2(700f, 56f));
        // The label hangs on the fill image's parent, beside the fill, because the form looks for
        // it at BarBg/BarText.
        Label(bar.SceneObject.Parent!, "BarText", "0/48,000", 34f, Color.White, Vector2.Zero, new Vector2(400f, 50f));
        // Centres 300 apart and boxes 220 wide leave a gap of 80 between the two rewards.
        Reward(hundred, "Reward1", new Vector2(-150f, -250f));
        Reward(hundred, "Reward2", new Vector2(150f, -250f));

        SceneObject classic = Stretch(content, "ClassicNode");
        Picture(classic, "Icon", "Home/ui_icon_renwu03", new Vector2(0f, 220f), new Vector2(260f, 260f));
        Label(classic, "BestText", "", 64f, Gold, new Vector2(0f, 20f), new Vector2(760f, 90f));
        Label(classic, "LastText", "", 48f, Soft, new Vector2(0f, -80f), new Vector2(760f, 70f));
        // The tree starts on the hundred-ball panel, which is also the form's mode without a
        // payload.
        classic.SetActive(false);

        HomeParts.Button(content, "PlayBtn", "Common/ui_btn_green", new Vector2(0f, -400f), new Vector2(560f, 140f), "Play", 64f);
        Button ad = HomeParts.Button(content, "AdBtn", "Common/ui_btn_yellow", new Vector2(0f, -550f), new Vector2(560f, 120f), "", 50f);
        Picture(ad.SceneObject, "Video", "Common/ui_btn_play", new Vector2(-200f, 0f), new Vector2(84f, 84f));
        // The caption moves right to clear the video icon: the icon spans -242 to -158 from the
        // button's centre, the text -150 to 250.
        RectTransform adText = ad.SceneObject.FindChild("Text")!.RectTransform!;
        adText.AnchoredPosition = new Vector2(50f, 4f);
        adText.SizeDelta = new Vector2(400f, 100f);
        // The form is added last, when the nodes its path lookups need are in place.
        root.AddComponent(new StartGameForm(game, cameras));
        return root;
    }

    /// <summary>
    /// The amount must be named Text, since the form writes to Reward1/Text and Reward2/Text.
    /// </summary>
    private static void Reward(SceneObject parent, string name, Vector2 position)
    {
        SceneObject node = Node(parent, name, position, new Vector2(220f, 70f));
        Picture(node, "Bg", "Common/ui_bg_panel_light", Vector2.Zero, new Vector2(220f, 70f), true);
        Picture(node, "Icon", "Common/ui_icon_gem", new Vector2(-55f, 0f), new Vector2(62f, 62f));
        Label(node, "Text", "X0", 40f, Color.White, new Vector2(35f, 0f), new Vector2(120f, 60f));
    }
}
