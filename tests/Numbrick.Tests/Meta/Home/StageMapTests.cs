/*
 * Pins the arithmetic and the state rules behind the stage map by calling static functions with
 * plain values, so no scene is built and the tests share no state. StageRows covers the order of
 * stages in rows, the first scroll and the height of the view. StageItemLook.Of turns a stage's
 * state into what its button shows and where, and DailyEntryMarks.Of does the same for a daily
 * entry.
 */
using System.Numerics;
using Numbrick.Meta.Home;

namespace Numbrick.Tests.Meta.Home;

public sealed class StageMapTests
{
    /// <summary>
    /// Indexes count from zero. Row 9 of ten starts at entry 0 and its first button takes index 4,
    /// which is stage 5; row 0 starts at entry 45 and its first button takes index 0, so that row
    /// runs forward.
    /// </summary>
    [Fact]
    public void TheLastOfTenRowsHoldsStagesOneToFiveRunningBackward()
    {
        Assert.Equal(0, StageRows.EntryIndex(10, 9, 0));
        Assert.Equal(4, StageRows.ButtonIndex(9, 0, 5));
        Assert.Equal(45, StageRows.EntryIndex(10, 0, 0));
        Assert.Equal(0, StageRows.ButtonIndex(0, 0, 5));
    }

    /// <summary>
    /// The expected rows fit next / 5 - 1 in whole numbers, held at 0 or above: 37 gives 7 - 1 = 6,
    /// and 9 gives 1 - 1 = 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(12, 1)]
    [InlineData(37, 6)]
    public void TheFirstScrollMovesTheListByWholeRowsToTheRowOfTheNextStage(int next, int row)
    {
        Assert.Equal(row, StageRows.FirstScrollRow(next));
        // The normalized position times the scroll range, 4720 - 746 = 3974, gives the distance
        // moved, which must be whole rows of 236. Row 6 means 1416, a position of about 0.356.
        Assert.Equal(row * 236f, StageRows.FirstScrollPosition(next, 4720f, 746f) * (4720f - 746f), 2);
    }

    /// <summary>
    /// By the same pattern stage 99 would ask for row 18, and 18 × 236 = 4248 is more than the
    /// range of 3974, so the position stops at 1.
    /// </summary>
    [Fact]
    public void TheFirstScrollOfALevelNearTheTopRestsAtTheTopEnd() => Assert.Equal(1f, StageRows.FirstScrollPosition(99, 4720f, 746f));

    /// <summary>
    /// A height whose edge already falls in a gap comes back unchanged, as 746 does, while 790
    /// loses 44 and 720 loses 7.
    /// </summary>
    [Theory]
    // room under the header, view height: an edge through a row's buttons or through an arrow up comes down to
    // the gap under it
    [InlineData(940f, 940f)]
    [InlineData(790f, 746f)]
    [InlineData(746f, 746f)]
    [InlineData(720f, 713f)]
    [InlineData(910f, 910f)]
    [InlineData(920f, 911f)]
    public void TheListIsAsHighAsItsRoomLessACutRowOfButtonsOrArrows(float room, float view) => Assert.Equal(view, StageRows.ViewHeight(room));

    [Theory]
    // stage, next, cannon list, gift pending, stars, gift?, lock?, stars?, dim number?, unlock mode?, background
    [InlineData(5, 3, false, false, 0, false, true, false, true, false, "ui_btn_guanqiakuang01")]
    [InlineData(5, 3, false, true, 0, true, false, false, true, false, "ui_btn_guanqiakuang01")]
    [InlineData(10, 3, false, false, 0, false, true, false, true, true, "ui_btn_guanqiakuang04")]
    [InlineData(10, 3, false, true, 0, true, false, false, true, true, "ui_btn_guanqiakuang04")]
    [InlineData(10, 12, false, false, 2, false, false, true, false, false, "ui_btn_guanqiakuang02")]
    [InlineData(2, 3, false, true, 0, true, false, false, false, false, "ui_btn_guanqiakuang02")]
    [InlineData(2, 3, false, false, 3, false, false, true, false, false, "ui_btn_guanqiakuang02")]
    [InlineData(10, 3, true, false, 0, false, true, false, true, false, "ui_btn_youxi3_1")]
    [InlineData(3, 3, true, false, 1, false, false, true, false, false, "ui_btn_youxi3_2")]
    public void AStageButtonLooksAsItsStateSays(int stage, int next, bool cannon, bool gift, int stars,
        bool showGift, bool showLock, bool showStars, bool dimNumber, bool unlockMode, string background)
    {
        // The last argument, 10, is the unlock stage. It shows the unlock mode while it lies
        // beyond next, but not once next is 12 and not in the cannon list. A pending gift takes
        // the place of both the lock and the stars.
        StageItemLook look = StageItemLook.Of(stage, next, cannon, gift, stars, 10);
        Assert.Equal((showGift, showLock, showStars, dimNumber, unlockMode, background),
            (look.ShowGift, look.ShowLock, look.ShowStars, look.DimNumber, look.ShowUnlockMode, look.Background));
    }

    [Theory]
    // stage, next, gift pending, spacing, top and bottom insets: a gift keeps the number in the upper half, the
    // unlock banner pushes the column down, and every state sets its own column
    [InlineData(5, 3, true, 0f, 0f, 80f)]
    [InlineData(2, 3, true, 0f, 0f, 80f)]
    [InlineData(5, 3, false, 0f, 10f, 10f)]
    [InlineData(2, 3, false, 0f, 10f, 10f)]
    [InlineData(10, 3, false, -20f, 40f, 10f)]
    [InlineData(10, 3, true, -20f, 40f, 80f)]
    public void EveryStateSetsTheColumnOfItsNumber(int stage, int next, bool gift, float spacing, float top, float bottom)
    {
        StageItemLook look = StageItemLook.Of(stage, next, false, gift, 3, 10);
        Assert.Equal((spacing, top, bottom), (look.Spacing, look.TopInset, look.BottomInset));
    }

    /// <summary>
    /// The gift of stage 10 sits at -43 and that of an ordinary locked stage at -34, nine units
    /// higher.
    /// </summary>
    [Fact]
    public void TheLockedUnlockStageLowersItsGiftUnderTheBanner()
    {
        Assert.Equal(new Vector3(0f, -43f, 0f), StageItemLook.Of(10, 3, false, true, 0, 10).GiftPosition);
        Assert.Equal(new Vector3(0f, -34f, 0f), StageItemLook.Of(5, 3, false, true, 0, 10).GiftPosition);
        Assert.Equal(3, StageItemLook.Of(2, 3, false, false, 3, 10).Stars);
    }

    [Theory]
    [InlineData(true, true, true, false, false)]
    [InlineData(false, false, false, true, true)]
    public void ADailyEntryShowsItsMarksFromItsOwnFlag(bool taken, bool received, bool mask, bool badge, bool playFace) =>
        Assert.Equal(new DailyEntryMarks(received, mask, badge, playFace), DailyEntryMarks.Of(taken));
}
