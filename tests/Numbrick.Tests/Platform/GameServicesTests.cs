/*
 * Covers the leaderboard and saved-game services: they send requests through an
 * IGameServicesFacade, turn JSON answers into records, keep some of them and pass them to
 * callbacks. Most tests use a small facade that queues the handlers, and Answer then feeds text to
 * the oldest one. One test runs the full path through the real facade and its native entry points.
 * Both services are singletons, so they are reset around each test and given their facade
 * afterwards.
 */
using Numbrick.Tests.Core;
using Numbrick.Core;
using Numbrick.Engine.Imaging;
using Numbrick.Platform;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Platform;

public sealed class GameServicesTests : IDisposable
{
    private readonly GameContext m_Context = OwnContext.Ensure();
    private readonly RecordingFacade m_Facade = new();
    /// <summary>
    /// The decoder is static and shared with other tests, so the one found at the start is put back
    /// in Dispose.
    /// </summary>
    private readonly ITextureDecoder? m_PreviousDecoder = UIUtils.TextureDecoder;

    /// <summary>
    /// The facade is attached after the reset, so that it belongs to the fresh instances that the
    /// tests go on to use.
    /// </summary>
    public GameServicesTests()
    {
        GPLeaderboardService.ResetInstance();
        GPSaveGameService.ResetInstance();
        GPLeaderboardService.Instance.Facade = m_Facade;
        GPSaveGameService.Instance.Facade = m_Facade;
    }

    public void Dispose()
    {
        GPLeaderboardService.ResetInstance();
        GPSaveGameService.ResetInstance();
        UIUtils.TextureDecoder = m_PreviousDecoder;
    }

    /// <summary>
    /// The caller still has to learn that the request ended, here with status 1. Keeping an empty
    /// icon would make the cache claim a picture for p1 that does not exist.
    /// </summary>
    [Fact]
    public void AnIconAnswerWithoutAnIconReachesTheCallbackButIsNotCached()
    {
        var answers = new List<PlayerIconData>();
        GPLeaderboardService.Instance.GetLeaderboardPlayIcon("p1", answers.Add);

        m_Facade.Answer("""{"playerIcon":"","status":1,"callBackName":"GetLeaderboardPlayIcon_1","playerId":"p1"}""");

        Assert.Single(answers);
        Assert.Equal(1, answers[0].status);
        Assert.Null(GPLeaderboardService.Instance.GetPlayerIconData("p1"));
    }

    [Fact]
    public void ASecondIconForThePlayerReplacesTheFirst()
    {
        GPLeaderboardService service = GPLeaderboardService.Instance;
        // A null callback is allowed; the answer is still parsed and cached.
        service.GetLeaderboardPlayIcon("p1", null);
        m_Facade.Answer("""{"playerIcon":"AAAA","status":0,"playerId":"p1"}""");
        // A cached icon does not stop the request: if this call never reached the facade, the next
        // Answer would find an empty queue and throw.
        service.GetLeaderboardPlayIcon("p1", null);
        m_Facade.Answer("""{"playerIcon":"BBBB","status":0,"playerId":"p1"}""");

        Assert.Equal("BBBB", service.GetPlayerIconData("p1")!.playerIcon);
        // The cache is keyed by player, so the newer icon takes the place of the older and the
        // count stays at one.
        Assert.Single(service.PlayerIconDict);
    }

    /// <summary>
    /// The platform can deliver snapshots that no pending request waits for. They come in through
    /// these two entry points and are held in SnapshotData and SnapshotDataList; the save time
    /// needs 64 bits.
    /// </summary>
    [Fact]
    public void ASnapshotArrivingWithoutACallbackIsStillKept()
    {
        GPSaveGameService saves = GPSaveGameService.Instance;

        saves.OnGetSnapshot("""{"status":0,"isConflict":true,"saveName":"slot1","snapshotData":"{}","snapshotSaveTime":1700000000000}""");
        saves.OnGetMultipleSnapshots("""{"snapshotDatas":[{"saveName":"a"},{"saveName":"b"}]}""");

        Assert.Equal("slot1", saves.SnapshotData!.saveName);
        Assert.True(saves.SnapshotData.isConflict);
        Assert.Equal(1700000000000L, saves.SnapshotData.snapshotSaveTime);
        Assert.Equal(2, saves.SnapshotDataList!.snapshotDatas.Count);
    }

