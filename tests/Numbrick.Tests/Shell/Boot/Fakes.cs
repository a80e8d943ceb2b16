using Numbrick.Core;
using Numbrick.App.Services;
using Numbrick.Platform.Net;
using Numbrick.UI;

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

/// <summary>
/// Carries nothing: holds the requests the real command service sends, and lets the test answer the last one with
/// a reply text that the service dispatches at once, as one from the game server would be.
/// </summary>
internal sealed class RecordingTransport : ICommandTransport
{
    private Action<string>? m_AddReply;

    public List<NetData> Sent { get; } = [];

    public float TimeoutSeconds { get; set; } = 30f;

    /// <summary>The service whose dispatch pass a reply runs; set once the entry made it.</summary>
    public CommandService? Service { get; set; }

    public void Connect(Action<string> addReply) => m_AddReply = addReply;

    public void HttpUrl(NetData netData) => Sent.Add(netData);

    /// <summary>Answers the last request with this "mData" (none when null).</summary>
    public void Reply(string? data)
    {
        NetData request = Sent[^1];
        string member = data is null ? "" : ",\"mData\":" + data;
        Deliver($"{{\"responseMsg\":{{\"mCommand\":\"{request.Command}\",\"mTimestamp\":\"{request.Index}\"{member}}}}}");
    }

    /// <summary>Ends the last request as a transport failure does.</summary>
    public void TimeOut() => Reply($"{{\"mError\":{CommandService.FailureErrorCode}}}");

    private void Deliver(string reply)
    {
        m_AddReply!(reply);
        Service!.ExecuteCommand();
    }
}
