/*
 * Plays a real win from the home screen and follows the gems from the reward popups to the stored
 * record and the counters on screen. Every test begins with WinTheRewardStage, which leaves the
 * result screen open with a reward popup due over it. CollectTheRewardPopups then clears the
 * popups, and has to run before a test presses the result screen's buttons or takes a gem count to
 * compare with. The popup, the result screen, the task list and the home bar all work on the one
 * game built in the constructor.
 */
using Numbrick.App.Headless;
using Numbrick.Engine.Framework.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Records;
using Numbrick.Screens.End;
using Numbrick.Screens.Rewards;
using Numbrick.Screens.Tasks;
using Numbrick.Tests.Content;
using Numbrick.Tests.Meta.Home;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.End;

/// <summary>
/// What a won stage pays around its result screen, the whole game headless from the home screen: stage 5 (made
/// a one-brick board here) is next, its first clear pays 15 gems, and winning it completes the daily task "Win 1
/// stage".
/// </summary>
public sealed class ResultRewardTests : IDisposable
{
    /// <summary>
    /// Limits in frames: 3600 for the stage to wait for aim, 18000 for the match to end. Running
    /// out fails the test.
    /// </summary>
    private const int BootFrames = 60 * 60;
    private const int MatchFrames = 60 * 60 * 5;
    /// <summary>
    /// Shared by the map file's name, its StageId, the seeded records and the check in
    /// WinTheRewardStage, so these stay in step when it changes.
    /// </summary>
    private const int RewardStage = 5;
    private const int WinOneStageTask = 1;

    private readonly AssetMirror m_Assets;
    private readonly HomeScreenGame m_Home;

    public ResultRewardTests()
    {
        // Made before the game, which is given this mirror's root to load from. TypeData and
        // HpData each hold a single 1, fifth of nine entries: that is the one brick.
        m_Assets = new AssetMirror(Path.Combine(RepoPaths.Root, "assets"), $"GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata{RewardStage}.txt",
            $"{{\"StageId\":{RewardStage},\"Ball\":1,\"OneStar\":1,\"TwoStar\":2,\"ThreeStar\":3,\"TypeData\":\"0,0,0,0,1,0,0,0,0\",\"HpData\":\"0,0,0,0,1,0,0,0,0\"}}");
        m_Home = new HomeScreenGame(record =>
        {
            // Stages 1 to 4 get a record and stage 5 gets none, which makes it the next stage and
            // its win a first clear.
            for (int stage = 1; stage < RewardStage; stage++) record.StageDatas.Add(new StageData { StageId = stage, StarNum = 2, HighestScore = 100 });
            record.GemNum = 100;
        }, m_Assets.Root, seed: 3);
    }

    public void Dispose()
    {
        // The game goes first, because it was built on the mirror's folder.
        m_Home.Dispose();
        m_Assets.Dispose();
    }

    private HeadlessGame Game => m_Home.Game;

    private BrickGameManager Rules => m_Home.Rules;

    /// <summary>
    /// Null while the home screen is not open, which is how a test can wait for the return home.
    /// </summary>
    private HomeForm? Home => m_Home.Home;

    [Fact]
    public void TheClearRewardPopupOpensAboveTheResultScreenThatEarnedIt()
    {
        ResultForm result = WinTheRewardStage();

        GetRewardForm popup = WaitForForm<GetRewardForm>(Game, PathOf(UIFormId.GetRewardForm));
        UIForm above = popup.UIForm, below = result.UIForm;
        // Depths are compared within a group, so the two forms must share one before the next
        // check means anything.
        Assert.Same(below.UIGroup, above.UIGroup);
        Assert.True(above.DepthInUIGroup > below.DepthInUIGroup, $"the popup sits at {above.DepthInUIGroup}, under the result at {below.DepthInUIGroup}");
        Assert.Same(above, above.UIGroup!.CurrentUIForm);
    }

    [Fact]
    public void AfterAMatchTheTopBarShowsTheStoredGems()
    {
        ResultForm result = WinTheRewardStage();
        // Raises the stored count with no flight to any counter, so a bar that only added up
        // arriving gems would end 7 short.
        Rules.AddGem(7); // a gem brick's gems, added in play without a flight

        CollectTheRewardPopups();
        Press(result, "Content/CloseBtn");
        Assert.True(Game.RunUntil(() => Home is not null, 300), "the result screen's close did not lead home");
        Game.Frames(60 * 3);

        var bar = (PlayerInfoForm)Rules.CurPlayerInfoForm!;
        Assert.True(bar.Content!.ActiveInHierarchy, "the top bar is not shown at home");
        Assert.Equal(Rules.GameData.GemNum.ToString(), bar.DiamondsNode!.DianondsNumText!.Content);
    }

