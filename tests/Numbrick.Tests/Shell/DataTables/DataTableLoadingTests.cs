/*
 * Checks how DataTableExtension.LoadDataTable turns a table name into a row class and a load
 * request. RecordingDataTableLoader takes the place of the real component, so no asset is read and
 * the tests look only at the recorded loads and failures. A name must end up in one of the two
 * lists.
 */
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

public class DataTableLoadingTests
{
    private static readonly object s_UserData = new();

    [Fact]
    public void EveryListedTableLoadsItsOwnRowClassWithPriorityOneHundred()
    {
        var loader = new RecordingDataTableLoader();

        foreach (string name in QZDataTableNameList.DataTableNames)
        {
            DataTableExtension.LoadDataTable(loader, name, name + ".bytes", s_UserData);
        }

        // Distinct makes a repeated name fail the count, and adding or removing a table means
        // updating this number.
        Assert.Equal(23, QZDataTableNameList.DataTableNames.Distinct().Count());
        Assert.Empty(loader.Failures);
        // Loads are compared in list order, so a name that resolves to another table's row class
        // fails here.
        Assert.Equal(QZDataTableNameList.DataTableNames.Select(name => "QZ" + name), loader.Loads.Select(load => load.RowType.Name));
        Assert.All(loader.Loads, load =>
        {
            // A name without an underscore makes an unnamed table, hence null rather than the name
            // itself.
            Assert.Null(load.TableName);
            Assert.Equal(100, load.Priority);
            Assert.Same(s_UserData, load.UserData);
        });
    }

    [Fact]
    public void TwoPartNameCreatesANamedTableOfTheFirstPartsRowClass()
    {
        var loader = new RecordingDataTableLoader();

        DataTableExtension.LoadDataTable(loader, "PropInfo_Extra", "extra.txt", null);

        var load = Assert.Single(loader.Loads);
        // "PropInfo_Extra" splits at the underscore: the first part picks the row class and the
        // second names the table.
        Assert.Equal((typeof(QZPropInfo), "Extra", "extra.txt"), (load.RowType, load.TableName, load.AssetName));
    }

    /// <summary>
    /// The "propinfo" case shows that the lookup is case-sensitive. For a two-part name the error
    /// quotes both the full name and the part that was looked up.
    /// </summary>
    [Theory]
    [InlineData("NoSuchInfo", "'NoSuchInfo' has no row class 'NoSuchInfo'")]
    [InlineData("propinfo", "'propinfo' has no row class")]
    [InlineData("NoSuchInfo_Extra", "'NoSuchInfo_Extra' has no row class 'NoSuchInfo'")]
    [InlineData("PropInfo_A_B", "'PropInfo_A_B' has more than two parts")]
    [InlineData("", "name is empty")]
    public void NameWithoutARowClassReportsALoadFailureInsteadOfStayingSilent(string name, string expected)
    {
        var loader = new RecordingDataTableLoader();

        DataTableExtension.LoadDataTable(loader, name, "table.asset", s_UserData);

        // A bad name must not start a load, and the caller's asset name and user data must come
        // back with the failure so it can be matched to its request.
        Assert.Empty(loader.Loads);
        var failure = Assert.Single(loader.Failures);
        Assert.Equal("table.asset", failure.AssetName);
        Assert.Contains(expected, failure.Error);
        Assert.Same(s_UserData, failure.UserData);
    }
}
