using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Platform;

namespace Numbrick.App.Entry;

/// <summary>
/// The game's start steps. The time manager, the prop inventory and the rules engine belong to later parts of the
/// game; their steps run what the boot installs in <see cref="TimeStep"/>, <see cref="PropsStep"/> and
/// <see cref="RulesStep"/> (a step left empty is logged).
/// </summary>
public sealed class GameManagerStarter : IManagerStarter
{
    public const string DailyTaskDataKey = "DailyTaskData";
    public const string ChallengeDataKey = "ChallengeData";

    public Action? TimeStep { get; set; }

    public Action? PropsStep { get; set; }

    public Action? RulesStep { get; set; }

    public void StartItems() => ItemDataManager.Instance.StartData();

    public void StartSign() => SignManager.Instance.StartData();

    public void StartSpin() => SpinManager.Instance.StartData();

    public void InitDailyTasks() => TaskManager.Instance.InitManager(1, DailyTaskDataKey);

    public void InitChallenges() => ChallengeManager.Instance.InitManager(2, ChallengeDataKey);

    public void CreateTime() => Run(TimeStep, "time manager");

    public void CreateStat() => StatManager.Instance.StartData();

    public void StartAds() => AdManager.Instance.StartData();

    public void StartFreeDiamonds() => FreeDiamondsManager.Instance.StartData();

    public void StartShop() => ShopDataManager.Instance.StartData();

    public void StartStamina() => StaminaManager.Instance.StartData();

    public void StartProps() => Run(PropsStep, "prop inventory");

    public void StartRules() => Run(RulesStep, "rules engine");

    private static void Run(Action? step, string name)
    {
        if (step is null) QZDebug.Error($"The start order has no step for the {name}.");
        else step();
    }
}
