using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Play.Board;

/// <summary>
/// The board's entity templates, built in code: the arena frame, the brick shapes, the ball and the launcher,
/// each registered under the template path of its entity row.
/// </summary>
public static class BoardTemplates
{
    public const string BrickAtlas = "Game_Brick";
    public const string BallAtlas = "Game_Ball";
    public const string GameAtlas = "Game";

    /// <summary>Inner half-width of the frame: the board's 9 cells of 1.18.</summary>
    public const float FrameHalfWidth = 5.31f;

    /// <summary>Inner top edge of the frame around the standard board, world y (above row 9).</summary>
    public const float FrameTop = 5.91f;

    /// <summary>Floor surface, world y: a ball resting on it has its centre on the launch line (-5.6).</summary>
    public const float FloorY = -5.75f;

    /// <summary>The ball drawn until the selected skin's sprite is found.</summary>
    public const string DefaultBallSprite = "ball_skin_1";

    public const string AimDotSprite = "aim_dot";

    /// <summary>The barrel's picture: the cannon's barrel lying along x, muzzle to the left, on a hub at its right end.</summary>
    public const string CannonBarrelSprite = "cannon_barrel";

    /// <summary>The barrel's drawn length, hub included, and its width; the picture is 200 × 64 pixels.</summary>
    private static readonly Vector2 s_CannonBarrelSize = new(1f, 0.32f);

    /// <summary>What a brick template shows before the brick's own look is applied.</summary>
    private static string DefaultBrickSprite(string kind) => kind switch
    {
        "Triangle" or "CannonTriangle" => "ui_icon_bange_1",
        "Prop" or "CannonProp" => "ui_icon_youxi_13",
        "TopBarrier" => "brick_cannon_top",
        _ => "ui_icon_yanse_1",
    };

    public static void Register(BrickGameManager game)
    {
        TemplateRegistry registry = game.Services.Templates;
        PlayTables tables = game.Services.Tables;
        TryRegister(registry, tables, PlayTables.WallRow, () => BuildWall(game));
        TryRegister(registry, tables, PlayTables.BallRow, () => BuildBall(game));
        TryRegister(registry, tables, PlayTables.PlayerRow, () => BuildPlayer(game));
        TryRegister(registry, tables, PlayTables.SquareBrickRow, () => BuildBrick(game, game.BrickSize, triangle: false, "Square"));
        TryRegister(registry, tables, PlayTables.TriangleBrickRow, () => BuildBrick(game, game.BrickSize, triangle: true, "Triangle"));
        TryRegister(registry, tables, PlayTables.PropBrickRow, () => BuildBrick(game, game.BrickSize, triangle: false, "Prop"));
        TryRegister(registry, tables, PlayTables.CannonNormalRow, () => BuildBrick(game, game.CannonBrickSize, triangle: false, "CannonNormal"));
        TryRegister(registry, tables, PlayTables.CannonTriangleRow, () => BuildBrick(game, game.CannonBrickSize, triangle: true, "CannonTriangle"));
        TryRegister(registry, tables, PlayTables.CannonPropRow, () => BuildBrick(game, game.CannonBrickSize, triangle: false, "CannonProp"));
        TryRegister(registry, tables, PlayTables.CannonTopBarrierRow, () => BuildBrick(game, game.CannonBrickSize, triangle: false, "TopBarrier"));
        CannonShapeTemplates.Register(game);
        Effects.EffectTemplates.Register(game);
    }

    internal static void TryRegister(TemplateRegistry registry, PlayTables tables, int row, Func<SceneObject> factory)
    {
        string path = ShowEntityExtension.Path(tables.EntityAsset(row));
        if (path.Length > 0 && !registry.Contains(path)) registry.Register(path, factory);
    }

