using System.Numerics;
using Numbrick.Meta.Home;

namespace Numbrick.Tests.Meta.Home;

public sealed class StageMapTests
{
    [Fact]
    public void TheLastOfTenRowsHoldsStagesOneToFiveRunningBackward()
    {
        Assert.Equal(0, StageRows.EntryIndex(10, 9, 0));
        Assert.Equal(4, StageRows.ButtonIndex(9, 0, 5));
        Assert.Equal(45, StageRows.EntryIndex(10, 0, 0));
        Assert.Equal(0, StageRows.ButtonIndex(0, 0, 5));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(12, 1)]
    [InlineData(37, 6)]
    public void TheFirstScrollShowsTheRowOfTheNextStage(int next, int row)
    {
        Assert.Equal(row, StageRows.FirstScrollRow(next));
        Assert.Equal(row * 236f / 4720f, StageRows.FirstScrollPosition(next, 4720f));
    }

    [Theory]
    // stage, next, cannon list, gift pending, stars, gift?, lock?, stars?, number?, unlock mode?, background
    [InlineData(5, 3, false, false, 0, false, true, false, false, false, "ui_btn_guanqiakuang01")]
    [InlineData(5, 3, false, true, 0, true, false, false, false, false, "ui_btn_guanqiakuang01")]
    [InlineData(10, 3, false, false, 0, false, true, false, false, true, "ui_btn_guanqiakuang04")]
    [InlineData(10, 12, false, false, 2, false, false, true, true, false, "ui_btn_guanqiakuang02")]
    [InlineData(2, 3, false, true, 0, true, false, false, false, false, "ui_btn_guanqiakuang02")]
    [InlineData(2, 3, false, false, 3, false, false, true, true, false, "ui_btn_guanqiakuang02")]
    [InlineData(10, 3, true, false, 0, false, true, false, false, false, "ui_btn_youxi3_1")]
    [InlineData(3, 3, true, false, 1, false, false, true, true, false, "ui_btn_youxi3_2")]
    public void AStageButtonLooksAsItsStateSays(int stage, int next, bool cannon, bool gift, int stars,
        bool showGift, bool showLock, bool showStars, bool showNumber, bool unlockMode, string background)
    {
        StageItemLook look = StageItemLook.Of(stage, next, cannon, gift, stars, 10);
        Assert.Equal((showGift, showLock, showStars, showNumber, unlockMode, background),
            (look.ShowGift, look.ShowLock, look.ShowStars, look.ShowStageText, look.ShowUnlockMode, look.Background));
    }

    [Fact]
    public void TheLockedUnlockStageMovesItsGiftAndInsets()
    {
        StageItemLook look = StageItemLook.Of(10, 3, false, false, 0, 10);
        Assert.Equal((-10f, 40f), (look.Spacing, look.TopInset));
        Assert.Equal(new Vector3(0f, -25f, 0f), look.GiftPosition);
        StageItemLook open = StageItemLook.Of(2, 3, false, false, 3, 10);
        Assert.Null(open.Spacing);
        Assert.Equal(3, open.Stars);
    }

    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, false, true)]
    public void ADailyEntryShowsItsMarksFromItsOwnFlag(bool taken, bool received, bool mask, bool badge) =>
        Assert.Equal(new DailyEntryMarks(received, mask, badge), DailyEntryMarks.Of(taken));
}
