using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// The current match's map files, read by the <see cref="MatchMapReader"/>, and the board built from them by the
/// <see cref="MapBoardBuilder"/>. Map files arrive for the match or for the home previews; each goes to its own.
/// </summary>
public sealed partial class BrickGameManager
{
    public const string StageMapPath = MatchMapReader.StageMapPath;
    public const string HundredBallMapPath = MatchMapReader.HundredBallMapPath;
    public const string DailyMapPath = MatchMapReader.DailyMapPath;
    public const string CannonMapPath = MatchMapReader.CannonMapPath;

    /// <summary>Raised when the current match's map file cannot be loaded or read; the match does not start.</summary>
    public event Action<string, string>? MapLoadFailed;

    public StageInfo? CurStageInfo => m_MatchMaps.Stage;

    public HundredBallInfo? CurHundredBallInfo => m_MatchMaps.HundredBall;

    public DailyStageChallengeInfo? CurDailyStageChallengeInfo => m_MatchMaps.Daily;

    public CannonInfo? CurCannonInfo => m_MatchMaps.Cannon;

    public void ReadStageData(int stageNum) => m_MatchMaps.ReadStage(stageNum);

    /// <inheritdoc cref="MatchMapReader.ReadHundredBall"/>
    public void ReadHundredBallData() => m_MatchMaps.ReadHundredBall();

    public void ReadDailyStageChallengeData(int stageNum) => m_MatchMaps.ReadDaily(stageNum);

    public void ReadCannonData(int stageNum) => m_MatchMaps.ReadCannon(stageNum);

    /// <summary>Builds the stage board from <see cref="CurStageInfo"/>.</summary>
    public void CreateStageBrick() => m_MapBoards.BuildStage(CurStageInfo);

    /// <inheritdoc cref="MapBoardBuilder.BuildDaily"/>
    public void CreateDailyStageChallengeBrick() => m_MapBoards.BuildDaily(CurDailyStageChallengeInfo);

    /// <inheritdoc cref="MapBoardBuilder.BuildHundredBall"/>
    public void CreateHundredBallBrick() => m_MapBoards.BuildHundredBall(CurHundredBallInfo);

    /// <inheritdoc cref="MapBoardBuilder.BuildCannon"/>
    public void CreateCannonBrick() => m_MapBoards.BuildCannon(CurCannonInfo);

    private void OnMapLoaded(MapRequest request, object record)
    {
        if (request.Purpose == MapPurpose.Preview)
        {
            OnPreviewLoaded(request, record);
            return;
        }
        m_MatchMaps.Keep(record);
        OpenOrCreateGame();
    }

    private void OnMapFailed(MapRequest request, string assetName, string errorMessage)
    {
        if (request.Purpose == MapPurpose.Match) MapLoadFailed?.Invoke(assetName, errorMessage);
    }
}
