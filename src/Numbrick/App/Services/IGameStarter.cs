namespace Numbrick.App.Services;

/// <summary>What the preload hands over to when the boot is done: the managers, the first forms and the first stage.</summary>
public interface IGameStarter
{
    /// <summary>True once the player finished the first guide (the saved progress record's flag).</summary>
    bool IsFirstGuideDone { get; }

    /// <summary>Starts the managers in their start order.</summary>
    void StartData();

    void OpenBackgroundForm();

    void OpenHomeForm();

    /// <summary>Starts stage 1 in stage mode.</summary>
    void StartFirstStage();
}
