/*
 * Builds the result popup in code: Build makes the root, lays out one node per game mode, then
 * adds the bar, buttons and shortcuts, and attaches the ResultForm last. The six mode nodes share
 * one position and size, and several buttons share a place too, so the form has to show only those
 * that fit the outcome. Nodes and clips are reached by name, for example "Lit", "wait_1" and
 * "wait_2" in ResultForm, so a rename here needs the same change where the name is used. Texts and
 * numbers set here are starting values that the form can overwrite.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Screens.Meta;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.End;

/// <summary>The object tree of <see cref="ResultForm"/>: one panel holding every mode's outcome, the bar, the buttons and the counters.</summary>
public static class ResultFormTemplate
{
    private static readonly Color s_Fail = new(255, 120, 110);
    private static readonly Color s_Win = new(140, 240, 140);
    /// <summary>
    /// Black at 225 of 255, so about 88 percent of what lies behind is covered.
    /// </summary>
    private static readonly Color s_DeepDim = new(0, 0, 0, 225);
    /// <summary>
    /// Laid over GlowSprite in the stage and daily nodes; its alpha of 220 lets a little of the
    /// panel through.
    /// </summary>
    private static readonly Color s_GlowTint = new(255, 236, 170, 220);
    private const string GlowSprite = CommonAtlas + "ui_bg_reward_glow";

    /// <summary>How far the cannon result's cannon and box stand either side of the middle.</summary>
    public const float CannonPairX = 190f;

    public static SceneObject Build(MatchEndScreens screens)
    {
        // The popup has two levels: the dimming mask is found under the root, while everything
        // built below goes into content.
        SceneObject root = PopupRoot("ResultForm", out SceneObject content);
        // The result's own gem and stamina counters stand where the match bar is: the board behind goes darker
        // than under the other dialogs so the two rows of counters never read as one.
        root.FindChild("Mask")!.GetComponent<Image>()!.Color = s_DeepDim;
        Panel(content, "Panel", CommonAtlas + "ui_bg_panel", new Vector2(0f, 80f), new Vector2(960f, 1320f));

        // The two counters stand 250 either side of the middle at one height, and are built by the
        // same helpers as the player info form's.
        PlayerInfoFormTemplate.GemCounter(content, new Vector2(-250f, 860f));
        PlayerInfoFormTemplate.StaminaCounter(content, new Vector2(250f, 860f));
        // ResultForm decides when this shows: at once after a loss, 3 seconds late after a win.
        IconButton(content, "CloseBtn", CommonAtlas + "ui_btn_close", new Vector2(410f, 680f), 110f);

        BuildStage(Node(content, "StageNode", new Vector2(0f, 420f), new Vector2(900f, 460f)));
        BuildCannon(Node(content, "CannonNode", new Vector2(0f, 420f), new Vector2(900f, 460f)));
        SceneObject classic = Node(content, "ClassicNode", new Vector2(0f, 420f), new Vector2(900f, 460f));
        Title(classic, "Title", "GAME OVER", 80f, Gold, new Vector2(0f, 150f), new Vector2(800f, 110f));
        Title(classic, "ScoreText", "0", 120f, Color.White, new Vector2(0f, 10f), new Vector2(800f, 150f));
        Label(classic, "BestLabel", "BEST", 40f, Soft, new Vector2(-90f, -120f), new Vector2(160f, 60f));
        Title(classic, "BestScoreText", "0", 50f, Gold, new Vector2(70f, -120f), new Vector2(260f, 60f));
        SceneObject hundred = Node(content, "HunderdBallNode", new Vector2(0f, 420f), new Vector2(900f, 460f));
        Title(hundred, "Title", "100 BALLS", 80f, Gold, new Vector2(0f, 150f), new Vector2(800f, 110f));
        Title(hundred, "ScoreText", "0", 120f, Color.White, new Vector2(0f, 0f), new Vector2(800f, 150f));
        // One builder serves both daily modes. With a reward it adds the gem amounts, without one
        // it adds the line counts.
        BuildDaily(Node(content, "DailyStageNode", new Vector2(0f, 420f), new Vector2(900f, 460f)), "DAILY STAGE", withReward: true);
        BuildDaily(Node(content, "DailyClassicNode", new Vector2(0f, 420f), new Vector2(900f, 460f)), "DAILY CLASSIC", withReward: false);

        BuildBar(content);

        // Forms a pair with RetryBtn, mirrored at 190 either side: at 340 wide each, 40 units stay
        // free between them. GetBtn takes exactly this place, so only one of the two may show.
        TextButton(content, "NextBtn", CommonAtlas + "ui_btn_green", "NEXT", new Vector2(190f, -150f), new Vector2(340f, 130f));
        // A won cannon level offers only its next one: the button stands alone, in the middle, as a lone retry does.
        // Starting it takes no stamina, so it shows none.
        TextButton(content, "CannonNextBtn", CommonAtlas + "ui_btn_green", "NEXT", new Vector2(0f, -150f), new Vector2(400f, 140f));
        TextButton(content, "GetBtn", CommonAtlas + "ui_btn_green", "COLLECT", new Vector2(190f, -150f), new Vector2(340f, 130f));
        TextButton(content, "RetryBtn", CommonAtlas + "ui_btn_yellow", "REPLAY", new Vector2(-190f, -150f), new Vector2(340f, 130f));
        // Stands on the same spot and at the same size as CannonNextBtn, so the two must not be
        // shown together.
        TextButton(content, "RetryBtn_1", CommonAtlas + "ui_btn_yellow", "RETRY", new Vector2(0f, -150f), new Vector2(400f, 140f));

        BuildShortcut(content, "FreeGemBtn", CommonAtlas + "ui_icon_gift", new Vector2(-270f, -400f), "FREE GEMS", withDot: true, countdown: true);
        BuildShortcut(content, "TaskBtn", CommonAtlas + "ui_icon_tasks", new Vector2(0f, -400f), "TASKS", withDot: true);
        Button ad = TextButton(content, "AdGemBtn", CommonAtlas + "ui_btn_blue", "+20", new Vector2(270f, -400f), new Vector2(260f, 120f));
        // The label is moved right and narrowed to make room for the gem icon. It then spans -32
        // to 112 while the icon spans -105 to -35, so they stay 3 units apart inside a button
        // reaching from -130 to 130.
        RectTransform adText = ad.SceneObject.FindChild("BaseText")!.RectTransform!;
        adText.AnchoredPosition = new Vector2(40f, 0f);
        adText.SizeDelta = new Vector2(144f, 100f);
        Picture(ad.SceneObject, "Icon", CommonAtlas + "ui_icon_gem", new Vector2(-70f, 0f), new Vector2(70f, 70f));
        Label(content, "AdHint", "WATCH A VIDEO", 30f, Soft, new Vector2(270f, -485f), new Vector2(300f, 44f));

        // Built switched off, and each opening of the form hides it again.
        Picture(content, "Finger", CommonAtlas + "ui_icon_finger", new Vector2(240f, -240f), new Vector2(128f, 128f)).SceneObject.SetActive(false);

        // Added once the tree is complete, so the form's search for its parts can find all the
        // nodes.
        root.AddComponent(new ResultForm(screens));
        return root;
    }

    private static void BuildStage(SceneObject stage)
    {
        // The ribbon's parent is the StageTextNode created inside this call. The title below is
        // added to that node after the ribbon, which moves the two as one.
        Image ribbon = Picture(Node(stage, "StageTextNode", new Vector2(0f, 180f), new Vector2(560f, 150f)), "Ribbon", CommonAtlas + "ui_bg_title_ribbon", Vector2.Zero, new Vector2(560f, 150f));
        Title(ribbon.SceneObject.Parent!, "StageText", "STAGE 1", 64f, Color.White, new Vector2(0f, 10f), new Vector2(520f, 100f));

        Image glow = Picture(stage, "Amin", GlowSprite, new Vector2(0f, 30f), new Vector2(560f, 420f));
        glow.Color = s_GlowTint;
        FormParts.AddBannerClips(glow.SceneObject.AddComponent<ClipPlayer>());
        Star(stage, "Star1", new Vector2(-200f, 0f), 150f);
        // The middle star is larger and stands 30 higher than its neighbours, which forms an arc.
        Star(stage, "Star2", new Vector2(0f, 30f), 190f);
        Star(stage, "Star3", new Vector2(200f, 0f), 150f);

        // Clear and FailBg occupy the same strip, one for each outcome, so they are never meant to
        // show together.
        SceneObject clear = Node(stage, "Clear", new Vector2(0f, -160f), new Vector2(640f, 100f));
        Title(clear, "Text", "STAGE CLEAR!", 70f, s_Win, Vector2.Zero, new Vector2(640f, 100f));
        // The pulse starts and ends at scale 1, so the repeats started by ClearAnimComplete join
        // without a jump.
        clear.AddComponent<ClipPlayer>().AddClip(new AnimationClip("wait_1", 0.6f) { Scale = new FloatCurve().Add(0f, 1f).Add(0.3f, 1.08f).Add(0.6f, 1f) });
        SceneObject fail = Node(stage, "FailBg", new Vector2(0f, -160f), new Vector2(640f, 100f));
        Title(fail, "Text", "STAGE FAILED", 70f, s_Fail, Vector2.Zero, new Vector2(640f, 100f));
    }

    private static void BuildCannon(SceneObject cannon)
    {
        // Ribbon and title hang directly on the cannon node here; heights of 180 and 190 give the
        // same look as the stage title, which sits 10 above the centre of its own node at 180.
        Image ribbon = Picture(cannon, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", new Vector2(0f, 180f), new Vector2(560f, 150f));
        Title(cannon, "StageText", "STAGE 1", 64f, Color.White, new Vector2(0f, 190f), new Vector2(520f, 100f));
        _ = ribbon;
        // The cannon and its box stand as a pair, mirrored about the middle of the panel.
        Image glow = Picture(cannon, "Amin", HomeAtlas + "ui_bg_jianongpaoicon", new Vector2(-CannonPairX, 0f), new Vector2(200f, 200f));
        FormParts.AddBannerClips(glow.SceneObject.AddComponent<ClipPlayer>());
        SceneObject fail = Node(cannon, "FailBg", new Vector2(0f, -160f), new Vector2(640f, 100f));
        Title(fail, "Text", "STAGE FAILED", 70f, s_Fail, Vector2.Zero, new Vector2(640f, 100f));

        // The button's own white image is made transparent but stays its target graphic, so the
        // clickable area is 220 wide while only the 190 wide gift inside it is seen.
        Button box = IconButton(cannon, "Box", CommonAtlas + "ui_bg_white", new Vector2(CannonPairX, 0f), 220f);
        ((Image)box.TargetGraphic!).Color = Color.Transparent;
        Image gift = Picture(box.SceneObject, "BoxAnim", CommonAtlas + "ui_icon_gift", Vector2.Zero, new Vector2(190f, 190f));
        ClipPlayer clips = gift.SceneObject.AddComponent<ClipPlayer>();
        // Holds the gift at half opacity for the whole clip, as wait_2 below does too, which sets
        // it apart from the rocking wait_1.
        clips.AddClip(new AnimationClip("idle", 1f) { Alpha = new FloatCurve().Add(0f, 0.5f).Add(1f, 0.5f) });
        // Rocks 8 degrees each way within the first 0.45 seconds and then rests until 0.9, so when
        // looped it reads as a shake with a pause.
        clips.AddClip(new AnimationClip("wait_1", 0.9f) { Rotation = new FloatCurve().Add(0f, 0f).Add(0.15f, 8f).Add(0.3f, -8f).Add(0.45f, 0f).Add(0.9f, 0f) });
        clips.AddClip(new AnimationClip("wait_2", 1f) { Alpha = new FloatCurve().Add(0f, 0.5f).Add(1f, 0.5f) });
        // Swells to 1.3, shrinks to 0.2 at one second and is back at full size at 1.3 seconds. The
        // length equals ResultForm.BoxOpenTime, so the two should be changed together.
        clips.AddClip(new AnimationClip("open", 1.3f) { Scale = new FloatCurve().Add(0f, 1f).Add(0.5f, 1.3f).Add(1f, 0.2f).Add(1.3f, 1f) });
        // The count and its badge go together: without boxes neither shows.
        SceneObject count = Node(box.SceneObject, "BoxCount", new Vector2(80f, 80f), new Vector2(70f, 70f));
        Image badge = Picture(count, "Badge", CommonAtlas + "ui_btn_red", Vector2.Zero, new Vector2(70f, 70f));
        // Sliced drawing keeps the corners of the button sprite in shape at this small square
        // size.
        badge.Type = ImageType.Sliced;
        Title(count, "CountText", "0", 40f, Color.White, Vector2.Zero, new Vector2(70f, 60f));
    }

    private static void BuildDaily(SceneObject node, string title, bool withReward)
    {
        SceneObject win = Node(node, "Win", Vector2.Zero, new Vector2(900f, 460f));
        Image light = Picture(win, "Light", GlowSprite, new Vector2(0f, 40f), new Vector2(520f, 420f));
        light.Color = s_GlowTint;
        SceneObject titleNode = Node(win, "Title", new Vector2(0f, 150f), new Vector2(800f, 110f));
        Title(titleNode, "Text", title + " WON", 72f, Gold, Vector2.Zero, new Vector2(800f, 110f));
        // The clip sits on the node around the text, so the scale works on the whole title: it
        // pops from 0.3 past full size to 1.1 and settles at 1.
        titleNode.AddComponent<ClipPlayer>().AddClip(new AnimationClip("wait_1", 0.5f) { Scale = new FloatCurve().Add(0f, 0.3f).Add(0.3f, 1.1f).Add(0.5f, 1f) });
        if (withReward)
        {
            Picture(win, "Gem", CommonAtlas + "ui_icon_gem", new Vector2(-60f, -40f), new Vector2(110f, 110f));
            Title(win, "RewardNum", "0", 70f, Color.White, new Vector2(100f, -40f), new Vector2(200f, 100f));
        }
        SceneObject fail = Node(node, "Fail", Vector2.Zero, new Vector2(900f, 460f));
        Title(fail, "Text", title + " FAILED", 72f, s_Fail, new Vector2(0f, 100f), new Vector2(860f, 110f));
        if (withReward)
        {
            // A lost daily stage still shows what its win pays, where the other modes have their bar.
            Label(fail, "Hint", "CLEAR EVERY BRICK TO WIN", 40f, Soft, new Vector2(0f, -40f), new Vector2(860f, 60f));
            Picture(fail, "Gem", CommonAtlas + "ui_icon_gem", new Vector2(-60f, -150f), new Vector2(110f, 110f));
            Title(fail, "RewardNum", "0", 70f, Color.White, new Vector2(70f, -150f), new Vector2(200f, 100f));
            // Leaves before the line counts are built, so a daily mode with a reward has no Lines
            // node at all.
            return;
        }
        // The lines reached and the day's best, won or lost.
        SceneObject lines = Node(node, "Lines", new Vector2(0f, -110f), new Vector2(860f, 200f));
        Label(lines, "LinesLabel", "LINES", 40f, Soft, new Vector2(-160f, 40f), new Vector2(220f, 60f));
        Title(lines, "LinesText", "0", 90f, Color.White, new Vector2(80f, 40f), new Vector2(300f, 110f));
        Label(lines, "BestLabel", "BEST", 40f, Soft, new Vector2(-160f, -60f), new Vector2(220f, 60f));
        Title(lines, "BestText", "0", 50f, Gold, new Vector2(80f, -60f), new Vector2(300f, 70f));
    }

    private static void BuildBar(SceneObject content)
    {
        // The icon, text and rewards below are children of the bar node returned here, so hiding
        // that node hides them all.
        Image fill = FillBar(content, "BarBg", CommonAtlas + "ui_bar_fill_gold", new Vector2(0f, 110f), new Vector2(620f, 34f), out SceneObject bar);
        _ = fill;
        Picture(bar, "BarIcon", CommonAtlas + "ui_icon_star", new Vector2(-340f, 0f), new Vector2(84f, 84f));
        Title(bar, "BarText", "0/20", 34f, Color.White, Vector2.Zero, new Vector2(400f, 50f));
        // The bar is 620 wide and centred, so x = 0 marks its half, the tenth star of twenty, and
        // x = 300 stands just inside its right end at 310 for the second reward.
        BuildBarReward(bar, "GemReward1", new Vector2(0f, 62f));
        BuildBarReward(bar, "GemReward2", new Vector2(300f, 62f));
        SceneObject icons = Node(bar, "IconNodes", new Vector2(0f, -60f), new Vector2(600f, 60f));
        // The three positions come from (i - 2) * 200, which gives -200, 0 and 200. The row is
        // built switched off.
        for (int i = 1; i <= 3; i++) Picture(icons, "BarIcon_" + i, CommonAtlas + "ui_icon_star_dim", new Vector2((i - 2) * 200f, 0f), new Vector2(56f, 56f));
        icons.SetActive(false);
    }

    private static void BuildBarReward(SceneObject bar, string name, Vector2 position)
    {
        Image gem = Picture(bar, name, CommonAtlas + "ui_icon_gem", position, new Vector2(66f, 66f));
        Text label = Title(gem.SceneObject, "GemRewardText", "X0", 30f, Color.White, new Vector2(88f, 0f), new Vector2(110f, 40f));
        // The label's box begins at 88 - 55 = 33, exactly at the right edge of the 66 wide gem, so
        // left alignment keeps the amount next to the icon however many digits it has.
        label.Alignment = TextAlignment.MiddleLeft;
    }

    private static void BuildShortcut(SceneObject parent, string name, string icon, Vector2 position, string label, bool withDot, bool countdown = false)
    {
        Button button = IconButton(parent, name, icon, position, 120f);
        Title(button.SceneObject, "Label", label, 32f, Color.White, new Vector2(0f, -80f), new Vector2(200f, 44f));
        // Only the free-gem shortcut asks for this text. ResultForm shows either the countdown or
        // the red dot there, so the two do not compete for attention.
        if (countdown)
        {
            Title(button.SceneObject, "BaseText", "00:00", 30f, Gold, new Vector2(0f, -38f), new Vector2(116f, 38f));
        }
        if (!withDot) return;
        Image dot = Picture(button.SceneObject, "RedDot", CommonAtlas + "ui_btn_red", new Vector2(48f, 48f), new Vector2(36f, 36f));
        dot.Type = ImageType.Sliced;
    }
}
