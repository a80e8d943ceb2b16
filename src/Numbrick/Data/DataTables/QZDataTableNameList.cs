/*
 * Fixes which tables are loaded and in what order, using the names that DataTableRegistry maps to
 * row classes.
 */
namespace Numbrick.Data.DataTables;

/// <summary>The game's data tables, in the order the boot loads them.</summary>
public static class QZDataTableNameList
{
    /// <summary>
    /// Each name must match a registry key exactly, case included, since that lookup is ordinal; a
    /// new table needs an entry in both places.
    /// </summary>
    public static readonly IReadOnlyList<string> DataTableNames =
    [
        "BallDamageInfo",
        "BallSkinInfo",
        "BrickAnimInfo",
        "CannonRewardInfo",
        "CannonTipsInfo",
        "DropLineGemInfo",
        "EntityInfo",
        "FreeDiamondsInfo",
        "HelpInfo",
        "ItemInfo",
        "LightningDamageInfo",
        "PlayerDataInfo",
        "PropInfo",
        "SceneInfo",
        "ShopGiftBagInfo",
        "ShopInfo",
        "SignInfo",
        "SoundInfo",
        "SpinInfo",
        "StageRewardInfo",
        "StaminaInfo",
        "TaskSystemInfo",
        "UIFormInfo",
    ];
}
