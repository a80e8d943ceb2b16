using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Screens.Displays;
using Numbrick.Play.Props;
using Numbrick.Screens.Input;
using Numbrick.Screens.Props;
using Numbrick.UI;
using static Numbrick.Screens.FormParts;

namespace Numbrick.Screens.Match;

/// <summary>
/// The match screen's object tree, laid out in design pixels (1080×1920, origin at the middle, y up) around the
/// board: the board's frame spans y −575 to 591 and x ±531, with a wall 100 pixels thick on each side, so the mode
/// bars live above y 691 and the bottom bar below y −675.
/// </summary>
public static class GameFormTemplate
{
    private const string GameAtlas = "Game/";
    private const string CommonAtlas = "Common/";

    private const float TopBarCentreY = 800f;
    private const float TopBarHeight = 300f;

    /// <summary>The font size a brick's number label is made with.</summary>
    public const float HpLabelFontSize = 46f;

    /// <summary>The top bar's lower edge, design y: board content above it is hidden behind the bar.</summary>
    public const float TopBarBottom = TopBarCentreY - (TopBarHeight / 2f);

    /// <summary>The middle of the top bar's lower band, under the mode's texts, where passing notices show.</summary>
    private const float BarBandY = TopBarBottom + 50f;

    private static readonly Color s_Soft = new(196, 204, 255);

    /// <summary>Builds the whole screen with its form component.</summary>
    public static SceneObject Build()
    {
        SceneObject root = Stretch(null, "GameForm");
        SceneObject content = Stretch(root, "Content");

        SceneObject drag = Stretch(content, "DragArea");
        drag.AddComponent<Image>().Color = Color.Transparent;
        drag.AddComponent<EventTrigger>();

        SceneObject main = Stretch(content, "GameMain");
        BuildTop(Stretch(main, "TopNode"));
        BuildBottom(Stretch(main, "BottomNode"));

        // Bricks under the top bar (the cannon board's top row, a classic line sliding in) are hidden by it, and
        // so are their labels: the labels' parent clips them at the bar's lower edge.
        RectTransform labels = Stretch(Stretch(content, "HPTextNode"), "Mask").RectTransform!;
        labels.AnchorMax = new Vector2(1f, 0.5f);
        labels.OffsetMax = new Vector2(0f, TopBarBottom);
        labels.SceneObject.AddComponent<RectMask>();
        SceneObject hpTemplate = BuildHpLabel();
        hpTemplate.SetParent(content.Find("HPTextNode"));
        hpTemplate.Name = "HPText";

        SceneObject scores = Stretch(content, "ScoreTextNode");
        Reparent(BuildScoreFloater(), scores, "ScoreText");
        Reparent(BuildGemFloater(), scores, "GemNode");

        Text ballCount = Label(Stretch(content, "BallTextNode"), "BallCountText", "x1", 44f, Color.White, Vector2.Zero, new Vector2(200f, 60f));
        ballCount.Font = FontId.Bold;
        Outline(ballCount);
        ballCount.Alignment = TextAlignment.MiddleLeft;
        ballCount.SceneObject.RectTransform!.Pivot = new Vector2(0f, 0.5f);

        SceneObject guides = Stretch(content, "GuideNode");
        // The prop guide check shows the drag hint in stage 1, beside the guide's line that runs straight up from the launcher.
        Outline(Label(guides, "GuideText", "DRAG TO AIM,\nRELEASE TO SHOOT", 44f, Color.White, new Vector2(-270f, -260f), new Vector2(440f, 140f))).SceneObject.SetActive(false);
        // Cannon bricks can stand on any row, a revive's too: the call to fire sits in the top bar's free lower band.
        Outline(Label(guides, "CannonText", "TOUCH TO START FIRING", 40f, Gold, new Vector2(0f, BarBandY), new Vector2(900f, 64f)));
        BuildTips(Stretch(content, "TipsNode"));

        Node(content, "MouseNode", Vector2.Zero, new Vector2(4f, 4f));
        BuildAnimations(Stretch(content, "AnimNode"));

        SceneObject blocker = Stretch(content, "MaskTouchNode");
        blocker.AddComponent<Image>().Color = Color.Transparent;
        blocker.SetActive(false);

        root.AddComponent<GameForm>();
        return root;
    }

