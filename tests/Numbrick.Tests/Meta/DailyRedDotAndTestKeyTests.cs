using Numbrick.App.Headless;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Screens.End;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Meta;

/// <summary>
/// The whole game headless: the result screen's task dot follows the task systems' counts while it is open, and the
/// free-gems form's key A readies every slot in a debug configuration only.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DailyRedDotAndTestKeyTests
{
    private const int BootFrames = 60 * 60;

    [Fact]
    public void TheResultScreensTaskDotFollowsTheCountsOfBothTaskSystems()
    {
        GameEntryBase.ResetAll();
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        TaskManager tasks = TaskManager.Instance;
        ChallengeManager achievements = ChallengeManager.Instance;
        // Nothing to collect yet, so a dot can only come from what the test completes.
        foreach (TaskItemData task in tasks.TaskItemDatas)
            if (task.IsComplete && !task.IsReceived) Assert.True(tasks.ReceiveTaskReward(task.TaskItemData.TaskId));
        while (achievements.RedPointNum > 0)
            Assert.True(achievements.ReceiveTaskReward(achievements.ChallengeItemDatas.First(static a => a.IsComplete && !a.IsReceived).TaskItemData.TaskId));
        Assert.Equal(0, tasks.RedPointNum + achievements.RedPointNum);

        game.Game!.GameOver();
        Press(WaitForForm<ReviveForm>(game, UIFormId.ReviveForm), "Content/CloseBtn");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        SceneObject dot = result.SceneObject.Find("Content/TaskBtn/RedDot")!;
        Assert.False(dot.ActiveSelf, "a dot with nothing to collect");

        // A daily task completes (one stage won): its count lights the dot on the open screen.
        QZPlayerDataManager.Instance.AddValue(1, 1);
        Assert.True(tasks.RedPointNum > 0);
        game.Frames(3);
        Assert.True(dot.ActiveSelf, $"no dot with {tasks.RedPointNum} daily task(s) to collect");

        // Claimed, the count drops back and the dot goes out; unless the claim completed an achievement.
        Assert.True(tasks.ReceiveTaskReward(1));
        game.Frames(3);
        Assert.Equal(tasks.RedPointNum + achievements.RedPointNum > 0, dot.ActiveSelf);
        while (achievements.RedPointNum > 0)
            Assert.True(achievements.ReceiveTaskReward(achievements.ChallengeItemDatas.First(static a => a.IsComplete && !a.IsReceived).TaskItemData.TaskId));
        foreach (TaskItemData task in tasks.TaskItemDatas)
            if (task.IsComplete && !task.IsReceived) Assert.True(tasks.ReceiveTaskReward(task.TaskItemData.TaskId));
        game.Frames(3);
        Assert.Equal(0, tasks.RedPointNum + achievements.RedPointNum);
        Assert.False(dot.ActiveSelf, "the dot stayed after every task was collected");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void KeyAOnTheFreeGemsFormReadiesEverySlotOnlyInADebugConfiguration(bool debug, bool readied)
    {
        GameEntryBase.ResetAll();
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        GameEntryBase.QZConfig!.CustomDic[QZConstant.Config.IsDebug] = new QZGroup(QZGroupDataType.Bool, QZConstant.Config.IsDebug, debug, "");
        // The log switch is no debug configuration.
        GameEntryBase.QZConfig.CustomDic[QZConstant.Config.ShowAllLog] = new QZGroup(QZGroupDataType.Bool, QZConstant.Config.ShowAllLog, true, "");
        FreeDiamondsManager slots = FreeDiamondsManager.Instance;
        UiManager.Instance.OpenUIForm(UIFormId.FreeDiamondsForm);
        game.Frames(30);
        Assert.False(slots.HadCanCollectReward());

        game.App.OnKeyDown(HostKey.A);
        game.Frame();
        Assert.Equal(readied, slots.HadCanCollectReward());
        for (int id = 1; id <= 3; id++) Assert.Equal(readied, slots.GetFreeDiamondsData(id)!.Time == 0);
    }
}
