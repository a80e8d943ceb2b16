namespace Numbrick.App.Services;

/// <summary>The analytics calls of the boot.</summary>
public interface IBootAnalytics
{
    void OnEvent(string key);

    /// <summary>An event with the single parameter "line" = "1".</summary>
    void OnStatLine(string key);

    /// <summary>Marks this run as a start before the first guide was finished.</summary>
    void MarkFirstOpen();
}
