/*
 * Checks that word effects and brick flashes show baked pictures when the atlas is loaded, and
 * fall back to text when it is not. Open builds a small board with or without the sprite
 * catalogue, the tests trigger an effect and tick the match, and LiveWords finds the effect object
 * to inspect. ClipPictures is the shared table that links clip, sprite and text, so a changed
 * entry needs a matching baked atlas.
 */
using Numbrick.Bake.Atlases;
using Numbrick.Engine.Assets;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Effects;
using Numbrick.Play.Headless;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Play;

/// <summary>The baked pictures of the board's words and brick flashes, played by the clip player.</summary>
public class ClipPictureTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// Passing no catalogue is what makes the fallback tests possible. Without rows the board gets
    /// one brick with 5 HP, enough to keep the match going while a word plays.
    /// </summary>
    private static BoardFixture Open(bool sprites, params string[] rows)
    {
        var f = new BoardFixture(sprites: sprites ? new AtlasSpriteCatalogue(HeadlessMatch.FindAssetsRoot()) : null);
        f.WriteStage(1, 1, rows.Length == 0 ? new[] { E, ". . . . 1:5 . . . ." } : rows);
        return f.Start();
    }

    [Fact]
    public void EveryPicturedClipFindsItsSpriteInTheShippedAtlas()
    {
        using BoardFixture f = Open(sprites: true);
        Assert.True(f.Game.BrickAnimData.PicturesAttached);
        foreach (var (asset, clip, sprite) in ClipPictures.All())
        {
            Sprite[]? frames = f.Game.BrickAnimData.GetByName(asset)!.Find(clip)!.Frames;
            // Goes through the whole table, so an entry whose sprite is absent from the atlas
            // fails here and not as an empty picture in play.
            Assert.Equal(sprite, Assert.Single(frames!).Name);
        }
    }

    [Theory]
    [InlineData("Great", "texiao_word_great")]
    [InlineData("Unbelievable", "texiao_word_unbelievable")]
    [InlineData("COMPLETE", "texiao_word_complete")]
    public void AWordShowsItsBakedPictureInsteadOfText(string word, string sprite)
    {
        using BoardFixture f = Open(sprites: true);
        f.Game.ShowTeXiaoZi(word);
        f.Match.Tick(10);

        SkeletonAnimLogic effect = Assert.Single(LiveWords(f));
        SpriteRenderer picture = effect.GetComponent<SpriteRenderer>()!;
        Assert.True(picture.Enabled);
        Assert.Equal(sprite, picture.Sprite?.Name);
        Assert.Equal(picture.Sprite!.WorldSize, picture.Size);
        // The label must be empty, or the text would be drawn together with the picture.
        Assert.Equal(string.Empty, effect.SceneObject.Find("Word")!.GetComponent<TextLabel>()!.Text);
    }

    [Theory]
    [InlineData("Good", "Good")]
    [InlineData(SkeletonAnimLogic.NoSpace, "No space!")]
    public void WithoutTheAtlasAWordFallsBackToTheTextThePlayerReads(string clip, string text)
    {
        using BoardFixture f = Open(sprites: false);
        f.Game.ShowTeXiaoZi(clip);
        f.Match.Tick(2);

        SkeletonAnimLogic effect = Assert.Single(LiveWords(f));
        Assert.Equal(text, effect.SceneObject.Find("Word")!.GetComponent<TextLabel>()!.Text);
        Assert.False(effect.GetComponent<SpriteRenderer>()!.Enabled);
    }

    // A clip's name may glue words together ("NoSpace"); the picture must show words a player reads.
    [Fact]
    public void EveryBakedWordIsDrawnFromItsReadableText()
    {
        var widths = new Dictionary<string, int>();
        foreach (AtlasSprite sprite in AtlasFilesTests.Load(ClipPictures.Atlas).Sprites) widths[sprite.Name] = sprite.W;
        foreach (var (clip, sprite, text) in ClipPictures.Words)
        {
            // A small letter followed directly by a capital marks glued words: "NoSpace" matches
            // at "oS", "No space!" does not.
            Assert.DoesNotMatch("[a-z][A-Z]", text);
            // The sprite's width depends on the text it was painted from, so an atlas baked from
            // other words is noticed without comparing pixels.
            Assert.Equal(WordArtPainter.WidthFor(text), widths[sprite]);
        }
        Assert.Equal("No space!", ClipPictures.TextOf(SkeletonAnimLogic.NoSpace));
    }

    [Fact]
    public void AHitLaserBrickFlashesItsBeamsAndTheFlashFadesAway()
    {
        using BoardFixture f = Open(sprites: true, E, ". . . . 20:9 . . . .");
        BrickLogic laser = f.Brick(4, 1);
        SpriteRenderer look = laser.SceneObject.Find("Anim/Look")!.GetComponent<SpriteRenderer>()!;
        Assert.True(look.Enabled);
        // Before the hit the renderer is on but has no sprite, so the picture found later can only
        // come from the hit.
        Assert.Null(look.Sprite);

        laser.OnBallHit(1);
        f.Match.Tick(3);
        Assert.Equal(ClipPictures.CrossLaserSprite, look.Sprite?.Name);
        Assert.True(look.Alpha > 0.9f);

        // Advances the clip directly by one second, past its end, without running the match. The
        // flash must end fully transparent, or the beams would stay on the brick.
        laser.Look!.Spin!.Advance(1f);
        Assert.True(laser.Look.Spin.IsComplete);
        Assert.Equal(0f, look.Alpha);
    }

    /// <summary>
    /// The effect group can also hold objects that are not in use. Filtering by Available leaves
    /// the words now playing, which Assert.Single relies on.
    /// </summary>
    private static List<SkeletonAnimLogic> LiveWords(BoardFixture f)
    {
        var found = new List<SkeletonAnimLogic>();
        f.Game.Services.Entities.GetEntityGroup(BrickGameManager.EffectGroup)!.Root.GetComponentsInChildren(found);
        return found.Where(l => l.Available).ToList();
    }
}
