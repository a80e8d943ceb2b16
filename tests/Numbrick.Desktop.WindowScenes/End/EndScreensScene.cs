/*
 * Ties a scene name to the end or pause screen it stands for, runs the application that plays its
 * way there and reports the outcome. ActionOf gives the action the constructor takes, and
 * CreateApplication keeps the application it makes because Report reads its state afterwards.
 */
using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes.End;

/// <summary>Stage 1 played to one of the screens that end or pause a match.</summary>
internal sealed class EndScreensScene(EndScreenAction action) : WindowScene
{
    public const string ResultWinName = "end-result-win";
    public const string ResultLossName = "end-result-loss";
    public const string ReviveName = "end-revive";
    public const string PauseName = "end-pause";
    public const string LeaveName = "end-leave";
    public const string HelpName = "end-help";
    public const string UnlockName = "end-unlock";
    public const string RewardPopupName = "end-reward-popup";
    public const string GemFlightName = "end-gem-flight";

    /// <summary>Result: whether the screen was reached and the game stopped.</summary>
    public const string Frozen = "frozen";

    private EndScreensApplication? m_Application;

    /// <summary>
    /// Matching is exact and case-sensitive; any other name gives null, which tells the caller it
    /// is none of these scenes.
    /// </summary>
    public static EndScreenAction? ActionOf(string name) => name switch
    {
        ResultWinName => EndScreenAction.ResultWin,
        ResultLossName => EndScreenAction.ResultLoss,
        ReviveName => EndScreenAction.Revive,
        PauseName => EndScreenAction.Pause,
        LeaveName => EndScreenAction.Leave,
        HelpName => EndScreenAction.Help,
        UnlockName => EndScreenAction.Unlock,
        RewardPopupName => EndScreenAction.RewardPopup,
        GemFlightName => EndScreenAction.GemFlight,
        _ => null,
    };

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() => m_Application = new EndScreensApplication(action);

    public override void Report(SceneResult result)
    {
        if (m_Application is null) return;
        result.Set(Frozen, m_Application.Frozen);
        // Failure is set when the frame limit runs out before the freeze, so it comes with Frozen
        // false; its text goes to the error stream, not into the result.
        if (m_Application.Failure != null) Console.Error.WriteLine(m_Application.Failure);
    }
}
