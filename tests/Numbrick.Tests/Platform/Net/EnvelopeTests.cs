/*
 * Pins the text and bytes that a command request takes on the wire: the index, key and envelope of
 * NetData, the gzip and Base64 body of StringUtils and the percent encoding of FormEscaping. The
 * constructor first fixes the device id and restarts the request sequence, since the envelope
 * shows both. Tests then build requests and compare their serialized text, either character by
 * character or parsed back as JSON. No server takes part, so a failure here concerns the text form
 * and not the transport.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Platform.Net;

public sealed class EnvelopeTests : IDisposable
{
    /// <summary>
    /// Compared as a whole string, so member order, missing spaces and quoting all count:
    /// mTimestamp and mAreaId are strings, mGameId is a bare number. The "1" in mTimestamp is the
    /// request's index, not a clock reading.
    /// </summary>
    private const string FirstHotterEnvelope =
        "{\"mCommand\":\"hotter\",\"mTimestamp\":\"1\",\"mChannelId\":\"default\",\"mData\":{},\"mDeviceId\":\"device-1\","
        + "\"mPlayerId\":\"\",\"mAreaId\":\"0\",\"mVersion\":\"1.0.0\",\"mGameId\":1}";

    private readonly RegistryScope m_Registry = new();

    public EnvelopeTests()
    {
        m_Registry.Config.DeviceIdSource = static () => "device-1";
        // The sequence is static and outlives a test. Without the restart, the expected index 1
        // would depend on which requests earlier tests had built.
        NetData.ResetSequence();
    }

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void TheFirstRequestOfTheProcessIsIndexOneKeyedHotter1WithThisEnvelope()
    {
        var request = new NetData("hotter", null, null, false, true, true);

        Assert.Equal(1, request.Index);
        Assert.Equal("hotter_1", request.GetKey());
        Assert.Equal(FirstHotterEnvelope, request.Serialize());
        // Building a request is enough to take a number; this second one is never serialized or
        // sent.
        Assert.Equal(2, new NetData("hotter", null, null, false, true, true).Index);
    }

    [Fact]
    public void ThePlayerAndAreaIdsAreTheGamesOwnAndAnotherGameStartsWithout()
    {
        NetData.PlayerId = "player-7";
        NetData.AreaId = 3;

        using JsonDocument envelope = JsonDocument.Parse(new NetData("hotter", null, null, false, true, true).Serialize());
        Assert.Equal("player-7", envelope.RootElement.GetProperty("mPlayerId").GetString());
        Assert.Equal("3", envelope.RootElement.GetProperty("mAreaId").GetString());

        GameContext own = GameEntryBase.Context;
        try
        {
            // The static ids are read through the current context, so a fresh one shows the
            // defaults "" and 0 although player-7 was set a moment ago.
            GameEntryBase.Context = new GameContext();
            Assert.Equal("", NetData.PlayerId);
            Assert.Equal(0, NetData.AreaId);
        }
        finally
        {
            // Put back even when an assertion fails, so the last check and the registry's disposal
            // meet the context they started with.
            GameEntryBase.Context = own;
        }
        Assert.Equal("player-7", NetData.PlayerId);
    }

    [Theory]
    [InlineData("time", 5, "time")]
    [InlineData("echo", 0, "echo")]
    [InlineData("echo", 5, "echo_5")]
    public void PendingKeyIsTheCommandAloneForTimeAndIndexZero(string command, int index, string expected)
    {
        // The argument is the number the next request gets: 5 turns echo into echo_5, while 0 adds
        // no suffix. For time the number is left out even at 5.
        NetData.ResetSequence(index);
        Assert.Equal(expected, new NetData(command, null, null, false, true, true).GetKey());
    }

    [Fact]
    public void QuotesAndBackslashesStayInsideTheirStringsAndThePayloadIsFieldJson()
    {
        m_Registry.Config.ChannelName = "a\"b\\c";
        // The value is written to look like the end of mData followed by another mGameId.
        // Unescaped, it would break out of its string and compete with the real id, 4.
        var request = new NetData("say\"hi", new QZDictionary("k", "v\"},\"mGameId\":9"), null, false, true, true) { GameId = 4 };

        using JsonDocument envelope = JsonDocument.Parse(request.Serialize());
        JsonElement root = envelope.RootElement;
        Assert.Equal("say\"hi", root.GetProperty("mCommand").GetString());
        Assert.Equal("a\"b\\c", root.GetProperty("mChannelId").GetString());
        Assert.Equal("v\"},\"mGameId\":9", root.GetProperty("mData").GetProperty("mValue").GetString());
        Assert.Equal(4, root.GetProperty("mGameId").GetInt32());
        // Nine is the member count of the normal envelope, so nothing from the hostile strings
        // became a member of its own.
        Assert.Equal(9, root.EnumerateObject().Count());
    }

    [Fact]
    public void ReadyQueuedAndExternalRequestsSerialiseAsTheyAre()
    {
        // Four ways around the usual envelope: preset text is returned unchanged, a queued request
        // gives an empty string, a third-party one gives its payload alone, and isToJson: false
        // places 42 in mData as a bare number.
        var ready = new NetData("echo", null, null, false, true, true) { SerializedStr = "{\"ready\":1}", Time = 5 };
        var queued = new NetData("echo", null, null, queue: true, true, true);
        var external = new NetData("probe", new QZDictionary("k", "v"), null, false, true, true) { ThirdPartyUrl = true };
        var text = new NetData("echo", 42, null, false, true, isToJson: false);

        Assert.Equal("{\"ready\":1}", ready.Serialize());
        Assert.Equal(5, ready.Time);
        Assert.Equal("", queued.Serialize());
        Assert.Equal("{\"mKey\":\"k\",\"mValue\":\"v\"}", external.Serialize());
        Assert.Equal("42", JsonDocument.Parse(text.Serialize()).RootElement.GetProperty("mData").GetRawText());
    }

    [Fact]
    public void CompressedBodyHasTheFixedHeaderStampAndInflatesToTheEnvelope()
    {
        byte[] gzip = Convert.FromBase64String(StringUtils.CompressString(FirstHotterEnvelope));

        // Only the leading eight bytes are compared literally. The compressed remainder is checked
        // by inflating it, which does not tie the test to one compressor's exact output.
        Assert.Equal(new byte[] { 0x1f, 0x8b, 0x08, 0x00, 0x19, 0x86, 0x02, 0x20 }, gzip[..8]);
        using var inflated = new MemoryStream();
        using (var input = new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress)) input.CopyTo(inflated);
        Assert.Equal(Encoding.UTF8.GetBytes(FirstHotterEnvelope), inflated.ToArray());
        Assert.Equal(FirstHotterEnvelope, StringUtils.DecompressString(StringUtils.CompressString(FirstHotterEnvelope)));
    }

    /// <summary>
    /// A space becomes %20 and not a plus sign, parentheses and the asterisk pass unchanged, and a
    /// non-ASCII letter is escaped per UTF-8 byte, so é gives two escapes.
    /// </summary>
    [Theory]
    [InlineData("requestMsg=ab+/c=", "requestMsg%3dab%2b%2fc%3d")]
    [InlineData("a b\tc\u007f", "a%20b%09c%7f")]
    [InlineData("Az09-_.~()*", "Az09-_.~()*")]
    [InlineData("@&;:<>=?\"'/\\!#%+$,{}|^[]`", "%40%26%3b%3a%3c%3e%3d%3f%22%27%2f%5c%21%23%25%2b%24%2c%7b%7d%7c%5e%5b%5d%60")]
    [InlineData("é", "%c3%a9")]
    public void FormEscapingUsesLowerCaseHexForTheListedBytes(string text, string expected)
        => Assert.Equal(expected, FormEscaping.Escape(text));
}
