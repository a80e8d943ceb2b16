/*
 * Exercises PropDataManager against a small hand-written prop table, an in-memory record store and
 * the rules engine of RewardTestGame. Start builds a manager over a given store, so calling it
 * again with the same store plays the part of restarting the game on saved data. Tests read the
 * store's save count before the step they check and compare afterwards, which shows both that a
 * change was stored and that no needless write took place. Counts, gems and guide flags are then
 * read back through the manager or the game data.
 */
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

public class PropInventoryTests
{
    /// <summary>
    /// Three '#' lines carry the table name, the column names and the column types. Data rows start
    /// with a tab, leaving the first cell empty, so a row must supply twelve values in this order;
    /// a new column has to be added to all the rows too.
    /// </summary>
    private const string Header = "#\tPropInfo\t\n#\tId\tRemark\tGameId\tPrice\tEffectTime\tDamage\tTitle\tDesc\tStageId\tInitCount\tIcon\tBg\n#\tint\tstring\tint\tint\tfloat\tint\tstring\tstring\tint\tint\tstring\tstring\n";

    /// <summary>
    /// Parses the first `rows` lines in their written order. The default of 5 stops before prop 13,
    /// so a later call with 6 acts as a table that has gained a row; more than 6 makes string.Join
    /// throw.
    /// </summary>
    private static List<QZPropInfo> Props(int rows = 5)
    {
        string[] lines =
        {
            "\t1\tUndo\t1\t20\t0\t0\tT\tD\t1\t1\ti\tb",
            "\t2\tExtra balls\t2\t30\t2\t0\tT\tD\t3\t0\ti\tb",
            "\t3\tLightning\t3\t40\t0.3\t0\tT\tD\t5\t2\ti\tb",
            "\t14\tIron row\t14\t40\t0\t0\tT\tD\t12\t0\ti\tb",
            "\t12\tAim line\t12\t20\t20\t4\tT\tD\t7\t3\ti\tb",
            "\t13\tAdd lasers\t13\t30\t0\t3\tT\tD\t10\t0\ti\tb",
        };
        return RewardTestGame.TableText<QZPropInfo>("PropInfo", Header + string.Join("\n", lines, 0, rows) + "\n");
    }

    /// <summary>
    /// Covers the joins of help pages to props: pages 1 and 4 share group 1, page 2 has group 2 and
    /// page 3 group 3. Prop 2 exists in the table, 99 does not.
    /// </summary>
    private static List<QZHelpInfo> Helps() => RewardTestGame.TableText<QZHelpInfo>("HelpInfo",
        "#\tHelpInfo\t\n#\tId\tRemark\tGroup\tPropId\tDesc\n#\tint\tstring\tint\tint\tstring\n\t1\ta\t1\t2\tx\n\t2\tb\t2\t0\ty\n\t3\tc\t3\t3\tz\n\t4\td\t1\t99\tw\n");

    private static PropDataManager Start(RewardTestGame t, MemoryCustomRecordStore store, int rows = 5) => new(store, Props(rows), Helps(), t.Game);

    [Fact]
    public void AFirstStartCreatesOneEntryPerRowWithItsInitialCountAndSavesOnce()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();

        PropDataManager props = Start(t, store);

