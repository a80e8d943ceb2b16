/*
 * Checks that a broken table is rejected with an error that says where the fault is. Text and
 * binary cases hold a row class name, the bad input and the message fragments to expect, and both
 * go through AssertFailure. That method finds the matching TableFixtures.ParseError in a
 * dictionary. Two further tests call DataTableTranscoder to show that baking reports such errors
 * as well.
 */
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

public class TableFailureTests
{
    /// <summary>
    /// Maps a class name from the theory data to the parse call for that type. A name used in
    /// BadText or BadBinary but absent here fails with a KeyNotFoundException instead of a useful
    /// assertion.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], bool, string>> s_ParseError = new()
    {
        [nameof(QZBrickAnimInfo)] = TableFixtures.ParseError<QZBrickAnimInfo>,
        [nameof(QZSoundInfo)] = TableFixtures.ParseError<QZSoundInfo>,
        [nameof(QZDropLineGemInfo)] = TableFixtures.ParseError<QZDropLineGemInfo>,
        [nameof(QZEntityInfo)] = TableFixtures.ParseError<QZEntityInfo>,
    };

    public static TheoryData<string, string, string[]> BadText => new()
    {
        { nameof(QZBrickAnimInfo), TableFixtures.Row(1, "1", "1", "1") + "\n\n" + TableFixtures.Row(2, "1", "1", "1"), ["line 2: the line is empty"] },
        { nameof(QZBrickAnimInfo), TableFixtures.Row(1, "1", "0.5"), ["line 1 (id 1), cell 5 'CannonScale': the cell is missing"] },
        { nameof(QZBrickAnimInfo), "\tx7\tr\t1\t1\t1", ["line 1, cell 1 'Id': 'x7' is not an integer"] },
        { nameof(QZBrickAnimInfo), "#h\n" + TableFixtures.Row(4, "12x", "1", "1"), ["line 2 (id 4), cell 3 'TypeIndex': '12x' is not an integer"] },
        { nameof(QZBrickAnimInfo), TableFixtures.Row(4, "1", "half", "1"), ["cell 4 'LocalScale': 'half' is not a number"] },
        { nameof(QZBrickAnimInfo), TableFixtures.Row(4, "99999999999", "1", "1"), ["cell 3 'TypeIndex'", "is not an integer"] },
        { nameof(QZSoundInfo), TableFixtures.Row(9, "Click", "1", "2", "0", "1"), ["line 1 (id 9), cell 7 'Loop': '1' is not true or false"] },
        { nameof(QZEntityInfo), TableFixtures.Row(1, "A") + "\n#c\n" + TableFixtures.Row(1, "B"), ["line 3: id 1 is already used on line 1"] },
        { nameof(QZDropLineGemInfo), TableFixtures.Row(2, "3", "4", "5"), ["line 1 (id 2), cell 5 'Gem': '5' holds 1 values, 2 are needed"] },
        { nameof(QZDropLineGemInfo), TableFixtures.Row(2, "3", "4", "1,2,3"), ["cell 5 'Gem': '1,2,3' holds 3 values"] },
        { nameof(QZDropLineGemInfo), TableFixtures.Row(2, "3", "4", "1,,3"), ["cell 5 'Gem': '1,,3' is not a list of integers (part 2 is '')"] },
    };

