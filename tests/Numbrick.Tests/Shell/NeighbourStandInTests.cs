/*
 * Checks how reward cell text is parsed into entries and how many icons an asset effect shows for
 * its amount. The reward test needs the item table loaded before it parses, since entries are
 * linked to the table's items.
 */
using System.Numerics;
using Numbrick.Meta;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell;

public sealed class NeighbourStandInTests : IDisposable
{
    private readonly ShellScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void RewardCellsWithDoubledQuotesReadAsEntriesJoinedToTheirItems()
    {
        m_Scope.LoadTable("ItemInfo", "11\tGems\t1\t0");

        var rewards = ItemDataManager.Instance.GetRewards("[{\"\"gid\"\":11,\"\"nums\"\":30},{\"\"gid\"\":99,\"\"nums\"\":1}]");

        Assert.Equal(new[] { (11, 30), (99, 1) }, rewards.Select(r => (r.gid, r.nums)));
        Assert.Same(ItemDataManager.Instance.GemInfo, rewards[0].ItemInfo);
        Assert.Null(rewards[1].ItemInfo);
        // Text that breaks off mid-entry gives an empty list instead of an exception.
        Assert.Empty(ItemDataManager.Instance.GetRewards("[{\"gid\":"));
    }

    /// <summary>
    /// For gems the count grows from 3 to a ceiling of 8; -1 also gives 8, while a stamina cost of
    /// 30 gives 2.
    /// </summary>
    [Theory]
    [InlineData(AssetEffectType.Gem, 0.05, 3)]
    [InlineData(AssetEffectType.Gem, 0.1, 3)]
    [InlineData(AssetEffectType.Gem, 0.15, 4)]
    [InlineData(AssetEffectType.Gem, 0.4, 6)]
    [InlineData(AssetEffectType.Gem, 30, 8)]
    [InlineData(AssetEffectType.Gem, -1, 8)]
    [InlineData(AssetEffectType.StaminaCost, 30, 2)]
    public void TheIconCountFollowsTheAmount(AssetEffectType type, double amount, int count)
        => Assert.Equal(count, new AssetEffectData(type, amount, 0, null, Vector3.Zero, Vector3.Zero, false).Count);
}
