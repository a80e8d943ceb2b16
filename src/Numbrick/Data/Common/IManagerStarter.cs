namespace Numbrick.Data;

/// <summary>
/// The steps of the manager start order, one per manager, called by <see cref="CommonDataManager.StartData"/> in
/// declaration order. Tests record the order with a fake; the game's entry sets its own.
/// </summary>
public interface IManagerStarter
{
    void StartItems();

    void StartSign();

    void StartSpin();

    /// <summary>The daily task system: system type 1, saved under "DailyTaskData".</summary>
    void InitDailyTasks();

    /// <summary>The achievement system: system type 2, saved under "ChallengeData".</summary>
    void InitChallenges();

    /// <summary>Creates the time manager, whose first day check resets the daily systems and starts its timer.</summary>
    void CreateTime();

    void CreateStat();

    void StartAds();

    void StartFreeDiamonds();

    void StartShop();

    void StartStamina();

    void StartProps();

    void StartRules();
}
