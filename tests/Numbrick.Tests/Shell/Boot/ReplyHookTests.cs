using Numbrick.Core;
using Numbrick.App.Services;
using Numbrick.Shell.Services;
using Numbrick.Shell.Services.Net;
using Numbrick.App.Services.Remote;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell.Boot;

[Collection(StaticStateCollection.Name)]
public class ReplyHookTests
{
    [Fact]
    public void ReplyWithAServerErrorIsStoredButEndsAsAFailureWithItsCode()
    {
        var request = new NetData("properties", null, null, false, true, true);
        CommandReply reply = CommandHandler.Instance.ExecuteCommand(request, "{\"mError\":7,\"x\":1}");

        Assert.Equal(new CommandReply(CallBackStatus.CALL_FALIED, 7), reply);
        Assert.Equal("{\"mError\":7,\"x\":1}", request.ResponseData);
    }

    [Theory]
    [InlineData("{\"mError\":0,\"mInternalGameVersion\":5}", CallBackStatus.CALL_SUCCESS)]
    [InlineData("{\"mInternalGameVersion\":5}", CallBackStatus.CALL_SUCCESS)]
    [InlineData("", CallBackStatus.CALL_FALIED)]
    [InlineData("{oops", CallBackStatus.CALL_FALIED)]
    public void HotterReplyBecomesBuildInformationOnlyWhenItCarriesSome(string data, CallBackStatus expected)
    {
        var request = new NetData(CommandHandler.HotterCommand, null, null, false, true, true);
        CommandReply reply = CommandHandler.Instance.ExecuteCommand(request, data);

        Assert.Equal(expected, reply.Status);
        if (expected == CallBackStatus.CALL_SUCCESS) Assert.Equal(5, Assert.IsType<BuildInfo>(reply.Parameter).mInternalGameVersion);
        else Assert.IsNotType<BuildInfo>(request.ResponseData);
    }

    [Fact]
    public void SocketRepliesAreNotStored()
    {
        var request = new NetData("push", null, null, false, true, true) { RequestConnectType = RequestConnectType.RCT_WSocket };
        Assert.Equal(CallBackStatus.CALL_SUCCESS, CommandHandler.Instance.ExecuteCommand(request, "{\"a\":1}").Status);
        Assert.Null(request.ResponseData);
    }

    [Fact]
    public void TheBootRegistersTheReplyHook()
    {
        CommandDelegate.Delegate = null;
        using var boot = new BootHarness();
        Assert.Same(CommandHandler.Instance, CommandDelegate.Delegate);
    }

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
        settings.SetABTestData("{\"key\":\"autoback\",\"valueString\":\"1\"}");
        settings.SetABTestData(json);

        Assert.Equal(expected, settings.FireBaseUIABTest);
        Assert.True(settings.GetABTestEnd);
    }
}
