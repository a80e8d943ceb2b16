using Numbrick.Core;
using Numbrick.App.Services;
using Numbrick.Shell.Services.Net;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>Records the boxes the boot shows; a test presses their buttons.</summary>
internal sealed class FakeConfirmBoxes : IConfirmBoxes
{
    public List<ConfirmBoxRequest> Shown { get; } = [];

    public ConfirmBoxRequest? Open { get; private set; }

    public void Show(ConfirmBoxRequest request)
    {
        Shown.Add(request);
        Open = request;
    }

    public void Press(bool confirm)
    {
        ConfirmBoxRequest request = Open ?? throw new InvalidOperationException("No box is open.");
        Open = null;
        (confirm ? request.OnConfirm : request.OnCancel)?.Invoke();
    }
}

internal sealed class FakeStarter : IGameStarter
{
    public bool IsFirstGuideDone { get; set; }

    public List<string> Calls { get; } = [];

    public void StartData() => Calls.Add(nameof(StartData));

    public void OpenBackgroundForm() => Calls.Add(nameof(OpenBackgroundForm));

    public void OpenHomeForm() => Calls.Add(nameof(OpenHomeForm));

    public void StartFirstStage() => Calls.Add(nameof(StartFirstStage));
}

internal sealed class FakePlatform : IBootPlatform
{
    public BootPlatform Platform { get; set; } = BootPlatform.Other;

    public bool IsNetworkReachable { get; set; } = true;

    public List<string> Opened { get; } = [];

    public List<string> Downloads { get; } = [];

    public int SdkInits { get; private set; }

    public bool QuitCalled { get; private set; }

    public void InitSdk(int type) => SdkInits++;

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }

    public void DownloadApp(string url) => Downloads.Add(url);

    public void Quit() => QuitCalled = true;
}

/// <summary>Holds the requests; the test answers them through the registered reply hook, as the real service would.</summary>
internal sealed class FakeCommandService : ICommandService
{
    public List<NetData> Sent { get; } = [];

    public void AddCommand(NetData netData) => Sent.Add(netData);

    /// <summary>Answers the last request with a reply text.</summary>
    public void Reply(string data)
    {
        NetData request = Sent[^1];
        CommandReply reply = CommandDelegate.Delegate!.ExecuteCommand(request, data);
        request.CallBackFc?.Invoke(reply.Status, reply.Parameter);
    }

    /// <summary>Ends the last request without an answer.</summary>
    public void TimeOut() => Sent[^1].CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, null);
}
