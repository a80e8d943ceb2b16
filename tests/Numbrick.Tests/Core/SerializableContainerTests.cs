/*
 * Checks that the list and dictionary containers are stored by FieldJson as records with named
 * members, and what happens when stored keys and values do not match up.
 */
using System.Text.Json;
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class SerializableContainerTests
{
    [Fact]
    public void AStoredListIsARecordWithOneListMember()
    {
        var list = new SerializableList<int>([1, 2, 3, 4]);
        list.RemoveRange(1, 2);

        Assert.Equal("{\"list\":[1,4]}", FieldJson.ToJson(list));
        Assert.Equal([1, 4], FieldJson.FromJson<SerializableList<int>>("{\"list\":[1,4]}")!);
    }

    [Fact]
    public void AStoredDictionaryHoldsThePairsUpToTheShorterListAndStoresNoRunTimeChange()
    {
        const string SetUp = "{\"_keys\":[\"a\",\"b\",\"c\"],\"_values\":[1,2]}";
        var map = FieldJson.FromJson<SerializableDictionary<string, int>>(SetUp)!;

        Assert.Equal(2, map.Count);
        // Key c has no value and is left out of the map, yet it stays in the stored text.
        Assert.Equal(2, map["b"]);
        // A change made at run time affects the map but not the stored lists, so the written text
        // equals the set-up.
        map["z"] = 9;
        Assert.Equal(SetUp, FieldJson.ToJson(map));
    }

    [Fact]
    public void AKeySetUpTwiceFailsTheRead()
    {
        Assert.Throws<JsonException>(() => FieldJson.FromJson<SerializableDictionary<string, int>>("{\"_keys\":[\"a\",\"a\"],\"_values\":[1,2]}"));
    }
}
