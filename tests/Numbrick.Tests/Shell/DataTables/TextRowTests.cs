/*
 * Checks how text tables are split into lines and cells and how cells become typed columns. The
 * tests write lines by hand or with TableFixtures.Row, parse them and compare properties of real
 * row classes. Between them they cover quoting, comments, line endings, booleans, lists and
 * culture, along with the task table, whose columns are laid out differently.
 */
using System.Globalization;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

public class TextRowTests
{
    /// <summary>
    /// The three lines must give the same row. They show that cell 0 and the remark are ignored,
    /// that quotes around a cell and spaces around the id are dropped, that "+12" and ".5" are
    /// valid numbers, and that surplus cells do no harm.
    /// </summary>
    [Theory]
    [InlineData("\t7\ta remark\t12\t0.5\t2")]
    [InlineData("\"\"\t\"7\"\t\"a remark\"\t\"12\"\t\"0.5\"\t\"2\"")]
    [InlineData("mark\t 7 \tremark\t+12\t.5\t2.0\tignored extra cell")]
    public void ReadsIdFromCellOneAndColumnsFromCellThree(string line)
    {
        QZBrickAnimInfo row = Assert.Single(TableFixtures.ParseText<QZBrickAnimInfo>(line));

        Assert.Equal(7, row.Id);
        Assert.Equal(12, row.TypeIndex);
        Assert.Equal(0.5f, row.LocalScale);
        Assert.Equal(2f, row.CannonScale);
    }

    [Fact]
    public void KeepsDoubledInnerQuotesAndOnlyTrimsTheEnds()
    {
        // The cell text is "[{""Id"":5,""Count"":2}]" with outer quotes. Only those outer quotes
        // go; the doubled inner ones are not collapsed as a CSV reader would do.
        string line = TableFixtures.Row(3, "1", "2", "\"[{\"\"Id\"\":5,\"\"Count\"\":2}]\"");

        QZSignInfo row = Assert.Single(TableFixtures.ParseText<QZSignInfo>(line));

        Assert.Equal("[{\"\"Id\"\":5,\"\"Count\"\":2}]", row.Reward);
    }

    [Fact]
    public void SkipsCommentLinesAnywhereAndAcceptsEveryLineEndingAndALeadingByteOrderMark()
    {
        // CRLF, a lone CR and LF each end a line once. If CRLF counted twice it would leave an
        // empty line, which is an error. The final line break after "#end" must not count as an
        // empty line either.
        byte[] text = System.Text.Encoding.UTF8.GetBytes(
            "\uFEFF#\tId\t\tAssetName\r\n" + TableFixtures.Row(1, "A") + "\r\n# middle\r" + TableFixtures.Row(2, "B") + "\n#end\n");

        List<QZEntityInfo> rows = TableFixtures.Parse<QZEntityInfo>(text, isBinary: false);

        Assert.Equal([1, 2], rows.Select(r => r.Id));
        Assert.Equal(["A", "B"], rows.Select(r => r.AssetName));
    }

    [Theory]
    [InlineData("")]
    [InlineData("anything at all")]
    public void TaskTableReadsItsTypeFromTheRemarkCellAndIgnoresCellThree(string cellThree)
    {
        // TaskType is read from cell 2, where other tables keep their remark. Cell 3 is skipped,
        // so PlayerDataId (12) comes from cell 4 and the remaining columns follow from there.
        string line = "\t40\t3\t" + cellThree + "\t12\t1\ttask.key\t100\t[]\t1\t2\tTRUE\t5\t0\tfalse";

        QZTaskSystemInfo row = Assert.Single(TableFixtures.ParseText<QZTaskSystemInfo>(line));

        Assert.Equal(40, row.Id);
        Assert.Equal(3, row.TaskType);
        Assert.Equal(12, row.PlayerDataId);
        Assert.Equal(1, row.PoolType);
        Assert.Equal("task.key", row.TaskNameKey);
        Assert.Equal(100, row.TaskTarget);
        Assert.Equal("[]", row.Reward);
        Assert.Equal(1, row.SystemType);
        Assert.Equal(2, row.ResetType);
        Assert.True(row.Double);
        Assert.Equal(5, row.EnergyReward);
        Assert.Equal(0, row.Popup);
        Assert.False(row.Discard);
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("TRUE", true)]
    [InlineData("True", true)]
    [InlineData("fAlSe", false)]
    public void BooleansAreTheWordsInAnyCase(string cell, bool expected)
    {
        // Loop is the last of the sound columns, in cell 7; digits such as "1" are not accepted
        // for it.
        string line = TableFixtures.Row(1, "Click", "0.8", "2", "1", cell);

        Assert.Equal(expected, Assert.Single(TableFixtures.ParseText<QZSoundInfo>(line)).Loop);
    }

    /// <summary>
    /// The quoted case also has a space after the comma, which must not spoil the second number.
    /// </summary>
    [Theory]
    [InlineData("2,9")]
    [InlineData("2|9")]
    [InlineData("\"2, 9\"")]
    public void GemListSplitsAtCommaOrBar(string cell)
    {
        QZDropLineGemInfo row = Assert.Single(TableFixtures.ParseText<QZDropLineGemInfo>(TableFixtures.Row(1, "3", "4", cell)));

        Assert.Equal([2, 9], row.Gem);
    }

    [Fact]
    public void NumbersIgnoreTheMachineCulture()
    {
        // The current culture outlives this method on its thread, so the old value is kept and put
        // back in finally even when an assertion fails.
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            QZBrickAnimInfo row = Assert.Single(TableFixtures.ParseText<QZBrickAnimInfo>(TableFixtures.Row(1, "1", "1.25", "0.5")));

            Assert.Equal(1.25f, row.LocalScale);
            // German culture would read "1,5" as 1.5, and a parser that allowed group separators
            // would read 15. An error is the only accepted result.
            Assert.Contains("'1,5' is not a number", TableFixtures.ParseError<QZBrickAnimInfo>(
                TableFixtures.Text(TableFixtures.Row(1, "1", "1,5", "0.5")), isBinary: false));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
