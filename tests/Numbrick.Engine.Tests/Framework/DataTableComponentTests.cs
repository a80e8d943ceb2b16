/*
 * Checks how a data table loads its rows from an asset, reports the outcome as an event and is
 * looked up by row type and name. Each test writes an asset into a temporary folder, creates a
 * table with the small PropParser and calls ReadData. Frame then lets the load finish and its
 * event reach the handlers set up in the constructor, which turn it into a line in m_Outcomes.
 */
using System.Text;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Tests.Framework;

public sealed class DataTableComponentTests : IDisposable
{
    private sealed class PropRow(int id, string name) : IDataRow
    {
        public int Id { get; } = id;

        public string Name { get; } = name;
    }

    /// <summary>"id name" per line; "#" lines are comments; in the binary form each byte is an id.</summary>
    private sealed class PropParser : IDataTableParser<PropRow>
    {
        /// <summary>
        /// Rows are added to the caller's list as they are read, so a failure at a later line
        /// leaves the earlier ones in it; the tests expect the table to drop them. Repeated ids are
        /// not looked for here.
        /// </summary>
        public bool TryParse(string tableName, byte[] asset, bool isBinary, List<PropRow> rows, out string error)
        {
            if (isBinary)
            {
                foreach (byte b in asset) rows.Add(new PropRow(b, "bin"));
                error = "";
                return true;
            }

            string[] lines = Encoding.UTF8.GetString(asset).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i < lines.Length; i++)
            {
                // A skipped comment still counts in the row number of an error, since that number
                // comes from the line index; empty lines do not count, as the split removed them.
                if (lines[i].StartsWith('#')) continue;
                string[] cells = lines[i].Split(' ');
                if (!int.TryParse(cells[0], out int id))
                {
                    error = $"{tableName}: row {i + 1}, cell 1 is not a number.";
                    return false;
                }

                rows.Add(new PropRow(id, cells[1]));
            }

            error = "";
            return true;
        }
    }

    private readonly TempFolder m_Assets = new();
    private readonly EventComponent m_Events = new();
    private readonly ResourceComponent m_Resources;
    private readonly DataTableComponent m_Tables;
    private readonly List<string> m_Outcomes = new();

    public DataTableComponentTests()
    {
        m_Resources = new ResourceComponent(m_Assets.Path);
        m_Tables = new DataTableComponent(m_Resources, m_Events);
        // The outcome is copied into text at once, so the tests do not depend on the event object
        // after its dispatch.
        m_Events.Subscribe(FrameworkEventId.LoadDataTableSuccess, (_, e) =>
        {
            var args = (LoadDataTableSuccessEventArgs)e;
            m_Outcomes.Add($"ok {args.DataTableName} {args.UserData}");
        });
        m_Events.Subscribe(FrameworkEventId.LoadDataTableFailure, (_, e) =>
        {
            var args = (LoadDataTableFailureEventArgs)e;
            m_Outcomes.Add($"fail {args.DataTableName} {args.ErrorMessage}");
        });
    }

    public void Dispose() => m_Assets.Dispose();

    /// <summary>
    /// Resources go first so that the event of a load finished in this frame is dispatched in the
    /// same frame; the other order would leave it queued.
    /// </summary>
    private void Frame()
    {
        m_Resources.Update(0f, 0f);
        m_Events.Update(0f, 0f);
    }

    [Fact]
    public void RowsAreFoundByIdAndListedInFileOrder()
    {
        m_Assets.Write("GameMain/DataTables/Txt/PropInfo.txt", "# id name\n30 bomb\n10 laser\n20 clock\n");
        DataTable<PropRow> table = m_Tables.CreateDataTable("PropInfo", new PropParser());
        // The leading "Assets/" stands for the root folder given to the resource component, so
        // this path meets the file written above without that prefix.
        table.ReadData("Assets/GameMain/DataTables/Txt/PropInfo.txt", userData: "boot");

        Frame();

        Assert.Equal(new[] { "ok PropInfo boot" }, m_Outcomes);
        Assert.Equal(3, table.Count);
        Assert.Equal("laser", table.GetDataRow(10)!.Name);
        Assert.Null(table.GetDataRow(40));
        // The ids are neither sorted in the file nor here, which tells file order from id order.
        Assert.Equal(new[] { 30, 10, 20 }, table.GetAllDataRows().Select(row => row.Id));
        Assert.Same(table, m_Tables.GetDataTable<PropRow>("PropInfo"));
    }

    [Fact]
    public void BytesAssetIsParsedAsBinary()
    {
        // The bytes 5 and 6 become the ids of two rows. The name "bin" comes only from the
        // parser's binary branch, so finding it proves that the .bytes asset was handed over as
        // binary.
        File.WriteAllBytes(Path.Combine(m_Assets.Path, "PropInfo.bytes"), new byte[] { 5, 6 });
        DataTable<PropRow> table = m_Tables.CreateDataTable("PropInfo", new PropParser());
        table.ReadData("Assets/PropInfo.bytes");
        Frame();

        Assert.Equal("bin", table.GetDataRow(6)!.Name);
    }

    /// <summary>
    /// The first text passes the parser with two rows and is refused by the table for the repeated
    /// id. The second stops the parser at its second line, after row 1 was already added.
    /// </summary>
    [Theory]
    [InlineData("1 a\n1 b\n", "repeats the id 1")]
    [InlineData("1 a\nx b\n", "row 2, cell 1 is not a number")]
    public void FaultyTableFailsAndKeepsNoRows(string text, string expected)
    {
        m_Assets.Write("T.txt", text);
        DataTable<PropRow> table = m_Tables.CreateDataTable("T", new PropParser());
        table.ReadData("Assets/T.txt");
        Frame();

        Assert.Single(m_Outcomes);
        Assert.StartsWith("fail T", m_Outcomes[0]);
        Assert.Contains(expected, m_Outcomes[0]);
        // The first row was good in both cases, yet it must not stay behind.
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void MissingAssetFailsNamingTheTableAndPath()
    {
        DataTable<PropRow> table = m_Tables.CreateDataTable("Stage", new PropParser());
        table.ReadData("Assets/GameMain/Stage.txt");
        Frame();

        Assert.Single(m_Outcomes);
        Assert.Contains("Stage", m_Outcomes[0]);
        // The message has to give the full path on disk, not just the asset path that was asked
        // for.
        Assert.Contains(Path.Combine(m_Assets.Path, "GameMain", "Stage.txt"), m_Outcomes[0]);
    }

    [Fact]
    public void TablesAreKeyedByRowTypeAndName()
    {
        m_Tables.CreateDataTable("A", new PropParser());
        // A second table with the same row type and name is an error, not a replacement.
        Assert.Throws<InvalidOperationException>(() => m_Tables.CreateDataTable("A", new PropParser()));
        Assert.True(m_Tables.HasDataTable<PropRow>("A"));
        Assert.True(m_Tables.DestroyDataTable<PropRow>("A"));
        Assert.False(m_Tables.HasDataTable<PropRow>("A"));
    }
}
