using System.Text.Json;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// Loads map files and hands each parsed record back, for the match board and for the home previews alike. Each
/// purpose counts generations: a new match or a preview rebuild starts one, and a file that arrives for an older
/// generation is dropped with a log line, so a late file never builds a board that no longer exists.
/// </summary>
public sealed class MapLoader
{
    private readonly ResourceComponent m_Resources;
    private readonly Action<MapRequest, object> m_Loaded;
    private readonly Action<MapRequest, string, string> m_Failed;
    private readonly LoadAssetCallbacks m_Callbacks;
    private int m_MatchGeneration;
    private int m_PreviewGeneration;

    /// <param name="loaded">Gets the request and its record (a <see cref="StageInfo"/>, <see cref="HundredBallInfo"/>, <see cref="DailyStageChallengeInfo"/> or <see cref="CannonInfo"/>).</param>
    /// <param name="failed">Gets the request, the asset name and the error, for a current request only; every failure is logged.</param>
    public MapLoader(ResourceComponent resources, Action<MapRequest, object> loaded, Action<MapRequest, string, string> failed)
    {
        m_Resources = resources ?? throw new ArgumentNullException(nameof(resources));
        m_Loaded = loaded ?? throw new ArgumentNullException(nameof(loaded));
        m_Failed = failed ?? throw new ArgumentNullException(nameof(failed));
        m_Callbacks = new LoadAssetCallbacks(OnLoaded, OnFailed);
    }

    /// <summary>Files asked for before this call no longer reach the requester.</summary>
    public void StartGeneration(MapPurpose purpose)
    {
        if (purpose == MapPurpose.Match) m_MatchGeneration++;
        else m_PreviewGeneration++;
    }

    /// <summary>Asks for the map file of <paramref name="mode"/> at <paramref name="path"/>; <paramref name="slot"/> is the preview slot.</summary>
    public void Load(string path, MapPurpose purpose, GameMode mode, int slot = 0) =>
        m_Resources.LoadAsset<string>(path, m_Callbacks, new MapRequest(purpose, Generation(purpose), mode, slot));

    private int Generation(MapPurpose purpose) => purpose == MapPurpose.Match ? m_MatchGeneration : m_PreviewGeneration;

    private bool IsCurrent(MapRequest request) => request.Generation == Generation(request.Purpose);

    private void OnLoaded(string assetName, object asset, object? userData)
    {
        if (userData is not MapRequest request || !IsCurrent(request))
        {
            Log.Info($"The map file '{assetName}' arrived for an earlier board and is dropped.");
            return;
        }
        object record;
        try
        {
            record = Parse(asset as string ?? string.Empty, request.Mode);
        }
        catch (JsonException e)
        {
            OnFailed(assetName, assetName, "the file is not a map record: " + e.Message, userData);
            return;
        }
        m_Loaded(request, record);
    }

    private void OnFailed(string assetName, string path, string errorMessage, object? userData)
    {
        Log.Error(QZString.Format("Can not load stageInfo '{0}' from '{1}' with error message '{2}'.", assetName, path, errorMessage));
        if (userData is MapRequest request && IsCurrent(request)) m_Failed(request, assetName, errorMessage);
    }

    private static object Parse(string text, GameMode mode) => mode switch
    {
        GameMode.Stage => Parse<StageInfo>(text),
        GameMode.HundredBall => Parse<HundredBallInfo>(text),
        GameMode.DailyStageChallenge => Parse<DailyStageChallengeInfo>(text),
        GameMode.Cannon => Parse<CannonInfo>(text),
        _ => throw new JsonException($"no map record is read for the mode {mode}"),
    };

    private static T Parse<T>(string text) where T : class =>
        JsonSerializer.Deserialize<T>(text) ?? throw new JsonException("the file holds no record");
}
