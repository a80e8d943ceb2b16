/*
 * Covers the loosely typed tree of dictionaries, lists and plain values that LooseJson parses, and
 * the helpers that read, convert and merge it. ObjectConvert handles single values, while
 * DictionaryConvert and ListConvert look up an entry by key or index. Two rules run through the
 * tests: an absent value is treated differently from a value of the wrong kind, and the merge and
 * filter helpers change the collections passed in, so asserts often check the original object.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class JsonTreeConvertTests
{
    [Fact]
    public void PresentKeyWithAbsentValueGivesTheDefaultOnlyToTypedReaders()
    {
        var map = new Dictionary<string, object?> { ["k"] = null };
        // A key present with null answers null from the untyped reader, and the default applies to
        // a missing key. intValue cannot return null, so it falls back to 7.
        Assert.Null(DictionaryConvert.objectValue(map, "k", (object)"d"));
        Assert.Equal("d", DictionaryConvert.objectValue(map, "missing", (object)"d"));
        Assert.Equal(7, DictionaryConvert.intValue(map, "k", 7));
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Equal(7, DictionaryConvert.intValue<object?>(null, "k", 7));
        Assert.False(DictionaryConvert.containsKey<string, object?>(null, "k"));
        Assert.True(DictionaryConvert.containsKey(map, "k"));
    }

    /// <summary>
    /// Halves round to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Text may carry surrounding
    /// spaces.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData("12", 12)]
    [InlineData(" -3 ", -3)]
    [InlineData(true, 1)]
    public void IntegerConversions(object value, int expected) => Assert.Equal(expected, ObjectConvert.toInt(value));

    [Fact]
    public void WrongKindsAreErrors()
    {
        // Text must be a whole number; it is not rounded the way the double 1.5 would be. 3e10 is
        // past int.MaxValue.
        Assert.Throws<FormatException>(() => ObjectConvert.toInt("1.5"));
        Assert.Throws<OverflowException>(() => ObjectConvert.toInt(3e10));
        Assert.Throws<FormatException>(() => ObjectConvert.toBool("yes"));
        Assert.Throws<InvalidCastException>(() => ObjectConvert.toInt(new List<object?>()));
    }

    [Fact]
    public void NumberTextsAreInvariantUnderACommaCulture()
    {
        // German uses a comma for decimals, so culture-dependent code would write 1,5 and misread
        // the point.
        using var culture = new CultureScope("de-DE");
        Assert.Equal(1.5, ObjectConvert.toDouble("1.5"));
        Assert.Equal("1.5", ObjectConvert.toString(1.5));
        Assert.Equal("True", ObjectConvert.toString(true));
    }

    [Fact]
    public void ContainerReadersGiveAbsentForOtherKinds()
    {
        // The supplied default is not used for a value of the wrong kind: the answer is null.
        Assert.Null(ObjectConvert.toDictionary(5, new Dictionary<string, object?>()));
        Assert.Null(ObjectConvert.toList("x", new List<object?>()));
        // A single value is wrapped in a new list, whereas a value that is already a list comes
        // back as the same instance.
        Assert.Equal(new object?[] { 5 }, ObjectConvert.toObjectList(5)!);
        var list = new List<object?> { 1 };
        Assert.Same(list, ObjectConvert.toObjectList(list));
        // Index 1 is just past the end of a one-item list and gives null instead of throwing.
        Assert.Null(ListConvert.objectValue(list, 1));
    }

    [Fact]
    public void ReplaceValueMergesListsAndMapsInPlace()
    {
        object? a = new List<object?> { 1L, null };
        // Lists merge by position: an incoming null keeps 1, 5 fills the empty slot and 6 is
        // appended.
        ObjectConvert.replaceValue(ref a, new List<object?> { null, 5L, 6L });
        Assert.Equal(new object?[] { 1L, 5L, 6L }, (List<object?>)a!);

        var inner = new Dictionary<string, object?> { ["x"] = 1L };
        object? map = new Dictionary<string, object?> { ["in"] = inner, ["keep"] = "k" };
        ObjectConvert.replaceValue(ref map, new Dictionary<string, object?> { ["in"] = new Dictionary<string, object?> { ["y"] = 2L }, ["new"] = 3L });
        // Read through inner, which shows the nested map was merged in place and not replaced.
        Assert.Equal(2L, inner["y"]);
        Assert.Equal(3, ((Dictionary<string, object?>)map!).Count);
    }

    [Fact]
    public void AddListMergesMapsOfTheFirstList()
    {
        var x = new Dictionary<string, object?> { ["a"] = 1L };
        // Maps at the same position merge into the first list's map; the entry that is not a map
        // is dropped from the result.
        var merged = ListConvert.addList(new List<object?> { x, "not a map" }, new List<object?> { new Dictionary<string, object?> { ["b"] = 2L } });
        Assert.Same(x, Assert.Single(merged!));
        Assert.Equal(2L, x["b"]);
    }

    [Fact]
    public void FilterAndListReaders()
    {
        var map = new Dictionary<string, object?>
        {
            ["a"] = 1L, ["b"] = 2L,
            ["list"] = new List<object?> { 1L, "2", null },
            ["grid"] = new List<object?> { new List<object?> { 1L }, null },
            ["ids"] = new Dictionary<string, object?> { ["01"] = 5L, ["1"] = 6L },
        };
        // Null elements read as 0, and the text "2" is converted. A value that is no list gives an
        // empty list, but a null row inside a list of lists throws.
        Assert.Equal(new[] { 1, 2, 0 }, DictionaryConvert.intListValue(map, "list"));
        Assert.Empty(DictionaryConvert.intListValue(map, "a"));
        Assert.Throws<InvalidCastException>(() => DictionaryConvert.intListListValue(map, "grid"));
        // "01" and "1" both become key 1, and the later entry wins.
        Assert.Equal(6, DictionaryConvert.intDictValue(map, "ids")[1]);
        // Removes the named keys from the map itself, so this has to come after the reads of "a".
        Assert.Same(map, DictionaryConvert.filterBy(map, new[] { "a" }));
        Assert.False(map.ContainsKey("a"));
        // The null at index 1 counts as 0 and is found before the real 0 at index 2.
        Assert.Equal(1, ListConvert.indexOfInt(new List<object?> { 5L, null, 0L }, 0));
    }

    [Fact]
    public void LooseTreeKeepsTicksExactAndWritesSubTreesBack()
    {
        object? tree = LooseJson.Parse("{\"mError\":0,\"mTicks\":638400000000000001,\"mData\":{\"a\":[1,2.5,\"x\"]}}");
        var map = (Dictionary<string, object?>)tree!;
        // Whole numbers are kept as long, which holds these 18 digits exactly; a double would not.
        Assert.Equal(638400000000000001L, map["mTicks"]);
        Assert.Equal(0, DictionaryConvert.intValue(map, "mError", -1));
        Assert.Equal("{\"a\":[1,2.5,\"x\"]}", LooseJson.ToJson(map["mData"]));
    }
}
