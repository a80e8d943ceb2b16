/*
 * Builds the scene trees behind the board's effects. Register is the way in: it resolves asset
 * names to paths through the play tables and hands the registry one factory per path, so a Build
 * method makes a fresh tree whenever its factory runs. The Build methods put their trees together
 * from Root, Child and Sprite and bind them to the game they were registered with. Where a
 * component sits and what a child is called matter, because SkeletonAnimLogic looks its parts up
 * that way.
 */
using System.Numerics;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Play.Board;

namespace Numbrick.Play.Effects;

/// <summary>
/// The templates of the board's short-lived entities, built in code: dropped balls, the brick and undo bursts in
/// each colour step, the score token, the animation effect and the background.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Colour steps of the burst templates: 0 for bombs, 1 to 11 for the brick colours.</summary>
    public const int BurstColors = 12;

    public const float BurstSeconds = 0.5f;

    public const string BackgroundSprite = "ui_bg_game";
    public const string BackgroundAtlas = "Game_GameBG";

    /// <summary>
    /// Can be called again: a path that is already registered keeps its first factory, and with it
    /// the game that factory captured.
    /// </summary>
    public static void Register(BrickGameManager game)
    {
        TemplateRegistry registry = game.Services.Templates;
        PlayTables tables = game.Services.Tables;
        game.BrickAnimData.AttachPictures(game.Services.Sprites);
        TryRegister(registry, tables.EntityAsset(PlayTables.DropBallRow), () => BuildDropBall(game));
        TryRegister(registry, tables.EntityAsset(PlayTables.SkeletonAnimRow), () => BuildSkeletonAnim(game));
        TryRegister(registry, tables.EntityAsset(PlayTables.FlyEffRow), () => BuildScoreToken(game));
        TryRegister(registry, tables.EntityAsset(PlayTables.BgRow), () => BuildBackground(game));
        for (int i = 0; i < BurstColors; i++)
        {
            // A for loop has one i shared by all its lambdas. Without this copy, factories run
            // after the loop would all read its final value, 12.
            int color = i;
            // Each colour step gets two templates that differ only in particle count, 10 for the
            // piece row and 6 for the fix row.
            TryRegister(registry, ShowEntityExtension.EffectAsset(tables, tables.EntityId(PlayTables.PieceRow), color), () => BuildBurst(game, color, 10));
            TryRegister(registry, ShowEntityExtension.EffectAsset(tables, tables.EntityId(PlayTables.FixRow), color), () => BuildBurst(game, color, 6));
        }
    }

    private static void TryRegister(TemplateRegistry registry, string assetName, Func<SceneObject> factory)
    {
        string path = ShowEntityExtension.Path(assetName);
        // An asset name that gives no path is skipped without a message, so its effect simply has
        // no template.
        if (path.Length > 0 && !registry.Contains(path)) registry.Register(path, factory);
    }

    private static SceneObject Root(BrickGameManager game, string name)
    {
        var root = new SceneObject(name);
        root.AddComponent(new BoardLink { Game = game });
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.SetParent(parent);
        return child;
    }

    private static SpriteRenderer Sprite(BrickGameManager game, SceneObject obj, string atlas, string name, Vector2 size)
    {
        SpriteRenderer sprite = obj.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = SortingLayers.Anim;
        sprite.SetSprite(game.Services.Sprites, atlas, name);
        // Set after the picture, so the size in world units is the one asked for and does not
        // depend on the picture's pixels.
        sprite.Size = size;
        return sprite;
    }

    private static SceneObject BuildDropBall(BrickGameManager game)
    {
        SceneObject root = Root(game, "DropBall");
        Sprite(game, Child(root, "Icon"), BoardTemplates.BallAtlas, BoardTemplates.DefaultBallSprite, new Vector2(0.3f, 0.3f));
        return root;
    }

    private static SceneObject BuildBurst(BrickGameManager game, int color, int count)
    {
        SceneObject root = Root(game, "Burst" + color);
        ParticleEmitter emitter = Child(root, "lizi").AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = SortingLayers.Anim;
        // The step number completes the sprite name: step 3 draws "ui_bg_texiao3". With no sprite
        // source the sprite stays null and the template is still built.
        emitter.Sprite = game.Services.Sprites?.GetSprite(BoardTemplates.BrickAtlas, "ui_bg_texiao" + color);
        emitter.BurstCount = count;
        emitter.Duration = BurstSeconds;
        emitter.MinSpeed = 1.5f;
        emitter.MaxSpeed = 4f;
        emitter.ParticleSize = 0.22f;
        return root;
    }

    private static SceneObject BuildScoreToken(BrickGameManager game)
    {
        SceneObject root = Root(game, "FlyScore");
        Sprite(game, Child(root, "Icon"), BoardTemplates.BrickAtlas, "ui_bg_texiao0", new Vector2(0.25f, 0.25f));
        return root;
    }

    /// <summary>The animation effect: a clip player over a sprite (blasts, baked words) and a word label (words without a picture).</summary>
    private static SceneObject BuildSkeletonAnim(BrickGameManager game)
    {
        // SkeletonAnimLogic takes the sprite and the clip player from its own object and finds the
        // label by the name "Word". Under another name the label would not be found, and words
        // without a picture would show nothing.
        SceneObject root = Root(game, "SkeletonAnim");
        root.AddComponent<SpriteRenderer>().SortingLayerName = SortingLayers.Anim;
        TextLabel word = Child(root, "Word").AddComponent<TextLabel>();
        word.SortingLayerName = SortingLayers.Anim;
        word.FontSize = 96f;
        word.OutlineWidth = 3f;
        root.AddComponent<ClipPlayer>();
        return root;
    }

    private static SceneObject BuildBackground(BrickGameManager game)
    {
        SceneObject root = Root(game, "GameBg");
        SpriteRenderer bg = root.AddComponent<SpriteRenderer>();
        bg.SortingLayerName = SortingLayers.Default;
        // The picture is a whole screen (10.8 × 19.2 units at its own size), its grid lined up with the brick columns.
        bg.SetSprite(game.Services.Sprites, BackgroundAtlas, BackgroundSprite);
        return root;
    }
}
