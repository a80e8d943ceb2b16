using Numbrick.App.Services;

namespace Numbrick.App.Entry;

/// <summary>Forwards the hand-over to a starter chosen after the entry was built (the game's screens need the entry first).</summary>
internal sealed class DeferredGameStarter : IGameStarter
{
    public IGameStarter? Target { get; set; }

    public bool IsFirstGuideDone => Target!.IsFirstGuideDone;

    public void StartData() => Target!.StartData();

    public void OpenBackgroundForm() => Target!.OpenBackgroundForm();

    public void OpenHomeForm() => Target!.OpenHomeForm();

    public void StartFirstStage() => Target!.StartFirstStage();
}