    internal static SceneObject Root(BrickGameManager game, string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new BoardLink { Game = game });
        return root;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector3 localPosition = default)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    internal static SpriteRenderer Sprite(BrickGameManager game, SceneObject obj, string atlas, string name, string layer)
    {
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = layer;
        sprite.SetSprite(game.Services.Sprites, atlas, name);
        return sprite;
    }

    private static SceneObject BuildWall(BrickGameManager game)
    {
        SceneObject root = Root(game, "Wall");
        PhysicsWorld world = game.Services.Physics;
        Side(root, world, "FrameTop", "WallTop", hitMark: true);
        Side(root, world, "FrameBottom", "WallBottom", hitMark: false);
        Side(root, world, "FrameLeft", "WallLeft", hitMark: true);
        Side(root, world, "FrameRight", "WallRight", hitMark: true);
        SceneObject warnings = Child(root, "WarningNode2");
        Child(warnings, "Anim1").SetActive(false);
        Child(warnings, "Anim2").SetActive(false);
        SceneObject deathLine = Child(root, "DeathLine");
        Sprite(game, deathLine, GameAtlas, "ui_bg_deathline", SortingLayers.Brick).Size = new Vector2(FrameHalfWidth * 2f, 0.12f);
        Child(root, "SkinBg");
        ArenaFrame.Fit(root, game);
        return root;
    }

    // The side's place and collider size are laid out by the arena frame for each mode's board.
    private static void Side(SceneObject root, PhysicsWorld world, string name, string tag, bool hitMark)
    {
        SceneObject side = Child(root, name);
        side.Tag = tag;
        side.Layer = BrickGameManager.WallLayer;
        Rigidbody2D.Attach(side, world, PhysicsBodyType.Static);
        if (hitMark) Child(side, "HitAnim");
    }

    private static SceneObject BuildBrick(BrickGameManager game, float cell, bool triangle, string kind)
    {
        SceneObject root = Root(game, kind + "Brick");
        root.Tag = "Brick";
        root.Layer = kind.Contains("Prop", StringComparison.Ordinal) ? BrickGameManager.MapPropLayer : BrickGameManager.BrickLayer;
        SpriteRenderer skin = Sprite(game, Child(root, "Skin"), BrickAtlas, DefaultBrickSprite(kind), SortingLayers.Brick);
        skin.Size = new Vector2(cell * 0.98f, cell * 0.98f);
        Child(root, "HPPos");
        Child(root, "Anim");
        Rigidbody2D body = Rigidbody2D.Attach(root, game.Services.Physics, PhysicsBodyType.Kinematic);
        // A hair smaller than the cell, so neighbours never overlap and a ball can read which one it hit.
        float h = cell * 0.49f;
        if (triangle)
        {
            Span<Vector2> points = stackalloc Vector2[] { new(-h, -h), new(h, -h), new(-h, h) };
            body.AddPolygon(points);
        }
        else body.AddBox(new Vector2(h * 2f, h * 2f));
        // Prop bricks (lasers, extra balls, rise) let balls through and only report the touch.
        if (root.Layer == BrickGameManager.MapPropLayer)
        {
            for (int i = 0; i < body.Body.Colliders.Count; i++) body.Body.Colliders[i].IsTrigger = true;
        }
        return root;
    }

    private static SceneObject BuildBall(BrickGameManager game)
    {
        SceneObject root = Root(game, "Ball");
        root.Tag = "Ball";
        root.Layer = BrickGameManager.BallLayer;
        Sprite(game, Child(root, "Icon"), BallAtlas, DefaultBallSprite, SortingLayers.Anim).Size = new Vector2(0.3f, 0.3f);
        Rigidbody2D body = Rigidbody2D.Attach(root, game.Services.Physics, PhysicsBodyType.Dynamic);
        body.Body.IsBullet = true;
        body.AddCircle(0.15f);
        return root;
    }

    /// <summary>The burst over the launcher when extra balls are granted: its "wait_1" clip swells and fades once.</summary>
    private static void AddBallAnim(BrickGameManager game, SceneObject obj, float peak)
    {
        Sprite(game, obj, BallAtlas, DefaultBallSprite, SortingLayers.Anim).Size = new Vector2(0.3f, 0.3f);
        ClipPlayer player = obj.AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip(AddBallClip, 0.6f)
        {
            Scale = new FloatCurve().Add(0f, 1f).Add(0.3f, peak).Add(0.6f, 1f),
            Alpha = new FloatCurve().Add(0f, 1f).Add(0.6f, 0f),
        });
        obj.SetActive(false);
    }

    /// <summary>The clip the add-ball animations play.</summary>
    public const string AddBallClip = "wait_1";

    private static SceneObject BuildPlayer(BrickGameManager game)
    {
        SceneObject root = Root(game, "Player");
        Child(root, "CountTextNode", new Vector3(0.5f, -0.3f, 0f));
        SceneObject shootNode = Child(root, "ShootNode");
        Sprite(game, Child(shootNode, "Icon"), BallAtlas, DefaultBallSprite, SortingLayers.Anim).Size = new Vector2(0.3f, 0.3f);
        SceneObject cannon = Child(shootNode, "Cannon");
        // The node turns with the aim (its local -x points along the shot): the barrel's hub, half its width from
        // the picture's right end, sits on the launch point and the muzzle points ahead of it.
        float hubToCentre = (s_CannonBarrelSize.X / 2f) - (s_CannonBarrelSize.Y / 2f);
        SceneObject barrel = Child(cannon, "Barrel", new Vector3(-hubToCentre, 0f, 0f));
        Sprite(game, barrel, BrickAtlas, CannonBarrelSprite, SortingLayers.Anim).Size = s_CannonBarrelSize;
        cannon.SetActive(false);
        Child(shootNode, "ShootPoint");
        Child(root, "TempDot").Transform.LocalScale = Vector3.Zero;
        Child(root, "TempIcon").Transform.LocalScale = Vector3.Zero;
        Child(root, "DotNode");
        Child(root, "IconNode");
        SceneObject anims = Child(root, "AddBallAnim");
        AddBallAnim(game, Child(anims, "AddBall1"), 1.4f);
        AddBallAnim(game, Child(anims, "AddBall2"), 1.8f);
        SceneObject guide = Child(root, "GuideNode");
        // The first stages' aiming guide: a finger on the point to aim at, the point, and a faint line to it.
        Sprite(game, Child(guide, "GuideFinger"), "Common", "ui_icon_finger", SortingLayers.Anim).Size = new Vector2(1.1f, 1.1f);
        SpriteRenderer point = Sprite(game, Child(guide, "AimingPoint"), BallAtlas, AimDotSprite, SortingLayers.Anim);
        point.Size = new Vector2(0.5f, 0.5f);
        point.Color = new Color(255, 214, 90);
        SpriteRenderer line = Sprite(game, Child(guide, "AimingLine"), BallAtlas, AimDotSprite, SortingLayers.Anim);
        line.Size = new Vector2(0.2f, 0.09f);
        line.Color = new Color(255, 255, 255, 150);
        for (int i = 0; i < guide.ChildCount; i++) guide.GetChild(i).SetActive(false);
        return root;
    }
}
