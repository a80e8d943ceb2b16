using Numbrick.App.Entry;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.SceneLoading;

namespace Numbrick.App.Procedures;

/// <summary>
/// A change of scene: every sound stops, every entity hides, the loaded scenes go, the game runs at normal speed
/// again, and the scene of the state machine's "NextSceneId" (a "SceneInfo" row) loads. The boot scene is built,
/// not loaded, so the game's own procedures never change to this one.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const int MenuSceneId = 1;
    public const string NextSceneIdKey = "NextSceneId";

    private readonly EventHandler<GameEventArgs> m_OnLoadSceneSuccess;
    private readonly EventHandler<GameEventArgs> m_OnLoadSceneFailure;
    private readonly List<string> m_LoadedScenes = new();
    private bool m_ChangeToMenu;
    private bool m_IsChangeSceneComplete;
    private int m_BackgroundMusicId;

    public ProcedureChangeScene(BootContext context) : base(context)
    {
        m_OnLoadSceneSuccess = OnLoadSceneSuccess;
        m_OnLoadSceneFailure = OnLoadSceneFailure;
    }

    public override bool UseNativeDialog => false;

    /// <summary>True once the scene asked for has loaded.</summary>
    public bool IsChangeSceneComplete => m_IsChangeSceneComplete;

    /// <summary>True when the scene asked for is the menu's.</summary>
    public bool ChangeToMenu => m_ChangeToMenu;

    /// <summary>The music id of the scene asked for.</summary>
    public int BackgroundMusicId => m_BackgroundMusicId;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        m_IsChangeSceneComplete = false;
        EventComponent events = Context.Framework.Event;
        events.Subscribe(FrameworkEventId.LoadSceneSuccess, m_OnLoadSceneSuccess);
        events.Subscribe(FrameworkEventId.LoadSceneFailure, m_OnLoadSceneFailure);

        Context.Framework.Sound.StopAllSounds();
        if (GameEntryBase.Entity is EntityComponent entities)
        {
            entities.HideAllLoadingEntities();
            entities.HideAllLoadedEntities();
        }

        SceneComponent? scenes = GameEntryBase.Scene;
        if (scenes is null)
        {
            Log.Error("Change scene: no scene loader is registered.");
            return;
        }
        scenes.GetLoadedSceneAssetNames(m_LoadedScenes);
        for (int i = 0; i < m_LoadedScenes.Count; i++) scenes.UnloadScene(m_LoadedScenes[i]);

        Context.Time.TimeScale = 1f;
        int sceneId = fsm.TryGetData(NextSceneIdKey, out int id) ? id : 0;
        m_ChangeToMenu = sceneId == MenuSceneId;
        QZSceneInfo? row = GameTables.Get<QZSceneInfo>(sceneId);
        if (row is null)
        {
            Log.Warning($"Change scene: there is no scene {sceneId}.");
            return;
        }
        scenes.LoadScene(AssetUtility.GetSceneAsset(row.AssetName), 0, this);
        m_BackgroundMusicId = row.BackgroundMusicId;
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        Context.Framework.Event.Unsubscribe(FrameworkEventId.LoadSceneSuccess, m_OnLoadSceneSuccess);
        Context.Framework.Event.Unsubscribe(FrameworkEventId.LoadSceneFailure, m_OnLoadSceneFailure);
    }

    private void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        var success = (LoadSceneSuccessEventArgs)e;
        if (success.UserData != this) return;
        Log.Info($"Load scene '{success.SceneAssetName}' OK.");
        m_IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object? sender, GameEventArgs e)
    {
        var failure = (LoadSceneFailureEventArgs)e;
        if (failure.UserData != this) return;
        Log.Error($"Load scene '{failure.SceneAssetName}' failure, error message '{failure.ErrorMessage}'.");
    }
}
