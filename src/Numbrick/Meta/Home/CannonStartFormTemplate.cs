/*
 * Builds the node tree of the cannon start popup in code and attaches a CannonStartForm to its
 * root. The form finds its parts by path, such as "Content/BoxBtn/BoxAnim", so renaming or moving
 * a node here leaves the matching field null there. Texts such as "0" and "0/0" are starting
 * values that the form overwrites when it opens with a game.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.UI;
using static Numbrick.Meta.Home.HomeParts;

namespace Numbrick.Meta.Home;

/// <summary>The cannon start popup: the cannon, the description, the gem box with its stock badge, the bar to the next box and the play button.</summary>
public static class CannonStartFormTemplate
{
    public static SceneObject Build(Func<BrickGameManager?> game)
    {
        SceneObject root = TemplateNodes.Root("CannonStartForm");
        root.AddComponent(new Canvas());
        root.RectTransform!.SizeDelta = new Vector2(1080f, 1920f);
        Backdrop(root);
        SceneObject content = Panel(root, new Vector2(920f, 1140f), "");

        Picture(content, "Cannon", "Home/ui_bg_jianongpaoicon", new Vector2(-200f, 300f), new Vector2(240f, 240f));
        Label(content, "DescText", "", 40f, Color.White, new Vector2(0f, 90f), new Vector2(800f, 130f), false);

        Button box = HomeParts.Button(content, "BoxBtn", "Home/ui_bg_shopdi03", new Vector2(180f, 300f), new Vector2(260f, 260f));
        // The clips play on this inner node and not on the button, so the badge beside it does not
        // scale, turn or fade with the gift.
        SceneObject anim = Node(box.SceneObject, "BoxAnim", Vector2.Zero, new Vector2(200f, 200f));
        Picture(anim, "Icon", "Home/ui_icon_gift", Vector2.Zero, new Vector2(200f, 200f));
        // The clip names have to match the ones CannonStartForm plays.
        ClipPlayer player = anim.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("idle", 2f) { Scale = new FloatCurve().Add(0f, 1f).Add(1f, 1.03f).Add(2f, 1f) });
        // The gift swings to 10, -10 and 6 degrees, is level again at 0.6 s and rests until the
        // loop restarts at 1 s.
        player.AddClip(new AnimationClip("wait_1", 1f) { Rotation = new FloatCurve().Add(0f, 0f).Add(0.15f, 10f).Add(0.3f, -10f).Add(0.45f, 6f).Add(0.6f, 0f).Add(1f, 0f) });
        player.AddClip(new AnimationClip("wait_2", 2f) { Alpha = new FloatCurve().Add(0f, 0.55f).Add(1f, 0.7f).Add(2f, 0.55f) });
        // Its length equals CannonStartForm.BoxOpenSeconds; change both together, or the reward
        // comes before or after the end of the clip.
        player.AddClip(new AnimationClip("open", 1.3f)
        {
            Scale = new FloatCurve().Add(0f, 1f).Add(0.4f, 1.25f).Add(0.8f, 0.9f).Add(1.3f, 1f),
            Alpha = new FloatCurve().Add(0f, 1f).Add(1f, 1f).Add(1.3f, 0.4f),
        });
        // The form hides the parent of the count text when the stock is empty, so dot and number
        // share this node and vanish together.
        SceneObject badge = Node(box.SceneObject, "BoxCount", new Vector2(95f, 95f), new Vector2(80f, 80f));
        Image dot = Picture(badge, "Bg", "Common/ui_bg_white", Vector2.Zero, new Vector2(70f, 70f));
        dot.Color = new Color(235, 64, 80);
        Label(badge, "Text", "0", 40f, Color.White, new Vector2(0f, 2f), new Vector2(60f, 56f));

        Image bar = Bar(content, "BarBg", "Common/ui_bar_fill_blue", new Vector2(0f, -60f), new Vector2(700f, 56f));
        // The label hangs on the fill's parent, which puts it at "Content/BarBg/BarText", where
        // the form looks for it.
        Label(bar.SceneObject.Parent!, "BarText", "0/0", 34f, Color.White, Vector2.Zero, new Vector2(400f, 50f));
        Picture(content, "BarBox", "Home/ui_icon_gift", new Vector2(380f, -60f), new Vector2(90f, 90f));

        // Starting takes no stamina (only a lost game does), so the button shows no cost, as the stage map's Play.
        HomeParts.Button(content, "PlayBtn", "Common/ui_btn_green", new Vector2(0f, -330f), new Vector2(560f, 150f), "Play", 64f);
        root.AddComponent(new CannonStartForm(game));
        return root;
    }
}
