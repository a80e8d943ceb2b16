namespace Numbrick.Desktop.WindowScenes.End;

/// <summary>Which end-of-match or pause screen the scene ends on.</summary>
internal enum EndScreenAction
{
    ResultWin,
    ResultLoss,
    Revive,
    Pause,
    Leave,
    Help,
    Unlock,
    RewardPopup,
    GemFlight,
}
