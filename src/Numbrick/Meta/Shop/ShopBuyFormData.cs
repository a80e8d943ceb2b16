namespace Numbrick.Meta.Shop;

/// <summary>What the purchase form offers: one skin entry, or (with no skin) one gift bag.</summary>
public sealed class ShopBuyFormData
{
    public ShopUIData? BuyShopData { get; set; }

    public ShopGiftBagUIData? GiftUIData { get; set; }
}
