using Numbrick.Play.Rewards;

namespace Numbrick.Tests.Play;

internal sealed class RecordingAnalytics : IPlayAnalytics
{
    public List<string> Events { get; } = new();

    public void OnEvent(string eventName) => Events.Add(eventName);
}
