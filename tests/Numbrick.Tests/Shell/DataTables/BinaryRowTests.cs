/*
 * Pins the binary row format byte by byte: seven-bit integers, raw floats, one-byte booleans,
 * length-prefixed UTF-8 strings and the length prefix of each row. The integer tests drive
 * BinaryRowWriter and SevenBitInteger directly, while the row tests go through TableFixtures.Parse
 * and Bake with real row classes. Expected bytes are written out by hand, so a change made equally
 * to writer and reader still fails here.
 */
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

public class BinaryRowTests
{
    /// <summary>
    /// Each byte carries seven bits, lowest first, and its high bit says that more follow. So 300
    /// gives 0x2C with the high bit set (0xAC), then 300 &gt;&gt; 7 = 2. Negative values are taken
    /// as unsigned 32-bit patterns and need five bytes, the last holding the top four bits.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 0x00 })]
    [InlineData(127, new byte[] { 0x7F })]
    [InlineData(300, new byte[] { 0xAC, 0x02 })]
    [InlineData(-1, new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0x0F })]
    [InlineData(int.MinValue, new byte[] { 0x80, 0x80, 0x80, 0x80, 0x08 })]
    public void IntegersUseTheSevenBitEncoding(int value, byte[] encoded)
    {
        var writer = new BinaryRowWriter();
        writer.BeginRow();
        writer.WriteInt(value);
        writer.EndRow();

        // EndRow puts the row length in front; one byte is enough because the rows here are
        // shorter than 128 bytes.
        Assert.Equal([(byte)encoded.Length, .. encoded], writer.ToArray());

        int position = 0;
        // A null result means success and a string is the error; position must end just past the
        // consumed bytes.
        Assert.Null(SevenBitInteger.TryRead(encoded, ref position, encoded.Length, out int decoded));
        Assert.Equal(value, decoded);
        Assert.Equal(encoded.Length, position);
    }

    [Fact]
    public void ASixthSevenBitByteIsInvalid()
    {
        // The fifth byte still has its high bit set, so the value would go on past the five bytes
        // that 32 bits can need.
        byte[] encoded = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01];
        int position = 0;

        Assert.Equal("7 bit encoded int is invalid.", SevenBitInteger.TryRead(encoded, ref position, encoded.Length, out _));
    }

    [Fact]
    public void PropRowKeepsItsFloatAsFourRawLittleEndianBytesBetweenPriceAndDamage()
    {
        byte[] row =
        [
            0x07,                   // Id 7
            0x01,                   // GameId 1
            0xAC, 0x02,             // Price 300
            0x00, 0x00, 0xC0, 0x3F, // EffectTime 1.5f
            0x05,                   // Damage 5
            0x01, (byte)'T',        // Title
            0x02, (byte)'d', (byte)'e', // Desc
            0x03,                   // StageId
            0x02,                   // InitCount
            0x00,                   // Icon ""
            0x01, (byte)'b',        // Bg
        ];
        // The row is 19 bytes long, so the cast to a single length byte holds; from 128 bytes on
        // the prefix would need two.
        byte[] table = [(byte)row.Length, .. row];

        QZPropInfo prop = Assert.Single(TableFixtures.Parse<QZPropInfo>(table, isBinary: true));

        Assert.Equal((7, 1, 300, 1.5f, 5), (prop.Id, prop.GameId, prop.Price, prop.EffectTime, prop.Damage));
        Assert.Equal(("T", "de", 3, 2, "", "b"), (prop.Title, prop.Desc, prop.StageId, prop.InitCount, prop.Icon, prop.Bg));
        // Baking the same values from text must give identical bytes, which ties the writer to the
        // layout the reader just accepted.
        Assert.Equal(table, TableFixtures.Bake<QZPropInfo>(TableFixtures.Row(7, "1", "300", "1.5", "5", "T", "de", "3", "2", "", "b")));
    }

    [Theory]
    [InlineData(0x00, false)]
    [InlineData(0x01, true)]
    [InlineData(0x7F, true)]
    public void BooleansAreOneByteAndAnyNonZeroIsTrue(byte stored, bool expected)
    {
        // Id 1, four empty strings, then the two booleans.
        byte[] table = [0x07, 0x01, 0x00, 0x00, 0x00, 0x00, stored, 0x00];

        // The stated length 7 is one id byte, four zero string lengths and two boolean bytes.
        QZUIFormInfo form = Assert.Single(TableFixtures.Parse<QZUIFormInfo>(table, isBinary: true));

        Assert.Equal(expected, form.AllowMultiInstance);
        Assert.False(form.PauseCoveredUIForm);
    }

    [Fact]
    public void NextRowStartsAfterTheStatedLengthWhateverTheRowRead()
    {
        // The first row states four bytes but its columns take three: the padding byte is skipped.
        byte[] table = [0x04, 0x01, 0x01, (byte)'A', 0xEE, 0x03, 0x02, 0x01, (byte)'B'];

        List<QZEntityInfo> rows = TableFixtures.Parse<QZEntityInfo>(table, isBinary: true);

        // The second row starts at index 5 (one length byte plus four stated). Continuing from the
        // last column read would take 0xEE as a length instead.
        Assert.Equal([1, 2], rows.Select(r => r.Id));
        Assert.Equal(["A", "B"], rows.Select(r => r.AssetName));
    }

    [Fact]
    public void StringsAreLengthPrefixedUtf8()
    {
        byte[] binary = TableFixtures.Bake<QZEntityInfo>(TableFixtures.Row(1, "Éa"));

        // The string prefix counts bytes, not characters: É takes two bytes and 'a' one, giving 3.
        // The row length 5 adds the id and the prefix.
        Assert.Equal([0x05, 0x01, 0x03, 0xC3, 0x89, (byte)'a'], binary);
        Assert.Equal("Éa", Assert.Single(TableFixtures.Parse<QZEntityInfo>(binary, isBinary: true)).AssetName);
    }
}