    [Fact]
    public void TheResultScreensTaskClaimPaysAndItsGemsFlyToTheResultsOwnCounter()
    {
        ResultForm result = WinTheRewardStage();
        CollectTheRewardPopups();
        // Read after the popups are collected, so that the later difference is the task's reward
        // alone.
        int gems = Rules.GameData.GemNum;
        Assert.Equal(gems.ToString(), result.Parts.Diamonds!.DianondsNumText!.Content);

        Press(result, "Content/TaskBtn");
        TaskForm tasks = WaitForForm<TaskForm>(Game, PathOf(UIFormId.TaskForm));
        var rows = new List<TaskItemNode>();
        tasks.SceneObject.Find(TaskForm.PagePath + "/List/TaskNode")!.GetComponentsInChildren(rows);
        // Rows without task data are passed over by the null check, and Single also fails if the
        // task is listed twice.
        TaskItemNode row = Assert.Single(rows, r => r.mTaskBaseData?.TaskItemData.TaskId == WinOneStageTask);
        Assert.True(row.mTaskBaseData!.IsComplete, "winning the stage did not complete its daily task");
        Assert.False(row.BtnMask!.ActiveSelf, "the claim button of a complete task is covered");

        Assert.True(row.Button!.TryPress(), "the claim button did not take the press");

        Assert.True(row.mTaskBaseData.IsReceived);
        // No frame has run since the press, so the claim itself must have stored the gems; the
        // flight is only for show.
        Assert.Equal(gems + row.mTaskBaseData.TaskRewardDatas[0].nums, Rules.GameData.GemNum);
        Assert.Equal(result.Parts.GemIcon!.Position, AssetEffectManager.Instance.LastRequest!.End);
        // Gives the flight time to land, since the counter is compared only after it.
        Game.Frames(60 * 3);
        Assert.Equal(Rules.GameData.GemNum.ToString(), result.Parts.Diamonds.DianondsNumText.Content);
    }

    /// <summary>The clear reward's popup and the star bar's behind it, each collected and its gems flown.</summary>
    private void CollectTheRewardPopups()
    {
        Press(WaitForForm<GetRewardForm>(Game, PathOf(UIFormId.GetRewardForm)), GetRewardFormTemplate.GetBtn1Path);
        // The first popup is required, later ones are optional: the loop ends when 180 frames pass
        // without another. The count starts at 1 for the popup already collected, so five in all
        // are accepted and a sixth fails.
        for (int popups = 1; Game.RunUntil(() => OpenForm<GetRewardForm>(PathOf(UIFormId.GetRewardForm)) is not null, 60 * 3); popups++)
        {
            Assert.True(popups < 5, "the reward popups keep coming");
            Press(WaitForForm<GetRewardForm>(Game, PathOf(UIFormId.GetRewardForm)), GetRewardFormTemplate.GetBtn1Path);
        }
        Game.Frames(60 * 3);
    }

    private static string PathOf(UIFormId id) => UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!);

    /// <summary>From the home screen's next-stage button, the one-brick stage played to its win and its result screen.</summary>
    private ResultForm WinTheRewardStage()
    {
        // Needs the home screen to be open already, as it is after the constructor.
        Game.Tap(Home!.StageTabNode!.GoLastStageBtn!);
        Assert.True(Game.RunUntil(() => Game.WaitsForAim, BootFrames), "the stage never waited for aim");
        // Confirms that the seeded records led the button to the prepared stage and not to
        // another.
        Assert.Equal(RewardStage, Rules.CurStage);
        // Aiming at the lowest brick with a fixed seed keeps the play repeatable. The game is
        // passed as a lambda, so the bot can ask for the current one whenever it needs it.
        var bot = new AimBot(() => Game.Game, Game.Frame, seed: 5) { AimAtLowestBrick = true };
        Assert.True(bot.PlayToEnd(MatchFrames), "the stage was never finished");
        // PlayToEnd only tells that the match finished, so the win is checked apart from it.
        Assert.True(Rules.IsWin, "the bot lost the one-brick stage");
        return WaitForForm<ResultForm>(Game, UIFormId.ResultForm);
    }
}
