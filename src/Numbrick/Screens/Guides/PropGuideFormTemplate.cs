/*
 * Builds the popup in code as a tree of named nodes and adds PropGuideForm to its root. Build lays
 * out the dimmed button, panel, title, stage, description and hint, and hands each illustration
 * node to its own builder, which fills it through the small helpers at the end. The form later
 * finds parts by path, so the names given here must agree with PropGuideFormPaths. Siblings built
 * later are drawn over earlier ones, so the order of calls decides what covers what. Positions are
 * offsets from the parent's centre, with y pointing up.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The prop guide popup's object tree: a dimmed screen that closes on any tap, a panel with the title ribbon, one
/// illustration per prop or brick topic built from the game's own sprites, the description and the pulsing hint.
/// </summary>
public static class PropGuideFormTemplate
{
    /// <summary>
    /// The distance between brick centres in a row; a brick is 6 smaller (112), which leaves a gap
    /// of 6.
    /// </summary>
    private const float Cell = 118f;

    /// <summary>
    /// Alpha 170 of 255 covers about two thirds, so the screen behind stays faintly visible.
    /// </summary>
    private static readonly Color s_Dim = new(0, 0, 0, 170);
    private static readonly Color s_Ink = new(20, 22, 44);
    private static readonly Color s_Gold = new(255, 214, 90);
    private static readonly Color s_Body = new(232, 236, 255);

    public static SceneObject Build()
    {
        SceneObject root = TemplateNodes.Root("PropGuideForm");
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        SceneObject content = TemplateNodes.Stretched("Content", root);

        // Built first, so it lies under the rest of the content; taps on the panel still reach it
        // because the Sprite and Label helpers turn off ray hits on what they make.
        SceneObject close = TemplateNodes.Stretched("CloseBtn", content);
        close.AddComponent<Button>().TargetGraphic = TemplateNodes.Image(close, s_Dim);

        SceneObject panel = TemplateNodes.Node("Panel", content, new Vector2(920f, 1120f), new Vector2(0f, 20f));
        Sprite(panel, "Common/ui_bg_panel", ImageType.Sliced);
        // The panel's top edge is at 20 + 560 = 580, and the ribbon spans 475 to 645, so it
        // straddles that edge.
        SceneObject ribbon = TemplateNodes.Node("Ribbon", content, new Vector2(760f, 170f), new Vector2(0f, 560f));
        Sprite(ribbon, "Common/ui_bg_title_ribbon", ImageType.Sliced);
        Text title = Label(content, "Title", 60f, Color.White, new Vector2(0f, 574f), new Vector2(600f, 100f));
        title.Font = FontId.Bold;
        SceneObject stage = TemplateNodes.Node("Stage", content, new Vector2(780f, 500f), new Vector2(0f, 190f));
        Sprite(stage, "Common/ui_bg_panel_light", ImageType.Sliced);

        // The nodes are looked up by name, so the order of these calls is free, but they must
        // follow the stage to be drawn over it.
        BuildAddBall(Illustration(content, "AddBallNode"));
        BuildLightning(Illustration(content, "LightningNode"));
        BuildAim(Illustration(content, "AimNode"));
        BuildAddLaser(Illustration(content, "AddMapLaserNode"));
        BuildIron(Illustration(content, "IrcoNode"));
        BuildMapAddBall(Illustration(content, "MapAddBallNode"));
        BuildMapLaser(Illustration(content, "MapLaserNode"));
        BuildMapRise(Illustration(content, "MapRiseNode"));
        BuildMapBomb(Illustration(content, "MapBombNode"));

        // Stays empty here, like the title; the form writes both on opening, whereas the hint's
        // text is fixed below.
        Text desc = Label(content, "Desc", 44f, s_Body, new Vector2(0f, -210f), new Vector2(760f, 230f));
        desc.OutlineWidth = 0f;
        desc.Wrap = true;
        Text hint = Label(content, "CloseTitle", 40f, s_Gold, new Vector2(0f, -440f), new Vector2(700f, 70f));
        hint.Content = "TAP TO CONTINUE";
        hint.Font = FontId.Bold;

        root.AddComponent<PropGuideForm>();
        return root;
    }

    /// <summary>
    /// Gives an empty, hidden node with the stage's centre and a margin of 10 on each side; the
    /// form shows the one that matches its payload.
    /// </summary>
    private static SceneObject Illustration(SceneObject content, string name)
    {
        SceneObject node = TemplateNodes.Node(name, content, new Vector2(760f, 480f), new Vector2(0f, 190f));
        node.SetActive(false);
        return node;
    }

    private static void BuildAddBall(SceneObject node)
    {
        BrickRow(node, new Vector2(0f, 150f), 5, "14", "9", "22", "11", "7");
        Ball(node, new Vector2(0f, -190f), 56f);
        // Two arcs of balls fanning out of the launcher: twice the volley.
        for (int ring = 0; ring < 2; ring++)
        {
            for (int i = 0; i < 5; i++)
            {
                // Angles run 50, 70, 90, 110 and 130 degrees on radii 130 and 220. At 90 degrees
                // the balls stand at y -60 and 30, so the outer one's top (48) stays below the
                // bricks' bottom edge (94).
                float angle = (50f + (i * 20f)) * MathF.PI / 180f;
                float radius = 130f + (ring * 90f);
                Ball(node, new Vector2(MathF.Cos(angle) * radius, -190f + (MathF.Sin(angle) * radius)), 36f);
            }
        }
        Icon(node, "Game/ui_icon_prop_addball", new Vector2(-270f, -120f), 150f);
        Badge(node, "x2", new Vector2(260f, -130f));
    }

    /// <summary>
    /// The row's top edge is at -60 + 56 = -4 and the icons reach down to 130 - 85 = 45, so the two
    /// don't touch.
    /// </summary>
    private static void BuildLightning(SceneObject node)
    {
        BrickRow(node, new Vector2(0f, -60f), 5, "10", "4", "23", "7", "16");
        Icon(node, "Common/ui_icon_lightning", new Vector2(-150f, 130f), 170f);
        Icon(node, "Common/ui_icon_lightning", new Vector2(150f, 130f), 170f);
        Badge(node, "-30%", new Vector2(0f, -180f));
    }

    /// <summary>
    /// The long line as the board draws it: from the launcher off the picture's left edge (the wall) and off the
    /// bottom of a brick, with a ball's outline at each bounce. The legs meet the wall and the brick at equal angles.
    /// </summary>
    private static void BuildAim(SceneObject node)
    {
        const float Mark = 30f;
        BrickRow(node, new Vector2(40f, 150f), 3, "7", "12", "9");
        // The brick point lies one mark radius below the middle brick: 150 - 56 - 15 = 79. The
        // legs then rise 106.1 over 240, rise 167.9 over 380 and fall 141 over 320, a slope of
        // about 0.44 each; moving one point means working out the others again.
        Vector2 from = new(-120f, -195f), wall = new(-360f, -88.9f), brick = new(20f, 150f - ((Cell - 6f) / 2f) - (Mark / 2f)), end = new(340f, -62f);
        // The counts follow the legs' lengths (about 262, 415 and 350), which keeps the dots some
        // 29 to 32 apart on all three.
        Dots(node, from, wall, 9);
        Dots(node, wall, brick, 13);
        Dots(node, brick, end, 11);
        Ball(node, wall, Mark);
        Ball(node, brick, Mark);
        Ball(node, from, 56f);
    }

    private static void BuildAddLaser(SceneObject node)
    {
        // The zeros leave the second and fourth places of the row empty, both for the bricks and
        // for the numbers added later.
        string[] points = { "9", "0", "15", "0", "6" };
        BrickRow(node, new Vector2(0f, 120f), 5, numbered: false, points);
        Brick(node, new Vector2(-2f * Cell, -40f), 0, "", "Game_Brick/ui_icon_youxi_14");
        Brick(node, new Vector2(Cell, -40f), 0, "", "Game_Brick/ui_icon_youxi_15");
        // The beam runs along the row it hits, from end to end, inside the picture; the numbers stand over it.
        Beam(node, new Vector2(0f, 120f), new Vector2(Cell * 5f, 40f));
        RowNumbers(node, new Vector2(0f, 120f), 5, points);
        Icon(node, "Game/ui_icon_prop_addmaplaser", new Vector2(0f, -170f), 140f);
    }

    private static void BuildIron(SceneObject node)
    {
        BrickRow(node, new Vector2(0f, 150f), 5, "18", "6", "25", "9", "13");
        // These bricks stand at x -177 to 295, half a cell to the right of the row above; the ball
        // at -236 is built after them and so is drawn over the first one's edge.
        for (int i = 0; i < 5; i++) Brick(node, new Vector2((i - 1.5f) * Cell, -150f), 0, "", "Game_Brick/ui_icon_yanse_13");
        Ball(node, new Vector2(-2f * Cell, -140f), 56f);
        Icon(node, "Game/ui_icon_prop_addiron", new Vector2(0f, 10f), 130f);
    }

    private static void BuildMapAddBall(SceneObject node)
    {
        Brick(node, new Vector2(0f, 40f), 0, "", "Game_Brick/ui_icon_youxi_2", 170f);
        // Five balls 100 apart, from x -200 to 200.
        for (int i = 0; i < 5; i++) Ball(node, new Vector2(-200f + (i * 100f), -170f), 44f);
        Badge(node, "+1", new Vector2(190f, 150f));
    }

    private static void BuildMapLaser(SceneObject node)
    {
        // The zero leaves the middle place free for the laser brick, which is put at the row's
        // centre and carries no number.
        string[] points = { "8", "13", "0", "5", "21" };
        BrickRow(node, new Vector2(0f, 60f), 5, numbered: false, points);
        Brick(node, new Vector2(0f, 60f), 0, "", "Game_Brick/ui_icon_youxi_14");
        // Five cells wide (590), the beam covers the whole row, laser brick included; the numbers
        // come after it so that it does not hide them.
        Beam(node, new Vector2(0f, 60f), new Vector2(Cell * 5f, 44f));
        RowNumbers(node, new Vector2(0f, 60f), 5, points);
        Ball(node, new Vector2(-40f, -130f), 52f);
    }

    private static void BuildMapRise(SceneObject node)
    {
        Brick(node, new Vector2(0f, -40f), 0, "", "Game_Brick/ui_icon_youxi_9", 160f);
        // This trail ends at (-40, -60), inside the brick's square, and is drawn over it; the
        // second trail climbs straight up from above the brick to the ball.
        Dots(node, new Vector2(-220f, -190f), new Vector2(-40f, -60f), 6);
        Dots(node, new Vector2(0f, 60f), new Vector2(0f, 200f), 5);
        Ball(node, new Vector2(0f, 190f), 50f);
    }

    private static void BuildMapBomb(SceneObject node)
    {
        // Brick number, effect name and "lizi" together form the paths in
        // PropGuideFormPaths.BombParticles, order included; change one side alone and the form
        // logs an error and that burst never plays.
        string[] effects = { "eff_suipian_3", "eff_suipian_0", "eff_suipian_3" };
        int[] colours = { 5, 4, 7 };
        for (int i = 0; i < 3; i++)
        {
            // The three bricks stand at x -188.8, 0 and 188.8 and show 7, 12 and 17.
            SceneObject brick = Brick(node, new Vector2((i - 1) * 1.6f * Cell, 120f), colours[i], (7 + (i * 5)).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Brick() names every node "Brick", so each must be renamed for the form's path
            // look-up to tell them apart.
            brick.Name = "Brick" + (i + 1);
            SceneObject effect = TemplateNodes.Node(effects[i], brick, Vector2.Zero);
            ParticleEmitter emitter = TemplateNodes.Node("lizi", effect, Vector2.Zero).AddComponent<ParticleEmitter>();
            emitter.Sprite = ModuleSprites.Get("Game_Brick", "ui_bg_texiao" + colours[i]);
            emitter.SortingOrder = 5;
            emitter.BurstCount = 10;
            // Just under the form's replay interval of 0.4, so a burst's time is over before the
            // next one starts.
            emitter.Duration = 0.38f;
            emitter.MinSpeed = 1.2f;
            emitter.MaxSpeed = 3.2f;
            emitter.ParticleSize = 0.24f;
        }
        Brick(node, new Vector2(0f, -110f), 0, "", "Game_Brick/ui_icon_youxi_13", 150f);
    }

    /// <summary>
    /// For rows that show their numbers at once; the named flag in the call selects the overload
    /// below.
    /// </summary>
    private static void BrickRow(SceneObject node, Vector2 centre, int count, params string[] points) => BrickRow(node, centre, count, numbered: true, points);

    /// <summary>
    /// Needs at least count entries in points. A "0" leaves a gap without closing up the row, and
    /// the colour goes by place, so neighbours keep theirs; numbered false leaves the numbers to
    /// RowNumbers.
    /// </summary>
    private static void BrickRow(SceneObject node, Vector2 centre, int count, bool numbered, string[] points)
    {
        int[] colours = { 4, 10, 7, 8, 5 };
        for (int i = 0; i < count; i++)
        {
            if (points[i] == "0") continue;
            Brick(node, RowPlace(centre, count, i), colours[i % colours.Length], numbered ? points[i] : "");
        }
    }

    // A row's numbers on their own, built after a beam across the row so they are drawn over it.
    private static void RowNumbers(SceneObject node, Vector2 centre, int count, string[] points)
    {
        // Takes its places from RowPlace with the same centre and count as the bricks, so each
        // number lands on its brick; the nodes made here have no image of their own.
        for (int i = 0; i < count; i++)
            if (points[i] != "0") Number(TemplateNodes.Node("Brick", node, new Vector2(Cell - 6f, Cell - 6f), RowPlace(centre, count, i)), points[i]);
    }

    /// <summary>
    /// Centres the row: five bricks stand at -236, -118, 0, 118 and 236 from the centre, three at
    /// -118, 0 and 118. Dividing by 2f keeps the half cell that an even count needs.
    /// </summary>
    private static Vector2 RowPlace(Vector2 centre, int count, int i) => centre + new Vector2((i - ((count - 1) / 2f)) * Cell, 0f);

    /// <summary>
    /// A given sprite replaces the one chosen by colour, so callers that pass one give colour 0
    /// without effect; empty points add no number.
    /// </summary>
    private static SceneObject Brick(SceneObject node, Vector2 at, int colour, string points, string? sprite = null, float size = Cell - 6f)
    {
        SceneObject brick = TemplateNodes.Node("Brick", node, new Vector2(size, size), at);
        Sprite(brick, sprite ?? "Game_Brick/ui_icon_yanse_" + colour, ImageType.Simple);
        if (points.Length > 0) Number(brick, points);
        return brick;
    }

    private static void Number(SceneObject brick, string points)
    {
        Text text = TemplateNodes.Text(TemplateNodes.Stretched("Points", brick), points, 46f, Color.White);
        text.Font = FontId.Bold;
        text.OutlineColor = s_Ink;
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
    }

    private static void Ball(SceneObject node, Vector2 at, float size) =>
        Sprite(TemplateNodes.Node("Ball", node, new Vector2(size, size), at), "Game_Ball/ball_skin_1", ImageType.Simple);

    private static void Icon(SceneObject node, string sprite, Vector2 at, float size) =>
        Sprite(TemplateNodes.Node("Icon", node, new Vector2(size, size), at), sprite, ImageType.Simple);

    private static void Dots(SceneObject node, Vector2 from, Vector2 to, int count)
    {
        // Starts at 1, so the start point gets no dot and the end point does; joined legs
        // therefore don't double the dot where they meet. Five dots from y 60 to 200 fall on 88,
        // 116, 144, 172 and 200. Without the cast to float, integer division would put all but the
        // last on the start point.
        for (int i = 1; i <= count; i++)
            Sprite(TemplateNodes.Node("Dot", node, new Vector2(22f, 22f), Vector2.Lerp(from, to, i / (float)count)), "Game_Ball/aim_dot", ImageType.Simple);
    }

    private static void Beam(SceneObject node, Vector2 at, Vector2 size)
    {
        Image beam = Sprite(TemplateNodes.Node("Beam", node, size, at), "Game/texiao_laser_h", ImageType.Simple);
        // Slightly see-through, so the bricks under the beam still show.
        beam.Color = new Color(255, 255, 255, 220);
    }

    private static void Badge(SceneObject node, string text, Vector2 at)
    {
        Text badge = Label(node, "Badge", 72f, s_Gold, at, new Vector2(240f, 100f));
        badge.Content = text;
        badge.Font = FontId.Bold;
    }

    private static Image Sprite(SceneObject node, string path, ImageType type)
    {
        Image image = node.AddComponent<Image>();
        ModuleSprites.Set(image, path);
        image.Type = type;
        // Keeps the picture from catching taps meant for the full-screen close button beneath it.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Makes the text empty; Badge and the hint fill it during the build, the form fills the title
    /// and description.
    /// </summary>
    private static Text Label(SceneObject parent, string name, float size, Color color, Vector2 at, Vector2 box)
    {
        Text text = TemplateNodes.Text(TemplateNodes.Node(name, parent, box, at), "", size, color);
        text.OutlineColor = s_Ink;
        text.OutlineWidth = 3f;
        text.RaycastTarget = false;
        return text;
    }
}
