using Numbrick.Platform;
using Numbrick.App.Services;

namespace Numbrick.App.Analytics;

/// <summary>The boot's analytics through the game's analytics service.</summary>
public sealed class StatBootAnalytics : IBootAnalytics
{
    public void OnEvent(string key) => StatManager.OnEvent(key);

    public void OnStatLine(string key) => StatManager.OnStatLine(key);

    public void MarkFirstOpen() => StatManager.IsFirstOpen = true;
}