    /// <summary>A brick's number label: bold white with a dark outline, centred on the brick.</summary>
    public static SceneObject BuildHpLabel()
    {
        SceneObject label = UiObject("HPText");
        label.RectTransform!.SizeDelta = new Vector2(110f, 60f);
        Text text = label.AddComponent<Text>();
        text.Font = FontId.Bold;
        text.FontSize = HpLabelFontSize;
        text.OutlineColor = Ink;
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
        label.AddComponent<HpTextLabel>();
        return label;
    }

    /// <summary>The score floater that rises from a broken brick.</summary>
    public static SceneObject BuildScoreFloater()
    {
        SceneObject floater = UiObject("ScoreText");
        floater.RectTransform!.SizeDelta = new Vector2(160f, 60f);
        Text text = floater.AddComponent<Text>();
        text.Font = FontId.Bold;
        text.FontSize = 40f;
        text.Color = Gold;
        text.OutlineColor = Ink;
        text.OutlineWidth = 2f;
        text.RaycastTarget = false;
        floater.AddComponent<Floater>();
        return floater;
    }

    /// <summary>The gem floater: a gem and "+n".</summary>
    public static SceneObject BuildGemFloater()
    {
        SceneObject floater = UiObject("GemNode");
        floater.RectTransform!.SizeDelta = new Vector2(180f, 60f);
        Picture(floater, "Icon", CommonAtlas + "ui_icon_gem", new Vector2(-45f, 0f), new Vector2(48f, 48f));
        Text text = Label(floater, "Text", "+1", 40f, new Color(120, 230, 255), new Vector2(35f, 0f), new Vector2(110f, 60f));
        text.Font = FontId.Bold;
        text.OutlineColor = Ink;
        text.OutlineWidth = 2f;
        floater.AddComponent<Floater>();
        return floater;
    }

