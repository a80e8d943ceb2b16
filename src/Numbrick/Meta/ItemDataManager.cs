using System.Text.Json;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Play.Rewards;

namespace Numbrick.Meta;

/// <summary>
/// The item catalogue: the item rows, the reward lists of data-table cells, and the one grant of a list, routed by
/// item kind (gems to the progress record, props to the prop inventory, skins to the skin shop).
/// </summary>
public sealed class ItemDataManager : QZInstance<ItemDataManager>, IItemCatalogue
{
    private IReadOnlyList<QZItemInfo> m_Infos = Array.Empty<QZItemInfo>();

    private ItemDataManager()
    {
    }

    /// <summary>Every item row in table order, read once at creation.</summary>
    public IReadOnlyList<QZItemInfo> Infos => m_Infos;

    /// <summary>The item row of gems, or null when the item table has none.</summary>
    public QZItemInfo? GemInfo { get; private set; }

    public override void InitData()
    {
        m_Infos = GameTables.GetAll<QZItemInfo>();
        GemInfo = GetQZItemInfo(ItemId.GemId);
        if (m_Infos.Count == 0) QZDebug.Error("ItemDataManager: the item table is empty; reward entries carry no item rows.");
    }

    /// <summary>The first item row with <paramref name="id"/>, or null.</summary>
    public QZItemInfo? GetQZItemInfo(int id)
    {
        for (int i = 0; i < m_Infos.Count; i++)
        {
            if (m_Infos[i].Id == id) return m_Infos[i];
        }

        return null;
    }

    /// <summary>The first item row of kind <paramref name="itemType"/> that names <paramref name="gid"/>, or null.</summary>
    public QZItemInfo? GetQZItemInfoByGId(int gid, int itemType)
    {
        for (int i = 0; i < m_Infos.Count; i++)
        {
            if (m_Infos[i].GId == gid && m_Infos[i].ItemType == itemType) return m_Infos[i];
        }

        return null;
    }

    /// <summary>
    /// Grants every entry in list order: gems through the rules engine (saved, no counter refresh: the flying icons
    /// bring the counter up), props to the prop inventory, skins through the shop. An entry whose item is unknown is
    /// granted as gems only when it is the gem item; any other is logged and skipped, as is a prop or skin that
    /// names no row.
    /// </summary>
    public void DoGetReward(List<RewardData>? list)
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) Grant(list[i]);
    }

    /// <summary>Grants one entry as <see cref="DoGetReward"/> does.</summary>
    public void GrantItem(RewardData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Grant(entry);
    }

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
                reward.ItemInfo = GetQZItemInfo(reward.gid);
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

    private static void Grant(RewardData entry)
    {
        QZItemInfo? info = entry.ItemInfo;
        int kind = info?.ItemType ?? (entry.gid == ItemId.GemId ? ItemType.Gem : -1);
        switch (kind)
        {
            case ItemType.Gem:
                GrantGems(entry.nums);
                break;
            case ItemType.Prop:
                GrantProp(info!.GId, entry.nums);
                break;
            case ItemType.Skin:
                GrantSkin(info!.GId);
                break;
            default:
                QZDebug.Error(info is null
                    ? $"The reward item {entry.gid} is not in the item table; its {entry.nums} are not granted."
                    : $"The reward item {entry.gid} has the unknown kind {info.ItemType}; it is not granted.");
                break;
        }
    }

    private static void GrantGems(int nums)
    {
        BrickGameManager? game = MetaGameLinks.Instance.Game;
        if (game is null) QZDebug.Error($"A reward of {nums} gems came before the rules engine was built; it is not granted.");
        else if (!game.AddGem(nums, false)) QZDebug.Error($"A reward of {nums} gems was refused by the gem balance.");
    }

    private static void GrantProp(int propRowId, int nums)
    {
        PropDataManager? props = MetaGameLinks.Instance.Props;
        if (props is null)
        {
            QZDebug.Error($"A reward of {nums} of prop {propRowId} came before the prop inventory was built; it is not granted.");
            return;
        }

        PropUIData? prop = props.GetPropUIData(propRowId);
        if (prop != null) props.AddPropCount((PropId)prop.Info.GameId, nums);
    }

    private static void GrantSkin(int skinId)
    {
        ShopDataManager shop = ShopDataManager.Instance;
        QZBallSkinInfo? skin = shop.GetBallSkinInfo(skinId);
        if (skin != null) shop.GetBallSkin(skin.Id);
    }
}
