using Numbrick.Data;
using Numbrick.Data.DataTables;

namespace Numbrick.Meta;

/// <summary>One gift bag: its row and its parsed contents.</summary>
public sealed class ShopGiftBagUIData
{
    public ShopGiftBagUIData(QZShopGiftBagInfo info, List<RewardData> itemList)
    {
        Info = info;
        ItemList = itemList;
    }

    public QZShopGiftBagInfo Info { get; }

    public List<RewardData> ItemList { get; }
}
