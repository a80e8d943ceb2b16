using System.Text.Json;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>
/// The item catalogue and reward lists. Creating it is its start; the granting of lists comes with the meta game.
/// </summary>
public sealed class ItemDataManager : QZInstance<ItemDataManager>
{
    private ItemDataManager()
    {
    }

    /// <summary>The item row of gems, or null while the item table is not loaded.</summary>
    public QZItemInfo? GemInfo => GameTables.Get<QZItemInfo>(ItemId.GemId);

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>
    /// A reward-list cell as entries: every doubled quote becomes one, the text is read as a JSON array of
    /// {"gid", "nums"}, and each entry is joined with its item row. An unreadable text gives no entries and a log line.
    /// </summary>
    public List<RewardData> GetRewards(string json)
    {
        var rewards = new List<RewardData>();
        if (string.IsNullOrEmpty(json)) return rewards;
        try
        {
            using JsonDocument document = JsonDocument.Parse(json.Replace("\"\"", "\""));
            foreach (JsonElement entry in document.RootElement.EnumerateArray())
            {
                var reward = new RewardData
                {
                    gid = entry.TryGetProperty("gid", out JsonElement gid) ? gid.GetInt32() : 0,
                    nums = entry.TryGetProperty("nums", out JsonElement nums) ? nums.GetInt32() : 0,
                };
                reward.ItemInfo = GameTables.Get<QZItemInfo>(reward.gid);
                rewards.Add(reward);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            QZDebug.Error($"The reward list '{json}' can not be read: {exception.Message}");
            rewards.Clear();
        }

        return rewards;
    }
}
