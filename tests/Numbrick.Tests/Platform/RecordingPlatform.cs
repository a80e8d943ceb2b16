using System.Text.Json;
using Numbrick.Core;
using Numbrick.Platform;

namespace Numbrick.Tests.Platform;

/// <summary>A bridge that records what the facade passes on, with settable answers; the rest answers as the simulation.</summary>
internal sealed class RecordingPlatform(PlatformComponentBase facade) : PlatformInterface(facade)
{
    public List<string> Calls { get; } = new();

    public List<(string Name, string Reason)> Exceptions { get; } = new();

    /// <summary>The stack text of each report in <see cref="Exceptions"/>, in the same order.</summary>
    public List<string> ExceptionStacks { get; } = new();

    public List<string> Downloads { get; } = new();

    public List<(string Action, string? Param)> CustomCalls { get; } = new();

    public List<(string Key, string Json)> RawEvents { get; } = new();

    /// <summary>The events with their parameters read back as maps (null for "").</summary>
    public List<(string Key, Dictionary<string, string>? Parameters)> Events { get; } = new();

    public List<(string Method, string Json)> ConfigAds { get; } = new();

    /// <summary>Readiness answers used first, in order, before <see cref="Ready"/>.</summary>
    public Queue<bool> ReadyAnswers { get; } = new();

    /// <summary>Readiness answered per kind; kinds not listed are ready.</summary>
    public Dictionary<AdsType, bool> Ready { get; } = new();

    public int InitSdkCalls { get; private set; }

    public string ByStringAnswer { get; set; } = "";

    public override void InitSdk(int type) => InitSdkCalls++;

    public override void DownloadApp(string url) => Downloads.Add(url);

    public override void RecordCustomException(string name, string reason, string stackTraceString)
    {
        Exceptions.Add((name, reason));
        ExceptionStacks.Add(stackTraceString);
    }

    public override void OnEventCount(string eventName, string paramJson)
    {
        RawEvents.Add((eventName, paramJson));
        Events.Add((eventName, paramJson.Length == 0 ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(paramJson)));
    }

    public List<(string Kind, string Json)>? UserProperties { get; set; }

    public override void OnUserProperty(string eventName, string param) => UserProperties?.Add((eventName, param));

    public override void CustomMethod(string eventName, string? param) => CustomCalls.Add((eventName, param));

    public override string CustomMethodByString(string eventName, string? param)
    {
        CustomCalls.Add((eventName, param));
        return ByStringAnswer;
    }

    public override void ShowAd(AdsType type, string placeId, int px, int py) => Calls.Add($"ShowAd {(int)type} {placeId} {px} {py}");

    public override bool CheckConfigAd(string adParamJson)
    {
        ConfigAds.Add(("check", adParamJson));
        if (ReadyAnswers.TryDequeue(out bool answer)) return answer;
        AdParam param = JsonMapper.ToObject<AdParam>(adParamJson);
        return !Ready.TryGetValue((AdsType)param.mType, out bool ready) || ready;
    }

    public override void ShowConfigAd(string adParamJson) => ConfigAds.Add(("show", adParamJson));

    public override void CloseConfigAd(string adParamJson) => ConfigAds.Add(("close", adParamJson));

    /// <summary>The show and close requests as "show 2", "close 8" and so on.</summary>
    public List<string> BannerRequests()
    {
        var list = new List<string>();
        foreach ((string method, string json) in ConfigAds)
            if (method != "check") list.Add(method + " " + JsonMapper.ToObject<AdParam>(json).mType);
        return list;
    }
}
