using Numbrick.Engine.Diagnostics;
using Numbrick.Shell.Services;

namespace Numbrick.Shell.Entry;

/// <summary>The hand-over for a build without the game's screens yet: it logs each step of the hand-over.</summary>
public sealed class LoggingGameStarter : IGameStarter
{
    public bool IsFirstGuideDone => false;

    public void StartData() => Log.Info("Start data: no managers to start yet.");

    public void OpenBackgroundForm() => Log.Info("The background form would open now.");

    public void OpenHomeForm() => Log.Info("The home screen would open now.");

    public void StartFirstStage() => Log.Info("Stage 1 would start now.");
}
