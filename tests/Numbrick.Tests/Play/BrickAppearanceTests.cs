/*
 * Checks how bricks look, first through the pure lookups of BrickAppearance and then on live
 * boards. The lookups turn kind, mode and points into a colour step, a sprite name, a label size
 * and an animation asset. The board tests confirm that bricks pick these up when shown, hit, given
 * gems or turned into plain bricks, and that preview bricks match them. Tests that check drawn
 * sprites pass in an atlas catalogue; the others compare names only.
 */
using Numbrick.Engine.Rendering;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Bricks;

namespace Numbrick.Tests.Play;

public class BrickAppearanceTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// Points equal to the strongest give 3 and points above it give 1. In between, the step is not
    /// a plain share of the maximum: 3 of 5 gives 4, while 25 of 42, nearly the same share, gives
    /// 11.
    /// </summary>
    [Theory]
    [InlineData(1, 42, 4)]
    [InlineData(5, 42, 4)]
    [InlineData(42, 42, 3)]
    [InlineData(6, 42, 9)]
    [InlineData(8, 42, 9)]
    [InlineData(13, 42, 10)]
    [InlineData(17, 42, 6)]
    [InlineData(21, 42, 7)]
    [InlineData(25, 42, 11)]
    [InlineData(29, 42, 8)]
    [InlineData(33, 42, 5)]
    [InlineData(37, 42, 2)]
    [InlineData(41, 42, 1)]
    [InlineData(60, 42, 1)]
    [InlineData(3, 5, 4)]
    [InlineData(7, 7, 3)]
    [InlineData(8, 5, 1)]
    public void TheColourStepFollowsThePointsAgainstTheStrongest(int hp, int max, int color) =>
        Assert.Equal(color, BrickAppearance.ColorIndex(hp, max));

    /// <summary>
    /// A name with {0} is a pattern that takes the colour step later through FormatSprite; a name
    /// without it looks the same at any number of points. The barrier kinds hand back the sprite
    /// passed in, here "kept", so they leave the current one alone.
    /// </summary>
    [Theory]
    [InlineData(BrickType.Noraml, false, "ui_icon_yanse_{0}")]
    [InlineData(BrickType.Noraml, true, "cannonbrick_1_{0}")]
    [InlineData(BrickType.Double, false, "ui_icon_yanse_{0}")]
    [InlineData(BrickType.Brick2x2, true, "cannonbrick_1_{0}")]
    [InlineData(BrickType.Triangle3, false, "ui_icon_bange_{0}")]
    [InlineData(BrickType.Triangle1, true, "cannonbrick_8_{0}")]
    [InlineData(BrickType.HBomb, false, "ui_icon_youxi_13")]
    [InlineData(BrickType.HBomb, true, "ui_icon_zusai_4")]
    [InlineData(BrickType.VBomb, false, "ui_icon_youxi_12")]
    [InlineData(BrickType.VBomb, true, "ui_icon_zusai_3")]
    [InlineData(BrickType.CrossBomb, false, "ui_icon_youxi_10")]
    [InlineData(BrickType.CrossBomb, true, "ui_icon_zusai_1")]
    [InlineData(BrickType.AreaBomb, false, "ui_icon_youxi_11")]
    [InlineData(BrickType.AreaBomb, true, "ui_icon_zusai_2")]
    [InlineData(BrickType.HLaser, true, "ui_icon_youxi_14")]
    [InlineData(BrickType.VLaser, false, "ui_icon_youxi_15")]
    [InlineData(BrickType.CrossLaser, false, "ui_icon_youxi_16")]
    [InlineData(BrickType.Add1, false, "ui_icon_youxi_2")]
    [InlineData(BrickType.Add2, true, "ui_icon_youxi_17")]
    [InlineData(BrickType.Add3, false, "ui_icon_youxi_18")]
    [InlineData(BrickType.Rise, false, "ui_icon_youxi_9")]
    [InlineData(BrickType.Glass, true, "ui_icon_zusai_5")]
    [InlineData(BrickType.Brick1x3, true, "cannonbrick_3_{0}")]
    [InlineData(BrickType.Brick3x1, false, "cannonbrick_3_{0}")]
    [InlineData(BrickType.Brick1x4, true, "cannonbrick_7_{0}")]
    [InlineData(BrickType.BrickZ3, true, "cannonbrick_5_{0}")]
    [InlineData(BrickType.BrickT2, true, "cannonbrick_2_{0}")]
    [InlineData(BrickType.BrickCross, true, "cannonbrick_4_{0}")]
    [InlineData(BrickType.Barrier, false, "kept")]
    [InlineData(BrickType.CannonTopBarrier, true, "kept")]
    public void SpritesByKindAndMode(BrickType type, bool cannon, string sprite)
    {
        // Only the kind is set, so the obstacle, iron and gem flags, which would change the
        // sprite, stay at their defaults.
        var data = new BrickData { BrickType = type };
        Assert.Equal(sprite, BrickAppearance.InitSprite(data, cannon, "kept"));
    }

    [Fact]
    public void ObstaclesIronsAndGemCarriersHaveTheirOwnPlainSprites()
    {
        // These three are all of the plain kind, so the flag alone decides, and the names have no
        // colour slot. Obstacle and iron share one sprite.
        Assert.Equal("ui_icon_yanse_13", BrickAppearance.InitSprite(new BrickData { BrickType = BrickType.Noraml, IsObstacle = true }, false, ""));
        Assert.Equal("ui_icon_yanse_13", BrickAppearance.InitSprite(new BrickData { BrickType = BrickType.Noraml, IsIron = true }, false, ""));
        Assert.Equal("ui_icon_yanse_12", BrickAppearance.InitSprite(new BrickData { BrickType = BrickType.Noraml, GetDropGem = 2 }, false, ""));
        Assert.Equal("ui_icon_yanse_7", BrickAppearance.FormatSprite("ui_icon_yanse_{0}", 7));
        // Assert.Same asks for the same instance, not just equal text: a repeated pattern and step
        // must come from a cache and not be formatted again.
        Assert.Same(BrickAppearance.FormatSprite("cannonbrick_1_{0}", 3), BrickAppearance.FormatSprite("cannonbrick_1_{0}", 3));
    }

    /// <summary>
    /// The mode matters as well as the kind: the same triangle gets 36 on a normal board and 30 on
    /// a cannon board.
    /// </summary>
    [Theory]
    [InlineData(BrickType.Triangle2, false, 36)]
    [InlineData(BrickType.Triangle2, true, 30)]
    [InlineData(BrickType.AreaBomb, false, 28)]
    [InlineData(BrickType.VBomb, true, 22)]
    [InlineData(BrickType.Noraml, false, 50)]
    [InlineData(BrickType.BrickT1, true, 42)]
    public void LabelSizesByKindAndMode(BrickType type, bool cannon, int size) =>
        Assert.Equal(size, BrickAppearance.HpFontSize(type, cannon));

    /// <summary>
    /// Kinds of one family share an asset, so Brick3x1 uses that of Brick1x3. An empty name means
    /// the kind has no animation.
    /// </summary>
    [Theory]
    [InlineData(BrickType.Noraml, "SquareBrick")]
    [InlineData(BrickType.AreaBomb, "SquareBrick")]
    [InlineData(BrickType.Triangle4, "TriangleBrick")]
    [InlineData(BrickType.CrossLaser, "LaserAndBomb")]
    [InlineData(BrickType.Add2, "AddBall")]
    [InlineData(BrickType.Brick3x1, "Brick1x3")]
    [InlineData(BrickType.BrickZ2, "BrickZ")]
    [InlineData(BrickType.Rise, "")]
    [InlineData(BrickType.Glass, "")]
    public void AnimationAssetsByKind(BrickType type, string asset) =>
        Assert.Equal(asset, BrickAppearance.SkeletonAsset(new BrickData { BrickType = type }));

    [Fact]
    public void ABrickTakesItsColourStepAndAGemCarrierReturnsToItWhenItsGemsGo()
    {
        using var f = new BoardFixture();
        // The brick of 42 is there to set the maximum: against it, 8 points give step 9 and 42
        // itself gives step 3. Alone on the board, the brick of 8 would be its own maximum and
        // also get 3.
        f.WriteStage(1, 1, E, ". . . . 1:8 1:42 . . .");
        f.Start();
        BrickLogic brick = f.Brick(4, 1);
        // InitSprite holds the pattern and not a finished name, so the colour can change with the
        // points without touching it.
        Assert.Equal("ui_icon_yanse_{0}", brick.Data.InitSprite);
        Assert.Equal(9, brick.Look!.ColorIndex);
        Assert.Equal(3, f.Brick(3, 1).Look!.ColorIndex);

        // OnRandomGem reads the gem count from the data, so the count is set first.
        brick.Data.GetDropGem = 2;
        brick.OnRandomGem();
        Assert.Equal(BrickAppearance.GemCarrierSprite, brick.Data.InitSprite);

        // The count goes to zero before the decoration is hidden, because a brick that still has
        // gems would be given the carrier sprite again.
        brick.Data.GetDropGem = 0;
        brick.HideSkeletonAnimLogic(true);
        Assert.Equal("ui_icon_yanse_{0}", brick.Data.InitSprite);
    }

    [Fact]
    public void AnObstaclePlaysItsAppearanceAndLosesItAsAPlainBrick()
    {
        using var f = new BoardFixture();
        f.Start(0, GameMode.Classic);
        // The obstacle is due after CountDownNum turns, so the loop ends exactly that many.
        for (int i = 0; i < BoardFixture.Config.CountDownNum; i++)
        {
            // The classic lines would fill the board: only the obstacle is kept.
            foreach (BrickLogic brick in f.Game.Bricks.ToList())
            {
                // Hiding a brick can change the game's list, so the loop walks a copy.
                if (!brick.Data.IsObstacle) f.Match.Entities.HideEntity(brick.Id);
            }
            f.Game.TurnEnd();
            // Gives the turn change time to play out and the new line time to appear before the
            // next turn is ended.
            f.Match.Tick(40);
        }
        BrickLogic obstacle = f.Game.HadCountDownBrick() ?? throw new InvalidOperationException("No obstacle came.");
        Assert.Equal(BrickAppearance.IronSprite, obstacle.Data.InitSprite);
        Assert.Equal("iron_appear", obstacle.Look!.Spin!.CurrentClipName);

        // The brick stays the same entity: it gets the coloured pattern back and its appearance
        // clip is cleared, while the Spin player itself remains.
        obstacle.ChangeNoraml(4);
        Assert.Equal("ui_icon_yanse_{0}", obstacle.Data.InitSprite);
        Assert.Null(obstacle.Look.Spin.CurrentClipName);
    }

    [Fact]
    public void AnAddBrickRestsLoopingAndGoesWhenItsHitClipEnds()
    {
        using var f = new BoardFixture();
        f.WriteStage(1, 1, E, ". . . . 22:0 1:5 . . .");
        f.Start();
        BrickLogic add = f.Brick(4, 1);
        // At rest the first clip must loop, or the brick would freeze after one pass.
        Assert.Equal(("wait_2_1", true), (add.Look!.Spin!.CurrentClipName, add.Look.Spin.Loop));

        add.OnBallHit(1);
        Assert.Equal("wait_2_2", add.Look.Spin.CurrentClipName);
        // The hit only switches the clip. The object has to stay active until that clip ends,
        // within the 30 frames below, or the hit would never be seen.
        Assert.True(add.SceneObject.ActiveSelf);
        f.Match.Tick(30);
        Assert.False(add.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BricksShowTheirSpritesAndAnAddBrickIsDrawnByItsAnimation()
    {
        using var f = new BoardFixture(sprites: new AtlasSpriteCatalogue(Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot()));
        // Counted from the right, the 7:3 is column 1, the 42 is column 2, the 8 is column 3 and
        // the add brick is column 4.
        f.WriteStage(1, 1, E, ". . . . 21:0 1:8 1:42 7:3 .");
        f.Start();

        // Colour step 9 for 8 of 42 and step 3 for the strongest are now filled into the pattern
        // and found in the atlas.
        Assert.Equal("ui_icon_yanse_9", Skin(f.Brick(3, 1)).Sprite?.Name);
        Assert.Equal("ui_icon_yanse_3", Skin(f.Brick(2, 1)).Sprite?.Name);
        Assert.Equal("ui_icon_youxi_13", Skin(f.Brick(1, 1)).Sprite?.Name);
        BrickLogic add = f.Brick(4, 1);
        // Skin and animation are separate renderers; with both enabled the brick would be drawn
        // twice.
        Assert.False(Skin(add).Enabled);
        SpriteRenderer look = add.SceneObject.Find("Anim/Look")!.GetComponent<SpriteRenderer>()!;
        Assert.True(look.Enabled);
        Assert.Equal("ui_icon_youxi_2", look.Sprite?.Name);
    }

    [Fact]
    public void PreviewBricksLookLikeTheMatchsAndTheLauncherStandsBelowTheFirstRow()
    {
        using var f = new BoardFixture(sprites: new AtlasSpriteCatalogue(Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot()));
        f.WriteHundred(1, ". . . 25:0 21:0 18:0 1:8 1:42 .");
        // The id selects the map file written above, so it has to be set before the preview loads.
        f.Game.GameData.HundredBallInfoId = 1;
        f.Game.LoadHomeModelBrick();
        f.Match.Tick(3);

        // The map has a single row, so the column alone identifies a brick.
        Numbrick.Play.Previews.ModelBrickLogic At(int column) => f.Game.ModelBricks.Single(b => b.Data.XIndex == column);
        SpriteRenderer PreviewSkin(int column) => At(column).SceneObject.Find("Skin")!.GetComponent<SpriteRenderer>()!;
        Assert.Equal("ui_icon_yanse_3", PreviewSkin(1).Sprite?.Name); // the strongest points' colour
        Assert.Equal("ui_icon_yanse_9", PreviewSkin(2).Sprite?.Name);
        Assert.Equal("ui_icon_youxi_14", PreviewSkin(3).Sprite?.Name); // a laser
        Assert.False(PreviewSkin(4).Enabled); // an add brick is drawn by its animation
        SpriteRenderer look = At(4).SceneObject.Find("Anim/Look")!.GetComponent<SpriteRenderer>()!;
        Assert.True(look.Enabled);
        Assert.Equal("ui_icon_youxi_2", look.Sprite?.Name);
        Assert.False(PreviewSkin(5).Enabled); // a barrier, which the match never shows

        float launcherY = f.Game.ModelPlayerLogic!.Transform.Position.Y;
        // Compared to three decimals, as the position is a float.
        Assert.Equal(f.Game.PlayerStartPos.Y, launcherY, 3);
        // Bricks are placed by their centres, so a gap of more than one brick size keeps the
        // launcher clear of the first row.
        Assert.True(At(1).Transform.Position.Y - launcherY > f.Game.BrickSize, "The launcher stands in the first row of bricks.");
    }

    private static SpriteRenderer Skin(BrickLogic brick) => brick.SceneObject.Find("Skin")!.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void TwoHitsWithinATenthOfASecondPulseTheLabelOnceAndTheLabelGetsTheKindsSize()
    {
        using var f = new BoardFixture();
        // Kind 3 is a triangle, whose label size on a normal board is 36, and 20 points let it
        // survive the three hits.
        f.WriteStage(4, 1, E, ". . . . 3:20 . . . .");
        var screen = new StyledScreen();
        f.Game.StartGame(4, GameMode.Stage, 0);
        f.Match.Tick(2);
        f.Game.SetGameForm(screen);
        f.Match.Tick(5);
        BrickLogic brick = f.Brick(4, 1);
        // The label exists only if the game asked the screen for it by entity id during the ticks
        // above; otherwise this lookup throws.
        StyledScreen.Label label = screen.Labels[brick.Id];
        Assert.Equal(36, label.FontSize);

        brick.OnBallHit(1);
        brick.OnBallHit(1);
        Assert.Equal(1, label.Pulses);
        // Eight frames are about 0.13 s, just past the tenth of a second in which a further hit
        // does not pulse.
        f.Match.Tick(8);
        brick.OnBallHit(1);
        Assert.Equal(2, label.Pulses);
    }

    /// <summary>A match screen whose labels record their size and pulses.</summary>
    internal sealed class StyledScreen : IMatchScreen
    {
        public Dictionary<int, Label> Labels { get; } = new();

        public IBrickHpLabel? GetBrickHPText(int entityId)
        {
            // The first request creates the label and later ones return the same object, so its
            // size and pulse count survive repeated lookups.
            if (!Labels.TryGetValue(entityId, out Label? label)) Labels[entityId] = label = new Label();
            return label;
        }

        public void RemoveBrickHPText(int entityId) => Labels.Remove(entityId);

        public void ShowAddScore(int score, System.Numerics.Vector3 worldPosition) { }

        public void ShowAddGem(int gem, System.Numerics.Vector3 worldPosition) { }

        public void SetBallCountText(string text) { }

        public void SetBallTextPos(System.Numerics.Vector3 worldPosition) { }

        public void SetBallTextAlignment(bool rightAligned) { }

        public bool BallTextFitsRightOf(System.Numerics.Vector3 worldPosition) => true;

        public void ShowTipsWarning(bool show) { }

        internal sealed class Label : IBrickHpLabel, IBrickHpLabelStyle
        {
            public int FontSize { get; private set; }

            public int Pulses { get; private set; }

            public void SetText(int hp) { }

            public void SetWorldPosition(System.Numerics.Vector3 position) { }

            public void SetActive(bool active) { }

            public void SetAlpha(float alpha) { }

            public void SetFontSize(int fontSize) => FontSize = fontSize;

            /// <summary>
            /// Counts calls only; the scale, duration and loop count are not checked.
            /// </summary>
            public void PulseScale(float from, float to, float seconds, int loops) => Pulses++;

            public void StopPulse() { }
        }
    }
}
