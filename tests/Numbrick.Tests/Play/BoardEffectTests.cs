/*
 * Checks the short-lived visuals of a match: score tokens, bursts, praise words, gem decorations,
 * the game over text and the board background. A test opens a small board, triggers the effect
 * through the game or a brick, and ticks the match so the entity gets shown. It then looks for
 * live entities under the effect group and follows them until they go. Two small stand-alone
 * classes at the end record sounds and supply a known score bar position.
 */
using Numbrick.Play.Sounds;
using System.Numerics;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Effects;

namespace Numbrick.Tests.Play;

public class BoardEffectTests
{
    private const string E = BoardFixture.Empty;

    /// <summary>
    /// With no rows given, the board holds one brick of 5 points at column 4, row 1, so a single
    /// OnBallHit(5) breaks it. The match is already waiting for aim on return.
    /// </summary>
    private static BoardFixture Open(params string[] rows)
    {
        var f = new BoardFixture();
        f.WriteStage(1, 1, rows.Length == 0 ? new[] { E, ". . . . 1:5 . . . ." } : rows);
        return f.Start();
    }

    /// <summary>
    /// Hidden entities can still sit under the group's root, so only those marked Available count
    /// as showing.
    /// </summary>
    private static List<T> Live<T>(BoardFixture f) where T : Numbrick.Engine.Framework.Entities.EntityLogic
    {
        var found = new List<T>();
        f.Game.Services.Entities.GetEntityGroup(BrickGameManager.EffectGroup)!.Root.GetComponentsInChildren(found);
        return found.Where(l => l.Available).ToList();
    }

    [Fact]
    public void AScoreTokenReachesItsTargetInEightTenthsOfASecondAndGoes()
    {
        using BoardFixture f = Open();
        var target = new Vector3(3f, 7f, 0f);
        f.Game.ShowScoreToken(Vector3.Zero, target);
        f.Match.Tick();
        EffectLogic token = Assert.Single(Live<EffectLogic>(f));

        // 36 frames at 60 a second are 0.6 s, when the token must still fly. The 20 frames allowed
        // next end the wait at about 0.93 s, so a token that lingers fails.
        f.Match.Tick(36); // 0.6 s
        Assert.True(token.IsFlying);
        Assert.True(f.Match.RunUntil(() => !token.Available, 20));
        Assert.Equal(target, token.Transform.Position);
    }

    [Fact]
    public void ABreakingBrickBurstsInItsColourAndTheBurstGoesWhenItsParticlesAreDone()
    {
        using BoardFixture f = Open();
        f.Brick(4, 1).OnBallHit(5);
        f.Match.Tick();
        EffectLogic burst = Assert.Single(Live<EffectLogic>(f));
        Assert.Equal(EffectData.BrickBurst, burst.Data!.TypeId);
        // The exact colour is left open; what matters is that the asset name carries the same
        // index as the data.
        Assert.InRange(burst.Data.colorIndex, 1, 11);
        Assert.Contains("Piece" + burst.Data.colorIndex, burst.Entity.AssetName);

        // The cast drops any fraction of a frame, and the two extra frames make up for it.
        f.Match.Tick((int)(EffectTemplates.BurstSeconds * 60) + 2);
        Assert.False(burst.Available);
    }

    [Fact]
    public void UndoOfABrokenBrickShowsTheRestoreBurst()
    {
        using BoardFixture f = Open();
        f.Brick(4, 1).OnBallHit(5);
        // The breaking burst has to be gone before the undo, because the check below accepts one
        // live effect in total.
        f.Match.Tick(40);
        f.Game.TurnBack();
        f.Match.Tick();
        EffectLogic restore = Assert.Single(Live<EffectLogic>(f));
        Assert.Equal(EffectData.UndoBurst, restore.Data!.TypeId);
        Assert.Equal(5, f.Brick(4, 1).Data.HP);
    }

    [Fact]
    public void APraiseWordPlaysItsSoundOnceAndHidesWhenDone()
    {
        using BoardFixture f = Open();
        var sounds = new Sounds();
        f.Game.Sounds = sounds;
        f.Game.ShowTeXiaoZi("Great");
        f.Match.Tick();
        SkeletonAnimLogic word = Assert.Single(Live<SkeletonAnimLogic>(f));
        Assert.Equal(new[] { 14 }, sounds.Played);
        Assert.Equal("Great", word.Anim!.CurrentClipName);

        Assert.True(f.Match.RunUntil(() => !word.Available, 120));
        // Comparing the whole list again after the word has gone catches a second play at any
        // point of its life.
        Assert.Equal(new[] { 14 }, sounds.Played);
    }

