/*
 * Checks how reward cells become entries and how DoGetReward hands them out: gems to the game's
 * record, props to PropDataManager and skins to ShopDataManager. The constructor loads the shipped
 * tables first, then builds the rules game and the props, and last ties them together through
 * MetaGameLinks and UseProps. The tests reach the catalogue through its singleton, so Dispose has
 * to drop the links and the scope.
 */
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;
using Numbrick.Tests.Core;
using Numbrick.Tests.Play;

namespace Numbrick.Tests.Meta;

public sealed class RewardGrantTests : IDisposable
{
    private readonly MetaScope m_Scope = new();
    private readonly RewardTestGame m_Play;
    private readonly MemoryCustomRecordStore m_PropStore = new();
    private readonly PropDataManager m_Props;

    public RewardGrantTests()
    {
        m_Scope.LoadShipped("ItemInfo");
        m_Scope.LoadShipped("ShopInfo");
        m_Scope.LoadShipped("BallSkinInfo");
        m_Scope.LoadShipped("ShopGiftBagInfo");
        m_Play = new RewardTestGame();
        m_Props = new PropDataManager(m_PropStore, RewardTestGame.Table<QZPropInfo>("PropInfo"), RewardTestGame.Table<QZHelpInfo>("HelpInfo"), m_Play.Game);
        MetaGameLinks.Instance.Game = m_Play.Game;
        m_Play.Game.UseProps(m_Props);
    }

    public void Dispose()
    {
        MetaGameLinks.ResetInstance();
        m_Scope.Dispose();
    }

    private static ItemDataManager Items => ItemDataManager.Instance;

    /// <summary>
    /// The first case holds doubled quotes, the way a quoted table cell escapes them, and the
    /// second holds plain JSON; both must give the same entries.
    /// </summary>
    [Theory]
    [InlineData("[{\"\"gid\"\":11,\"\"nums\"\":50},{\"\"gid\"\":102,\"\"nums\"\":3}]")]
    [InlineData("[{\"gid\":11,\"nums\":50},{\"gid\":102,\"nums\":3}]")]
    public void RewardCellsReadTheSameWithDoubledOrPlainQuotes(string cell)
    {
        List<RewardData> rewards = Items.GetRewards(cell);

        Assert.Equal(new[] { (11, 50), (102, 3) }, rewards.Select(r => (r.gid, r.nums)));
        Assert.Same(Items.GemInfo, rewards[0].ItemInfo);
        Assert.Equal(ItemType.Prop, rewards[1].ItemInfo!.ItemType);
        // Each call returns a new list, so a caller that changes its own does not alter another's,
        // although the item rows inside are shared.
        Assert.NotSame(rewards, Items.GetRewards(cell));
    }

    [Fact]
    public void TheCatalogueFindsRowsByIdAndByKindAndTarget()
    {
        // The first argument is the target's id and not the item's: target 3 is item 203 as a skin
        // and item 103 as a prop.
        Assert.Equal(203, Items.GetQZItemInfoByGId(3, ItemType.Skin)!.Id);
        Assert.Equal(103, Items.GetQZItemInfoByGId(3, ItemType.Prop)!.Id);
        Assert.Null(Items.GetQZItemInfo(999));
        Assert.Equal(Items.Infos.Count, GameTables.GetAll<QZItemInfo>().Count);
    }

    [Fact]
    public void AGrantRoutesGemsPropsAndSkinsAndDropsUnknownItems()
    {
        int gems = m_Play.Game.GameData.GemNum;
        int saves = m_Play.GameDataSaves;
        int extraBalls = m_Props.GetPropData(2)!.Count;

        // The two gem entries add up to 15, and item 102 adds 3 to prop 2. Item 203 unlocks skin 3
        // even with a count of 0, and 999 has no row, so it is passed over without an error.
        Items.DoGetReward(Items.GetRewards("[{\"gid\":11,\"nums\":10},{\"gid\":11,\"nums\":5},{\"gid\":102,\"nums\":3},{\"gid\":203,\"nums\":0},{\"gid\":999,\"nums\":7}]"));

        Assert.Equal(gems + 15, m_Play.Game.GameData.GemNum);
        Assert.True(m_Play.GameDataSaves > saves, "the gems were not saved");
        // The grant itself sends no RefreshAsset, so whoever shows the gems has to refresh the
        // display.
        Assert.Equal(0, m_Play.Notifier.Count(UIChangeEventType.RefreshAsset));
        Assert.Equal(extraBalls + 3, m_Props.GetPropData(2)!.Count);
        Assert.Contains(PropDataManager.SaveKey, m_PropStore.Texts.Keys);
        Assert.True(ShopDataManager.Instance.IsPurchased(3));
    }

    [Fact]
    public void AGemEntryWithoutItsRowIsStillGemsAndAnEmptyListSavesNothing()
    {
        int gems = m_Play.Game.GameData.GemNum;
        int saves = m_Play.GameDataSaves;
        Items.DoGetReward(new List<RewardData>());
        Assert.Equal(saves, m_Play.GameDataSaves);

        // The entry carries no ItemInfo, so it must be recognised as gems by its gid alone.
        Items.DoGetReward(new List<RewardData> { new() { gid = ItemId.GemId, nums = 7 } });

        Assert.Equal(gems + 7, m_Play.Game.GameData.GemNum);
    }

    [Fact]
    public void ASkinGrantedTwiceIsOwnedOnce()
    {
        // ItemInfo is filled in by hand because this entry does not come from GetRewards.
        var skin = new List<RewardData> { new() { gid = 205, nums = 1, ItemInfo = Items.GetQZItemInfo(205) } };
        Items.DoGetReward(skin);
        Items.DoGetReward(skin);

        // Item 205 stands for ball 5, and that is the id kept in the purchase list.
        Assert.Single(ShopDataManager.Instance.UserData.BuyBallIds!, id => id == 5);
    }
}
