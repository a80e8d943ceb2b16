/*
 * Checks which stages owe a clear reward, how the reward cells are parsed, and that winning grants
 * the reward once. Stages joins the shipped reward table, the fake item catalogue and a game into
 * a StageManager. Most tests query that manager directly; the last one attaches it to the game and
 * runs a real win, then checks the gems, the received mark and the queued popup.
 */
using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

public class StageClearRewardTests
{
    private static StageManager Stages(RewardTestGame t) =>
        new(RewardTestGame.Table<QZStageRewardInfo>("StageRewardInfo"), t.Items, t.Game);

    [Fact]
    public void AClearRewardIsDueUntilItsStageIsWonOnce()
    {
        var t = new RewardTestGame();
        StageManager stages = Stages(t);

        Assert.True(stages.CanGetReward(5, GameMode.Stage));
        Assert.False(stages.IsRewardStage(5, GameMode.Cannon));
        Assert.False(stages.IsRewardStage(6, GameMode.Stage));

        // The mark lives in the game's progress data, which the manager consults on each query, so
        // setting it here takes effect without building a new manager.
        t.Game.GetStageData(5)!.Received = true;
        Assert.False(stages.CanGetReward(5, GameMode.Stage));
        Assert.True(stages.IsReceived(5, GameMode.Stage));
        // A stage past the end of the progress list counts as not received instead of throwing.
        Assert.False(stages.IsReceived(t.Game.GameData.StageDatas.Count + 1, GameMode.Stage));
        Assert.Equal((t.Game.MaxStageNum, t.Game.MaxCannonNum), (stages.LastStageId, stages.LastCannonId));
    }

    [Fact]
    public void RewardListsAreParsedFromDoubledQuotesWithTheirItemRows()
    {
        var t = new RewardTestGame();

        StageRewardUIData ten = Stages(t).GetStageRewardInfo(10)!;

        Assert.Equal(new[] { (11, 30), (102, 1) }, ten.RewardDatas.Select(r => (r.gid, r.nums)));
        Assert.Equal(1, ten.RewardDatas[1].ItemInfo!.ItemType);
    }

    [Fact]
    public void AnUnreadableRewardCellLeavesOnlyThatStageWithoutAReward()
    {
        var t = new RewardTestGame();
        // Stage 5's cell breaks off before its closing brackets, while stage 6's is complete. The
        // bad row must not stop the rows after it from loading.
        List<QZStageRewardInfo> rows = RewardTestGame.TableText<QZStageRewardInfo>("StageRewardInfo",
            "#\tStageRewardInfo\t\n#\tId\tRemark\tReward\n#\tint\tstring\tstring\n\t5\ta\t[{\"\"gid\"\":11\n\t6\tb\t[{\"\"gid\"\":11,\"\"nums\"\":3}]\n");

        var stages = new StageManager(rows, t.Items, t.Game);

        Assert.False(stages.IsRewardStage(5, GameMode.Stage));
        Assert.True(stages.IsRewardStage(6, GameMode.Stage));
    }

    [Fact]
    public void WinningARewardStageGrantsItsRewardOnceMarksItReceivedAndQueuesThePopupThatShowsIt()
    {
        var t = new RewardTestGame();
        // Set before the win, because RecordStageClear grants from the rewards attached to the
        // game.
        t.Game.StageRewards = Stages(t);
        t.Game.StartGame(5, GameMode.Stage, 0);
        // Loads complete during updates, so a few frames must pass before CurStageInfo is there.
        t.Run(5);
        Assert.NotNull(t.Game.CurStageInfo);
        int gems = t.Game.GameData.GemNum;

        t.Game.RecordStageClear();
        // The second call stands for a repeated win and must add neither gems nor a popup.
        t.Game.RecordStageClear();

        GetRewardData popup = Assert.Single(t.Presenter.Popups);
        Assert.Equal(15, Assert.Single(popup.RewardDatas).nums);
        Assert.False(popup.IsShowTopNode || popup.IsShowEffect);
        // The 15 gems were already added by the win, so the popup is told to show them without
        // adding them again.
        Assert.True(popup.IsNotAdd);
        Assert.Equal(gems + 15, t.Game.GameData.GemNum);
        Assert.True(t.Game.GetStageData(5)!.Received);
    }
}
