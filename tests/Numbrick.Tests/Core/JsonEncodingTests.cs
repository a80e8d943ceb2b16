/*
 * Pins the exact text two JSON encodings produce and what they read back. FieldJson works from
 * fields in declaration order and replaces null strings and nested records with empty ones;
 * JsonMapper writes properties first, then public fields, then marked private fields, and keeps
 * null. The tests write the shared sample records with one or both encoders and compare whole
 * strings, so reordering, renaming or adding a member in a sample type changes the expected texts.
 * Later tests cover writing to a byte buffer, nested writes, bad input and lenient reading.
 */
using System.Text.Json.Serialization;
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class JsonEncodingTests
{
    public enum Kind { None = 0, Gold = 7 }

    public sealed class Nested
    {
        public int mLevel = 3;
        public string mName = "";
    }

    /// <summary>A saved record in the shape the game's records take: marked private fields behind properties.</summary>
    public sealed class Record
    {
        /// <summary>
        /// The initial 5 survives only through the private constructor, since the public one
        /// overwrites it. Tests use that to tell which constructor a reader ran.
        /// </summary>
        [JsonInclude] private int m_Count = 5;
        public long mTicks;
        public string? mText;
        public Kind mKind;
        public float mRatio = 0.5f;
        public List<Nested> mItems = new();
        public Nested? mNested;
        /// <summary>
        /// Left out of the written text by both encoders, so after a read it still holds 9.
        /// </summary>
        [NonSerialized] public int mTransient = 9;
        /// <summary>
        /// Unmarked and private, so neither encoder writes the field; JsonMapper does write its
        /// value through the Hidden property.
        /// </summary>
        private int m_Hidden = 11;

        private Record() { }

        public Record(int count) => m_Count = count;

        public int Count { get => m_Count; set => m_Count = value; }

        public int Hidden => m_Hidden;
    }

    [Fact]
    public void FieldJsonWritesFieldsInDeclarationOrderAndAbsentValuesAsEmpty()
    {
        var record = new Record(2) { mTicks = 638_000_000_000_000_001L, mKind = Kind.Gold };
        // mText and mNested are null in the record, yet come out as "" and as a Nested with its
        // initial values. Enums are written as numbers.
        Assert.Equal(
            "{\"m_Count\":2,\"mTicks\":638000000000000001,\"mText\":\"\",\"mKind\":7,\"mRatio\":0.5,\"mItems\":[],"
            + "\"mNested\":{\"mLevel\":3,\"mName\":\"\"}}",
            FieldJson.ToJson(record));
    }

    [Fact]
    public void FieldJsonRoundTripKeepsSixtyFourBitTicksExact()
    {
        var record = new Record(8) { mTicks = long.MaxValue - 1, mText = "天 é", mRatio = 0.1f };
        record.mItems.Add(new Nested { mLevel = 4, mName = "x" });
        var back = FieldJson.FromJson<Record>(FieldJson.ToJson(record))!;
        // A double holds whole numbers exactly only up to 2^53, about 9.0e15, so a reader that
        // went through double would lose the last digits here.
        Assert.Equal(long.MaxValue - 1, back.mTicks);
        Assert.Equal(8, back.Count);
        Assert.Equal("天 é", back.mText);
        Assert.Equal(0.1f, back.mRatio);
        Assert.Equal("x", Assert.Single(back.mItems).mName);
    }

    [Fact]
    public void MissingKeysKeepTheNonPublicConstructorsValues()
    {
        var fromField = FieldJson.FromJson<Record>("{\"mTicks\":1}")!;
        var fromMapper = JsonMapper.ToObject<Record>("{\"mTicks\":1}");
        // Both readers must run the private constructor: Record(int) called with 0 would leave
        // Count at 0 instead of 5.
        foreach (Record r in new[] { fromField, fromMapper })
        {
            Assert.Equal(1, r.mTicks);
            Assert.Equal(5, r.Count);
            Assert.Equal(0.5f, r.mRatio);
            Assert.Equal(9, r.mTransient);
            Assert.Equal(11, r.Hidden);
        }
    }

    [Fact]
    public void MapperWritesPropertiesThenPublicThenMarkedFields()
    {
        string json = JsonMapper.ToJson(new Record(4) { mTicks = 6_000_000_000_000_000_07L });
        // Count is written from the property here and again as m_Count at the end, because the
        // marked field is a member in its own right.
        Assert.StartsWith("{\"Count\":4,\"Hidden\":11,\"mTicks\":600000000000000007,\"mText\":null,\"mKind\":0,", json);
        Assert.EndsWith(",\"m_Count\":4}", json);
        Assert.DoesNotContain("mTransient", json);
        Assert.DoesNotContain("m_Hidden", json);
    }

    /// <summary>
    /// The value is stored under two keys, so a text holding just one of them must still restore
    /// the count.
    /// </summary>
    [Theory]
    [InlineData("{\"Count\":6}")]
    [InlineData("{\"m_Count\":6}")]
    [InlineData("{\"Count\":6,\"m_Count\":6}")]
    public void MapperReadsEitherOfTheDoubledKeys(string json)
        => Assert.Equal(6, JsonMapper.ToObject<Record>(json).Count);

    [Fact]
    public void MapperRoundTripKeepsEnumsAsNumbersAndTicksExact()
    {
        var record = new Record(1) { mTicks = 599_999_999_999_999_999L, mKind = Kind.Gold, mNested = new Nested { mLevel = 2 } };
        var back = JsonMapper.ToObject<Record>(JsonMapper.ToJson(record));
        Assert.Equal(599_999_999_999_999_999L, back.mTicks);
        Assert.Equal(Kind.Gold, back.mKind);
        Assert.Equal(2, back.mNested!.mLevel);
        // JsonMapper writes null as null, so the missing text returns as null and not as the empty
        // string FieldJson would give.
        Assert.Null(back.mText);
    }

    [Fact]
    public void MapperKeepsDictionariesInInsertionOrder()
    {
        // The keys are deliberately out of alphabetical order, so sorting them would show.
        var map = new Dictionary<string, string> { ["b"] = "1", ["a"] = "2" };
        string json = JsonMapper.ToJson(map);
        Assert.Equal("{\"b\":\"1\",\"a\":\"2\"}", json);
        Assert.Equal(map, JsonMapper.ToObject<Dictionary<string, string>>(json));
    }

    public sealed class WritesJsonWhenRead
    {
        public int First { get; set; } = 1;

        /// <summary>
        /// Reading this getter starts a second write while the outer record is half written. A
        /// writer shared between the two calls would mix their output or lose Last.
        /// </summary>
        public string Inner => JsonMapper.ToJson(new Dictionary<string, int> { ["x"] = 2 });

        public int Last { get; set; } = 3;
    }

    [Fact]
    public void ARecordWrittenWhileAnotherIsBeingWrittenLeavesBothWhole()
    {
        string json = JsonMapper.ToJson(new WritesJsonWhenRead());

        Assert.Equal("{\"First\":1,\"Inner\":\"{\\\"x\\\":2}\",\"Last\":3}", json);
        // The second write shows that the nested call left no state behind that spoils later ones.
        Assert.Equal("{\"First\":1,\"Inner\":\"{\\\"x\\\":2}\",\"Last\":3}", JsonMapper.ToJson(new WritesJsonWhenRead()));
    }

    /// <summary>
    /// Far is above int.MaxValue, so writing it through a signed int would give -294967296.
    /// </summary>
    public enum Wide : uint { Near = 1, Far = 4_000_000_000 }

    public struct Spot
    {
        public float X;
        public int Y;

        /// <summary>
        /// A computed property: JsonMapper writes it ahead of the fields, FieldJson leaves it out.
        /// </summary>
        public readonly int Twice => Y * 2;
    }

    /// <summary>Every kind of number and flag a record stores, and the kinds that are written boxed.</summary>
    public sealed class Scalars
    {
        /// <summary>
        /// Many values sit at the end of their type's range, so a conversion through a narrower or
        /// signed type changes the text.
        /// </summary>
        public int mInt = -7;
        public long mLong = long.MinValue;
        public uint mUInt = uint.MaxValue;
        public short mShort = -3;
        public ushort mUShort = ushort.MaxValue;
        public byte mByte = byte.MaxValue;
        public sbyte mSByte = sbyte.MinValue;
        public bool mFlag = true;
        /// <summary>
        /// Must come out as 0.1; widened to double first, it would show as 0.10000000149011612.
        /// </summary>
        public float mSingle = 0.1f;
        public double mDouble = 1e300;
        public Kind mKind = Kind.Gold;
        public Wide mWide = Wide.Far;
        public Spot mSpot = new() { X = 1.5f, Y = -2 };
        public System.Numerics.Vector3 mPosition = new(1f, 2f, 3f);
        /// <summary>
        /// Placed between public fields on purpose: FieldJson keeps it here, after mPosition, while
        /// JsonMapper moves it to the end.
        /// </summary>
        [JsonInclude] private int m_Marked = 12;
        public List<Spot> mSpots = [new Spot { X = 2f, Y = 3 }];
        public int? mMaybe = 4;
        public char mLetter = 'q';
        public decimal mMoney = 1.25m;
        public ulong mULong = ulong.MaxValue;

        public int Level => m_Marked + 1;
    }

    /// <summary>
    /// The stretch both encodings write identically. It ends with a comma because mSpot, which
    /// differs between them, follows.
    /// </summary>
    private const string ScalarFields =
        "\"mInt\":-7,\"mLong\":-9223372036854775808,\"mUInt\":4294967295,\"mShort\":-3,\"mUShort\":65535,\"mByte\":255,\"mSByte\":-128,"
        + "\"mFlag\":true,\"mSingle\":0.1,\"mDouble\":1E+300,\"mKind\":7,\"mWide\":4000000000,";

    private const string BoxedFields = "\"mMaybe\":4,\"mLetter\":\"q\",\"mMoney\":1.25,\"mULong\":18446744073709551615";

    [Fact]
    public void NumbersFlagsAndStructsOfThemAreWrittenAsTheirValuesInBothEncodings()
    {
        Assert.Equal(
            "{" + ScalarFields + "\"mSpot\":{\"X\":1.5,\"Y\":-2},\"mPosition\":{\"X\":1,\"Y\":2,\"Z\":3},\"m_Marked\":12,"
            + "\"mSpots\":[{\"X\":2,\"Y\":3}]," + BoxedFields + "}",
            FieldJson.ToJson(new Scalars()));
        // Level is 12 + 1 = 13 and leads as a property. Twice is computed per struct: -2 × 2 = -4
        // for mSpot and 3 × 2 = 6 in the list.
        Assert.Equal(
            "{\"Level\":13," + ScalarFields + "\"mSpot\":{\"Twice\":-4,\"X\":1.5,\"Y\":-2},\"mPosition\":{\"X\":1,\"Y\":2,\"Z\":3},"
            + "\"mSpots\":[{\"Twice\":6,\"X\":2,\"Y\":3}]," + BoxedFields + ",\"m_Marked\":12}",
            JsonMapper.ToJson(new Scalars()));
    }

    [Fact]
    public void ARecordWrittenAsUtf8IsTheBytesOfItsTextAndAWarmWriteAllocatesNothing()
    {
        // The text mixes multi-byte characters with quotes, so both UTF-8 encoding and escaping
        // are compared with the string version.
        var record = new Record(3) { mText = "天 é \"q\"", mKind = Kind.Gold, mNested = new Nested { mLevel = 9 } };
        for (int i = 0; i < 50; i++) record.mItems.Add(new Nested { mLevel = i, mName = "n" + i });
        // Roomy enough for this record, so the buffer need not grow, which would count as an
        // allocation.
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(16 * 1024);

        // These first writes also warm up whatever the encoders build once per type, so the
        // measurement below sees repeat writes.
        FieldJson.ToJson(buffer, record);
        Assert.Equal(FieldJson.ToJson(record), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
        buffer.ResetWrittenCount();
        JsonMapper.ToJson(buffer, record);
        Assert.Equal(JsonMapper.ToJson(record), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            // Without a reset before each write the output would pile up and force the buffer to
            // grow.
            buffer.ResetWrittenCount();
            FieldJson.ToJson(buffer, record);
            buffer.ResetWrittenCount();
            JsonMapper.ToJson(buffer, record);
        }));
    }

    /// <summary>
    /// Blank or null text means nothing was stored and gives null; text that is present but
    /// malformed throws, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void AnEmptyStoredTextReadsAsNothing(string? json) => Assert.Null(FieldJson.FromJson<Record>(json));

    [Fact]
    public void WrongShapesFailLoudly()
    {
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => FieldJson.FromJson<Record>("not json"));
        Assert.ThrowsAny<Exception>(() => JsonMapper.ToObject<Record>("{\"mTicks\":\"x\"}"));
        Assert.Throws<NotSupportedException>(() => FieldJson.FromJson<Uri>("{}"));
    }

    [Fact]
    public void ReadLenientlyARepeatedKeyKeepsItsFirstCopyAndANumberPastItsFieldsRangeTheNearestEnd()
    {
        var unread = new List<string>();

        // The second m_Count is ignored, so 2 stays. 1e30 is clamped to long.MaxValue and
        // -3000000000 to int.MinValue, and the three departures are reported in unread in reading
        // order.
        var record = (Record)FieldJson.FromJson(typeof(Record),
            "{\"m_Count\":2,\"mTicks\":1e30,\"m_Count\":9,\"mItems\":[{\"mLevel\":-3000000000}]}", unread)!;

        Assert.Equal(2, record.Count);
        Assert.Equal(long.MaxValue, record.mTicks);
        Assert.Equal(int.MinValue, Assert.Single(record.mItems).mLevel);
        // An entry starts with the member's path followed by a space. The cut keeps the path and
        // leaves the wording after it free to change.
        Assert.Equal(["mTicks", "m_Count", "mItems[0].mLevel"], unread.Select(path => path[..path.IndexOf(' ', StringComparison.Ordinal)]));
    }
}
