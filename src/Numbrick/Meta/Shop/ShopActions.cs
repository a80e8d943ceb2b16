using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Shop;

/// <summary>What every shop screen does alike: the gems-for-a-video offer, the shortage toast, the purchase form and UI changes.</summary>
public static class ShopActions
{
    public const string GemNotEnoughKey = "ShopItem.GemNotEnough";
    public const string FreeKey = "ShopItem.Free";

    /// <summary>Sound of a popup that pays.</summary>
    public const int PaySound = 20;

    /// <summary>
    /// Offers gems for a rewarded video (the watch-ad form), the same from every shop screen; they fly to
    /// <paramref name="endTransform"/>, or to the top bar's gem counter.
    /// </summary>
    public static void OnDiamondsBtnClick(Transform? endTransform = null)
    {
        PlaySound(1);
        var data = new WatchAdData { AddGem = AdGems, CallBackAction = () => GrantAdGems(endTransform) };
        UiManager.Instance.OpenUIForm(UIFormId.WatchAdForm, data, UiFormOpenType.Immediately);
    }

    /// <summary>
    /// What the watch-ad form runs after its video: the tuning's gems through the reward popup, flown to the top
    /// bar's gem counter (or to <paramref name="endTransform"/>).
    /// </summary>
    public static void GrantAdGems(Transform? endTransform = null)
    {
        StatManager.OnEvent(StatKey.Sys_Add_Click);
        MetaGameLinks.Instance.Game?.AddGemOnShowForm(AdGems, null, endTransform ?? AssetEffectManager.Instance.GemCounterOnScreen, false, true);
    }

    private static int AdGems => MetaGameLinks.Instance.Game?.Config.AdAddGem ?? 0;

    /// <summary>Not enough gems: the offer, then the toast.</summary>
    public static void OfferGemsForShortage()
    {
        OnDiamondsBtnClick();
        UiManager.Instance.OpenUIForm(UIFormId.MsgDialog, Localized(GemNotEnoughKey), UiFormOpenType.Immediately);
    }

    public static void OpenBuyForm(ShopBuyFormData data) => UiManager.Instance.OpenUIForm(UIFormId.ShopBuyForm, data, UiFormOpenType.Immediately);

    public static string Localized(string key) => GameEntryBase.Context.Localization?.GetRawString(key) ?? key;

    public static void PlaySound(int soundId) => GameEntryBase.Context.Sound?.PlaySound(soundId);

    public static void Fire(object sender, UIChangeEventType kind, object? payload = null) =>
        GameEntryBase.Context.Event?.Fire(sender, UIChangeEventArgs.Create(kind, payload));
}
