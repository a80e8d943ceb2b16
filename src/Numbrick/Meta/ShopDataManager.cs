using Numbrick.Core;
using Numbrick.Data.DataTables;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The ball-skin shop and gift bags: owned skins, advertisement unlocks, timed tries and the saved record
/// "ShopData". Entries join the shop rows to the skin rows at the same position and are sorted by display order.
/// Purchases check the gem balance and answer false when it does not cover the price.
/// </summary>
public sealed class ShopDataManager : QZInstance<ShopDataManager>
{
    public const string SaveKey = "ShopData";

    /// <summary>The shop id of the first-skin gift.</summary>
    public const int FreeSkinId = 2;

    /// <summary>The default skin, owned from the start.</summary>
    public const int DefaultSkinId = 1;

    /// <summary>The player-data counter kind fed with the number of owned skins.</summary>
    public const int OwnedSkinCounter = 10;

    private readonly List<ShopUIData> m_Entries = new();
    private readonly List<ShopGiftBagUIData> m_GiftBags = new();

    private ShopDataManager()
    {
    }

    public ShopUseData UserData { get; private set; } = new();

    public IReadOnlyList<QZShopInfo> Infos { get; private set; } = Array.Empty<QZShopInfo>();

    public IReadOnlyList<QZBallSkinInfo> BallSkinInfos { get; private set; } = Array.Empty<QZBallSkinInfo>();

    /// <summary>One per shop row, by display order.</summary>
    public IReadOnlyList<ShopUIData> ShopUIDatas => m_Entries;

    /// <summary>One per gift-bag row, in table order.</summary>
    public IReadOnlyList<ShopGiftBagUIData> ShopGiftBagUIDatas => m_GiftBags;

    /// <summary>The first-skin gift's entry, once made.</summary>
    public ShopUIData? GuideSendUIData { get; set; }

    private static BrickGameManager? Game => MetaGameLinks.Instance.Game;

    public override void InitData()
    {
        UserData = CommonDataManager.Instance.GetCustomData<ShopUseData>(SaveKey) ?? new ShopUseData();
        bool changed = RepairRecord(UserData);
        Infos = GameTables.GetAll<QZShopInfo>();
        BallSkinInfos = GameTables.GetAll<QZBallSkinInfo>();
        if (Infos.Count != BallSkinInfos.Count)
            QZDebug.Error($"ShopDataManager: {Infos.Count} shop rows but {BallSkinInfos.Count} skin rows; entries past the shorter table have no skin row.");
        if (RepairNumbers(UserData, Infos, QZTimeUtils.CurrentTimeMillis())) changed = true;

        for (int i = 0; i < Infos.Count; i++)
        {
            QZShopInfo info = Infos[i];
            var entry = new ShopUIData(info, i < BallSkinInfos.Count ? BallSkinInfos[i] : null, GetShopAdData(info.Id), GetShopTryData(info.Id))
            {
                Purchased = IsPurchased(info.Id),
            };
            m_Entries.Add(entry);
        }

        // A stable sort keeps entries of equal order in table order.
        ShopUIData[] sorted = m_Entries.OrderBy(static e => e.Info.Order).ToArray();
        m_Entries.Clear();
        m_Entries.AddRange(sorted);

        QZPlayerDataManager.Instance.AddValue(OwnedSkinCounter, UserData.BuyBallIds!.Count);

        IReadOnlyList<QZShopGiftBagInfo> bags = GameTables.GetAll<QZShopGiftBagInfo>();
        for (int i = 0; i < bags.Count; i++) m_GiftBags.Add(new ShopGiftBagUIData(bags[i], ItemDataManager.Instance.GetRewards(bags[i].Rewards)));

        if (changed) SaveData();
        GameEntryBase.Event?.Subscribe(UIChangeEventArgs.EventId, OnUIChange);
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    public ShopUIData? GetShopUIData(int id)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            if (m_Entries[i].Info.Id == id) return m_Entries[i];
        }

