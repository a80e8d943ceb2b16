using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Meta;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;
using Numbrick.App.Services;
using Numbrick.UI;

namespace Numbrick.App.Entry;

/// <summary>
/// The hand-over of the boot: the managers' start order (with the time manager, the prop inventory and the rules
/// engine made by the entry), then the background form and the home screen, or stage 1.
/// </summary>
public sealed class GameStarter : IGameStarter
{
    private readonly GameEntry m_Entry;
    private readonly PlayBootstrap m_Play;

    public GameStarter(GameEntry entry, PlayBootstrap play)
    {
        m_Entry = entry ?? throw new ArgumentNullException(nameof(entry));
        m_Play = play ?? throw new ArgumentNullException(nameof(play));
    }

    public bool IsFirstGuideDone => m_Play.TryBuild() && m_Play.Game!.GameData.FirstGuide;

    public void StartData()
    {
        CommonDataManager manager = CommonDataManager.Instance;
        manager.Starter ??= new GameManagerStarter();
        if (manager.Starter is GameManagerStarter starter)
        {
            starter.TimeStep ??= CreateTimeManager;
            starter.RulesStep ??= StartRules;
            starter.PropsStep ??= StartProps;
        }

        manager.StartData();
    }

    public void OpenBackgroundForm() => Open(UIFormId.BGForm, "the background form");

    public void OpenHomeForm() => Open(UIFormId.HomeForm, "the home screen");

    public void StartFirstStage()
    {
        if (!m_Play.TryBuild())
        {
            Log.Error("Stage 1 cannot start: the rules engine could not be built.");
            return;
        }

        Log.Info("Starting stage 1.");
        m_Play.Game!.StartGame(1, GameMode.Stage, 0);
    }

    private void StartRules()
    {
        if (!m_Play.TryBuild())
        {
            Log.Error("The rules engine could not be built; the game has no matches.");
            return;
        }

        BrickGameManager game = m_Play.Game!;
        if (game.Props is { } props) game.StartData(props);
    }

    // The inventory pays with the engine's gems and reads the guide flags of its older records, so the engine is
    // built first; it is then reached through the engine by the screens and the reward grants.
    private void StartProps()
    {
        if (!m_Play.TryBuild())
        {
            Log.Error("The prop inventory cannot start: the rules engine could not be built.");
            return;
        }

        BrickGameManager game = m_Play.Game!;
        if (game.Props is not null) return;
        var props = new PropDataManager(CommonDataManager.Instance, GameTables.GetAll<QZPropInfo>(), GameTables.GetAll<QZHelpInfo>(), game);
        props.StartData();
        game.UseProps(props);
    }

    private void CreateTimeManager()
    {
        m_Entry.TimeManager ??= new TimeManager(
            m_Entry.Timers,
            [SignManager.Instance.NewDayInit, FreeDiamondsManager.Instance.NewDayInit, TaskManager.Instance.NewDayInit],
            QZPlayerDataManager.Instance.ExternalSaveData);
    }

    private static void Open(UIFormId form, string what)
    {
        if (UiManager.Instance.OpenUIForm(form) is null) Log.Warning($"Opening {what} ({(int)form}) was refused.");
        else Log.Info($"Opening {what} ({(int)form}).");
    }
}