    /// <summary>
    /// Statuses 2, 0 and 3 all go through: the services do not filter on status, so each callback
    /// has to check it for itself. Every request is answered before the next is made, which keeps
    /// handlers and answers paired.
    /// </summary>
    [Fact]
    public void AnswersReachTheirCallbacksWhateverTheirStatus()
    {
        var scores = new List<LeaderboardScores>();
        var results = new List<SnapshotResult>();
        var submissions = new List<ScoreSubmissionDataResult>();

        GPLeaderboardService.Instance.LoadTopScores(1, GPConstant.LeaderboardVariant.TimeSpan_TIME_SPAN_DAILY,
            GPConstant.LeaderboardVariant.CollectionType_COLLECTION_PUBLIC, 10, true, scores.Add);
        m_Facade.Answer("""{"status":2,"leaderboardDisplayName":"Best","scores":[{"rank":1,"rawScore":900,"playerId":"x"}]}""");
        GPLeaderboardService.Instance.SubmitScoreByCallBack(1, 900, submissions.Add);
        m_Facade.Answer("""{"status":0,"scoreResultDaily":{"newBest":true,"rawScore":900}}""");
        GPSaveGameService.Instance.WriteSnapshot("{}", results.Add);
        m_Facade.Answer("""{"status":3,"snapshotData":"{}"}""");

        Assert.Equal(900L, scores[0].scores[0].rawScore);
        Assert.Equal(2, scores[0].status);
        Assert.True(submissions[0].scoreResultDaily!.newBest);
        Assert.Equal(3, results[0].status);
    }

    [Fact]
    public void AGarbledAnswerIsLoggedAndPassesNothingOn()
    {
        var results = new List<SnapshotResult>();
        using var log = new LogLines();
        GPSaveGameService.Instance.ResolvedSnapshot(true, results.Add);

        m_Facade.Answer("{not json");
        // This text is valid JSON but an array where an object is expected. It is treated like the
        // broken text above: one log line, no callback, and no snapshot kept.
        GPSaveGameService.Instance.OnGetSnapshot("[1, 2]");

        Assert.Empty(results);
        Assert.Null(GPSaveGameService.Instance.SnapshotData);
        Assert.Equal(2, log.Count("nothing is passed on"));
    }

    [Fact]
    public void TheFacadeCarriesSavedGamesAndScoresThroughItsNativeEntryPoints()
    {
        using var scope = new PlatformScope();
        GPSaveGameService saves = GPSaveGameService.Instance;
        // With their own facade removed, both services fall back to GameEntryBase.Platform, which
        // the scope has filled with its recording facade.
        GPLeaderboardService.Instance.Facade = null;
        saves.Facade = null;
        var results = new List<SnapshotResult>();
        var scores = new List<LeaderboardScore>();

        saves.ResolvedSnapshot(true, results.Add);
        (string action, string? param) = Assert.Single(scope.Bridge.CustomCalls);
        Assert.Equal("ResolvedSnapshot", action);
        string name = System.Text.Json.JsonDocument.Parse(param!).RootElement.GetProperty("callBackName").GetString()!;
        // The callback name begins with WriteSnapshot although the action is ResolvedSnapshot, so
        // code that matches answers must use the name it was sent and not build one from the
        // action.
        Assert.StartsWith("WriteSnapshot_", name, StringComparison.Ordinal);

        GPLeaderboardService.Instance.LoadCurrentPlayerScore(1, "day", "public", scores.Add);
        string scoreName = System.Text.Json.JsonDocument.Parse(scope.Bridge.CustomCalls[1].Param!).RootElement.GetProperty("callBackName").GetString()!;

        NativeCallbackDispatcher native = scope.Platform.NativeCallbacks;
        // The score answer is posted before the snapshot answer, the reverse of the request order,
        // so only the callback name can lead each to the right list. In these raw strings the
        // double braces insert values and the single ones belong to the JSON.
        Assert.True(native.Post(nameof(PlatformComponentBase.DoCustomCallBack), $$"""{"status":1,"callBackName":"{{scoreName}}","displayRank":"7"}"""));
        Assert.True(native.Post(nameof(PlatformComponentBase.DoCustomCallBack), $$"""{"status":1,"callBackName":"{{name}}","snapshotData":"saved"}"""));
        Assert.True(native.Post(nameof(PlatformComponentBase.OnGetSnapshot), """{"status":0,"saveName":"slot2","snapshotData":"{}"}"""));
        Assert.True(native.Post(nameof(PlatformComponentBase.OnGetMultipleSnapshots), """{"snapshotDatas":[{"saveName":"a"}]}"""));
        // Posted calls only wait in the queue; without draining it both lists would still be
        // empty.
        native.Drain();

        Assert.Equal("saved", Assert.Single(results).snapshotData);
        Assert.Equal("7", Assert.Single(scores).displayRank);
        Assert.Equal("slot2", saves.SnapshotData!.saveName);
        Assert.Equal("a", Assert.Single(saves.SnapshotDataList!.snapshotDatas).saveName);
        Assert.Same(scope.Platform, GameEntryBase.Platform as IGameServicesFacade);
    }

