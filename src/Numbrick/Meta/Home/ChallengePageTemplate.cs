/*
 * Builds the challenge page's object tree in code and returns the ChallangesTabNode that will run
 * it. Build adds that node first, then fills its fields as the pieces appear; BuildDailyStage does
 * the same for slot i of the per-stage arrays. The helpers below them each make one kind of piece
 * and hand back the part the node must reach later. Creation order is stacking order: a card's
 * background comes first, the mask after the content it darkens, the received marker after the
 * mask. No game state is read here, so the numbers start at zero.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using static Numbrick.Meta.Home.HomeParts;

namespace Numbrick.Meta.Home;

/// <summary>
/// The daily challenges page: three daily stage cards with board previews, the daily classic strip and the
/// hundred-ball card. Each card takes a tap anywhere on it; its play face shows the press, and a taken daily entry
/// shows its received marker in that face's place.
/// </summary>
public static class ChallengePageTemplate
{
    /// <summary>
    /// Size of a stage preview. The frame behind it is 16 larger each way, 306 by 346, around the
    /// same centre, which leaves a rim of 8 on each side.
    /// </summary>
    public const float PreviewWidth = 290f;
    public const float PreviewHeight = 330f;

    private const string CardSprite = "Home/ui_bg_shopdi03";

    /// <summary>
    /// Both functions are stored without being called, so the page can be built before there is a
    /// game or a camera list.
    /// </summary>
    public static ChallangesTabNode Build(SceneObject page, Func<BrickGameManager?> game, Func<IReadOnlyList<Camera>> cameras)
    {
        var node = page.AddComponent(new ChallangesTabNode { Game = game, PreviewCameras = cameras });
        Image ribbon = Picture(page, "Title", "Common/ui_bg_title_ribbon", new Vector2(0f, 690f), new Vector2(700f, 170f), true);
        Label(ribbon.SceneObject, "Text", "Daily challenges", 60f, Color.White, new Vector2(0f, 14f), new Vector2(560f, 90f));

        // The index becomes a column: x is -345, 0 and 345. Cards 330 wide leave gaps of 15 and
        // cover -510 to 510 of a page 1080 wide.
        for (int i = 0; i < 3; i++) BuildDailyStage(page, node, i, new Vector2((i - 1) * 345f, 320f));

        // The three blocks are placed by hand so that they do not overlap: the stage cards cover y
        // 600 to 40, this strip 25 to -165, the hundred-ball card -195 to -605. Making one taller
        // means moving its neighbours.
        SceneObject classic = Node(page, "DailyClassic", new Vector2(0f, -70f), new Vector2(1010f, 190f));
        Picture(classic, "Bg", CardSprite, Vector2.Zero, new Vector2(1010f, 190f), true);
        Picture(classic, "Icon", "Home/ui_icon_renwu02", new Vector2(-410f, 0f), new Vector2(130f, 130f));
        Label(classic, "Name", "Daily classic", 46f, Color.White, new Vector2(-120f, 48f), new Vector2(420f, 60f)).Alignment = TextAlignment.MiddleLeft;
        Label(classic, "BestCaption", "Best", 32f, Soft, new Vector2(-250f, -30f), new Vector2(160f, 44f), false);
        node.mDailyClassicBest = Label(classic, "Best", "0", 40f, Gold, new Vector2(-150f, -30f), new Vector2(120f, 50f));
        node.mDailyClassicBar = Bar(classic, "BarBg", "Common/ui_bar_fill_blue", new Vector2(110f, -30f), new Vector2(320f, 40f));
        Image go = PlayFace(classic, "PlayBtn", new Vector2(380f, 0f), new Vector2(200f, 110f), "GO", 52f);
        node.mDailyClassicPlayFace = go.SceneObject;
        node.mDailyClassicPlayIcon = Node(classic, "PlayIcon", Vector2.Zero, Vector2.One);
        node.mDailyClassicIcon = Mask(classic, new Vector2(1010f, 190f), 150);
        // The two vectors repeat those of the play face above. Nothing links them, so a change to
        // one call must be copied to the other.
        node.mDailyClassicReceived = Received(classic, new Vector2(380f, 0f), new Vector2(200f, 110f));
        node.mDailyClassicBtn = WholeCard(classic, go);

        SceneObject hundred = Node(page, "HundredBall", new Vector2(0f, -400f), new Vector2(1010f, 410f));
        Picture(hundred, "Bg", "Home/ui_bg_shopdi02", Vector2.Zero, new Vector2(1010f, 410f), true);
        Picture(hundred, "Icon", "Home/ui_icon_renwu03", new Vector2(-400f, 80f), new Vector2(130f, 130f));
        Label(hundred, "Name", "100 balls", 56f, Color.White, new Vector2(-120f, 110f), new Vector2(420f, 70f)).Alignment = TextAlignment.MiddleLeft;
        Label(hundred, "Desc", "Fire a hundred balls at once. Score adds up!", 32f, Soft, new Vector2(-20f, 45f), new Vector2(620f, 50f), false).Alignment = TextAlignment.MiddleLeft;
        node.mHundredBallBar = Bar(hundred, "BarBg", "Common/ui_bar_fill_gold", new Vector2(-100f, -60f), new Vector2(620f, 50f));
        // The text hangs from the bar image's parent, which makes it a sibling of the fill and not
        // its child. The image must already have a parent here.
        node.mHundredBallBarValue = Label(node.mHundredBallBar.SceneObject.Parent!, "BarText", "0/48,000", 32f, Color.White, Vector2.Zero, new Vector2(400f, 44f));
        node.mHundredBallBarGemReward1 = GemBadge(hundred, "Reward1", new Vector2(-100f, -130f));
        node.mHundredBallBarGemReward2 = GemBadge(hundred, "Reward2", new Vector2(200f, -130f));
        // This card gets no mask and no received marker, and its play face is not kept on the
        // node, so it has no taken look to switch to.
        node.mHundredBallBtn = WholeCard(hundred, PlayFace(hundred, "PlayBtn", new Vector2(380f, -90f), new Vector2(200f, 130f), "GO", 56f, "Common/ui_btn_yellow"));
        return node;
    }

    private static void BuildDailyStage(SceneObject page, ChallangesTabNode node, int i, Vector2 position)
    {
        // Names count from 1 and the arrays from 0: i = 0 makes DailyStage1, titled "Stage 1", and
        // fills slot 0.
        SceneObject card = Node(page, "DailyStage" + (i + 1), position, new Vector2(330f, 560f));
        Picture(card, "Bg", CardSprite, Vector2.Zero, new Vector2(330f, 560f), true);
        Label(card, "Name", "Stage " + (i + 1), 40f, Color.White, new Vector2(0f, 240f), new Vector2(300f, 56f));
        Picture(card, "Frame", "Common/ui_bg_panel", new Vector2(0f, 40f), new Vector2(PreviewWidth + 16f, PreviewHeight + 16f), true);
        SceneObject preview = Node(card, "Icon", new Vector2(0f, 40f), new Vector2(PreviewWidth, PreviewHeight));
        // With RaycastTarget off the preview does not catch the tap, which is left to the card's
        // own button.
        node.mDailyStageIcon[i] = preview.AddComponent(new RawImage { Color = Color.White, RaycastTarget = false });

        SceneObject reward = Node(card, "Reward", new Vector2(0f, -175f), new Vector2(200f, 60f));
        Picture(reward, "Icon", "Common/ui_icon_gem", new Vector2(-50f, 0f), new Vector2(58f, 58f));
        node.mDailyStageRewardText[i] = Label(reward, "Text", "0", 40f, Gold, new Vector2(30f, 0f), new Vector2(120f, 56f));
        // The whole group is kept, so switching it off hides the gem and the number together.
        node.mDailyStageReward[i] = reward;
        Image play = PlayFace(card, "Play", new Vector2(0f, -236f), new Vector2(200f, 80f), "PLAY", 40f);
        node.mDailyStagePlayFace[i] = play.SceneObject;
        node.mDailyStagePlayIcon[i] = Node(card, "PlayIcon", Vector2.Zero, Vector2.One);
        node.mDailyMaskIcon[i] = Mask(card, new Vector2(330f, 560f), 160);
        node.mDailyStageReceived[i] = Received(card, new Vector2(0f, -236f), new Vector2(200f, 80f));
        node.mDailyStageBtn[i] = WholeCard(card, play);
    }

    /// <summary>The dark layer over a taken entry, cut to its card's rounded frame.</summary>
    private static SceneObject Mask(SceneObject card, Vector2 size, byte alpha)
    {
        Image mask = Picture(card, "Mask", CardSprite, Vector2.Zero, size, true);
        // Alpha is out of 255: the stage cards' 160 covers about 63 percent, the classic strip's
        // 150 about 59.
        mask.Color = new Color(10, 14, 30, alpha);
        return mask.SceneObject;
    }

    /// <summary>A button face that is only a picture: the card under it takes the tap.</summary>
    private static Image PlayFace(SceneObject card, string name, Vector2 position, Vector2 size, string label, float fontSize, string sprite = "Common/ui_btn_green")
    {
        Image face = Picture(card, name, sprite, position, size, true);
        // As a child of the face the label hides and shows with it. It is 20 smaller each way: a
        // 200 by 110 face gets a 180 by 90 label.
        Label(face.SceneObject, "Text", label, fontSize, Color.White, new Vector2(0f, 3f), size - new Vector2(20f, 20f));
        return face;
    }

    /// <summary>The whole card takes the tap; its play face shows the press.</summary>
    private static Button WholeCard(SceneObject card, Image face)
    {
        // The face is only a picture, so the card needs a graphic of its own to be hit. This one
        // is invisible and belongs to the card's object, next to the button.
        card.AddComponent(new Image { Color = Color.Transparent });
        return card.AddComponent(new Button { TargetGraphic = face });
    }

    private static Text GemBadge(SceneObject parent, string name, Vector2 position)
    {
        SceneObject node = Node(parent, name, position, new Vector2(160f, 60f));
        Picture(node, "Icon", "Common/ui_icon_gem", new Vector2(-40f, 0f), new Vector2(56f, 56f));
        return Label(node, "Text", "X0", 38f, Color.White, new Vector2(30f, 0f), new Vector2(100f, 56f));
    }

    /// <summary>The received marker, standing in the place and the size of the play face it replaces.</summary>
    private static SceneObject Received(SceneObject parent, Vector2 position, Vector2 size)
    {
        SceneObject node = Node(parent, "Received", position, size);
        Picture(node, "Bg", "Common/ui_btn_gray", Vector2.Zero, size, true);
        Label(node, "Text", "DONE", 40f, Color.White, new Vector2(0f, 3f), size - new Vector2(20f, 20f));
        // Hidden at first, so a new page shows its play faces until an entry is found to be taken.
        node.SetActive(false);
        return node;
    }
}
