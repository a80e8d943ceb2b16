/*
 * Declares the sprites of each atlas as data: a name, a pixel size, a painter delegate and, where
 * needed, nine-slice borders or a pixel ratio. Atlases calls one private builder per atlas when
 * the class is initialised, and the builders wrap calls to the painter classes without drawing
 * anything themselves. Shape, BallSkin and WordColours help them with sizes, names and colours.
 * Names act as keys for tables and code, so renaming a sprite means changing those users too,
 * while a new sprite only needs an entry in the right builder.
 */
using Numbrick.Engine.Assets;
using Numbrick.Play.Effects;
using SkiaSharp;

namespace Numbrick.Bake.Atlases;

/// <summary>
/// Every atlas and every sprite name the game ships, in one place. Names with a colour index ("ui_icon_yanse_{0}")
/// exist for the indexes 1 to 11; sprite paths in tables are "{Atlas}/{name}" (for example "Game/ui_icon_prop_undo").
/// The baked sprite lists ("{Atlas}.json") repeat these names, so tests can check tables and code against them.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>Brick cell in the classic board (9 columns across the 1080-pixel screen).</summary>
    public const int BrickCell = 118;

    /// <summary>Brick cell in the cannon board (11 columns).</summary>
    public const int CannonCell = 84;

    /// <summary>
    /// Counts only the ordinary brick colours. Indexes 12 and 13 have their own painters and are
    /// added by hand in GameBrick, so raising this number would produce a second
    /// "ui_icon_yanse_12".
    /// </summary>
    public const int ColourCount = 11;

    /// <summary>
    /// Static initialisers run from top to bottom, so the builders run before any static field
    /// declared further down is set. They can rely on constants, but a static readonly table they
    /// need must stand above this property. The lists are built once and kept.
    /// </summary>
    public static IReadOnlyList<AtlasSpec> Atlases { get; } =
    [
        new("Game_Brick", GameBrick()),
        new("Game_Ball", GameBall()),
        new("Game", Game()),
        new("Home", Home()),
        new("Common", Common()),
        new("Game_GameBG", Backgrounds()),
    ];

    /// <summary>Prop icons by prop id name (the prop table's `Icon` cells use "Game/" + these names).</summary>
    public static readonly (string Prop, string Sprite)[] PropIcons =
    [
        ("Retreat", "ui_icon_prop_retreat"), ("AddBall", "ui_icon_prop_addball"), ("Lightning", "ui_icon_prop_lightning"),
        ("MapAddBall", "ui_icon_prop_mapaddball"), ("MapLaser", "ui_icon_prop_maplaser"), ("MapRise", "ui_icon_prop_maprise"),
        ("MapBomb", "ui_icon_prop_mapbomb"), ("CannonLightning", "ui_icon_prop_cannonlightning"), ("CannonClock", "ui_icon_prop_cannonclock"),
        ("CannonAddDamage1", "ui_icon_prop_cannondamage1"), ("CannonAddDamage2", "ui_icon_prop_cannondamage2"),
        ("AimLine", "ui_icon_prop_aimline"), ("AddMapLaser", "ui_icon_prop_addmaplaser"), ("AddIron", "ui_icon_prop_addiron"),
    ];

    /// <summary>Ball skin sprite of skin id 1..12 (the ball skin table's `NormalAsset`).</summary>
    public static string BallSkin(int id) => "ball_skin_" + id;

    /// <summary>
    /// Brick sprites come in two sizes: the classic board's BrickCell and the cannon board's
    /// CannonCell. Painters that take just canvas, width and height are passed by name; the others
    /// need a lambda to supply their extra arguments.
    /// </summary>
    private static List<SpriteSpec> GameBrick()
    {
        var list = new List<SpriteSpec>();
        const int b = BrickCell, k = CannonCell;
        // Adds nine sprites per colour, 99 in all. The cannonbrick number is the shape and the
        // last number the colour, so "cannonbrick_4_7" is shape 4 in colour 7.
        for (int i = 1; i <= ColourCount; i++)
        {
            // A for loop has one variable shared by all its passes. The lambdas run later and
            // would all see its final value, 12, so each pass captures its own copy; the names are
            // safe from this because they are formatted at once.
            int colour = i;
            list.Add(new($"ui_icon_yanse_{i}", b, b, (c, w, h) => BrickPainter.Square(c, w, h, colour)));
            list.Add(new($"ui_icon_bange_{i}", b, b, (c, w, h) => BrickPainter.Triangle(c, w, h, colour)));
            list.Add(new($"cannonbrick_1_{i}", k, k, (c, w, h) => BrickPainter.Square(c, w, h, colour)));
            list.Add(new($"cannonbrick_8_{i}", k, k, (c, w, h) => BrickPainter.Triangle(c, w, h, colour)));
            // Cells are (column, row) pairs counted from 0. This shape spans three columns and two
            // rows, so its sprite is 252 by 168 pixels with the unused cells left to the painter.
            list.Add(Shape($"cannonbrick_2_{i}", colour, [(0, 0), (1, 0), (2, 0), (1, 1)]));
            list.Add(Shape($"cannonbrick_3_{i}", colour, [(0, 0), (1, 0), (2, 0)]));
            list.Add(Shape($"cannonbrick_4_{i}", colour, [(1, 0), (0, 1), (1, 1), (2, 1), (1, 2)]));
            list.Add(Shape($"cannonbrick_5_{i}", colour, [(0, 0), (1, 0), (1, 1), (2, 1)]));
            // The widest shape: four cells in one row, 336 by 84 pixels.
            list.Add(Shape($"cannonbrick_7_{i}", colour, [(0, 0), (1, 0), (2, 0), (3, 0)]));
        }

        list.Add(new("ui_icon_yanse_12", b, b, BrickPainter.GemCarrier));
        list.Add(new("ui_icon_yanse_13", b, b, BrickPainter.Iron));
        // The four bomb variants are listed here at BrickCell and again below at CannonCell with
        // the same flags. The numbers do not run in parallel: youxi 13, 12, 10 and 11 match zusai
        // 4, 3, 1 and 2, so pair them by flags, not by suffix.
        list.Add(new("ui_icon_youxi_13", b, b, (c, w, h) => BrickPainter.Bomb(c, w, h, true, false, false)));
        list.Add(new("ui_icon_youxi_12", b, b, (c, w, h) => BrickPainter.Bomb(c, w, h, false, true, false)));
        list.Add(new("ui_icon_youxi_10", b, b, (c, w, h) => BrickPainter.Bomb(c, w, h, true, true, false)));
        list.Add(new("ui_icon_youxi_11", b, b, (c, w, h) => BrickPainter.Bomb(c, w, h, false, false, true)));
        list.Add(new("ui_icon_zusai_4", k, k, (c, w, h) => BrickPainter.Bomb(c, w, h, true, false, false)));
        list.Add(new("ui_icon_zusai_3", k, k, (c, w, h) => BrickPainter.Bomb(c, w, h, false, true, false)));
        list.Add(new("ui_icon_zusai_1", k, k, (c, w, h) => BrickPainter.Bomb(c, w, h, true, true, false)));
        list.Add(new("ui_icon_zusai_2", k, k, (c, w, h) => BrickPainter.Bomb(c, w, h, false, false, true)));
        list.Add(new("ui_icon_zusai_5", b, b, BrickPainter.Glass));
        // The two flags choose the beams separately, and setting both gives the crossed variant.
        list.Add(new("ui_icon_youxi_14", b, b, (c, w, h) => BrickPainter.Laser(c, w, h, true, false)));
        list.Add(new("ui_icon_youxi_15", b, b, (c, w, h) => BrickPainter.Laser(c, w, h, false, true)));
        list.Add(new("ui_icon_youxi_16", b, b, (c, w, h) => BrickPainter.Laser(c, w, h, true, true)));
        list.Add(new("ui_icon_youxi_2", b, b, (c, w, h) => BrickPainter.AddBall(c, w, h, 1)));
        list.Add(new("ui_icon_youxi_17", b, b, (c, w, h) => BrickPainter.AddBall(c, w, h, 2)));
        list.Add(new("ui_icon_youxi_18", b, b, (c, w, h) => BrickPainter.AddBall(c, w, h, 3)));
        list.Add(new("ui_icon_youxi_9", b, b, BrickPainter.Rise));
        list.Add(new("brick_barrier", b, b, BrickPainter.Barrier));
        list.Add(new("brick_cannon_top", k, k, CannonPainter.Finish));
        list.Add(new("cannon_barrel", 200, 64, CannonPainter.Barrel));
        // Starts at 0, unlike the brick loop, so there are twelve of these pieces, and their names
        // have no underscore before the number.
        for (int i = 0; i <= ColourCount; i++)
        {
            int colour = i;
            list.Add(new($"ui_bg_texiao{i}", 40, 40, (c, w, h) => BrickPainter.Piece(c, w, h, colour)));
        }

        return list;
    }

    /// <summary>
    /// Makes a sprite for a brick of several cells, sized to the smallest grid from (0, 0) that
    /// holds them all. Cells should therefore touch column 0 and row 0, or the sprite gets an empty
    /// margin; an empty list would give a size of zero.
    /// </summary>
    private static SpriteSpec Shape(string name, int colour, (int, int)[] cells)
    {
        int cols = 0, rows = 0;
        foreach (var (col, row) in cells)
        {
            // An index counts from 0, so the size is the highest index plus one: a last column of
            // 2 means three columns.
            cols = Math.Max(cols, col + 1);
            rows = Math.Max(rows, row + 1);
        }

        // The lambda keeps the cells array itself, so it must not be changed after this call.
        return new(name, cols * CannonCell, rows * CannonCell, (c, w, h) => BrickPainter.Cells(c, w, h, CannonCell, cells, colour));
    }

    private static List<SpriteSpec> GameBall()
    {
        var list = new List<SpriteSpec>();
        // The number of skins is set by BallPainter, and BallSkin builds the names, so the
        // catalogue and the skin lookup cannot drift apart in spelling.
        for (int i = 1; i <= BallPainter.Skins; i++)
        {
            // Copied for the same reason as the brick colour: the lambda outlives this pass of the
            // loop.
            int skin = i;
            list.Add(new(BallSkin(i), 96, 96, (c, w, h) => BallPainter.Skin(c, w, h, skin)));
        }

        list.Add(new("aim_dot", 32, 32, BallPainter.AimDot));
        return list;
    }

    /// <summary>Fill top, fill bottom and outline of each board word: warmer and brighter as the praise grows.</summary>
    private static (SKColor Top, SKColor Bottom, SKColor Edge) WordColours(string word) => word switch
    {
        "Good" => (new SKColor(0xD4, 0xFF, 0x7A), new SKColor(0x2F, 0xB8, 0x4A), new SKColor(0x0E, 0x3B, 0x1C)),
        "Great" => (new SKColor(0xA8, 0xF6, 0xFF), new SKColor(0x2A, 0x86, 0xF0), new SKColor(0x0C, 0x22, 0x5A)),
        "Excellent" => (new SKColor(0xF4, 0xC4, 0xFF), new SKColor(0xA0, 0x42, 0xE8), new SKColor(0x38, 0x0C, 0x5E)),
        "Amazing" => (new SKColor(0xFF, 0xEA, 0x84), new SKColor(0xFF, 0x7E, 0x1C), new SKColor(0x5C, 0x22, 0x00)),
        "Unbelievable" => (new SKColor(0xFF, 0xC8, 0xE4), new SKColor(0xFF, 0x2E, 0x74), new SKColor(0x5E, 0x00, 0x28)),
        "COMPLETE" => (new SKColor(0xFF, 0xF6, 0xB4), new SKColor(0xF2, 0xAA, 0x00), new SKColor(0x5A, 0x36, 0x00)),
        _ => (new SKColor(0xFF, 0xB4, 0xA4), new SKColor(0xE0, 0x22, 0x22), new SKColor(0x3C, 0x04, 0x06)),
    };

    /// <summary>
    /// Some map props reuse the BrickPainter drawing of the piece, so a change to that painter
    /// alters the prop icon as well as the brick.
    /// </summary>
    private static List<SpriteSpec> Game()
    {
        // Shared size of the prop icons. Their names must match the Sprite column of PropIcons.
        // The prop mask and the prop background are tied as well: both are 160 pixels with the
        // same insets and a corner radius of 36, so changing one alone would leave the tint out of
        // line with the slot.
        const int p = 128;
        var list = new List<SpriteSpec>
        {
            new("ui_bg_shengli5jiaoxing01", 160, 160, (c, w, h) => IconPainter.Star(c, w, h, false)),
            new("ui_bg_shengli5jiaoxing02", 160, 160, (c, w, h) => IconPainter.Star(c, w, h, true)),
            new("ui_bg_zuanshi(da)", 128, 128, IconPainter.Gem),
            new("ui_icon_prop_retreat", p, p, IconPainter.Undo),
            new("ui_icon_prop_addball", p, p, IconPainter.ExtraBall),
            new("ui_icon_prop_lightning", p, p, IconPainter.Lightning),
            new("ui_icon_prop_mapaddball", p, p, (c, w, h) => BrickPainter.AddBall(c, w, h, 1)),
            new("ui_icon_prop_maplaser", p, p, (c, w, h) => BrickPainter.Laser(c, w, h, true, false)),
            new("ui_icon_prop_maprise", p, p, BrickPainter.Rise),
            new("ui_icon_prop_mapbomb", p, p, IconPainter.Bomb),
            new("ui_icon_prop_cannonlightning", p, p, IconPainter.Lightning),
            new("ui_icon_prop_cannonclock", p, p, IconPainter.Clock),
            new("ui_icon_prop_cannondamage1", p, p, (c, w, h) => IconPainter.DamageBoost(c, w, h, 1)),
            new("ui_icon_prop_cannondamage2", p, p, (c, w, h) => IconPainter.DamageBoost(c, w, h, 2)),
            new("ui_icon_prop_aimline", p, p, IconPainter.AimLine),
            new("ui_icon_prop_addmaplaser", p, p, IconPainter.Laser),
            new("ui_icon_prop_addiron", p, p, IconPainter.IronRow),
            new("ui_bg_prop_mask", 160, 160, PanelPainter.PropMask),
            new("ui_bg_prop", 160, 160, (c, w, h) => PanelPainter.Panel(c, w, h, new SKColor(0x34, 0x3A, 0x6A), Palette.PanelEdge, 36), PanelPainter.Border(48)),
            new("ui_bg_topbar", 128, 128, (c, w, h) => PanelPainter.Panel(c, w, h, new SKColor(0x22, 0x26, 0x48), new SKColor(0x3A, 0x42, 0x78), 30), PanelPainter.Border(44)),
            new("ui_btn_pause", 112, 112, IconPainter.Pause),
            new("ui_btn_help", 112, 112, IconPainter.Help),
            new("ui_bg_deathline", 256, 24, BackgroundPainter.DeathLine, PanelPainter.Border(30, 0)),
            new(ClipPictures.IronSprite, BrickCell, BrickCell, FlashPainter.Iron),
            new(ClipPictures.HorizontalLaserSprite, BrickCell, BrickCell, (c, w, h) => FlashPainter.Laser(c, w, h, true, false)),
            new(ClipPictures.VerticalLaserSprite, BrickCell, BrickCell, (c, w, h) => FlashPainter.Laser(c, w, h, false, true)),
            new(ClipPictures.CrossLaserSprite, BrickCell, BrickCell, (c, w, h) => FlashPainter.Laser(c, w, h, true, true)),
        };
        // The clip name picks the colours while text is what gets drawn, so the two may differ.
        // The width is worked out from the text now, while the list is built, and the drawing
        // happens later.
        foreach (var (clip, sprite, text) in ClipPictures.Words)
        {
            // A clip without its own entry, or one spelled in another case, gets the red fallback
            // set. These variables are new on each pass of a foreach, so the lambda can capture
            // them without a copy.
            var (top, bottom, edge) = WordColours(clip);
            list.Add(new(sprite, WordArtPainter.WidthFor(text), WordArtPainter.Height, (c, w, h) => WordArtPainter.Word(c, w, h, text, top, bottom, edge)));
        }
        return list;
    }

    /// <summary>
    /// LevelFrame ignores its colour when locked is true. The locked frames "ui_btn_guanqiakuang01"
    /// and "ui_btn_youxi3_1" therefore look the same, although one is given blue and the other
    /// orange.
    /// </summary>
    private static List<SpriteSpec> Home()
    {
        // These are local shades, not the Palette ones: Palette.Blue has 0x9B for green where this
        // has 0x8C, and Palette.Gold has 0xC8 where gold below has 0xB8.
        var blue = new SKColor(0x3E, 0x8C, 0xFF);
        var gold = new SKColor(0xFF, 0xB8, 0x2E);
        var orange = new SKColor(0xFF, 0x7A, 0x3A);
        // Must cover the rounded corners. A panel of radius 34 with an inset of up to 6 needs 40
        // pixels, so 48 is enough and leaves 64 of the 160 pixels to stretch.
        var frame = PanelPainter.Border(48);
        var list = new List<SpriteSpec>
        {
            new("ui_bg_shopdi02", 160, 160, (c, w, h) => PanelPainter.Panel(c, w, h, new SKColor(0x30, 0x36, 0x66), Palette.PanelEdge, 34), frame),
            new("ui_bg_shopdi03", 160, 160, (c, w, h) => PanelPainter.Panel(c, w, h, new SKColor(0x3A, 0x2E, 0x66), new SKColor(0x6A, 0x52, 0xA8), 34), frame),
            new("ui_bg_tili-icon", 96, 96, IconPainter.Lightning),
            new("ui_bg_wanfa2", 160, 160, IconPainter.Calendar),
            new("ui_bg_jianongpaoicon", 160, 160, IconPainter.Cannon),
            new("ui_bg_Unlokc--Mode-2", 480, 140, (c, w, h) => PanelPainter.Ribbon(c, w, h, orange), PanelPainter.Border(100, 0)),
            new("ui_icon_shengyin_1", 112, 112, (c, w, h) => IconPainter.Sound(c, w, h, true)),
            new("ui_icon_shengyin_2", 112, 112, (c, w, h) => IconPainter.Sound(c, w, h, false)),
            new("ui_btn_guanqiakuang01", 160, 160, (c, w, h) => PanelPainter.LevelFrame(c, w, h, blue, true), frame),
            new("ui_btn_guanqiakuang02", 160, 160, (c, w, h) => PanelPainter.LevelFrame(c, w, h, blue, false), frame),
            new("ui_btn_guanqiakuang04", 160, 160, (c, w, h) => PanelPainter.LevelFrame(c, w, h, gold, false), frame),
            new("ui_btn_youxi3_1", 160, 160, (c, w, h) => PanelPainter.LevelFrame(c, w, h, orange, true), frame),
            new("ui_btn_youxi3_2", 160, 160, (c, w, h) => PanelPainter.LevelFrame(c, w, h, orange, false), frame),
            new("ui_icon_gift", 128, 128, IconPainter.Gift),
            new("ui_icon_wheel", 128, 128, IconPainter.Wheel),
            new("ui_icon_tasks", 128, 128, IconPainter.Tasks),
            new("ui_icon_settings", 112, 112, IconPainter.Settings),
            new("ui_icon_shop", 128, 128, IconPainter.Gem),
            new("ui_bg_spin_wheel", 512, 512, DailyPainter.Wheel),
            new("ui_bg_spin_pointer", 96, 128, DailyPainter.Pointer),
            new("ui_icon_sign_check", 112, 112, DailyPainter.Check),
        };

        // Task icons by motif; the task table picks one per task kind.
        (string Name, SKColor Colour, Action<SKCanvas, float, float> Motif)[] tasks =
        [
            ("ui_icon_renwu01", Palette.Purple, (c, w, h) => IconPainter.Star(c, w, h, true)),
            ("ui_icon_renwu02", Palette.Blue, (c, w, h) => BrickPainter.Square(c, w, h, 5)),
            ("ui_icon_renwu03", Palette.Green, (c, w, h) => BallPainter.Skin(c, w, h, 1)),
            ("ui_icon_renwu04", new SKColor(0x2E, 0x9C, 0xC8), IconPainter.Gem),
            ("ui_icon_renwu05", new SKColor(0xFF, 0x8A, 0x2E), IconPainter.Play),
            ("ui_icon_renwu06", Palette.Red, IconPainter.Clock),
            ("ui_icon_renwu07", new SKColor(0x5A, 0x62, 0x9A), IconPainter.Bomb),
            ("ui_icon_renwu08", Palette.Gold, IconPainter.Wheel),
        ];
        // Each motif is itself a painter with the usual canvas, width and height, and TaskBadge
        // receives it together with the badge colour. The order of the array only sets the order
        // in the list; tables refer to the names.
        foreach (var (name, colour, motif) in tasks)
            list.Add(new(name, 128, 128, (c, w, h) => IconPainter.TaskBadge(c, w, h, colour, motif)));
        return list;
    }

    /// <summary>
    /// Some names, such as "ui_icon_gift", also exist in Home, there at 128 pixels and here at 112.
    /// The atlas prefix of the path tells them apart, so a sprite moved between atlases needs its
    /// paths changed. The ribbon's side borders of 100 pixels hold its tails, which reach 0.18 *
    /// 480 = 86.4 pixels in.
    /// </summary>
    private static List<SpriteSpec> Common()
    {
        // A 240 by 112 button has a face 98 pixels high and a corner radius of about 41, so with
        // the inset of 4 the corners end about 45 pixels from the side, within 56. The part that
        // stretches is 128 by 12 pixels.
        var button = PanelPainter.Border(56, 50);
        // The side border has no slack: the track has an inset of 2 and a radius of 14, the fill
        // an inset of 3 and a radius of 13, and both round ends stop at exactly 16. Two rows
        // remain to stretch in height.
        var bar = PanelPainter.Border(16, 15);
        // Not a loop index but the side of the common square icons and of the close and back
        // buttons.
        const int i = 112;
        return
        [
            new("ui_icon_common_3", 96, 96, IconPainter.Experience),
            new("ui_bg_panel", 128, 128, (c, w, h) => PanelPainter.Panel(c, w, h, Palette.PanelFill, Palette.PanelEdge, 40), PanelPainter.Border(48)),
            new("ui_bg_panel_light", 128, 128, (c, w, h) => PanelPainter.Panel(c, w, h, new SKColor(0x3C, 0x44, 0x7A), new SKColor(0x5C, 0x66, 0xA8), 32), PanelPainter.Border(44)),
            new("ui_bg_title_ribbon", 480, 140, (c, w, h) => PanelPainter.Ribbon(c, w, h, Palette.Blue), PanelPainter.Border(100, 0)),
            new("ui_btn_green", 240, 112, (c, w, h) => PanelPainter.Button(c, w, h, Palette.Green), button),
            new("ui_btn_blue", 240, 112, (c, w, h) => PanelPainter.Button(c, w, h, Palette.Blue), button),
            new("ui_btn_yellow", 240, 112, (c, w, h) => PanelPainter.Button(c, w, h, Palette.Gold), button),
            new("ui_btn_red", 240, 112, (c, w, h) => PanelPainter.Button(c, w, h, Palette.Red), button),
            new("ui_btn_gray", 240, 112, (c, w, h) => PanelPainter.Button(c, w, h, Palette.Dim), button),
            new("ui_btn_close", i, i, IconPainter.Close),
            new("ui_btn_back", i, i, IconPainter.Back),
            new("ui_btn_play", 128, 128, IconPainter.Play),
            new("ui_bg_bar", 64, 32, PanelPainter.BarTrack, bar),
            new("ui_bar_fill_green", 64, 32, (c, w, h) => PanelPainter.BarFill(c, w, h, Palette.Green), bar),
            new("ui_bar_fill_gold", 64, 32, (c, w, h) => PanelPainter.BarFill(c, w, h, Palette.Gold), bar),
            new("ui_bar_fill_blue", 64, 32, (c, w, h) => PanelPainter.BarFill(c, w, h, Palette.Blue), bar),
            new("ui_bg_white", 32, 32, PanelPainter.WhiteRound, PanelPainter.Border(10)),
            new("ui_icon_gem", i, i, IconPainter.Gem),
            new("ui_icon_star", i, i, (c, w, h) => IconPainter.Star(c, w, h, true)),
            new("ui_icon_star_dim", i, i, (c, w, h) => IconPainter.Star(c, w, h, false)),
            new("ui_icon_lightning", i, i, IconPainter.Lightning),
            new("ui_icon_heart", i, i, IconPainter.Heart),
            new("ui_icon_clock", i, i, IconPainter.Clock),
            new("ui_icon_bomb", i, i, IconPainter.Bomb),
            new("ui_icon_laser", i, i, IconPainter.Laser),
            new("ui_icon_ironrow", i, i, IconPainter.IronRow),
            new("ui_icon_aimline", i, i, IconPainter.AimLine),
            new("ui_icon_extraball", i, i, IconPainter.ExtraBall),
            new("ui_icon_undo", i, i, IconPainter.Undo),
            new("ui_icon_sound_on", i, i, (c, w, h) => IconPainter.Sound(c, w, h, true)),
            new("ui_icon_sound_off", i, i, (c, w, h) => IconPainter.Sound(c, w, h, false)),
            new("ui_icon_lock", i, i, IconPainter.Lock),
            new("ui_icon_gift", i, i, IconPainter.Gift),
            new("ui_icon_wheel", i, i, IconPainter.Wheel),
            new("ui_icon_tasks", i, i, IconPainter.Tasks),
            new("ui_icon_finger", 128, 128, IconPainter.Finger),
            new("ui_icon_ad", 96, 72, IconPainter.AdBadge),
            new("ui_bg_guide_frame", 128, 128, PanelPainter.GuideFrame, PanelPainter.Border(44)),
            new("ui_icon_settings", i, i, IconPainter.Settings),
            new("ui_bg_reward_glow", 256, 256, RewardPainter.Glow),
            new("ui_icon_video", 96, 96, RewardPainter.Video),
        ];
    }

    /// <summary>
    /// At 50 pixels per unit these pictures cover 10.8 by 19.2 units. Change the size and the ratio
    /// together, or the background no longer covers the same area.
    /// </summary>
    private static List<SpriteSpec> Backgrounds() =>
    [
        new("ui_bg_game", 540, 960, BackgroundPainter.Board, PixelsPerUnit: 50f),
        new("ui_bg_home", 540, 960, BackgroundPainter.Home, PixelsPerUnit: 50f),
    ];
}