    private static void BuildTop(SceneObject top)
    {
        // The bar reaches down over most of the board's top wall, so no wide empty band parts it from the top row of bricks.
        Panel(top, "TopBg", GameAtlas + "ui_bg_topbar", new Vector2(0f, TopBarCentreY), new Vector2(1060f, TopBarHeight));

        SceneObject pos = Stretch(top, "PosNode");
        Node(pos, "Pos1", new Vector2(-440f, 850f), Vector2.Zero);
        Node(pos, "Pos2", new Vector2(440f, 850f), Vector2.Zero);
        Node(pos, "Pos3", new Vector2(-440f, 760f), Vector2.Zero);
        Node(pos, "Pos4", new Vector2(440f, 760f), Vector2.Zero);
        IconButton(top, "PauseButton", GameAtlas + "ui_btn_pause", new Vector2(-440f, 850f), 112f);
        IconButton(top, "HelpBtn", GameAtlas + "ui_btn_help", new Vector2(440f, 850f), 112f);

        BuildStageBar(Stretch(top, "StageNode"));

        SceneObject cannon = Stretch(top, "CannonNode");
        Label(cannon, "StageText", "STAGE-1", 44f, Color.White, new Vector2(-150f, 880f), new Vector2(400f, 64f)).Font = FontId.Bold;
        Label(cannon, "ScoreText", "0", 60f, Gold, new Vector2(170f, 880f), new Vector2(300f, 80f)).Font = FontId.Bold;
        Label(cannon, "LineText", "Line 0", 36f, s_Soft, new Vector2(0f, 770f), new Vector2(400f, 56f));

        SceneObject classic = Stretch(top, "ClassicNode");
        Label(classic, "ScoreText", "0", 72f, Color.White, new Vector2(0f, 860f), new Vector2(500f, 96f)).Font = FontId.Bold;
        Label(classic, "BestLabel", "BEST", 30f, s_Soft, new Vector2(-70f, 770f), new Vector2(120f, 48f));
        Label(classic, "BestScoreText", "0", 36f, Gold, new Vector2(50f, 770f), new Vector2(200f, 48f));

        SceneObject hundred = Stretch(top, "HundredBallNode");
        Label(hundred, "ScoreText", "0", 72f, Color.White, new Vector2(0f, 830f), new Vector2(500f, 96f)).Font = FontId.Bold;

        SceneObject dailyStage = Stretch(top, "DailyStageChallengeNode");
        Label(dailyStage, "LineText", "Line 0", 52f, Color.White, new Vector2(0f, 830f), new Vector2(500f, 80f)).Font = FontId.Bold;

        SceneObject dailyClassic = Stretch(top, "DailyClassicChallengeNode");
        Image barBg = Panel(dailyClassic, "Bar", CommonAtlas + "ui_bg_bar", new Vector2(-40f, 820f), new Vector2(520f, 44f));
        Image fill = Picture(barBg.SceneObject, "BarProgress", CommonAtlas + "ui_bar_fill_blue", Vector2.Zero, new Vector2(500f, 30f), raycast: true);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Label(dailyClassic, "ProgressText", "0/50", 30f, Color.White, new Vector2(-40f, 820f), new Vector2(300f, 44f));
        SceneObject reward = Node(dailyClassic, "Reward", new Vector2(300f, 820f), new Vector2(160f, 60f));
        Picture(reward, "Icon", CommonAtlas + "ui_icon_gem", new Vector2(-40f, 0f), new Vector2(52f, 52f), raycast: true);
        Label(reward, "RewardText", "25", 36f, Gold, new Vector2(38f, 0f), new Vector2(80f, 52f));

        // Inside the bar under the best score, so it covers no brick of the top row; it names what it counts down to.
        SceneObject countDown = Node(top, "CountDownNode", new Vector2(0f, 700f), new Vector2(600f, 56f));
        Label(countDown, "Text", "", 36f, new Color(255, 120, 90), Vector2.Zero, new Vector2(600f, 56f)).Font = FontId.Bold;
    }

    private static void BuildStageBar(SceneObject stage)
    {
        Label(stage, "StageText", "STAGE-1", 44f, Color.White, new Vector2(-150f, 880f), new Vector2(400f, 64f)).Font = FontId.Bold;
        Label(stage, "ScoreText", "0", 56f, Gold, new Vector2(170f, 880f), new Vector2(300f, 76f)).Font = FontId.Bold;
        Label(stage, "LineText", "Line 0", 38f, s_Soft, new Vector2(0f, 722f), new Vector2(400f, 54f));

        const float half = 280f;
        Image bg = Panel(stage, "ScoreBg", CommonAtlas + "ui_bg_bar", new Vector2(0f, 800f), new Vector2((2f * half) + 40f, 40f));
        Image bar = Picture(bg.SceneObject, "Bar", CommonAtlas + "ui_bar_fill_gold", Vector2.Zero, new Vector2(2f * half, 26f), raycast: true);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        float[] xs = { -half, 0f, half };
        for (int i = 0; i < 3; i++)
        {
            Image holder = Picture(bg.SceneObject, "StarBg_" + (i + 1), GameAtlas + "ui_bg_shengli5jiaoxing01", new Vector2(xs[i], 0f), new Vector2(64f, 64f), raycast: true);
            Picture(holder.SceneObject, "Star", GameAtlas + "ui_bg_shengli5jiaoxing02", Vector2.Zero, new Vector2(64f, 64f), raycast: true);
            ClipPlayer pop = holder.SceneObject.Find("Star")!.AddComponent<ClipPlayer>();
            pop.AddClip(new AnimationClip("wait_1", 0.45f)
            {
                Scale = new FloatCurve().Add(0f, 0f).Add(0.25f, 1.35f).Add(0.45f, 1f),
            });
            holder.SceneObject.Find("Star")!.SetActive(false);
        }
    }

