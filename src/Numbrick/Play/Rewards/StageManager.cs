using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Data.DataTables;

namespace Numbrick.Play.Rewards;

/// <summary>
/// The one-time stage clear rewards: which stages carry one, whether it was taken (the progress record's
/// <see cref="StageData.Received"/>), and the last stage and cannon level for the next-level buttons.
/// Built once from the stage-reward table; main thread only.
/// </summary>
public sealed class StageManager
{
    private readonly BrickGameManager m_Game;
    private readonly List<StageRewardUIData> m_StageRewardUIDatas = new();

    public StageManager(IReadOnlyList<QZStageRewardInfo> rows, IItemCatalogue items, BrickGameManager game)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(items);
        m_Game = game ?? throw new ArgumentNullException(nameof(game));
        for (int i = 0; i < rows.Count; i++)
        {
            List<RewardData>? rewards = Parse(items, rows[i]);
            if (rewards != null) m_StageRewardUIDatas.Add(new StageRewardUIData(rows[i], rewards));
        }
        LastStageId = game.MaxStageNum;
        LastCannonId = game.MaxCannonNum;
    }

    /// <summary>One per table row, in table order.</summary>
    public IReadOnlyList<StageRewardUIData> StageRewardUIDatas => m_StageRewardUIDatas;

    public int LastStageId { get; }

    public int LastCannonId { get; }

    /// <summary>The first reward entry of <paramref name="stageId"/>, or null.</summary>
    public StageRewardUIData? GetStageRewardInfo(int stageId)
    {
        for (int i = 0; i < m_StageRewardUIDatas.Count; i++)
        {
            if (m_StageRewardUIDatas[i].Info.Id == stageId) return m_StageRewardUIDatas[i];
        }
        return null;
    }

    /// <summary>Only stage levels carry clear rewards.</summary>
    public bool IsRewardStage(int id, GameMode gameMode) => gameMode == GameMode.Stage && GetStageRewardInfo(id) != null;

    public bool IsReceived(int id, GameMode gameMode)
    {
        StageData? entry = gameMode switch
        {
            GameMode.Stage => m_Game.GetStageData(id),
            GameMode.Cannon => m_Game.GetCannonData(id),
            _ => null,
        };
        return entry != null && entry.Received;
    }

    public bool CanGetReward(int id, GameMode gameMode) => IsRewardStage(id, gameMode) && !IsReceived(id, gameMode);

    /// <summary>A reward cell that cannot be read leaves its stage without a reward, with a log line, instead of stopping the start.</summary>
    private static List<RewardData>? Parse(IItemCatalogue items, QZStageRewardInfo row)
    {
        try
        {
            return items.GetRewards(row.Reward);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"The clear reward of stage {row.Id} ('{row.Reward}') cannot be read: {e.Message}. The stage carries no reward.");
            return null;
        }
    }
}
