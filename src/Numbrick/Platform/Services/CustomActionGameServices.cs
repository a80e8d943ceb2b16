/*
 * Turns each game-services call into one named action on the channel, with every parameter
 * flattened to text. Calls that take a handler also pass a callback prefix, under which the
 * channel keeps the handler until the answer arrives. Snapshot loads and the saved-games screen
 * pass neither, so no answer comes back through this class. It holds nothing but the channel, so
 * the calls need no particular order here.
 */
namespace Numbrick.Platform;

/// <summary>
/// The leaderboard and saved-game operations as custom actions: the action names, the parameter keys with their
/// kind suffixes ("type_int", "forceReload_boolean") and the callback prefixes. Resolving a conflict answers under
/// the prefix "WriteSnapshot", as the native side names it.
/// </summary>
public sealed class CustomActionGameServices(ICustomActionChannel channel) : IGameServicesFacade
{
    private readonly ICustomActionChannel m_Channel = channel ?? throw new ArgumentNullException(nameof(channel));

    public void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler) =>
        m_Channel.Send("LoadTopScores", ScoreQuery(type, timeSpan, collection, maxResults, forceReload), "LoadTopScores", handler);

    /// <summary>
    /// The score has its own long suffix: type 2 with score 1500 sends "type_int" = "2" and
    /// "score_long" = "1500".
    /// </summary>
    public void SubmitScoreByCallBack(int type, long score, Action<string> handler) =>
        m_Channel.Send("SubmitScore", new Dictionary<string, string>
        {
            ["type_int"] = Text(type),
            ["score_long"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, "SubmitScore", handler);

    /// <summary>
    /// Builds its own map because ScoreQuery would add a result limit and a reload flag, which this
    /// request does not carry.
    /// </summary>
    public void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string> handler) =>
        m_Channel.Send("LoadCurrentPlayerScore", new Dictionary<string, string>
        {
            ["type_int"] = Text(type),
            ["timeSpan"] = timeSpan,
            ["collection"] = collection,
        }, "LoadCurrentPlayerScore", handler);

    public void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler) =>
        m_Channel.Send("LoadPlayerCenteredScores", ScoreQuery(type, timeSpan, collection, maxResults, forceReload), "LoadPlayerCenteredScores", handler);

    public void GetLeaderboardPlayIcon(string playerId, Action<string> handler) =>
        m_Channel.Send("GetLeaderboardPlayIcon", new Dictionary<string, string> { ["playerId"] = playerId }, "GetLeaderboardPlayIcon", handler);

    public void WriteSnapshot(string saveData, Action<string> handler) =>
        m_Channel.Send("WriteSnapshot", new Dictionary<string, string> { ["saveData"] = saveData }, "WriteSnapshot", handler);

    public void ResolvedSnapshot(bool isSaveConflict, Action<string> handler) =>
        m_Channel.Send("ResolvedSnapshot", new Dictionary<string, string> { ["isSaveConflict_boolean"] = isSaveConflict ? "True" : "False" }, "WriteSnapshot", handler);

    /// <summary>
    /// Takes no handler: the answer arrives through GPSaveGameService.OnGetSnapshot or
    /// OnGetMultipleSnapshots.
    /// </summary>
    public void LoadSnapshot(string saveName) =>
        m_Channel.Send("LoadSnapshot", new Dictionary<string, string> { ["saveName"] = saveName }, null, null);

    /// <summary>The native side reads an empty save name as "the signed-in player's saves".</summary>
    public void LoadSnapshotByPlayerId() => m_Channel.Send("LoadSnapshot", new Dictionary<string, string> { ["saveName"] = "" }, null, null);

    public void ShowSavedGamesUI() => m_Channel.Send("ShowSavedGamesUI", null, null, null);

    /// <summary>
    /// Shared by the top-score and player-centered loads, so a key changed here changes both
    /// requests; maxResults 25 with forceReload true gives "maxResults_int" = "25" and
    /// "forceReload_boolean" = "True".
    /// </summary>
    private static Dictionary<string, string> ScoreQuery(int type, string timeSpan, string collection, int maxResults, bool forceReload) => new()
    {
        ["type_int"] = Text(type),
        ["timeSpan"] = timeSpan,
        ["collection"] = collection,
        ["maxResults_int"] = Text(maxResults),
        ["forceReload_boolean"] = forceReload ? "True" : "False",
    };

    /// <summary>
    /// The invariant culture keeps the text, including a minus sign, independent of the device's
    /// language settings.
    /// </summary>
    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