        return null;
    }

    public ShopUIData? GetShopUIDataBySkinId(int skinId)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            if (m_Entries[i].Info.BallSkinId == skinId) return m_Entries[i];
        }

        return null;
    }

    public QZBallSkinInfo? GetBallSkinInfo(int id)
    {
        for (int i = 0; i < BallSkinInfos.Count; i++)
        {
            if (BallSkinInfos[i].Id == id) return BallSkinInfos[i];
        }

        return null;
    }

    public bool IsPurchased(int id) => UserData.BuyBallIds?.Contains(id) ?? false;

    /// <summary>The record's advertisement count of shop id <paramref name="id"/>, appended when missing.</summary>
    public ShopAdData GetShopAdData(int id)
    {
        List<ShopAdData> list = UserData.ShopAdDatas ??= new List<ShopAdData>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id) return list[i];
        }

        var created = new ShopAdData { Id = id };
        list.Add(created);
        return created;
    }

    /// <summary>The record's try end of shop id <paramref name="id"/>, appended when missing.</summary>
    public ShopTryData GetShopTryData(int id)
    {
        List<ShopTryData> list = UserData.ShopTryDatas ??= new List<ShopTryData>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Id == id) return list[i];
        }

        var created = new ShopTryData { Id = id };
        list.Add(created);
        return created;
    }

    /// <summary>Exactly one skin is owned, so the home screen may offer the skin guide.</summary>
    public bool CanSkinGuide() => UserData.BuyBallIds?.Count == 1;

    /// <summary>Appends an owned shop id and reports the owned count; the caller saves.</summary>
    public void AddBallIds(int id)
    {
        List<int> owned = UserData.BuyBallIds ??= new List<int>();
        owned.Add(id);
        QZPlayerDataManager.Instance.AddValue(OwnedSkinCounter, owned.Count);
    }

    /// <summary>A skin reward: owned (once), saved, shop and counters refreshed; not selected.</summary>
    public void GetBallSkin(int id)
    {
        ShopUIData? entry = GetShopUIData(id);
        if (entry == null) return;
        if (!IsPurchased(entry.Info.Id)) AddBallIds(entry.Info.Id);
        entry.Purchased = true;
        SaveData();
        Fire(UIChangeEventType.RefreshShopUI);
        Fire(UIChangeEventType.RefreshAsset);
    }

    /// <summary>
    /// Buys the skin for its gem price and selects it. False, with nothing changed, when there is no entry or the
    /// gems do not cover the price.
    /// </summary>
    public bool BuyBallSkin(ShopUIData? entry)
    {
        if (entry == null) return false;
        if (!Pay(entry.Info.Gem, $"skin {entry.Info.Id}")) return false;
        if (!IsPurchased(entry.Info.Id)) AddBallIds(entry.Info.Id);
        entry.Purchased = true;
        SaveData();
        Game?.SelectBallSkin(entry.SkinId);
        StatManager.OnEvent(QZString.Format(StatKey.Sys_Skin_BuyX, entry.Info.Id));
        Fire(UIChangeEventType.RefreshShopUI);
        Fire(UIChangeEventType.RefreshAsset);
        return true;
    }

    /// <summary>Counts one watched advertisement; true when it unlocked (and selected) the skin.</summary>
    public bool WatchedAdByBallId(ShopUIData? entry)
    {
        if (entry == null) return false;
        entry.ShopAdData.WatchedCount++;
        bool unlocked = entry.ShopAdData.WatchedCount >= entry.Info.WatchedAd;
        if (unlocked)
        {
            if (!IsPurchased(entry.Info.Id)) AddBallIds(entry.Info.Id);
            entry.Purchased = true;
            Game?.SelectBallSkin(entry.Info.Id);
        }

        SaveData();
        if (unlocked)
        {
            Fire(UIChangeEventType.RefreshShopUI);
            Fire(UIChangeEventType.RefreshAsset);
        }

        return unlocked;
    }

    /// <summary>Starts a timed try of the entry's skin, remembering the owned skin in use to go back to.</summary>
    public void TryBallSkin(ShopUIData? entry)
    {
        if (entry == null) return;
        entry.ShopTryData.TryTime = QZTimeUtils.CurrentTimeMillis() + entry.Info.TryTime * 1000L;
        int selected = Game?.GameData.SelectBallId ?? DefaultSkinId;
        ShopUIData? current = GetShopUIDataBySkinId(selected);
        if (current == null) QZDebug.Error($"The selected skin {selected} has no shop entry; the try will end on the default skin.");
        else if (current.Purchased) UserData.LastSelectBallId = selected;
        UserData.TryBallId = entry.SkinId;
        Game?.SelectBallSkin(entry.SkinId);
        SaveData();
        Fire(UIChangeEventType.RefreshShopUI);
    }

    /// <summary>Ends the try of the entry's skin, when it is the one on try, and selects the remembered skin.</summary>
    public void CancelTryBallSkin(ShopUIData? entry)
    {
        if (entry == null || UserData.TryBallId != entry.SkinId) return;
        UserData.TryBallId = 0;
        if (UserData.LastSelectBallId == 0) UserData.LastSelectBallId = DefaultSkinId;
        Game?.SelectBallSkin(UserData.LastSelectBallId);
        SaveData();
        Fire(UIChangeEventType.RefreshShopUI);
    }

    /// <summary>Ends a try whose time is up, so an expired skin does not stay selected across starts or matches.</summary>
    public void CheckTryExpired()
    {
        if (UserData.TryBallId == 0) return;
        ShopUIData? entry = GetShopUIDataBySkinId(UserData.TryBallId);
        if (entry == null)
        {
            QZDebug.Error($"The skin on try {UserData.TryBallId} has no shop entry; the try ends.");
            UserData.TryBallId = 0;
            Game?.SelectBallSkin(UserData.LastSelectBallId == 0 ? DefaultSkinId : UserData.LastSelectBallId);
            SaveData();
            return;
        }

        if (entry.ShopTryData.TryTime <= QZTimeUtils.CurrentTimeMillis()) CancelTryBallSkin(entry);
    }

    /// <summary>
    /// Pays a gift bag's price; the reward popup then grants its contents. False, with nothing spent, when there is
    /// no bag or the gems do not cover the price.
    /// </summary>
    public bool BuyPropGiftBag(ShopGiftBagUIData? bag)
    {
        if (bag == null) return false;
        StatManager.OnEvent(QZString.Format(StatKey.Skin_click_boxX, bag.Info.Id));
        return Pay(bag.Info.Gem, $"gift bag {bag.Info.Id}");
    }

    /// <summary>The first-skin gift: owns shop entry 2 (once) and answers it; null, with a log line, when the shop has no entry 2.</summary>
    public ShopUIData? GetFreeSkin()
    {
        ShopUIData? entry = GetShopUIData(FreeSkinId);
        if (entry == null)
        {
            QZDebug.Error($"The shop has no entry {FreeSkinId}; the first-skin gift is not made.");
            return null;
        }

        GuideSendUIData = entry;
        if (!IsPurchased(FreeSkinId)) AddBallIds(FreeSkinId);
        entry.Purchased = true;
        SaveData();
        return entry;
    }

    public void SaveData() => CommonDataManager.Instance.SaveCustomData(SaveKey, UserData);

    private static bool Pay(int price, string what)
    {
        BrickGameManager? game = Game;
        if (game == null)
        {
            QZDebug.Error($"The purchase of {what} came before the rules engine was built; nothing is bought.");
            return false;
        }

        if (!game.CheckGemEnough(price)) return false;
        return game.AddGem(-price, true);
    }

    /// <summary>Fills what a record lacks; true when it had to.</summary>
    private static bool RepairRecord(ShopUseData record)
    {
        bool changed = false;
        if (record.BuyBallIds is null || record.BuyBallIds.Count == 0)
        {
            (record.BuyBallIds ??= new List<int>()).Add(DefaultSkinId);
            changed = true;
        }

        if (record.ShopAdDatas is null)
        {
            record.ShopAdDatas = new List<ShopAdData>();
            changed = true;
        }

        if (record.ShopTryDatas is null)
        {
            record.ShopTryDatas = new List<ShopTryData>();
            changed = true;
        }

        return changed;
    }

    /// <summary>
    /// Puts the stored counts and tries back into what play produces: advertisements watched from 0, and no try
    /// ending later than a try of its entry started now would. True when anything was put back.
    /// </summary>
    private static bool RepairNumbers(ShopUseData record, IReadOnlyList<QZShopInfo> infos, long now)
    {
        var repair = new RecordRepair(SaveKey);
        record.ShopAdDatas!.RemoveAll(static ad => ad is null);
        record.ShopTryDatas!.RemoveAll(static tried => tried is null);
        for (int i = 0; i < record.ShopAdDatas.Count; i++)
            record.ShopAdDatas[i].WatchedCount = repair.NotNegative($"ShopAdDatas[{i}].WatchedCount", record.ShopAdDatas[i].WatchedCount);
        for (int i = 0; i < record.ShopTryDatas.Count; i++)
        {
            ShopTryData tried = record.ShopTryDatas[i];
            long longest = 0;
            for (int j = 0; j < infos.Count; j++)
                if (infos[j].Id == tried.Id) longest = infos[j].TryTime * 1000L;
            tried.TryTime = repair.Clamp($"ShopTryDatas[{i}].TryTime", tried.TryTime, 0, now + longest);
        }

        repair.Finish();
        return repair.Count > 0;
    }

    private void OnUIChange(object? sender, GameEventArgs e)
    {
        if (e is UIChangeEventArgs { EventType: UIChangeEventType.StartGame }) CheckTryExpired();
    }

    private void Fire(UIChangeEventType kind) => GameEntryBase.Event?.Fire(this, UIChangeEventArgs.Create(kind));
}
