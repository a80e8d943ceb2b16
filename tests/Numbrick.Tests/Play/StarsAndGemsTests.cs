using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Play.Rewards;
using Numbrick.Shell;

namespace Numbrick.Tests.Play;

[Collection(PlayCollection.Name)]
public class StarsAndGemsTests
{
    private static StageInfo Stage(int id) => new() { StageId = id, OneStar = 100, TwoStar = 200, ThreeStar = 300 };

    [Fact]
    public void Stars_follow_the_best_score_and_never_fall()
    {
        var t = new RewardTestGame();
        StageData entry = t.Game.GetStageData(3)!;

        t.Game.RecordStageWin(Stage(3), 250, false);
        Assert.Equal((2, 250, 2), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));

        t.Game.RecordStageWin(Stage(3), 120, false);
        Assert.Equal((2, 250, 0), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));

        t.Game.RecordStageWin(Stage(3), 300, true);
        Assert.Equal((3, 300, 1), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));
        Assert.True(entry.Received);
    }

    [Fact]
    public void First_win_of_the_unlock_stage_announces_the_cannon_mode_once()
    {
        var t = new RewardTestGame(c => c.UnlockCannon = 4);

        t.Game.RecordStageWin(Stage(4), 150, false);
        Assert.True(t.Game.GameData.IsUnlockCannon);
        Assert.True(t.Game.IsShowUnlockForm);
        Assert.Equal(TabType.Cannon, t.Game.UnlockTab);

        t.Game.IsShowUnlockForm = false;
        t.Game.RecordStageWin(Stage(4), 350, false);
        Assert.False(t.Game.IsShowUnlockForm);
    }

    [Fact]
    public void A_stored_record_whose_unlock_stage_has_stars_announces_the_cannon_mode_on_load()
    {
        var first = new RewardTestGame(c => c.UnlockCannon = 4);
        first.Game.GameData.StageDatas[3].StarNum = 1;
        first.Game.SaveGameData();

        var t = new RewardTestGame(c => c.UnlockCannon = 4, storedGameData: first.Settings.GetString("GameData"));

        Assert.True(t.Game.GameData.IsUnlockCannon);
        Assert.True(t.Game.IsShowUnlockForm);
        Assert.Equal(TabType.Cannon, t.Game.UnlockTab);
        Assert.False(first.Game.IsShowUnlockForm);
    }

    [Fact]
    public void Winning_the_last_listed_stage_opens_one_more_entry()
    {
        var t = new RewardTestGame(c => c.MaxStage = 5);

        t.Game.RecordStageWin(Stage(5), 100, false);

        Assert.Equal(6, t.Game.GameData.StageDatas.Count);
        Assert.Equal(1, t.Game.GameData.StageDatas[4].StarNum);
    }

    [Fact]
    public void Chest_progress_counts_modulo_twenty()
    {
        var t = new RewardTestGame();
        List<StageData> stages = t.Game.GameData.StageDatas;
        // 7 consecutive stages with 3 stars = 21, then a gap, then 22 more stars further on: 43 in all.
        for (int i = 0; i < 7; i++) stages[i].StarNum = 3;
        for (int i = 8; i < 19; i++) stages[i].StarNum = 2;
        stages[6].StarNum = 1;
        t.Game.RecordStageWin(Stage(7), 300, false);

        Assert.Equal(3, t.Game.GetStageBarStar());
        Assert.Equal(21, t.Game.GetStageStarNum());
        Assert.Equal(19, t.Game.GetRewardStarNum(false));
        Assert.Equal(1, t.Game.GetRewardStarNum(true));
    }

    [Fact]
    public void Chest_progress_stays_in_range_when_the_won_stage_lies_beyond_the_starred_run()
    {
        var t = new RewardTestGame();
        t.Game.GameData.StageDatas[0].StarNum = 1;

        t.Game.RecordStageWin(Stage(3), 300, false);

        Assert.Equal(18, t.Game.GetRewardStarNum(false));
        Assert.Equal(1, t.Game.GetRewardStarNum(true));
    }

    [Fact]
    public void Star_chest_flags_send_their_events_and_a_new_cycle_clears_them()
    {
        var t = new RewardTestGame();

        t.Game.SetIsGetStageStarReward1(true);
        t.Game.SetIsGetStageStarReward2(true);
        t.Game.SetIsGetStageStarReward2(false);
        Assert.Equal(new[] { "Result_dia1", "Result_dia2" }, t.Analytics.Events);

        t.Game.RefreshStageStarData();
        Assert.False(t.Game.GameData.IsGetStageStarReward1 || t.Game.GameData.IsGetStageStarReward2);
    }

    [Theory]
    [InlineData(10, -11, false, 10)]
    [InlineData(10, -10, true, 0)]
    [InlineData(0, 25, true, 25)]
    [InlineData(int.MaxValue - 1, 5, true, int.MaxValue)]
    public void AddGem_refuses_a_spend_it_cannot_cover(int held, int num, bool accepted, int after)
    {
        var t = new RewardTestGame();
        t.Game.GameData.GemNum = held;
        int saves = t.GameDataSaves;

        Assert.Equal(accepted, t.Game.AddGem(num, true));

        Assert.Equal(after, t.Game.GameData.GemNum);
        Assert.Equal(accepted ? 1 : 0, t.GameDataSaves - saves);
        Assert.Equal(accepted ? 1 : 0, t.Notifier.Count(UIChangeEventType.RefreshAsset));
    }

    [Fact]
    public void AddGem_without_refresh_tells_no_counter()
    {
        var t = new RewardTestGame();

        Assert.True(t.Game.AddGem(5, false));

        Assert.Equal(5, t.Game.GameData.GemNum);
        Assert.Equal(0, t.Notifier.Count(UIChangeEventType.RefreshAsset));
        Assert.True(t.Game.CheckGemEnough(5));
        Assert.False(t.Game.CheckGemEnough(6));
    }

    [Fact]
    public void Gems_on_the_popup_are_one_gem_entry_granted_by_the_popup()
    {
        var t = new RewardTestGame();

        t.Game.AddGemOnShowForm(40, null, null, true, false);

        GetRewardData popup = Assert.Single(t.Presenter.Popups);
        RewardData entry = Assert.Single(popup.RewardDatas);
        Assert.Equal((ItemId.GemId, 40, ItemId.GemId), (entry.gid, entry.nums, entry.ItemInfo!.Id));
        Assert.True(popup.IsShowTopNode);
        Assert.False(popup.IsShowEffect || popup.IsNotAdd);
        Assert.Equal(0, t.Game.GameData.GemNum);
    }

    [Fact]
    public void Gems_for_a_popup_that_is_not_there_are_granted_at_once()
    {
        var t = new RewardTestGame(withPresenter: false);

        t.Game.AddGemOnShowForm(40, null, null, false, false);

        Assert.Equal(40, t.Game.GameData.GemNum);
    }

    [Fact]
    public void Flying_gems_are_added_first_and_counted_up_when_they_land()
    {
        var t = new RewardTestGame();

        t.Game.AddGemOnShowEffect(12, null, null, false, isAdd: true);
        Assert.Equal(12, t.Game.GameData.GemNum);
        Assert.Equal(0, t.Notifier.Count(UIChangeEventType.RefreshAsset));

        t.Presenter.Flights[0].OnLanded();
        var offset = Assert.IsType<AssetOffset>(Assert.Single(t.Notifier.Sent, s => s.Kind == UIChangeEventType.RefreshAsset).Payload);
        Assert.Equal((0, 12), (offset.AssetRequstId, offset.Offset));
    }
}
