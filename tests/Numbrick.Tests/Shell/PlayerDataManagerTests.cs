/*
 * Exercises the counters that the player data table defines: creation, reports, saving, daily
 * reset and reloading. Each test loads its rows first and then touches the singleton, which reads
 * or creates its record at that moment. AddValue takes a data type, while GetDataById takes a row
 * id, and one type can feed several rows. Calling ResetInstance between steps makes the next
 * access read the stored text again, as a new start would.
 */
using Numbrick.Data;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell;

public sealed class PlayerDataManagerTests : IDisposable
{
    private const int StageWins = 1;
    private const int Stars = 8;
    private const int Lowest = 12;
    private readonly ShellScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    private void LoadRows(params string[] extraRows)
    {
        // Cells are row id, description, data type, save type and reset type. Save type 1 adds, 2
        // keeps the highest, 3 the lowest and 4 the latest; 7 is unknown on purpose. Reset type 1
        // is cleared daily.
        var rows = new List<string>
        {
            "1\tStage wins today\t1\t1\t1",
            "6\tHighest stage\t6\t2\t0",
            "8\tStars today\t8\t1\t1",
            "11\tStars in total\t8\t2\t0",
            "12\tLowest\t9\t3\t0",
            "13\tCovered\t10\t4\t0",
            "14\tUnknown save type\t10\t7\t0",
        };
        rows.AddRange(extraRows);
        m_Scope.LoadTable("PlayerDataInfo", rows.ToArray());
    }

    [Fact]
    public void ACreatedRecordHasOneCounterPerRowAndIsWrittenAtOnce()
    {
        LoadRows();

        QZPlayerDataManager manager = QZPlayerDataManager.Instance;

        Assert.Equal(new[] { 1, 6, 8, 11, 12, 13, 14 }, manager.PlayerData.PlayerDatas.Select(c => c.Id));
        Assert.True(m_Scope.Settings.HasSetting(QZPlayerDataManager.QZPlayerDataKey));
        Assert.False(manager.IsDirty);
    }

    /// <summary>
    /// Counters start at 0, so the lowest of 0, 3 and 5 stays 0, while the highest of 3, 5 and 2 is
    /// 5 and the latest is 2.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 3, 5, 2 }, 5)]
    [InlineData(9, new[] { 3, 5 }, 0)]
    [InlineData(10, new[] { 3, 5, 2 }, 2)]
    public void EachSaveTypeCombinesReportsItsOwnWay(int dataType, int[] reports, int expected)
    {
        LoadRows();
        foreach (int value in reports) QZPlayerDataManager.Instance.AddValue(dataType, value);

        int id = dataType switch { 6 => 6, 9 => Lowest, _ => 13 };
        Assert.Equal(expected, QZPlayerDataManager.Instance.GetDataById(id)!.Value);
        // Row 14 shares data type 10 but has an unknown save type, so the reports leave it at 0.
        if (dataType == 10) Assert.Equal(0, QZPlayerDataManager.Instance.GetDataById(14)!.Value);
    }

    [Fact]
    public void OneReportFeedsEveryCounterOfItsTypeAndTellsTheListeners()
    {
        LoadRows();
        var heard = new List<int>();
        QZPlayerDataManager.Instance.OnValueChange += heard.Add;

        QZPlayerDataManager.Instance.AddValue(Stars, 3);
        QZPlayerDataManager.Instance.AddValue(Stars, 2);
        // No row has type 42, yet the listeners still hear of it.
        QZPlayerDataManager.Instance.AddValue(42, 1);

        Assert.Equal(5, QZPlayerDataManager.Instance.GetDataById(8)!.Value);
        // Row 11 keeps the highest single report, max(3, 2) = 3, while row 8 adds them up to 5.
        Assert.Equal(3, QZPlayerDataManager.Instance.GetDataById(11)!.Value);
        Assert.Equal(new[] { Stars, Stars, 42 }, heard);
        Assert.True(QZPlayerDataManager.Instance.IsDirty);
    }

