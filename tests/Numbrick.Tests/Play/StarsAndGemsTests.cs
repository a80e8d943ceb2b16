/*
 * Checks what a stage win, a star chest and a gem grant do to the stored game data and to the
 * notices sent out. Each test builds a RewardTestGame, whose optional lambda changes the
 * configuration, and calls the game directly with no board played. Saves, notifications, popups,
 * gem flights and analytics events are then read from its recording helpers. Star tests depend on
 * list order, as stage n sits at index n - 1 of StageDatas.
 */
using Numbrick.Data;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Play.Rewards;

namespace Numbrick.Tests.Play;

public class StarsAndGemsTests
{
    /// <summary>
    /// With these limits a score of 250 earns two stars and 120 earns one; reaching a limit exactly
    /// is enough, so 300 earns three.
    /// </summary>
    private static StageInfo Stage(int id) => new() { StageId = id, OneStar = 100, TwoStar = 200, ThreeStar = 300 };

    [Fact]
    public void StarsFollowTheBestScoreAndNeverFall()
    {
        var t = new RewardTestGame();
        StageData entry = t.Game.GetStageData(3)!;

        t.Game.RecordStageWin(Stage(3), 250, false);
        Assert.Equal((2, 250, 2), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));

        // A score of 120 is worth one star, but the stored two stars and 250 points stay, and the
        // count of new stars drops to 0 instead of keeping the 2 of the win before.
        t.Game.RecordStageWin(Stage(3), 120, false);
        Assert.Equal((2, 250, 0), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));

        // Only the difference counts as new: 3 - 2 = 1. The true passed as the last argument is
        // what marks the entry as received.
        t.Game.RecordStageWin(Stage(3), 300, true);
        Assert.Equal((3, 300, 1), (entry.StarNum, entry.HighestScore, t.Game.StageNewStarNum));
        Assert.True(entry.Received);
    }

    [Fact]
    public void FirstWinOfTheUnlockStageAnnouncesTheCannonModeOnce()
    {
        var t = new RewardTestGame(c => c.UnlockCannon = 4);

        t.Game.RecordStageWin(Stage(4), 150, false);
        Assert.True(t.Game.GameData.IsUnlockCannon);
        Assert.True(t.Game.IsShowUnlockForm);
        Assert.Equal(TabType.Cannon, t.Game.UnlockTab);

        // Lowered by hand, because otherwise the flag from the first win would hide whether the
        // second win raises it again.
        t.Game.IsShowUnlockForm = false;
        t.Game.RecordStageWin(Stage(4), 350, false);
        Assert.False(t.Game.IsShowUnlockForm);
    }

    [Fact]
    public void AStoredRecordWhoseUnlockStageHasStarsAnnouncesTheCannonModeOnLoad()
    {
        var first = new RewardTestGame(c => c.UnlockCannon = 4);
        first.Game.GameData.StageDatas[3].StarNum = 1;
        first.Game.SaveGameData();

        // The second game loads the very string the first one saved, so the unlock has to be
        // worked out from the stored star of stage 4, without any win being recorded.
        var t = new RewardTestGame(c => c.UnlockCannon = 4, storedGameData: first.Settings.GetString("GameData"));

        Assert.True(t.Game.GameData.IsUnlockCannon);
        Assert.True(t.Game.IsShowUnlockForm);
        Assert.Equal(TabType.Cannon, t.Game.UnlockTab);
        // Setting the star and saving did not announce anything in the first game; the check
        // belongs to loading.
        Assert.False(first.Game.IsShowUnlockForm);
    }

    [Fact]
    public void WinningTheLastListedStageOpensOneMoreEntry()
    {
        var t = new RewardTestGame(c => c.MaxStage = 5);

        t.Game.RecordStageWin(Stage(5), 100, false);

        // Winning stage 5 of 5 appends a sixth entry, while the star itself goes to index 4, the
        // entry of the stage that was won.
        Assert.Equal(6, t.Game.GameData.StageDatas.Count);
        Assert.Equal(1, t.Game.GameData.StageDatas[4].StarNum);
    }

    [Fact]
    public void ChestProgressCountsModuloTwenty()
    {
        var t = new RewardTestGame();
        List<StageData> stages = t.Game.GameData.StageDatas;
        // 7 consecutive stages with 3 stars = 21, then a gap, then 22 more stars further on: 43 in all.
        for (int i = 0; i < 7; i++) stages[i].StarNum = 3;
        for (int i = 8; i < 19; i++) stages[i].StarNum = 2;
        // Lowered so that the win below brings two new stars; without this the stage would already
        // hold three and nothing would be gained.
        stages[6].StarNum = 1;
        t.Game.RecordStageWin(Stage(7), 300, false);

        // All 43 stars count here, and 43 modulo 20 is 3.
        Assert.Equal(3, t.Game.GetStageBarStar());
        // This count stops at the gap at index 7, so it covers seven stages of three stars.
        Assert.Equal(21, t.Game.GetStageStarNum());
        // False asks for the progress before the win, 21 - 2 = 19; true asks for it after the win,
        // 21 modulo 20 = 1.
        Assert.Equal(19, t.Game.GetRewardStarNum(false));
        Assert.Equal(1, t.Game.GetRewardStarNum(true));
    }

    [Fact]
    public void ChestProgressStaysInRangeWhenTheWonStageLiesBeyondTheStarredRun()
    {
        var t = new RewardTestGame();
        t.Game.GameData.StageDatas[0].StarNum = 1;

        t.Game.RecordStageWin(Stage(3), 300, false);

        // The run from the first stage holds one star, but the win on stage 3 brought three new
        // ones. Taking them off gives 1 - 3 = -2, which has to wrap round to 18 and not come out
        // negative.
        Assert.Equal(18, t.Game.GetRewardStarNum(false));
        Assert.Equal(1, t.Game.GetRewardStarNum(true));
    }

    [Fact]
    public void StarChestFlagsSendTheirEventsAndANewCycleClearsThem()
    {
        var t = new RewardTestGame();

        t.Game.SetIsGetStageStarReward1(true);
        t.Game.SetIsGetStageStarReward2(true);
        t.Game.SetIsGetStageStarReward2(false);
        // Three calls give two events: setting a flag to true sends one, setting it back to false
        // sends none.
        Assert.Equal(new[] { "Result_dia1", "Result_dia2" }, t.Analytics.Events);

        t.Game.RefreshStageStarData();
        Assert.False(t.Game.GameData.IsGetStageStarReward1 || t.Game.GameData.IsGetStageStarReward2);
    }

    /// <summary>
    /// The rows cover a spend one gem too large, a spend down to exactly zero, a plain gain, and a
    /// gain that would pass the integer range and is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(10, -11, false, 10)]
    [InlineData(10, -10, true, 0)]
    [InlineData(0, 25, true, 25)]
    [InlineData(int.MaxValue - 1, 5, true, int.MaxValue)]
    public void AddGemRefusesASpendItCannotCover(int held, int num, bool accepted, int after)
    {
        var t = new RewardTestGame();
        t.Game.GameData.GemNum = held;
        // Read before the call so that the difference counts the saves of AddGem alone. A refused
        // spend must neither save nor notify.
        int saves = t.GameDataSaves;

        Assert.Equal(accepted, t.Game.AddGem(num, true));

        Assert.Equal(after, t.Game.GameData.GemNum);
        Assert.Equal(accepted ? 1 : 0, t.GameDataSaves - saves);
        Assert.Equal(accepted ? 1 : 0, t.Notifier.Count(UIChangeEventType.RefreshAsset));
    }

    [Fact]
    public void AddGemWithoutRefreshTellsNoCounter()
    {
        var t = new RewardTestGame();

        Assert.True(t.Game.AddGem(5, false));

        Assert.Equal(5, t.Game.GameData.GemNum);
        Assert.Equal(0, t.Notifier.Count(UIChangeEventType.RefreshAsset));
        // Holding exactly the asked amount is enough: 5 covers 5 but not 6.
        Assert.True(t.Game.CheckGemEnough(5));
        Assert.False(t.Game.CheckGemEnough(6));
    }

    [Fact]
    public void GemsOnThePopupAreOneGemEntryGrantedAsItIsQueued()
    {
        var t = new RewardTestGame();

        t.Game.AddGemOnShowForm(40, null, null, true, false);

        GetRewardData popup = Assert.Single(t.Presenter.Popups);
        RewardData entry = Assert.Single(popup.RewardDatas);
        Assert.Equal((ItemId.GemId, 40, ItemId.GemId), (entry.gid, entry.nums, entry.ItemInfo!.Id));
        Assert.True(popup.IsShowTopNode && popup.IsNotAdd);
        Assert.False(popup.IsShowEffect);
        // The balance already holds the 40 gems while the popup is merely queued, and its IsNotAdd
        // flag is set. No counter has been told yet.
        Assert.Equal(40, t.Game.GameData.GemNum);
        Assert.Equal(0, t.Notifier.Count(UIChangeEventType.RefreshAsset));
    }

    [Fact]
    public void GemsForAPopupThatIsNotThereAreGrantedAtOnce()
    {
        var t = new RewardTestGame(withPresenter: false);

        // With no presenter there is no popup to queue, yet the gems must not be lost.
        t.Game.AddGemOnShowForm(40, null, null, false, false);

        Assert.Equal(40, t.Game.GameData.GemNum);
    }

    [Fact]
    public void FlyingGemsAreAddedFirstAndCountedUpWhenTheyLand()
    {
        var t = new RewardTestGame();

        t.Game.AddGemOnShowEffect(12, null, null, false, isAdd: true);
        Assert.Equal(12, t.Game.GameData.GemNum);
        Assert.Equal(0, t.Notifier.Count(UIChangeEventType.RefreshAsset));

        // Landing is triggered by hand. The balance rose when the flight began, so the landing
        // just sends the counter its offset of 12.
        t.Presenter.Flights[0].OnLanded();
        var offset = Assert.IsType<AssetOffset>(Assert.Single(t.Notifier.Sent, s => s.Kind == UIChangeEventType.RefreshAsset).Payload);
        Assert.Equal((0, 12), (offset.AssetRequstId, offset.Offset));
    }
}
