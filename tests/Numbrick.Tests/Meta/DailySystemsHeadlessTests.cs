using Numbrick.Core;
using Numbrick.App.Headless;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Meta;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Meta;

public sealed class DailySystemsHeadlessTests
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private const int FramesPerSecond = 60;

    [Fact]
    public void AMinuteOfPlayReadiesTheFirstSlotItsGemsLandAndMidnightStartsTheDayOver()
    {
        // A fresh context: no manager another test made may stand in for the game's own.
        Numbrick.Core.GameEntryBase.ResetAll();
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        var offsets = new List<int>();
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * FramesPerSecond), "stage 1 never waited for aim");
        game.App.Entry!.Framework.Event.Subscribe(UIChangeEventArgs.EventId, (_, e) =>
        {
            if (e is UIChangeEventArgs { EventType: UIChangeEventType.RefreshAsset, UserData: AssetOffset offset }) offsets.Add(offset.Offset);
        });
        FreeDiamondsManager slots = FreeDiamondsManager.Instance;
        FreeDiamondsData first = slots.GetFreeDiamondsData(1)!;

        // The slots count from the boot's first day check on.
        Assert.InRange(first.Time, 1, 60);
        game.Frames((first.Time - 1) * FramesPerSecond - 10);
        Assert.False(slots.HadCanCollectReward());
        Assert.True(game.RunUntil(() => slots.HadCanCollectReward(), 3 * FramesPerSecond), $"slot 1 still waits {first.Time} s");

        int gems = game.Game!.GameData.GemNum;
        Assert.True(slots.CollectReward(first, null));
        Assert.Equal(gems + 10, game.Game.GameData.GemNum);
        // The counter hears of the gems when the last flying icon lands.
        Assert.True(game.RunUntil(() => offsets.Count > 0, 3 * FramesPerSecond), "the gems never landed");
        Assert.Equal([10], offsets);
        Assert.InRange(first.Time, 176, 180);

        // A daily task finished and claimed today.
        QZPlayerDataManager.Instance.AddValue(1, 1);
        TaskItemData task = TaskManager.Instance.TaskItemDatas.Single(static t => t.TaskItemData.TaskId == 1);
        Assert.True(TaskManager.Instance.ReceiveTaskReward(1), $"task 1: received {task.IsReceived}, counter {task.QZPlayerData?.Value}");
        Assert.Equal(1, QZPlayerDataManager.Instance.GetDataById(5)!.Value);

        // 2026-03-01 09:00 UTC is 17:00 on the game clock: seven hours on is the next calendar day.
        game.Clock.Advance(7 * 3600);
        game.Frames(6 * FramesPerSecond);

        Assert.Equal(0, first.CollectCount);
        Assert.InRange(first.Time, 50, 60);
        Assert.Equal(0, QZPlayerDataManager.Instance.GetDataById(1)!.Value);
        Assert.Equal(0, QZPlayerDataManager.Instance.GetDataById(5)!.Value);
        Assert.False(TaskManager.Instance.TaskItemDatas.Single(static t => t.TaskItemData.TaskId == 1).IsReceived);
        Assert.Equal(0, TaskManager.Instance.RedPointNum);
    }
}
