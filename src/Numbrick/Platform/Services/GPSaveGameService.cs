using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// Saved games through the platform facade: write and resolve with a callback, load with the answer arriving
/// through <see cref="OnGetSnapshot"/> or <see cref="OnGetMultipleSnapshots"/>, which the facade calls with the
/// native text. The last answer of each kind is kept even when no callback is set. Main thread only.
/// </summary>
public class GPSaveGameService : QZInstance<GPSaveGameService>
{
    protected GPSaveGameService()
    {
    }

    public Action<SnapshotData>? OnGetSnapshotCallBack { get; set; }

    public Action<SnapshotDataList>? OnGetMultipleSnapshotsCallBack { get; set; }

    /// <summary>The last saved game received.</summary>
    public SnapshotData? SnapshotData { get; private set; }

    /// <summary>The last list of saved games received.</summary>
    public SnapshotDataList? SnapshotDataList { get; private set; }

    /// <summary>The facade to use; null takes the registry's platform facade at each call.</summary>
    public IGameServicesFacade? Facade { get; set; }

    public virtual void OnGetSnapshot(string json)
    {
        SnapshotData? data = GameServicesAnswer.Parse<SnapshotData>(json, nameof(OnGetSnapshot));
        if (data is null) return;
        SnapshotData = data;
        OnGetSnapshotCallBack?.Invoke(data);
    }

    public virtual void OnGetMultipleSnapshots(string json)
    {
        SnapshotDataList? list = GameServicesAnswer.Parse<SnapshotDataList>(json, nameof(OnGetMultipleSnapshots));
        if (list is null) return;
        SnapshotDataList = list;
        OnGetMultipleSnapshotsCallBack?.Invoke(list);
    }

    public virtual void WriteSnapshot(string saveData, Action<SnapshotResult>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(WriteSnapshot))?.WriteSnapshot(saveData, json => Deliver(json, nameof(WriteSnapshot), callback));

    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<SnapshotResult>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(ResolvedSnapshot))?.ResolvedSnapshot(isSaveConflict, json => Deliver(json, nameof(ResolvedSnapshot), callback));

    public virtual void LoadSnapshot(string saveName) => GameServicesAnswer.Resolve(Facade, nameof(LoadSnapshot))?.LoadSnapshot(saveName);

    public virtual void LoadSnapshotByPlayerId() => GameServicesAnswer.Resolve(Facade, nameof(LoadSnapshotByPlayerId))?.LoadSnapshotByPlayerId();

    public virtual void ShowSavedGamesUI() => GameServicesAnswer.Resolve(Facade, nameof(ShowSavedGamesUI))?.ShowSavedGamesUI();

    private static void Deliver(string json, string operation, Action<SnapshotResult>? callback)
    {
        SnapshotResult? result = GameServicesAnswer.Parse<SnapshotResult>(json, operation);
        if (result is not null) callback?.Invoke(result);
    }
}