    private static void BuildBottom(SceneObject bottom)
    {
        SceneObject normal = Node(bottom, "NormalNode", new Vector2(0f, -800f), new Vector2(1080f, 300f));
        IconButton(normal, "RecycleButton", CommonAtlas + "ui_btn_back", new Vector2(-420f, 40f), 120f).SceneObject.SetActive(false);
        PropBarTemplate.BuildPropButton(normal, "RetreatButton", new Vector2(420f, 40f), 130f, PropBarTemplate.IconOf(PropId.Retreat)).SceneObject.SetActive(false);

        SceneObject props = Node(normal, "PropNode", new Vector2(0f, -75f), new Vector2(900f, 150f));
        for (int i = 0; i < GameForm.PropSlots.Length; i++)
            PropBarTemplate.BuildPropButton(props, "PropButton" + (i + 1), new Vector2((i - 2) * 172f, 0f), 150f, PropBarTemplate.IconOf(GameForm.PropSlots[i]));

        BuildSlider(normal);

        SceneObject cannon = Node(bottom, "CannonNode", new Vector2(0f, -800f), new Vector2(1080f, 300f));
        string[] names = { "CannonLightningBtn", "CannonClockBtn", "CannonAddDamage1Btn", "CannonAddDamage2Btn" };
        for (int i = 0; i < names.Length; i++)
            PropBarTemplate.BuildCannonButton(cannon, names[i], new Vector2((i - 1.5f) * 210f, -20f), 170f, PropBarTemplate.IconOf(GameForm.CannonSlots[i]));
        cannon.SetActive(false);
    }

    // The slider's own rect is its hit area; the track runs between its ends with the ball as the handle.
    private static void BuildSlider(SceneObject normal)
    {
        SceneObject node = Node(normal, "BallBarNode", new Vector2(0f, 63f), new Vector2(760f, 90f));
        node.AddComponent<Image>().Color = Color.Transparent;
        Panel(node, "Track", CommonAtlas + "ui_bg_bar", Vector2.Zero, new Vector2(700f, 22f)).RaycastTarget = false;
        SceneObject area = Node(node, "Handle Slide Area", Vector2.Zero, new Vector2(680f, 90f));
        SceneObject handle = Node(area, "Handle", Vector2.Zero, new Vector2(84f, 84f));
        Picture(handle, "Image", "Game_Ball/ball_skin_1", Vector2.Zero, new Vector2(76f, 76f));

        CustomSlider slider = node.AddComponent<CustomSlider>();
        slider.HandleRect = handle.RectTransform;
        slider.Direction = SliderDirection.LeftToRight;
        slider.MinValue = 10f;
        slider.MaxValue = 170f;
        slider.Value = MatchInputGate.StraightUp;
    }

    private static void BuildTips(SceneObject tips)
    {
        SceneObject node = Node(tips, "TipsNode", new Vector2(0f, 250f), new Vector2(860f, 220f));
        Image bg = node.AddComponent<Image>();
        ModuleSprites.Set(bg, CommonAtlas + "ui_bg_panel", false);
        bg.Type = ImageType.Sliced;
        bg.RaycastTarget = false;
        TipsNode tip = node.AddComponent<TipsNode>();
        tip.Icon = Picture(node, "Icon", CommonAtlas + "ui_icon_lightning", new Vector2(-320f, 0f), new Vector2(140f, 140f), raycast: true);
        tip.Desc = Label(node, "Desc", "", 36f, Color.White, new Vector2(80f, 0f), new Vector2(620f, 180f));
        tip.Desc.Wrap = true;
        node.SetActive(false);
    }