    [Fact]
    public void ALoopingDecorationStaysUntilItsBrickHidesIt()
    {
        using BoardFixture f = Open();
        BrickLogic brick = f.Brick(4, 1);
        brick.Data.GetDropGem = 2;
        brick.OnRandomGem();
        // 200 frames are over three seconds, so a decoration that played once and hid itself would
        // be missing here.
        f.Match.Tick(200);
        SkeletonAnimLogic gem = Assert.Single(Live<SkeletonAnimLogic>(f));
        Assert.Same(gem, brick.Look!.Decoration);

        brick.OnBallHit(5);
        Assert.False(gem.Available);
        Assert.Null(brick.Look.Decoration);
    }

    [Fact]
    public void TheGameOverTextRegistersItselfAndARestartHidesItEvenWhileItLoads()
    {
        using BoardFixture f = Open();
        f.Game.ShowTeXiaoZi(SkeletonAnimLogic.NoSpace);
        f.Match.Tick();
        SkeletonAnimLogic text = Assert.Single(Live<SkeletonAnimLogic>(f));
        Assert.Same(text, f.Game.GameOverSkeletonAnim);

        f.Game.CreateGame();
        Assert.False(text.Available);
        Assert.Null(f.Game.GameOverSkeletonAnim);

        // Asked for, then the match restarts before the text has loaded.
        f.Game.ShowTeXiaoZi(SkeletonAnimLogic.NoSpace);
        // The restart comes before any tick, while the text is still only requested; the two ticks
        // afterwards give a late arrival its chance to show up wrongly.
        f.Game.CreateGame();
        f.Match.Tick(2);
        Assert.Null(f.Game.GameOverSkeletonAnim);
        Assert.Empty(Live<SkeletonAnimLogic>(f));
    }

    [Fact]
    public void TheBoardBackgroundShowsWithTheFirstLayoutAtTheOriginAndOnlyOnce()
    {
        using BoardFixture f = Open();
        f.Match.Tick();
        // A second layout in the same game must reuse the background, or Assert.Single below finds
        // two.
        f.Game.CreateGame();
        f.Match.Tick(2);

        var found = new List<BgLogic>();
        f.Game.Services.Entities.GetEntityGroup(BrickGameManager.GameGroup)!.Root.GetComponentsInChildren(found);
        BgLogic bg = Assert.Single(found, l => l.Available);
        Assert.Equal(Vector3.Zero, bg.SceneObject.Transform.Position);
    }

    [Fact]
    public void ALostTurnShowsTheGameOverText()
    {
        using BoardFixture f = Open(". . . . 1:50 . . . .");
        // The only brick stands in row 1 with its points untouched, so ending the turn loses the
        // match.
        f.Game.TurnEnd();
        f.Match.Tick();
        Assert.NotNull(f.Game.GameOverSkeletonAnim);
        Assert.Equal(SkeletonAnimLogic.NoSpace, f.Game.GameOverSkeletonAnim!.Data!.animName);
    }

    [Fact]
    public void ABrokenBrickSendsItsScoreTokenToTheScoreBar()
    {
        using var f = new BoardFixture();
        f.WriteStage(4, 1, E, ". . . . 1:5 . . . .");
        var screen = new TokenScreen();
        f.Game.StartGame(4, GameMode.Stage, 0);
        f.Match.Tick(2);
        f.Game.SetGameForm(screen);
        f.Match.Tick(5);

        f.Brick(4, 1).OnBallHit(5);
        f.Match.Tick();

        // The break also shows a burst, so the token has to be picked out by its type.
        EffectLogic token = Assert.Single(Live<EffectLogic>(f), e => e.Data!.TypeId == EffectData.ScoreToken);
        Assert.Equal(TokenScreen.Bar, token.Data!.moveTargetPos);
    }

    private sealed class TokenScreen : IMatchScreen, IScoreTokenTarget
    {
        /// <summary>
        /// Differs from the zero that GetScorePos returns, so the test can tell which of the two
        /// positions the token was sent to.
        /// </summary>
        public static readonly Vector3 Bar = new(-3f, 8f, 0f);

        public IBrickHpLabel? GetBrickHPText(int entityId) => null;

        public void RemoveBrickHPText(int entityId) { }

        public void ShowAddScore(int score, Vector3 worldPosition) { }

        public void ShowAddGem(int gem, Vector3 worldPosition) { }

        public void SetBallCountText(string text) { }

        public void SetBallTextPos(Vector3 worldPosition) { }

        public void SetBallTextAlignment(bool rightAligned) { }

        public bool BallTextFitsRightOf(Vector3 worldPosition) => true;

        public void ShowTipsWarning(bool show) { }

        public Vector3 GetScoreBarPos() => Bar;

        public Vector3 GetScorePos() => Vector3.Zero;
    }

    private sealed class Sounds : IPlaySounds
    {
        public List<int> Played { get; } = new();

        public void PlaySound(int soundId) => Played.Add(soundId);
    }
}
