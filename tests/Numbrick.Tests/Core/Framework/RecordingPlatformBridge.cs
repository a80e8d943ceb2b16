/*
 * Replaces a real platform in tests: calls that would act on the platform are counted or appended
 * to lists in call order, and the two queries only return an answer.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core.Framework;

/// <summary>A platform bridge that records what the facade passes on.</summary>
internal sealed class RecordingPlatformBridge : IPlatformBridge
{
    public string DebugAnswer { get; set; } = "0";

    public List<(string Name, string Reason)> Exceptions { get; } = new();

    public List<string> NormalLogs { get; } = new();

    public List<string> Downloads { get; } = new();

    public int InitSdkCalls { get; private set; }

    public bool IsIphoneX() => false;

    public string QueryDebugMode() => DebugAnswer;

    public void InitSdk(int type) => InitSdkCalls++;

    public void DownloadApp(string url) => Downloads.Add(url);

    public void LogNormal(string text) => NormalLogs.Add(text);

    /// <summary>
    /// The stack trace is dropped, so tests can compare the name and reason only.
    /// </summary>
    public void RecordCustomException(string name, string reason, string stackTrace) => Exceptions.Add((name, reason));

    public List<(string Key, IReadOnlyDictionary<string, string>? Parameters)> Events { get; } = new();

    /// <summary>
    /// Keeps the caller's dictionary itself, not a copy, so a caller that reuses and changes it
    /// also changes the earlier record.
    /// </summary>
    public void LogEvent(string key, IReadOnlyDictionary<string, string>? parameters) => Events.Add((key, parameters));
}
