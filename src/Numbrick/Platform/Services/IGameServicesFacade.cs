namespace Numbrick.Platform;

/// <summary>
/// The platform facade's leaderboard and saved-game operations (<see cref="PlatformComponentBase"/> offers them),
/// as the two game-services services use them. Each
/// operation that takes a handler calls it exactly once, on the main thread, with the native answer's JSON text.
/// Snapshot loads answer through <see cref="GPSaveGameService.OnGetSnapshot"/> and
/// <see cref="GPSaveGameService.OnGetMultipleSnapshots"/> instead.
/// </summary>
public interface IGameServicesFacade
{
    void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler);

    void SubmitScoreByCallBack(int type, long score, Action<string> handler);

    void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string> handler);

    void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler);

    void GetLeaderboardPlayIcon(string playerId, Action<string> handler);

    void WriteSnapshot(string saveData, Action<string> handler);

    void ResolvedSnapshot(bool isSaveConflict, Action<string> handler);

    void LoadSnapshot(string saveName);

    void LoadSnapshotByPlayerId();

    void ShowSavedGamesUI();
}
