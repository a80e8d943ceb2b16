/*
 * Checks how C# dictionaries, lists and JSON objects become Java collections, and how a Java JSON
 * object is read back. Each test hands a recording bridge to the static conversions and then
 * compares its journal, in which created objects are numbered from #1, with the exact calls
 * expected. The journal is compared as a whole, so a changed order or an extra call fails a test
 * as surely as a missing one.
 */
using System.Text.Json.Nodes;
using Numbrick.Platform;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform;

/// <summary>The game's values as the Android bridge's Java objects, seen through a recording Java bridge.</summary>
public sealed class JavaConversionsTests
{
    private readonly RecordingJava m_Java = new();

    [Fact]
    public void AValueMapBoxesEachKindAndLeavesOutWhatJavaCannotTake()
    {
        using var log = new LogLines();
        var values = new Dictionary<string, object?>
        {
            ["level"] = 3,
            ["gems"] = 9_000_000_000L,
            ["speed"] = 1.5f,
            ["ratio"] = 0.25,
            ["name"] = "ann",
            ["won"] = true,
            ["when"] = DateTime.UnixEpoch,
        };

        JavaObject map = JavaConversions.ToJavaMap(m_Java, values);

        Assert.Equal(("java.util.HashMap", 1L), (map.ClassName, map.Handle));
        // A boxed value is created just before its put and takes the next handle, while text is
        // passed as it is and takes none, which is why won follows speed and ratio as #6. A bool
        // is boxed as an Integer, 1 for true. The DateTime leaves neither an object nor a put,
        // only the log line counted below.
        Assert.Equal(new[]
        {
            "new java.util.HashMap() = #1",
            "new java.lang.Integer(3) = #2", "#1.put(\"level\", #2)",
            "new java.lang.Long(9000000000) = #3", "#1.put(\"gems\", #3)",
            "new java.lang.Float(1.5) = #4", "#1.put(\"speed\", #4)",
            "new java.lang.Double(0.25) = #5", "#1.put(\"ratio\", #5)",
            "#1.put(\"name\", \"ann\")",
            "new java.lang.Integer(1) = #6", "#1.put(\"won\", #6)",
        }, m_Java.Journal);
        Assert.Equal(1, log.Count("不支持加入DateTime类型,此kv对被丢弃"));
    }

    [Fact]
    public void TextMapsListsAndJsonObjectsBecomeTheirJavaCollectionsAndJsonComesBack()
    {
        JavaConversions.ToJavaMap(m_Java, new Dictionary<string, string> { ["k"] = "v" });
        JavaConversions.ToJavaList(m_Java, ["a", "b"]);
        JavaObject json = JavaConversions.ToJava(m_Java, new JsonObject { ["mType"] = 2 });
        // The recorder gives this text back from toString, so the mValue read below comes from
        // here and not from the object built above, which holds only mType.
        m_Java.ToStringAnswer = "{\"mType\":2,\"mValue\":\"x\"}";

        JsonObject? back = JavaConversions.FromJava(m_Java, json);

        Assert.Equal(new[]
        {
            "new java.util.HashMap() = #1", "#1.put(\"k\", \"v\")",
            "new java.util.ArrayList() = #2", "#2.add(\"a\")", "#2.add(\"b\")",
            "new org.json.JSONObject(\"{\"mType\":2}\") = #3", "#3.toString()",
        }, m_Java.Journal);
        Assert.Equal("x", (string?)back!["mValue"]);
        // Valid JSON that is not an object must give null, not an exception.
        m_Java.ToStringAnswer = "[1]";
        Assert.Null(JavaConversions.FromJava(m_Java, json));
    }
}
