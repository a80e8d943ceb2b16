using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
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
        string? fault;
        try
        {
            record = Parse(asset as string ?? string.Empty, request.Mode, out fault);
        }
        catch (JsonException e)
        {
            record = string.Empty;
            fault = "the file is not a map record: " + e.Message;
        }
        // A map with a value out of range is not kept: the board would be built from it.
        if (fault != null)
        {
            OnFailed(assetName, assetName, fault, userData);
            return;
        }
        m_Loaded(request, record);
    }

    private void OnFailed(string assetName, string path, string errorMessage, object? userData)
    {
        Log.Error(QZString.Format("Can not load stageInfo '{0}' from '{1}' with error message '{2}'.", assetName, path, errorMessage));
        if (userData is MapRequest request && IsCurrent(request)) m_Failed(request, assetName, errorMessage);
    }

    /// <summary>The mode's map record, with the first value out of range in <paramref name="fault"/> (null when none).</summary>
    private static object Parse(string text, GameMode mode, out string? fault)
    {
        switch (mode)
        {
            case GameMode.Stage:
                StageInfo stage = Parse(text, MapRecordJsonContext.Default.StageInfo);
                fault = MapFileRules.FindFault(stage);
                return stage;
            case GameMode.HundredBall:
                HundredBallInfo hundred = Parse(text, MapRecordJsonContext.Default.HundredBallInfo);
                fault = MapFileRules.FindFault(hundred);
                return hundred;
            case GameMode.DailyStageChallenge:
                DailyStageChallengeInfo daily = Parse(text, MapRecordJsonContext.Default.DailyStageChallengeInfo);
                fault = MapFileRules.FindFault(daily);
                return daily;
            case GameMode.Cannon:
                CannonInfo cannon = Parse(text, MapRecordJsonContext.Default.CannonInfo);
                fault = MapFileRules.FindFault(cannon);
                return cannon;
            default:
                throw new JsonException($"no map record is read for the mode {mode}");
        }
    }

    private static T Parse<T>(string text, JsonTypeInfo<T> contract) where T : class =>
        JsonSerializer.Deserialize(text, contract) ?? throw new JsonException("the file holds no record");
}
