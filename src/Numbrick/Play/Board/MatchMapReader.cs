using Numbrick.Core;
using Numbrick.Play.Records;

namespace Numbrick.Play.Board;

/// <summary>
/// Reads the current match's map file: the file each mode's level id names, and the record each mode read last,
/// which the board is built from. The hundred-ball maps are not chosen by the player: each read takes the next of
/// their 30 in turn. Owned by the rules engine; main thread only.
/// </summary>
public sealed class MatchMapReader
{
    public const string StageMapPath = AssetUtility.Root + "Modules/Game/MapData/StageInfo/mapdata{0}.txt";
    public const string HundredBallMapPath = AssetUtility.Root + "Modules/Game/MapData/HundredBallInfo/mapdata100ball_{0}.txt";
    public const string DailyMapPath = AssetUtility.Root + "Modules/Game/MapData/DailyChallengeInfo/mapdataDaily_{0}.txt";
    public const string CannonMapPath = AssetUtility.Root + "Modules/Game/MapData/CannonInfo/mapData_N{0}.txt";

    /// <summary>Hundred-ball maps: their ids run 1 to this and wrap.</summary>
    public const int HundredBallMapCount = 30;

    private readonly BrickGameManager m_Game;
    private readonly MapLoader m_Maps;

    public MatchMapReader(BrickGameManager game, MapLoader maps)
    {
        m_Game = game;
        m_Maps = maps;
    }

    public StageInfo? Stage { get; private set; }

    public HundredBallInfo? HundredBall { get; private set; }

    public DailyStageChallengeInfo? Daily { get; private set; }

    public CannonInfo? Cannon { get; private set; }

    public void ReadStage(int stageNum) => Read(StageMapPath, stageNum, GameMode.Stage);

    /// <summary>Reads the hundred-ball map the record names and names the next one for the following match.</summary>
    public void ReadHundredBall()
    {
        m_Game.Analytics?.OnEvent("M100balls_Play_times");
        int id = m_Game.GameData.HundredBallInfoId;
        m_Game.AddHundredBallInfoId();
        Read(HundredBallMapPath, id, GameMode.HundredBall);
    }

    public void ReadDaily(int stageNum) => Read(DailyMapPath, stageNum, GameMode.DailyStageChallenge);

    public void ReadCannon(int stageNum) => Read(CannonMapPath, stageNum, GameMode.Cannon);

    /// <summary>Keeps a record that arrived for the current match as its mode's last read.</summary>
    public void Keep(object record)
    {
        switch (record)
        {
            case StageInfo stage: Stage = stage; break;
            case HundredBallInfo hundred: HundredBall = hundred; break;
            case DailyStageChallengeInfo daily: Daily = daily; break;
            case CannonInfo cannon: Cannon = cannon; break;
        }
    }

    private void Read(string pathFormat, int id, GameMode mode) => m_Maps.Load(QZString.Format(pathFormat, id), MapPurpose.Match, mode);
}
