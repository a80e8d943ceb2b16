using Numbrick.Core;
using Numbrick.Engine.Imaging;
using Numbrick.UI;

namespace Numbrick.Platform;

/// <summary>
/// Leaderboards through the platform facade: top scores, score submission, the player's own score, scores around
/// the player, and player icons, which are kept per player once an answer carries one. Every answer is passed on
/// whatever its status; the caller decides. Main thread only.
/// </summary>
public sealed class GPLeaderboardService : QZInstance<GPLeaderboardService>
{
    /// <summary>Icons by player id; an answer without an icon is not kept.</summary>
    public Dictionary<string, PlayerIconData> PlayerIconDict { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>The facade to use; null takes the registry's platform facade at each call.</summary>
    public IGameServicesFacade? Facade { get; set; }

    public override void InitData() => PlayerIconDict = new Dictionary<string, PlayerIconData>(StringComparer.Ordinal);

    public void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(LoadTopScores))?.LoadTopScores(type, timeSpan, collection, maxResults, forceReload,
            json => Deliver(json, nameof(LoadTopScores), callback));

    public void SubmitScoreByCallBack(int type, long score, Action<ScoreSubmissionDataResult>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(SubmitScoreByCallBack))?.SubmitScoreByCallBack(type, score,
            json => Deliver(json, nameof(SubmitScoreByCallBack), callback));

    public void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<LeaderboardScore>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(LoadCurrentPlayerScore))?.LoadCurrentPlayerScore(type, timeSpan, collection,
            json => Deliver(json, nameof(LoadCurrentPlayerScore), callback));

    public void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<LeaderboardScores>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(LoadPlayerCenteredScores))?.LoadPlayerCenteredScores(type, timeSpan, collection, maxResults, forceReload,
            json => Deliver(json, nameof(LoadPlayerCenteredScores), callback));

    /// <summary>Asks for a player's icon; after the callback, an answer that carries an icon replaces the player's cached one.</summary>
    public void GetLeaderboardPlayIcon(string playerId, Action<PlayerIconData>? callback) =>
        GameServicesAnswer.Resolve(Facade, nameof(GetLeaderboardPlayIcon))?.GetLeaderboardPlayIcon(playerId, json =>
        {
            PlayerIconData? data = GameServicesAnswer.Parse<PlayerIconData>(json, nameof(GetLeaderboardPlayIcon));
            if (data is null) return;
            callback?.Invoke(data);
            if (!string.IsNullOrEmpty(data.playerIcon)) SetPlayerIconData(data);
        });

    public PlayerIconData? GetPlayerIconData(string playerId) =>
        playerId is not null && PlayerIconDict.TryGetValue(playerId, out PlayerIconData? data) ? data : null;

    public void SetPlayerIconData(PlayerIconData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        PlayerIconDict[data.playerId ?? ""] = data;
    }

    /// <summary>
    /// Decodes a Base64 PNG or JPEG into a texture of the image's own size (<paramref name="w"/> and
    /// <paramref name="h"/> are the size the caller expects; the decoded image sets it). Text too long for
    /// <see cref="UIUtils.ImageLimit"/>, text that is not Base64 and bytes that are not an image answer nothing,
    /// with a log line. The widget that shows the texture holds it (<c>RawImage.Show</c>); one never shown is freed
    /// by <see cref="UIUtils.CleanCache"/>.
    /// </summary>
    public static SharedTexture? Base64StringToTexture(int w, int h, string? base64Str)
    {
        if (string.IsNullOrEmpty(base64Str))
        {
            QZDebug.LogWarning("Base64StringToTexture: the icon text is empty.");
            return null;
        }
        ImageSizeLimit limit = UIUtils.ImageLimit;
        // Checked before decoding: four Base64 characters carry three bytes.
        if (base64Str.Length / 4L * 3L > limit.MaxBytes)
        {
            QZDebug.LogWarning($"Base64StringToTexture: {base64Str.Length} characters exceed the icon limit of {limit.MaxBytes} bytes.");
            return null;
        }
        var bytes = new byte[base64Str.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(base64Str, bytes, out int written))
        {
            QZDebug.LogWarning("Base64StringToTexture: the icon text is not Base64.");
            return null;
        }
        return UIUtils.TryMakeTexture(bytes.AsSpan(0, written), $"Player icon ({w}×{h})", out SharedTexture? texture) ? texture : null;
    }

    private static void Deliver<T>(string json, string operation, Action<T>? callback) where T : class
    {
        T? record = GameServicesAnswer.Parse<T>(json, operation);
        if (record is not null) callback?.Invoke(record);
    }
}
