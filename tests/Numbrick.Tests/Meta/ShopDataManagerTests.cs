/*
 * Exercises the ball skin shop: ownership, advertisement counts, timed tries, gem purchases and
 * the repair of stored values. The constructor loads four shipped tables into a MetaScope and
 * links a RewardTestGame, whose game data holds the gems and the selected skin that the tests read
 * back. The manager is a shared instance reached through the Shop property, so a test that needs a
 * prepared save writes it to the settings before touching Shop. Dispose resets the game links and
 * then releases the scope.
 */
using Numbrick.Core;
using Numbrick.Meta;
using Numbrick.Tests.Core;
using Numbrick.Tests.Play;

namespace Numbrick.Tests.Meta;

public sealed class ShopDataManagerTests : IDisposable
{
    private readonly MetaScope m_Scope = new();
    private readonly RewardTestGame m_Play;

    public ShopDataManagerTests()
    {
        m_Scope.LoadShipped("ItemInfo");
        m_Scope.LoadShipped("ShopInfo");
        m_Scope.LoadShipped("BallSkinInfo");
        m_Scope.LoadShipped("ShopGiftBagInfo");
        m_Play = new RewardTestGame();
        MetaGameLinks.Instance.Game = m_Play.Game;
    }

    public void Dispose()
    {
        MetaGameLinks.ResetInstance();
        m_Scope.Dispose();
    }

    /// <summary>
    /// Looked up again on each use instead of being cached, so after ResetInstance the next access
    /// gets the new instance.
    /// </summary>
    private static ShopDataManager Shop => ShopDataManager.Instance;

    private int Selected => m_Play.Game.GameData.SelectBallId;

    [Fact]
    public void AFirstRunOwnsTheDefaultSkinWithOneCountAndOneTryPerEntry()
    {
        ShopDataManager shop = Shop;

        Assert.Equal(new[] { 1 }, shop.UserData.BuyBallIds);
        Assert.Equal(shop.Infos.Count, shop.UserData.ShopAdDatas!.Count);
        Assert.Equal(shop.Infos.Count, shop.UserData.ShopTryDatas!.Count);
        Assert.True(shop.CanSkinGuide());
        // Sorting the orders and comparing them with the unsorted sequence proves that the entries
        // already come in ascending Order.
        Assert.Equal(shop.ShopUIDatas.Select(e => e.Info.Order).Order(), shop.ShopUIDatas.Select(e => e.Info.Order));
        Assert.All(shop.ShopGiftBagUIDatas, bag => Assert.NotEmpty(bag.ItemList));
        string saved = m_Scope.Saved(ShopDataManager.SaveKey);
        Assert.Contains("\"BuyBallIds\":[1]", saved);
        Assert.Contains("\"ShopTryDatas\"", saved);
        Assert.Contains("\"LastSelectBallId\":0", saved);
    }

    [Fact]
    public void ASkinOfThreeAdvertisementsIsOwnedAndSelectedOnTheThird()
    {
        ShopUIData entry = Shop.GetShopUIData(5)!;

        // The call returns true only for the view that completes the price: false at 1 and 2 of 3,
        // true at 3.
        Assert.False(Shop.WatchedAdByBallId(entry));
        Assert.False(Shop.WatchedAdByBallId(entry));
        Assert.False(entry.Purchased);
        Assert.Equal(2, entry.ShopAdData.WatchedCount);
        Assert.True(Shop.WatchedAdByBallId(entry));

        Assert.True(entry.Purchased);
        Assert.Equal(5, Selected);
        Assert.Contains("\"WatchedCount\":3", m_Scope.Saved(ShopDataManager.SaveKey));
    }

    [Fact]
    public void ATryRemembersTheOwnedSkinAndAnExpiredTryRestoresIt()
    {
        Shop.GetBallSkin(5);
        m_Play.Game.SelectBallSkin(5);
        ShopUIData orange = Shop.GetShopUIData(4)!;
        ShopUIData blue = Shop.GetShopUIData(2)!;

        Shop.TryBallSkin(orange);
        Shop.TryBallSkin(blue);
        // Orange is no longer the skin being tried, so cancelling it must leave blue's try
        // running.
        Shop.CancelTryBallSkin(orange);

        // The second try starts while orange is selected, yet the remembered skin stays at the
        // owned 5 and does not become 4.
        Assert.Equal(5, Shop.UserData.LastSelectBallId);
        Assert.Equal(2, Shop.UserData.TryBallId);
        Assert.Equal(2, Selected);

        // A check within the try time changes nothing; only the one after the clock has passed
        // TryTime brings skin 5 back.
        Shop.CheckTryExpired();
        Assert.Equal(2, Selected);
        m_Play.Clock.Advance(blue.Info.TryTime + 1);
        Shop.CheckTryExpired();

        Assert.Equal(0, Shop.UserData.TryBallId);
        Assert.Equal(5, Selected);
        // Ending the try clears TryBallId but keeps the entry's own TryTime, which still holds a
        // non-zero value.
        Assert.NotEqual(0, blue.ShopTryData.TryTime);
    }

