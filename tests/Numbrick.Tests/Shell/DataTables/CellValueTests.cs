/*
 * Checks how single cell values are parsed from text and read from binary, and how
 * DataTableManager hands out raw table texts. The text cases call the DataTableExtension parsers
 * directly, the binary case reads a stream it has just written, and the manager case runs a
 * UIWorld until loading has finished.
 */
using System.Numerics;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Shell.DataTables;

public sealed class CellValueTests
{
    [Fact]
    public void SeveralNumberCellsReadInTheInvariantCulture()
    {
        // German culture uses a comma as the decimal sign, so "1.5,-2" comes out right only if the
        // parser ignores the current culture.
        using var culture = new Core.CultureScope("de-DE");

        Assert.Equal(new Vector2(1.5f, -2f), DataTableExtension.ParseVector2("1.5,-2"));
        Assert.Equal(new Vector3(1, 2, 3), DataTableExtension.ParseVector3("1,2,3"));
        Assert.Equal(new Quaternion(0, 0, 0, 1), DataTableExtension.ParseQuaternion("0,0,0,1"));
        Assert.Equal(new Rect(1, 2, 30, 40), DataTableExtension.ParseRect("1,2,30,40"));
        Assert.Equal(new Vector4(1, 0.5f, 0, 1), DataTableExtension.ParseColor("1,0.5,0,1"));
        Assert.Equal(new Color(255, 128, 0, 255), DataTableExtension.ParseColor32("255,128,0,255"));
    }

    [Theory]
    [InlineData("1,2,3")]
    [InlineData("1;2")]
    [InlineData("a,b")]
    public void ACellWithTheWrongNumbersIsAnError(string cell)
    {
        // The cells fail for different reasons: one number too many, an unknown separator, and
        // parts that are not numbers.
        Assert.Throws<FormatException>(() => DataTableExtension.ParseVector2(cell));
    }

    [Fact]
    public void TheBinaryFormReadsTheComponentsInOrder()
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, and leaveOpen keeps the stream usable for the reader
        // below.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            foreach (float f in new[] { 1f, 2f, 3f, 4f }) writer.Write(f);
            writer.Write(new byte[] { 10, 20, 30, 40 });
            writer.Write(new DateTime(2026, 1, 2).Ticks);
        }
        stream.Position = 0;
        using var reader = new BinaryReader(stream);

        // The reads must follow the write order, as nothing in the stream marks a field: 16 bytes
        // of floats, 4 colour bytes, then 8 bytes of ticks.
        Assert.Equal(new Rect(1, 2, 3, 4), reader.ReadRect());
        Assert.Equal(new Color(10, 20, 30, 40), reader.ReadColor32());
        Assert.Equal(new DateTime(2026, 1, 2), reader.ReadDateTime());
    }

    [Fact]
    public void TheRawTableTextsArriveAndAMissingOneStillLetsTheSetComplete()
    {
        using var world = new UIWorld();
        world.WriteAsset("Assets/GameMain/QResources/DataTables/Txt/SoundInfo.txt", "#\tid\n\t1\tclick\n");
        DataTableManager manager = DataTableManager.Instance;

        manager.InitDataTable("SoundInfo|Missing");
        world.Run(0.5f);

        // The missing table counts as finished too; otherwise one absent asset would keep the set
        // from ever completing. Its text stays null.
        Assert.True(manager.IsComplete);
        Assert.Equal("#\tid\n\t1\tclick\n", manager.GetDataTableText("SoundInfo"));
        Assert.Null(manager.GetDataTableText("Missing"));
    }
}
