using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>
/// Tells the player that a match's level file could not be read, naming the file, instead of leaving the board
/// dark. Retry starts the same match again; home leaves the match for the home screen, where every other level
/// can still be played (starting a level again would only meet the same file). The game keeps running under the box.
/// </summary>
public sealed class MapFailureBox
{
    public const string MessageKey = "MapLoad.Failed";
    public const string RetryKey = "Common.Retry";
    public const string HomeKey = "Common.Home";

    /// <summary>The texts when the dictionary has none; {0} is the file name.</summary>
    public const string FallbackMessage = "The level file {0} could not be read.";
    public const string FallbackRetry = "Retry";
    public const string FallbackHome = "Home";

    private readonly BrickGameManager m_Game;
    private readonly IConfirmBoxes m_Boxes;
    private readonly LocalizationComponent m_Localization;
    private readonly Action m_Retry;
    private readonly Action m_Home;

    public MapFailureBox(BrickGameManager game, IConfirmBoxes boxes, LocalizationComponent localization)
    {
        m_Game = game ?? throw new ArgumentNullException(nameof(game));
        m_Boxes = boxes ?? throw new ArgumentNullException(nameof(boxes));
        m_Localization = localization ?? throw new ArgumentNullException(nameof(localization));
        m_Retry = Retry;
        m_Home = Home;
        game.MapLoadFailed += OnMapLoadFailed;
    }

    private void OnMapLoadFailed(string assetName, string error)
    {
        string message = Text(MessageKey, FallbackMessage).Replace("{0}", Path.GetFileName(assetName), StringComparison.Ordinal);
        m_Boxes.Show(new ConfirmBoxRequest(message, Text(RetryKey, FallbackRetry), Text(HomeKey, FallbackHome), ShowCancel: true, m_Retry, m_Home));
    }

    private void Retry()
    {
        Log.Info($"Retrying {m_Game.CurGameMode} {m_Game.CurStage} after its level file failed.");
        m_Game.RetryMatch();
    }

    private void Home()
    {
        Log.Info($"Back to the home screen after the level file of {m_Game.CurGameMode} {m_Game.CurStage} failed.");
        m_Game.QuitGame();
    }

    private string Text(string key, string fallback) => m_Localization.GetRawString(key) ?? fallback;
}
