using Numbrick.Data.DataTables;
using Numbrick.Data;

namespace Numbrick.Play.Rewards;

/// <summary>The item catalogue as play needs it: the gem row, the parsing of reward-list cells and the grant of items.</summary>
public interface IItemCatalogue
{
    /// <summary>The item row of <see cref="ItemId.GemId"/>, or null when the table has none.</summary>
    QZItemInfo? GemInfo { get; }

    /// <summary>A new list parsed from a reward-list cell (quotes may be doubled), each entry with its item row.</summary>
    List<RewardData> GetRewards(string text);

    /// <summary>Grants one reward entry that is not gems (a prop, a skin); gems are the rules engine's own to add.</summary>
    void GrantItem(RewardData entry);
}
