using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Meta;
using Numbrick.Shell.Services;

namespace Numbrick.Shell.Entry;

/// <summary>
/// The hand-over of the boot: the managers' start order (with the time manager made by the entry's timers), then
/// the first forms or stage. Screens that do not exist yet are logged in their place.
/// </summary>
public sealed class GameStarter : IGameStarter
{
    private readonly GameEntry m_Entry;

    public GameStarter(GameEntry entry)
    {
        m_Entry = entry ?? throw new ArgumentNullException(nameof(entry));
    }

    public bool IsFirstGuideDone => false;

    public void StartData()
    {
        CommonDataManager manager = CommonDataManager.Instance;
        if (manager.Starter is GameManagerStarter starter) starter.TimeStep ??= CreateTimeManager;
        manager.StartData();
    }

    public void OpenBackgroundForm() => Log.Info("The background form would open now.");

    public void OpenHomeForm() => Log.Info("The home screen would open now.");

    public void StartFirstStage() => Log.Info("Stage 1 would start now.");

    private void CreateTimeManager()
    {
        m_Entry.TimeManager ??= new TimeManager(
            m_Entry.Timers,
            [SignManager.Instance.NewDayInit, FreeDiamondsManager.Instance.NewDayInit, TaskManager.Instance.NewDayInit],
            QZPlayerDataManager.Instance.ExternalSaveData);
    }
}