    [Fact]
    public void ChangesAreWrittenByThePeriodicSaveAndTheDailyResetWritesAtOnce()
    {
        LoadRows();
        QZPlayerDataManager.Instance.AddValue(StageWins, 1);
        QZPlayerDataManager.Instance.AddValue(6, 9);
        // The stored text still holds the zeros from creation, because a report changes memory and
        // sets the dirty flag without writing.
        Assert.DoesNotContain("\"Value\":1", m_Scope.Settings.GetString(QZPlayerDataManager.QZPlayerDataKey));

        QZPlayerDataManager.Instance.ExternalSaveData();
        Assert.False(QZPlayerDataManager.Instance.IsDirty);

        QZPlayerDataManager.Instance.RefreshData(QZDataResetType.EveryDay);
        // Dropping the instance with no save in between proves that the reset itself wrote the
        // record. Row 6 has reset type 0 and keeps its 9.
        QZPlayerDataManager.ResetInstance();
        Assert.Equal(0, QZPlayerDataManager.Instance.GetDataById(StageWins)!.Value);
        Assert.Equal(9, QZPlayerDataManager.Instance.GetDataById(6)!.Value);
    }

    [Fact]
    public void CountersFollowTheTableAcrossSaves()
    {
        LoadRows();
        QZPlayerDataManager.Instance.AddValue(6, 4);
        QZPlayerDataManager.Instance.SaveData();
        // The comma in the pattern keeps ids 11 to 14 from matching, so row 1 alone is renamed.
        m_Scope.Settings.SetString(QZPlayerDataManager.QZPlayerDataKey,
            m_Scope.Settings.GetString(QZPlayerDataManager.QZPlayerDataKey)!.Replace("\"Id\":1,", "\"Id\":99,"));
        QZPlayerDataManager.ResetInstance();

        // Row 1 lost its stored counter (now 99, a removed row) and a row 15 was added since.
        LoadRowsAgain("15\tNew row\t6\t1\t0");
        QZPlayerDataManager manager = QZPlayerDataManager.Instance;
        // Type 6 now feeds two rows: row 6 keeps max(4, 1) = 4, and the new row 15 adds 0 + 1 = 1.
        manager.AddValue(6, 1);

        Assert.Equal(0, manager.GetDataById(1)!.Value);
        Assert.Equal(4, manager.GetDataById(6)!.Value);
        Assert.Equal(1, manager.GetDataById(15)!.Value);
        Assert.NotNull(manager.GetDataById(99));
        Assert.Null(manager.GetInfoById(99));
    }

    [Fact]
    public void AnUnreadableRecordStartsFreshCountersAndKeepsTheText()
    {
        LoadRows();
        // The broken text has to be stored before the first access to Instance, which is when the
        // record is read.
        m_Scope.Settings.SetString(QZPlayerDataManager.QZPlayerDataKey, "{\"PlayerDatas\":[{\"Id\":");

        Assert.Equal(7, QZPlayerDataManager.Instance.PlayerData.PlayerDatas.Count);
        Assert.Equal("{\"PlayerDatas\":[{\"Id\":", m_Scope.Settings.GetString(QZPlayerDataManager.QZPlayerDataKey + ".Unreadable"));
    }

    private void LoadRowsAgain(string extraRow)
    {
        // The loaded table is dropped first so that the rows can be read in again under the same
        // name.
        m_Scope.Tables.DestroyDataTable<Numbrick.Data.DataTables.QZPlayerDataInfo>(GameTables.OwnTableName);
        LoadRows(extraRow);
    }

    [Fact]
    public void ANegativeStoredCounterReadsAsZero()
    {
        LoadRows();
        var stored = new QZPlayerSystemData { PlayerDatas = [new QZPlayerData { Id = 6, Value = -50 }, new QZPlayerData { Id = 8, Value = 4 }] };
        m_Scope.Settings.SetString(QZPlayerDataManager.QZPlayerDataKey, Numbrick.Core.JsonMapper.ToJson(stored));

        QZPlayerDataManager manager = QZPlayerDataManager.Instance;

        // The negative value is raised to 0 on loading, and the valid 4 beside it is untouched.
        Assert.Equal((0, 4), (manager.GetDataById(6)!.Value, manager.GetDataById(8)!.Value));
    }
}
