/*
 * Checks the event names and JSON texts that AnalyticsBase hands to the bridge by way of the
 * platform facade. The analytics object finds the facade by itself, so the scope has to exist
 * before the calls are made. Events are compared as raw text, which pins key order and the string
 * form of numbers and booleans as well as the content. User properties take another path, into a
 * list that the test hangs on the facade.
 */
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class AnalyticsTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();
    private readonly AnalyticsBase m_Analytics = AnalyticsBase.Create();

    public void Dispose() => m_Scope.Dispose();

    private List<(string Key, string Json)> Events => m_Scope.Bridge.RawEvents;

    [Fact]
    public void AnAbsentOrEmptyMapTravelsAsAnEmptyText()
    {
        m_Analytics.OnEvent("a", null);
        m_Analytics.OnEvent("b", new Dictionary<string, string>());

        Assert.Equal(new[] { ("a", ""), ("b", "") }, Events);
    }

    /// <summary>
    /// A time of 0 and a success of false are left out altogether; a time of 1 is sent as the text
    /// "1" and success as "True".
    /// </summary>
    [Theory]
    [InlineData(0L, true, "{\"level_name\":\"Stage_3\",\"success_bool\":\"True\"}")]
    [InlineData(0L, false, "{\"level_name\":\"Stage_3\"}")]
    [InlineData(1L, false, "{\"level_name\":\"Stage_3\",\"qz_time_long\":\"1\"}")]
    public void LevelEndAddsSuccessAndTimeOnlyWhenTheySaySomething(long time, bool success, string json)
    {
        m_Analytics.LevelEnd("Stage_3", time, success);

        Assert.Equal(("level_end", json), Assert.Single(Events));
    }

    [Fact]
    public void TheEleventhStepSendsNothingAndMapsGoBackToThePool()
    {
        // Each step sends the whole trail so far, joined by bars. The trail is full at ten, so s11
        // neither extends it nor sends an event.
        for (int step = 1; step <= 11; step++) m_Analytics.NewPlayerStep("s" + step);

        Assert.Equal(10, Events.Count);
        Assert.Equal("{\"step\":\"s1|s2|s3|s4|s5|s6|s7|s8|s9|s10\"}", Events[^1].Json);
        // Ten sends leave one map in the pool, which shows that each send returned its map and the
        // next one took it up again.
        Assert.Equal(1, m_Scope.Platform.ParamDicPoolCount);
    }

    [Fact]
    public void UserPropertiesCollectUntilAnUpdateThenStartAfresh()
    {
        var updates = new List<(string, string)>();
        m_Scope.Platform.UserProperties = updates;

        // The last argument is the update flag: "a" waits under false and leaves together with
        // "b"; "c" then travels alone because the collected set was emptied.
        m_Analytics.UserSet("a", "1", false);
        m_Analytics.UserSet("b", "2", true);
        m_Analytics.UserSet("c", "3", true);
        m_Analytics.UserAddDic("n", 4, true);

        Assert.Equal(new[] { ("userSet", "{\"a\":\"1\",\"b\":\"2\"}"), ("userSet", "{\"c\":\"3\"}"), ("userAdd", "{\"n\":\"4\"}") }, updates);
    }

    [Fact]
    public void NamedPagesAndIdsUseTheirFormatsAndAMarkedMapGetsShuShu()
    {
        m_Analytics.OnPageStart("Home");
        m_Analytics.SendEvent(7);
        var param = new Dictionary<string, string> { ["k"] = "v" };
        m_Scope.Platform.SendEvent("x", param, true);
        m_Scope.Platform.SendEvent("y", null, true);

        // The mark is added to a map that exists; a null map stays an empty text even when marked.
        Assert.Equal(new[] { ("Home_Start", "{\"game_event\":\"1\"}"), ("Event7", ""), ("x", "{\"k\":\"v\",\"ShuShu\":\"true\"}"), ("y", "") }, Events);
    }
}
