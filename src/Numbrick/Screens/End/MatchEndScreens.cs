using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Play.Rewards;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The screens around the end of a match and the pauses in it: the forms the rules engine opens when a match
/// ends, and the templates of the result, revive, unlock, pause, leave, rules and help dialogs. Each template
/// hands its form this object, through which the form reaches the rules engine. Built once per rules engine.
/// </summary>
public sealed class MatchEndScreens : IPlayForms
{
    private static readonly object s_BoxedTrue = true;
    private static readonly object s_BoxedFalse = false;

    public MatchEndScreens(BrickGameManager game) => Game = game ?? throw new ArgumentNullException(nameof(game));

    public BrickGameManager Game { get; }

    /// <summary>The prop inventory whose help lists the help dialog shows: the rules engine's unless one is set here.</summary>
    public PropDataManager? Props
    {
        get => field ?? Game.Props;
        set;
    }

    /// <summary>Template paths of the forms built here, by form id.</summary>
    public static string PathOf(UIFormId id) => id switch
    {
        UIFormId.UnlockModeForm => AssetUtility.GetUIFormAsset(id.ToString(), "Home", "Modules"),
        _ => AssetUtility.GetUIFormAsset(id.ToString(), "Game", "Modules"),
    };

    /// <summary>Registers the templates of the forms built here; one already registered stays.</summary>
    public void RegisterTemplates(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        Register(templates, UIFormId.ResultForm, () => ResultFormTemplate.Build(this));
        Register(templates, UIFormId.ReviveForm, () => ReviveFormTemplate.Build(this));
        Register(templates, UIFormId.UnlockModeForm, () => UnlockModeFormTemplate.Build(this));
        Register(templates, UIFormId.GamePauseForm, () => DialogTemplates.BuildPause(this));
        Register(templates, UIFormId.QuitGameForm, () => DialogTemplates.BuildQuit(this));
        Register(templates, UIFormId.HowToPlayForm, DialogTemplates.BuildHowToPlay);
        Register(templates, UIFormId.HelpForm, () => HelpFormTemplate.Build(this));
    }

    public void OpenReviveForm() => Open(UIFormId.ReviveForm, null);

    public void OpenResultForm(bool isWin) => Open(UIFormId.ResultForm, isWin ? s_BoxedTrue : s_BoxedFalse);

    /// <summary>The stage's clear rewards go to the reward popup's queue.</summary>
    public void QueueStageRewardForm(int stageId)
    {
        StageRewardUIData? reward = Game.StageRewards?.GetStageRewardInfo(stageId);
        if (reward == null)
        {
            Log.Warning($"Stage {stageId} was to pay its clear reward, but it has no reward list.");
            return;
        }
        var data = new GetRewardData();
        data.RewardDatas.AddRange(reward.RewardDatas);
        Game.QueueRewardPopup(data);
    }

    public void CloseGameForm() => UiManager.Instance.CloseUIForm(UIFormId.GameForm);

    public void OpenHomeForm() => Open(UIFormId.HomeForm, null);

    /// <summary>Tells the match screen that a new or revived board waits for input.</summary>
    public static void FireRestoreGame(GameContext context) =>
        context.Event?.Fire(typeof(MatchEndScreens), UIChangeEventArgs.Create(UIChangeEventType.GameStatus, new GameTurnEndStatusData { IsRestoreGame = true }));

    /// <summary>Opens a form at once; a form that cannot open (its screen is not in this build) is logged.</summary>
    public static bool Open(UIFormId id, object? userData)
    {
        if (UiManager.Instance.OpenUIForm(id, userData).HasValue) return true;
        Log.Warning($"The form {id} could not be opened.");
        return false;
    }

    private static void Register(TemplateRegistry templates, UIFormId id, Func<Numbrick.Engine.Scenes.SceneObject> build)
    {
        string path = PathOf(id);
        if (!templates.Contains(path)) templates.Register(path, build);
    }
}