    private static void BuildAnimations(SceneObject anims)
    {
        ClipPlayer start = AnimNode(anims, "GameStartAnim", new Vector2(0f, 80f));
        Panel(start.SceneObject, "Ribbon", CommonAtlas + "ui_bg_title_ribbon", Vector2.Zero, new Vector2(720f, 160f)).RaycastTarget = false;
        Outline(Label(start.SceneObject, "Text", "READY, GO!", 64f, Color.White, new Vector2(0f, 8f), new Vector2(700f, 100f))).Font = FontId.Bold;
        start.AddClip(Pop("wait_1", 1.4f));

        ClipPlayer lightning = AnimNode(anims, "LightningAnim", new Vector2(0f, 100f));
        Picture(lightning.SceneObject, "Icon", CommonAtlas + "ui_icon_lightning", Vector2.Zero, new Vector2(360f, 360f));
        lightning.AddClip(Pop("wait_3", 0.9f));

        ClipPlayer undo = AnimNode(anims, "TurnBackAnim", new Vector2(0f, 100f));
        Picture(undo.SceneObject, "Icon", CommonAtlas + "ui_icon_undo", Vector2.Zero, new Vector2(300f, 300f));
        undo.AddClip(Pop("wait_1", 0.8f));

        ClipPlayer clock = AnimNode(anims, "ClockAnim", new Vector2(0f, 100f));
        Picture(clock.SceneObject, "Icon", CommonAtlas + "ui_icon_clock", Vector2.Zero, new Vector2(300f, 300f));
        clock.AddClip(Pop("wait_2_1", 1f));

        ClipPlayer ice = AnimNode(anims, "IceAnim", Vector2.Zero);
        ice.SceneObject.RectTransform!.SizeDelta = new Vector2(1080f, 1920f);
        Image frost = Picture(ice.SceneObject, "Frost", CommonAtlas + "ui_bg_white", Vector2.Zero, new Vector2(1080f, 1160f), raycast: true);
        frost.Color = new Color(140, 210, 255, 70);
        frost.RaycastTarget = false;
        ice.AddClip(new AnimationClip("wait_1", 0.3f) { Alpha = new FloatCurve().Add(0f, 0f).Add(0.3f, 1f) });
        ice.AddClip(new AnimationClip("wait_2", 1.2f) { Alpha = new FloatCurve().Add(0f, 1f).Add(0.6f, 0.7f).Add(1.2f, 1f) });
        ice.AddClip(new AnimationClip("wait_3", 0.4f) { Alpha = new FloatCurve().Add(0f, 1f).Add(0.4f, 0f) });

        // Over the board it would cover the top row's numbers: it rides in the top bar's lower band, left of the line count.
        SceneObject speed = Node(anims, "SpeedUpAnim", new Vector2(-345f, BarBandY), new Vector2(250f, 60f));
        Panel(speed, "Bg", CommonAtlas + "ui_bg_panel_light", Vector2.Zero, new Vector2(250f, 60f)).RaycastTarget = false;
        Label(speed, "Text", "SPEED x3", 34f, Gold, Vector2.Zero, new Vector2(230f, 52f)).Font = FontId.Bold;
        speed.SetActive(false);
    }

    private static AnimationClip Pop(string name, float duration) => new(name, duration)
    {
        Scale = new FloatCurve().Add(0f, 0.2f).Add(0.18f * duration, 1.15f).Add(0.3f * duration, 1f).Add(0.8f * duration, 1f).Add(duration, 1.1f),
        Alpha = new FloatCurve().Add(0f, 0f).Add(0.15f * duration, 1f).Add(0.75f * duration, 1f).Add(duration, 0f),
    };

    private static ClipPlayer AnimNode(SceneObject parent, string name, Vector2 position)
    {
        SceneObject node = Node(parent, name, position, new Vector2(720f, 360f));
        node.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return node.AddComponent<ClipPlayer>();
    }

    private static void Reparent(SceneObject obj, SceneObject parent, string name)
    {
        obj.SetParent(parent);
        obj.Name = name;
    }

    // White and gold texts over the board's grid or a light ribbon keep a dark rim, as the brick numbers do.
    private static Text Outline(Text text)
    {
        text.OutlineColor = Ink;
        text.OutlineWidth = 3f;
        return text;
    }
}
