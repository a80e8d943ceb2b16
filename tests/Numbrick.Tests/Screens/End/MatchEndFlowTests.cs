using System.Numerics;
using Numbrick.Core;
using Numbrick.App.Headless;
using Numbrick.Meta;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Screens.End;
using Numbrick.Screens.Input;
using Numbrick.Tests.Content;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.End;

/// <summary>
/// The whole game without a window, from stage 1 to the screens that end it: a lost board offers the revive,
/// giving up shows the result and takes one game's stamina, retry plays a new board; a won board plays its
/// stars, and next starts stage 2.
/// </summary>
[Collection(Numbrick.Tests.Core.StaticStateCollection.Name)]
public sealed class MatchEndFlowTests
{
    private const int BootFrames = 60 * 60;
    private const int MatchFrames = 60 * 60 * 30;
    private static readonly Vector2 s_Launch = new(0f, -4f);
    private static readonly Vector2 s_Aim = new(-1.2f, 4.5f);

    private static string AssetsRoot => Path.Combine(RepoPaths.Root, "assets");

    /// <summary>Stage 1 with three full rows of bricks too strong to break: every board is lost after a few turns.</summary>
    private static string UnbreakableStageOne()
    {
        var types = new List<string>();
        var points = new List<string>();
        for (int cell = 0; cell < 81; cell++)
        {
            bool brick = cell >= 27 && cell < 54;
            types.Add(brick ? "1" : "0");
            points.Add(brick ? "900" : "0");
        }
        return $"{{\"StageId\":1,\"Ball\":1,\"OneStar\":40,\"TwoStar\":60,\"ThreeStar\":90,\"TypeData\":\"{string.Join(",", types)}\",\"HpData\":\"{string.Join(",", points)}\"}}";
    }

    [Fact]
    public void LosingStageOneOffersTheReviveGivingUpShowsTheResultAndRetryPlaysANewBoard()
    {
        using var assets = new AssetMirror(AssetsRoot, "GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata1.txt", UnbreakableStageOne());
        using var game = new HeadlessGame(assets.Root, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        int staminaBefore = StaminaManager.Instance.StaminaNum;

        var bot = new AimBot(() => game.Game, game.Frame, seed: 5) { FixedAngle = 60f };
        Assert.True(bot.PlayToEnd(MatchFrames), "stage 1 was never lost");
        Assert.False(rules.IsWin);
        ReviveForm revive = WaitForForm<ReviveForm>(game, UIFormId.ReviveForm);
        Assert.Equal(100, revive.Cost);
        Assert.Equal(staminaBefore, StaminaManager.Instance.StaminaNum);

        Press(revive, "Content/CloseBtn");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        Assert.False(result.IsWin);
        Assert.Null(OpenForm<ReviveForm>(UIFormId.ReviveForm));
        int cost = StaminaManager.Instance.StaminaInfo!.AllCost;
        Assert.Equal(5, cost);
        Assert.Equal(staminaBefore - cost, StaminaManager.Instance.StaminaNum);

        Press(result, "Content/RetryBtn_1");
        game.Frames(2);
        Assert.Null(OpenForm<ResultForm>(UIFormId.ResultForm));
        Assert.Equal(staminaBefore - cost, StaminaManager.Instance.StaminaNum);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "the retried board never waited for aim");
        Assert.False(rules.IsMatchEnded);
        Assert.Equal(1, rules.CurStage);
        DragAndShoot(game);
    }

    [Fact]
    public void WinningStageOnePlaysTheStarsAndNextStartsStageTwo()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        int staminaBefore = StaminaManager.Instance.StaminaNum;

        var bot = new AimBot(() => game.Game, game.Frame, seed: 7) { AimAtLowestBrick = true };
        Assert.True(bot.PlayToEnd(MatchFrames), "stage 1 was never finished");
        Assert.True(rules.IsWin, "the bot lost stage 1");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        Assert.True(result.IsWin);
        Assert.Equal(staminaBefore, StaminaManager.Instance.StaminaNum);

        // The stars play one by one; the next button waits for them.
        Numbrick.Engine.UI.Button next = result.SceneObject.Find("Content/NextBtn")!.GetComponent<Numbrick.Engine.UI.Button>()!;
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.False(next.Interactable);
        int stars = rules.GetStageData(1)!.StarNum;
        Assert.InRange(stars, 1, 3);
        game.Frames(60 * 3);
        Assert.True(next.Interactable);
        Assert.Equal(stars, result.RewardStarNum);

        Assert.True(next.TryPress());
        game.Frames(2);
        Assert.Null(OpenForm<ResultForm>(UIFormId.ResultForm));
        Assert.Equal(2, rules.CurStage);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 2 never waited for aim");
        DragAndShoot(game);
    }

    private static T WaitForForm<T>(HeadlessGame game, UIFormId id) where T : MyQZHCanvasForm
    {
        T? form = null;
        Assert.True(game.RunUntil(() => (form = OpenForm<T>(id)) != null, 600), $"{id} never opened");
        game.Frames(30);
        return form!;
    }

    private static T? OpenForm<T>(UIFormId id) where T : MyQZHCanvasForm
    {
        Numbrick.Engine.Framework.UI.UIForm? form = GameEntryBase.UI!.GetUIForm(MatchEndScreens.PathOf(id));
        return form is { IsOpen: true } ? form.Logic as T : null;
    }

    private static void Press(MyQZHCanvasForm form, string path)
    {
        Numbrick.Engine.UI.Button? button = form.SceneObject.Find(path)?.GetComponent<Numbrick.Engine.UI.Button>();
        Assert.NotNull(button);
        Assert.True(button!.TryPress(), $"{path} did not take the press");
    }

    /// <summary>A real finger on the match screen: down, a drag past the threshold, up; the board must take it.</summary>
    private static void DragAndShoot(HeadlessGame game)
    {
        game.App.OnPointerDown(HeadlessGame.Design(s_Launch));
        for (int i = 1; i <= 4; i++)
        {
            game.App.OnPointerMove(HeadlessGame.Design(Vector2.Lerp(s_Launch, s_Aim, i / 4f)));
            game.Frame();
        }
        Assert.Equal(GameDragStatus.Drag, game.Form!.Gate.Status & GameDragStatus.Drag);
        game.App.OnPointerUp(HeadlessGame.Design(s_Aim));
        Assert.True(game.RunUntil(() => game.Player?.CurrentState is PlayerShootState, 60), "letting go launched no volley");
    }
}
