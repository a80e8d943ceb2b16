/*
 * Plays two levels in the headless home-screen game, brings each back through the revive form, and
 * checks that nothing from the level's start shows a second time. Each test calls Start, lets the
 * guide or tip pass, ends the game, goes through Revive and runs more frames before it looks. One
 * game ends by a loss a bot plays out, the other by a direct call to the rules. Stage 5's map
 * comes from a mirror of the assets, so the mirror is made before the game and disposed after it.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.End;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Match;
using Numbrick.Play.Headless;
using Numbrick.Tests.Content;
using Numbrick.Tests.Meta.Home;
using Numbrick.Tests.Screens.End;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.Guides;

/// <summary>A level introduces itself at its start only: a revived board opens no guide and shows no tip again.</summary>
public sealed class RevivedLevelTests : IDisposable
{
    /// <summary>
    /// Longest wait in frames, 1200; past it RunUntil gives false and the assert says what never
    /// came.
    /// </summary>
    private const int Frames = 60 * 20;

    private readonly AssetMirror m_Assets = new(Path.Combine(RepoPaths.Root, "assets"), "GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata5.txt", UnbreakableStageFive());
    private readonly HomeScreenGame m_Home;

    public RevivedLevelTests()
    {
        m_Home = new HomeScreenGame(record =>
        {
            // Stages 1 to 4 are saved with three stars each, so the save stands just before stage
            // 5.
            for (int stage = 1; stage <= 4; stage++) record.StageDatas.Add(new Numbrick.Play.Records.StageData { StageId = stage, StarNum = 3, HighestScore = 100 });
            record.GemNum = 1000;
        }, m_Assets.Root);
    }

    public void Dispose()
    {
        // The game goes first because it was given the mirror's root folder to work from.
        m_Home.Dispose();
        m_Assets.Dispose();
    }

    private HeadlessGame Game => m_Home.Game;

    private BrickGameManager Rules => m_Home.Rules;

    [Fact]
    public void AStageRevivedAfterItsStartGuideOpensNoGuideOfTheTopicsItsStartLeftForLater()
    {
        // The extra balls were met, their bricks not: stage 5 introduces its lightning and leaves those for later.
        Rules.Props!.SetGuideData(PropId.AddBall);
        Start(5, GameMode.Stage);
        PropGuideForm popup = WaitForForm<PropGuideForm>(Game, UIFormId.PropGuideForm);
        Assert.Equal(PropId.Lightning, popup.Data!.PropId);
        Assert.True(Rules.Props.CheckCanPropGuide(PropId.MapAddBall, 5), "a map-brick topic waits behind the stage's prop guide");
        popup.Close(true);
        Assert.True(Game.RunUntil(() => OpenForm<GuideForm>(UIFormId.GuideForm) != null, Frames), "no tutorial step after the guide");
        UiManager.Instance.CloseUIForm(UIFormId.GuideForm);
        Game.Frames(10);

        // A real loss: the turn's end reports it, as play does, and ends the start guide's hold on the game.
        var bot = new AimBot(() => Game.Game, Game.Frame, seed: 5) { FixedAngle = 60f };
        // The bot acts once per frame for at most 18000 frames; the assert after the loop tells a
        // lost board from a loop that ran out.
        for (int i = 0; i < 60 * 60 * 5 && !Rules.IsGameOver; i++)
        {
            bot.Act();
            Game.Frame();
        }
        Assert.True(Rules.IsGameOver, "the board was never lost");
        Revive(lost: true);

        Assert.True(Game.RunUntil(() => Game.WaitsForAim, Frames), "the revived board never waited for aim");
        // Sixty more frames give a late guide time to open before the checks.
        Game.Frames(60);
        Assert.Null(OpenForm<PropGuideForm>(UIFormId.PropGuideForm));
        Assert.True(Rules.Props.CheckCanPropGuide(PropId.MapAddBall, 5), "the revive marked a topic shown that nobody saw");
    }

    [Fact]
    public void ACannonLevelRevivedAfterItsTipWasTouchedAwayKeepsItHidden()
    {
        Start(1, GameMode.Cannon);
        Assert.True(Game.RunUntil(() => Game.WaitsForAim && Rules.CurGameMode == GameMode.Cannon, Frames), "the cannon level never waited for aim");
        SceneObject tip = Game.Form!.SceneObject.Find(GameFormPaths.TipsNode)!;
        Assert.True(tip.ActiveInHierarchy, "the first cannon level shows its tip");
        var board = new Vector2(540f, 1100f);
        Game.App.OnPointerDown(board);
        // Ten moves, one per frame, carry the touch in steps of (10, -10) from (540, 1100) to
        // (640, 1000), where it is released.
        for (int i = 1; i <= 10; i++)
        {
            Game.App.OnPointerMove(board + new Vector2(i * 10f, -i * 10f));
            Game.Frame();
        }
        Game.App.OnPointerUp(board + new Vector2(100f, -100f));
        Game.Frames(5);
        Assert.False(tip.ActiveInHierarchy, "the first touch leaves the tip up");

        Revive();

        Game.Frames(60);
        Assert.False(tip.ActiveInHierarchy, "the tip of the level's start shows again over the revived board");
    }

    /// <summary>Starts a level as the home screen's buttons do: the match opens and the home screen closes.</summary>
    private void Start(int level, GameMode mode)
    {
        Rules.StartGame(level, mode, 0);
        UiManager.Instance.CloseUIForm(UIFormId.HomeForm);
    }

    /// <summary>
    /// A board already lost has raised its own game over, so GameOver is called here only in the
    /// other case. Both then need the revive form to open, and to be gone five frames after its
    /// button is pressed.
    /// </summary>
    private void Revive(bool lost = false)
    {
        if (!lost) Rules.GameOver();
        ReviveForm revive = WaitForForm<ReviveForm>(Game, UIFormId.ReviveForm);
        Press(revive, "Content/ContinueBtn");
        Game.Frames(5);
        Assert.Null(OpenForm<ReviveForm>(UIFormId.ReviveForm));
    }

    /// <summary>Stage 5 with twelve full rows of bricks too strong to break: it is lost after a few turns.</summary>
    private static string UnbreakableStageFive()
    {
        // Both lists get the same 9 * 12 = 108 entries, so no cell has a type without points.
        string types = string.Join(",", Enumerable.Repeat("1", 9 * 12));
        string points = string.Join(",", Enumerable.Repeat("900", 9 * 12));
        return $"{{\"StageId\":5,\"Ball\":1,\"OneStar\":40,\"TwoStar\":60,\"ThreeStar\":90,\"TypeData\":\"{types}\",\"HpData\":\"{points}\"}}";
    }
}
