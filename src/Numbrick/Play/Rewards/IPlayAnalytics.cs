namespace Numbrick.Play.Rewards;

/// <summary>The analytics events play sends.</summary>
public interface IPlayAnalytics
{
    void OnEvent(string eventName);
}
