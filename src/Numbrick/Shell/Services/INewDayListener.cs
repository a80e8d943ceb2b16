namespace Numbrick.Shell.Services;

/// <summary>A daily system told at start and at each change of the game-clock day (UTC+8).</summary>
public interface INewDayListener
{
    /// <summary><paramref name="isNewDay"/> is true on the first start of a day and at midnight during play.</summary>
    void NewDayInit(bool isNewDay);
}
