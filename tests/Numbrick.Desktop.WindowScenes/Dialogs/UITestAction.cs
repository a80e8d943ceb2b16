using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>What the UI test scene opens over its test form.</summary>
internal enum UITestAction
{
    None = 0,
    ConfirmForm = 1,
    Toast = 2,
    WaitOverlay = 3,
    ConfirmBox = 4,
    RewardedVideo = 5,
    GemFlight = 6,
    RewardOneGem = 7,
    RewardFourMixed = 8,
    StaminaForm = 9,
    WatchAdForm = 10,
    TopBarCountUp = 11,
}