    /// <summary>
    /// Each text fails at a different point: the first is no base64, the second is well-formed
    /// base64 but holds no image, and the third is empty. All of them give null and none throws.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAA")]
    [InlineData("")]
    public void AGarbledIconAnswersNothing(string base64)
    {
        UIUtils.TextureDecoder = new HeaderOnlyTextureDecoder();

        Assert.Null(GPLeaderboardService.Base64StringToTexture(64, 64, base64));
    }

    [Fact]
    public void AnOversizedIconAnswersNothingAndAGoodOneDecodes()
    {
        UIUtils.TextureDecoder = new HeaderOnlyTextureDecoder();
        string good = Convert.ToBase64String(PngEncoder.Encode(new RgbPixels(8, 8, new byte[8 * 8 * 3])));
        // Four base64 characters carry three bytes, so this text decodes to at least four bytes
        // more than MaxBytes, whatever remainder the division by 3 drops.
        string huge = new('A', UIUtils.ImageLimit.MaxBytes / 3 * 4 + 8);

        // A null texture is turned into (0, 0), so a failed decode shows up as a plain difference
        // in size.
        Assert.Equal((8, 8), GPLeaderboardService.Base64StringToTexture(8, 8, good) is { } t ? (t.Width, t.Height) : (0, 0));
        Assert.Null(GPLeaderboardService.Base64StringToTexture(64, 64, huge));
    }

    [Fact]
    public void WithoutAFacadeRequestsAreDroppedWithALogLine()
    {
        GPSaveGameService.Instance.Facade = null;
        // Both sources of a facade have to be emptied, as the service would otherwise fall back to
        // this one.
        GameEntryBase.Platform = null;
        using var log = new LogLines();

        GPSaveGameService.Instance.LoadSnapshot("slot");

        Assert.Equal(1, log.Count("no platform facade offers the game services"));
    }

    /// <summary>
    /// Stands in for the platform by keeping only the handlers, in the order of the requests; the
    /// request arguments are not recorded. Each Answer uses up one handler, and calling it without
    /// an open request throws because the queue is empty.
    /// </summary>
    private sealed class RecordingFacade : IGameServicesFacade
    {
        private readonly Queue<Action<string>> m_Handlers = new();

        public void Answer(string json) => m_Handlers.Dequeue()(json);

        public void LoadTopScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void SubmitScoreByCallBack(int type, long score, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void LoadPlayerCenteredScores(int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void GetLeaderboardPlayIcon(string playerId, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void WriteSnapshot(string saveData, Action<string> handler) => m_Handlers.Enqueue(handler);

        public void ResolvedSnapshot(bool isSaveConflict, Action<string> handler) => m_Handlers.Enqueue(handler);

        /// <summary>
        /// Takes no handler, so there is nothing to queue; a loaded snapshot comes back through
        /// OnGetSnapshot instead.
        /// </summary>
        public void LoadSnapshot(string saveName)
        {
        }

        public void LoadSnapshotByPlayerId()
        {
        }

        public void ShowSavedGamesUI()
        {
        }
    }
}
