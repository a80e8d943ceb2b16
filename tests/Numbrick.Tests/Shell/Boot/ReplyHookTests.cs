/*
 * Checks how reply text becomes the response data of a request, and how A/B test values are read.
 * The hooks are called directly with a request and its data text, without a transport. The game's
 * hook keeps plain text except for the hotter command, while the base hook turns the replies of
 * its mail commands into typed records. xUnit builds the class anew for each case, so the
 * constructor prepares the context every time.
 */
using Numbrick.Core;
using Numbrick.App.Services;
using Numbrick.App.Services.Remote;
using Numbrick.Platform.Net;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell.Boot;

public class ReplyHookTests
{
    // The reply hooks, request numbers and clock live on the game context: this test's own.
    public ReplyHookTests() => OwnContext.Ensure();

    [Fact]
    public void TheGameHookKeepsTheDataTextAndReadsHotterIntoBuildInformation()
    {
        var plain = new NetData("properties", null, null, false, true, true);
        CommandHandler.Instance.ExecuteCommand(plain, "{\"x\":1}");
        Assert.Equal("{\"x\":1}", plain.ResponseData);

        var hotter = new NetData(CommandHandler.HotterCommand, null, null, false, true, true);
        // Two fields with nearly the same name carry different numbers, which shows that the value
        // comes from "mInternalGameVersion" (5) and not from "InternalGameVersion" (6).
        CommandHandler.Instance.ExecuteCommand(hotter, "{\"mError\":0,\"mInternalGameVersion\":5,\"InternalGameVersion\":6}");
        Assert.Equal(5, Assert.IsType<BuildInfo>(hotter.ResponseData).InternalGameVersion);
    }

    /// <summary>
    /// One reply is empty and the other has a word where a number belongs. Neither may throw, and
    /// the text is kept as it came.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"mInternalGameVersion\":\"five\"}")]
    public void AHotterReplyWithoutReadableBuildInformationStaysText(string data)
    {
        var hotter = new NetData(CommandHandler.HotterCommand, null, null, false, true, true);
        CommandHandler.Instance.ExecuteCommand(hotter, data);
        Assert.Equal(data, hotter.ResponseData);
    }

    [Fact]
    public void SocketRepliesAreNotStored()
    {
        // Differs from a plain request only in its connect type, so that alone keeps the response
        // data null.
        var request = new NetData("push", null, null, false, true, true) { RequestConnectType = ERequestConnectType.RCT_WSocket };
        CommandHandler.Instance.ExecuteCommand(request, "{\"a\":1}");
        Assert.Null(request.ResponseData);
    }

    [Fact]
    public void TheBaseHookReadsTheValueRecordsOfItsCommands()
    {
        var hook = new CommandDelegate();
        var mail = new NetData("findMail", null, null, false, true, true);
        var check = new NetData("checkMail", null, null, false, true, true);
        var other = new NetData("other", null, null, false, true, true);

        // The first mail has a field the record does not know and no title; the second has only a
        // title. Unknown fields are skipped and absent ones stay null.
        hook.ExecuteCommand(mail, "{\"mError\":0,\"mType\":1,\"mValue\":[{\"mId\":\"a\",\"mDate\":\"2024-05-01\",\"mExtra\":1},{\"mTitle\":\"t\"}]}");
        hook.ExecuteCommand(check, "{\"mError\":0,\"mValue\":3}");
        hook.ExecuteCommand(other, "{\"mValue\":3}");

        QZArray<QZMail> mails = Assert.IsType<QZArray<QZMail>>(mail.ResponseData);
        Assert.Equal(("a", "2024-05-01", null), (mails[0].Id, mails[0].Date, mails[0].Title));
        Assert.Equal("t", mails[1].Title);
        Assert.Equal(3, Assert.IsType<QZIntValue>(check.ResponseData).Value);
        // A command the base hook does not know leaves the response data unset, even though its
        // reply looks like the one for checkMail.
        Assert.Null(other.ResponseData);
    }

    [Fact]
    public void TheBootRegistersTheReplyHook()
    {
        // Cleared first, because the hook is static and one left by earlier work would let the
        // check pass without the boot registering anything.
        CommandDelegate.Delegate = null;
        using var boot = new BootHarness();
        Assert.Same(CommandHandler.Instance, CommandDelegate.Delegate);
    }

    /// <summary>
    /// For "autoback", 2 and 3 choose the two new variants and 7 falls back to the original. For
    /// "oldornewUI", 1 chooses a new variant and 0 the original. An unknown key, cut-off JSON and
    /// plain text also end at the original, without throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"key\":\"autoback\",\"valueString\":\"2\"}", FireBaseUIABTest.NewNotAutoRecycleBall)]
    [InlineData("{\"key\":\"autoback\",\"valueString\":\"3\"}", FireBaseUIABTest.NewAutoRecycleBall)]
    [InlineData("{\"key\":\"autoback\",\"valueString\":\"7\"}", FireBaseUIABTest.OriginalAutoRecycleBall)]
    [InlineData("{\"key\":\"oldornewUI\",\"valueString\":\"1\"}", FireBaseUIABTest.NewNotAutoRecycleBall)]
    [InlineData("{\"key\":\"oldornewUI\",\"valueString\":\"0\"}", FireBaseUIABTest.OriginalAutoRecycleBall)]
    [InlineData("{\"key\":\"other\",\"valueString\":\"3\"}", FireBaseUIABTest.OriginalAutoRecycleBall)]
    [InlineData("{\"key\":\"autoback\"", FireBaseUIABTest.OriginalAutoRecycleBall)]
    [InlineData("not json", FireBaseUIABTest.OriginalAutoRecycleBall)]
    public void ABValueMapsKnownKeysAndIsMarkedReceivedInEveryCase(string json, FireBaseUIABTest expected)
    {
        var settings = new ABTestSettings();
        // A value is already in place when the tested one arrives, so the second call acts on
        // settings that have been used before.
        settings.SetABTestData("{\"key\":\"autoback\",\"valueString\":\"1\"}");
        settings.SetABTestData(json);

        Assert.Equal(expected, settings.FireBaseUIABTest);
        Assert.True(settings.GetABTestEnd);
    }
}