    [Fact]
    public void EndingATryWithNothingRememberedSelectsTheDefaultSkin()
    {
        ShopUIData orange = Shop.GetShopUIData(4)!;
        // Skin 3 is selected without being owned, so it is not remembered, and cancelling falls
        // back to skin 1 instead of 3.
        m_Play.Game.SelectBallSkin(3);
        Shop.TryBallSkin(orange);
        Shop.CancelTryBallSkin(orange);

        Assert.Equal(1, Selected);
    }

    [Fact]
    public void PurchasesTheGemsDoNotCoverAreRefused()
    {
        ShopUIData orange = Shop.GetShopUIData(4)!;
        ShopGiftBagUIData bag = Shop.ShopGiftBagUIDatas[0];
        // One gem less than the cheaper of the two prices, so a single amount is too small for
        // both purchases.
        int few = Math.Min(orange.Info.Gem, bag.Info.Gem) - 1;
        m_Play.Game.GameData.GemNum = few;

        Assert.False(Shop.BuyBallSkin(orange));
        Assert.False(Shop.BuyPropGiftBag(bag));
        Assert.False(orange.Purchased);
        Assert.Equal(few, m_Play.Game.GameData.GemNum);

        // Exactly the sum of both prices: the final 0 shows that each was deducted once and that
        // the bag put no gems back.
        m_Play.Game.GameData.GemNum = orange.Info.Gem + bag.Info.Gem;
        Assert.True(Shop.BuyBallSkin(orange));
        Assert.True(Shop.BuyPropGiftBag(bag));
        Assert.True(Shop.IsPurchased(4));
        Assert.Equal(4, Selected);
        Assert.Equal(0, m_Play.Game.GameData.GemNum);
    }

    [Fact]
    public void TheFreeSkinIsOwnedOnceAndAShopWithoutItIsLogged()
    {
        Assert.True(Shop.GetFreeSkin()!.Purchased);
        Assert.True(Shop.GetFreeSkin()!.Purchased);
        // Asking for the free skin twice must not add its id 2 to the owned list a second time.
        Assert.Single(Shop.UserData.BuyBallIds!, id => id == 2);

        // The old instance and both shipped tables go first, so the next Shop access works on
        // tables that list only skin 1, and no free skin can be found.
        ShopDataManager.ResetInstance();
        m_Scope.Shell.Tables.DestroyDataTable<Numbrick.Data.DataTables.QZShopInfo>(Numbrick.Data.GameTables.OwnTableName);
        m_Scope.Shell.Tables.DestroyDataTable<Numbrick.Data.DataTables.QZBallSkinInfo>(Numbrick.Data.GameTables.OwnTableName);
        m_Scope.LoadTable("ShopInfo", "1\tWhite\t1\t1\t0\t0\t0\t0\t0");
        m_Scope.LoadTable("BallSkinInfo", "1\tWhite\t1.0\t1.0\t0.15\t1\tball_skin_1");
        Assert.Null(Shop.GetFreeSkin());
    }

    [Fact]
    public void ANegativeAdvertisementCountAndATryEndingYearsAheadArePutBack()
    {
        // The test never advances the clock, so the repaired end can be compared exactly with now
        // plus 300,000 ms. The stored end lies 400 days ahead, and the long factor keeps that
        // product from overflowing an int.
        long now = QZTimeUtils.CurrentTimeMillis();
        var stored = new ShopUseData
        {
            BuyBallIds = [1],
            ShopAdDatas = [new ShopAdData { Id = 2, WatchedCount = -5 }],
            ShopTryDatas = [new ShopTryData { Id = 2, TryTime = now + (400L * 24 * 3_600_000) }],
        };
        m_Scope.Shell.Settings.SetString(ShopDataManager.SaveKey, JsonMapper.ToJson(stored));

        ShopUIData entry = Shop.GetShopUIData(2)!;

        Assert.Equal(0, entry.ShopAdData.WatchedCount);
        Assert.Equal(now + 300_000L, entry.ShopTryData.TryTime);
        Assert.Contains("\"WatchedCount\":0", m_Scope.Saved(ShopDataManager.SaveKey));
    }
}
