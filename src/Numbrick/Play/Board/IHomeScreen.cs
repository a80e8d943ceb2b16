namespace Numbrick.Play.Board;

/// <summary>The home screen as the rules engine sees it while it is open.</summary>
public interface IHomeScreen
{
    /// <summary>The tab selected in the bottom bar.</summary>
    int SelectIndex { get; }

    /// <summary>Set while a button of the screen is handling a press.</summary>
    bool IsClickBtn { get; }
}
