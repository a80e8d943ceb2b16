using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>The ball-skin shop: its entries are the shop rows joined to the skin rows at the same position.</summary>
public sealed class ShopDataManager : QZInstance<ShopDataManager>
{
    private readonly List<ShopUIData> m_Entries = new();

    private ShopDataManager()
    {
    }

    public IReadOnlyList<ShopUIData> ShopUIDatas => m_Entries;

    public override void InitData()
    {
        IReadOnlyList<QZShopInfo> shops = GameTables.GetAll<QZShopInfo>();
        IReadOnlyList<QZBallSkinInfo> skins = GameTables.GetAll<QZBallSkinInfo>();
        for (int i = 0; i < shops.Count; i++) m_Entries.Add(new ShopUIData(shops[i], i < skins.Count ? skins[i] : null));
    }

    /// <summary>Nothing: the start order's call exists to create the manager.</summary>
    public void StartData()
    {
    }

    /// <summary>The first entry whose shop row id is <paramref name="id"/>, or null.</summary>
    public ShopUIData? GetShopUIData(int id)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            if (m_Entries[i].Info.Id == id) return m_Entries[i];
        }

        return null;
    }
}