    /// <summary>
    /// Rows count from 1, and the byte offset is that of the row's length prefix: after a two-byte
    /// row with its prefix, the next row is at byte 3. Column reads are bounded by the stated row
    /// length. In the float case, length 5 leaves three bytes after the id and TypeIndex, one short
    /// of a float. In the boolean case the id, an empty string, a float and two integers use up all
    /// 8 bytes.
    /// </summary>
    public static TheoryData<string, byte[], string[]> BadBinary => new()
    {
        { nameof(QZEntityInfo), [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x01, 0x00], ["row 1 at byte 0: the row length -1 is negative"] },
        { nameof(QZEntityInfo), [0x02, 0x01, 0x00, 0x09, 0x02], ["row 2 at byte 3: the row length 9 runs past the end of the data (1 bytes left)"] },
        { nameof(QZEntityInfo), [0x80], ["row 1 at byte 0: the data ends inside a 7 bit encoded int"] },
        { nameof(QZEntityInfo), [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01], ["row 1 at byte 0: 7 bit encoded int is invalid."] },
        { nameof(QZEntityInfo), [0x00], ["row 1 at byte 0, column 'Id': the data ends inside a 7 bit encoded int"] },
        { nameof(QZEntityInfo), [0x01, 0x05], ["row 1 at byte 0 (id 5), column 'AssetName': the data ends inside"] },
        { nameof(QZEntityInfo), [0x03, 0x05, 0x05, 0x41, 0x41], ["(id 5), column 'AssetName': a string of 5 bytes runs past the end of the row"] },
        { nameof(QZEntityInfo), [0x06, 0x05, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F], ["(id 5), column 'AssetName': the string length -1 is negative"] },
        { nameof(QZEntityInfo), [0x02, 0x01, 0x00, 0x02, 0x01, 0x00], ["row 2 at byte 3: id 1 is already used by row 1"] },
        { nameof(QZBrickAnimInfo), [0x05, 0x01, 0x01, 0x00, 0x00, 0x80], ["(id 1), column 'LocalScale': a float runs past the end of the row"] },
        { nameof(QZSoundInfo), [0x08, 0x01, 0x00, 0x00, 0x00, 0x80, 0x3F, 0x02, 0x00], ["(id 1), column 'Loop': a boolean runs past the end of the row"] },
        { nameof(QZDropLineGemInfo), [0x06, 0x01, 0x01, 0x01, 0x02, (byte)'5', (byte)'|'], ["(id 1), column 'Gem': '5|' is not a list of integers"] },
    };

    [Theory]
    [MemberData(nameof(BadText))]
    public void TextTableFailsNamingTableRowAndCell(string rowClass, string text, string[] expected)
    {
        // The parser takes bytes for both formats, so the text is encoded first and isBinary tells
        // the two apart.
        AssertFailure(rowClass, System.Text.Encoding.UTF8.GetBytes(text), isBinary: false, expected);
    }

    [Theory]
    [MemberData(nameof(BadBinary))]
    public void BinaryTableFailsNamingTableRowAndColumn(string rowClass, byte[] asset, string[] expected)
    {
        AssertFailure(rowClass, asset, isBinary: true, expected);
    }

    [Fact]
    public void BakingRejectsWhatLoadingRejects()
    {
        // The Gem cell "7" holds one value where two are needed, the same rule that loading
        // applies.
        bool baked = DataTableTranscoder.TryConvertTextToBinary(
            "DropLineGemInfo", TableFixtures.Text(TableFixtures.Row(1, "1", "1", "7")), out byte[] binary, out string error);

        Assert.False(baked);
        // A failed bake hands back an empty array, so no half-written table can be mistaken for a
        // result.
        Assert.Empty(binary);
        // Here the message carries the real table name, because the transcoder receives it
        // directly instead of the fixture name.
        Assert.StartsWith("Data table 'DropLineGemInfo', line 1 (id 1), cell 5 'Gem'", error);
    }

    [Fact]
    public void BakingATableWithNoRowClassFails()
    {
        // The input has no bytes at all, yet the error must be about the unknown name.
        Assert.False(DataTableTranscoder.TryConvertTextToBinary("NoSuchInfo", [], out _, out string error));
        Assert.Contains("'NoSuchInfo' has no row class", error);
    }

    private static void AssertFailure(string rowClass, byte[] asset, bool isBinary, string[] expected)
    {
        string error = s_ParseError[rowClass](asset, isBinary);

        // 'Fixture' is the table name that TableFixtures passes to the parser, so changing it
        // there breaks this prefix.
        Assert.StartsWith("Data table 'Fixture', ", error);
        // Fragments are matched separately and in no set order, so a case can check just the parts
        // of the message it cares about.
        foreach (string fragment in expected)
        {
            Assert.Contains(fragment, error);
        }
    }
}