        // Entries follow table order, not id order, hence 14 before 12; each count is the row's
        // InitCount.
        Assert.Equal(new[] { (1, 1), (2, 0), (3, 2), (14, 0), (12, 3) }, props.UserData.Datas.Select(d => (d.Id, d.Count)));
        Assert.All(props.UserData.Datas, d => Assert.False(d.IsFinishGuide));
        Assert.Equal(1, store.Saves);
        Assert.Equal(5, props.PropUIDatas.Count);
        // The UI data must hold the stored entry itself, not a copy, or a count changed through
        // one would not show in the other.
        Assert.Same(props.GetPropData(3), props.GetPropUIDataByGameId(PropId.Lightning)!.PropData);
    }

    [Fact]
    public void AStoredRecordGainsEntriesForNewRowsAndACompleteOneIsNotSaved()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        // Prop 2 starts at 0, so this stores 4, a value the table could not supply; finding 4
        // later proves the entry was loaded and not created afresh.
        Start(t, store, rows: 5).AddPropCount(PropId.AddBall, 4);
        int saves = store.Saves;

        PropDataManager grown = Start(t, store, rows: 6);
        Assert.Equal(saves + 1, store.Saves);
        Assert.Equal(4, grown.GetPropData(2)!.Count);
        Assert.Equal(0, grown.GetPropData(13)!.Count);

        // All six rows now have entries, so loading has nothing to add and must not write.
        Start(t, store, rows: 6);
        Assert.Equal(saves + 1, store.Saves);
    }

    [Fact]
    public void LegacyGuideFlagsMoveIntoTheInventoryAndBothRecordsAreSaved()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        Start(t, store);
        t.Game.GameData.LightningGuide = true;
        t.Game.SaveGameData(); // stored so, as an older version left it
        // Both counts are taken after the setup saves, so only the writes made by the next Start
        // are compared.
        int inventorySaves = store.Saves, progressSaves = t.GameDataSaves;

        PropDataManager props = Start(t, store);

        Assert.True(props.GetPropData(3)!.IsFinishGuide);
        // The old flag is cleared as it moves, and since both records changed, each is written
        // once.
        Assert.False(t.Game.GameData.LightningGuide);
        Assert.Equal((inventorySaves + 1, progressSaves + 1), (store.Saves, t.GameDataSaves));
    }

    [Fact]
    public void TheStoredFormCarriesBothNamesAndReadsBackFromEither()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        Start(t, store).AddPropCount(PropId.Retreat, 2);

        string text = store.Texts[PropDataManager.SaveKey];
        Assert.Contains("\"Datas\":", text);
        Assert.Contains("\"m_Datas\":", text);
        Assert.Contains("\"Count\":3", text);
        Assert.Contains("\"m_Count\":3", text);

        // Only the prefixed names are present here, and the unprefixed ones below, so each
        // spelling has to be readable without the other.
        store.Texts[PropDataManager.SaveKey] = "{\"m_Datas\":[{\"m_Id\":1,\"m_Count\":7,\"m_IsFinishGuide\":true}]}";
        // The record lists prop 1 alone, so the first Start adds the missing rows and saves. The
        // second Start therefore reads the rewritten text, and must still find 7 and true.
        Assert.Equal((7, true), (Start(t, store).GetPropData(1)!.Count, Start(t, store).GetPropData(1)!.IsFinishGuide));
        store.Texts[PropDataManager.SaveKey] = "{\"Datas\":[{\"Id\":1,\"Count\":6,\"IsFinishGuide\":false}]}";
        Assert.Equal(6, Start(t, store).GetPropData(1)!.Count);
    }

    /// <summary>
    /// AddIron starts at 0, so -1 is refused while 2 is accepted; Lightning starts at 2, so -2
    /// lands exactly on the allowed 0. CannonClock has no row in this table and is refused even for
    /// a positive count.
    /// </summary>
    [Theory]
    [InlineData(PropId.AddIron, -1, false, 0)]
    [InlineData(PropId.AddIron, 2, true, 2)]
    [InlineData(PropId.Lightning, -2, true, 0)]
    [InlineData(PropId.CannonClock, 1, false, 0)]
    public void AddPropCountNeverGoesBelowZeroAndRefusesUnknownProps(PropId propId, int count, bool accepted, int after)
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        PropDataManager props = Start(t, store);
        int saves = store.Saves;

        Assert.Equal(accepted, props.AddPropCount(propId, count));

        // A prop without a row has no UI data, so its count is read as 0.
        Assert.Equal(after, props.GetPropUIDataByGameId(propId)?.PropData.Count ?? 0);
        // A refused change must not write at all; an accepted one writes once.
        Assert.Equal(accepted ? 1 : 0, store.Saves - saves);
    }

    /// <summary>
    /// Lightning costs 40: having exactly the price is enough and leaves 0, while 39 is refused and
    /// stays untouched.
    /// </summary>
    [Theory]
    [InlineData(40, true, 0)]
    [InlineData(39, false, 39)]
    public void BuyPropSpendsThePriceOnlyWhenTheGemsCoverIt(int gems, bool bought, int left)
    {
        var t = new RewardTestGame();
        PropDataManager props = Start(t, new MemoryCustomRecordStore());
        t.Game.GameData.GemNum = gems;

        Assert.Equal(bought, props.BuyProp(PropId.Lightning));

        Assert.Equal(left, t.Game.GameData.GemNum);
        // Buying only takes the gems. The count stays at its initial 2 even on success, so the
        // caller has to add the prop with AddPropCount.
        Assert.Equal(2, props.GetPropData(3)!.Count);
        Assert.False(props.BuyProp(PropId.CannonClock));
    }

    [Fact]
    public void APropGuideIsDueFromItsStageUntilItHasBeenShown()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        PropDataManager props = Start(t, store);

        // Lightning's StageId is 5, so stage 4 is too early and stage 5 is the first that
        // qualifies.
        Assert.False(props.CheckCanPropGuide(PropId.Lightning, 4));
        Assert.True(props.CheckCanPropGuide(PropId.Lightning, 5));
        props.SetGuideData(PropId.Lightning);
        Assert.False(props.CheckCanPropGuide(PropId.Lightning, 5));
        // Without a table row no stage is late enough.
        Assert.False(props.CheckCanPropGuide(PropId.CannonClock, 50));
    }

    [Fact]
    public void HelpPagesAreSplitByGroupAndJoinedWithTheirProp()
    {
        var t = new RewardTestGame();
        PropDataManager props = Start(t, new MemoryCustomRecordStore());

        // Group 1 makes up the prop pages. Page 4 stays in the list although prop 99 has no row;
        // its PropUIData is just null, which users of the list must allow for.
        Assert.Equal(new[] { 1, 4 }, props.PropHelpInfos.Select(h => h.Info.Id));
        Assert.Equal(2, props.PropHelpInfos[0].PropUIData!.Info.Id);
        Assert.Null(props.PropHelpInfos[1].PropUIData);
        // Only page 2 is here, so group 3 goes into neither list.
        Assert.Equal(2, Assert.Single(props.GameHelpInfos).Info.Id);
    }

    [Fact]
    public void LegacyPropCountsMoveIntoTheInventoryAndSaveOnlyWhenOneMoved()
    {
        var t = new RewardTestGame();
        PropDataManager props = Start(t, new MemoryCustomRecordStore());
        int saves = t.GameDataSaves;

        // No old counts are set yet, so StartData must leave the progress record unwritten.
        t.Game.StartData(props);
        Assert.Equal(saves, t.GameDataSaves);

        t.Game.GameData.AddBallPropNum = 2;
        t.Game.SaveGameData(); // stored so, as an older version left it
        saves = t.GameDataSaves;
        t.Game.StartData(props);
        Assert.Equal(2, props.GetPropData(2)!.Count);
        // Zeroing the old count keeps the next StartData from adding the same 2 again.
        Assert.Equal(0, t.Game.GameData.AddBallPropNum);
        Assert.Equal(saves + 1, t.GameDataSaves);
    }

    [Fact]
    public void ANegativeStoredCountReadsAsNoneAndIsSaved()
    {
        var t = new RewardTestGame();
        var store = new MemoryCustomRecordStore();
        Start(t, store);
        // The pattern leaves out the opening quote so that it matches both Count and m_Count.
        // Lightning is the only prop with an initial count of 2, so no other entry changes.
        store.Texts["PropUserData"] = store.Texts["PropUserData"].Replace("Count\":2,", "Count\":-9,", StringComparison.Ordinal);

        PropDataManager props = Start(t, store);

        Assert.Equal(0, props.GetPropData(3)!.Count);
        // The corrected count has to reach the store as well, under both names, not just the
        // loaded entry.
        Assert.DoesNotContain("-9", store.Texts["PropUserData"], StringComparison.Ordinal);
    }
}
