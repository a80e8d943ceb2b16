using System.Diagnostics.CodeAnalysis;

namespace Numbrick.Data.DataTables;

/// <summary>
/// The explicit map from a table name to its row class. A new table is added here by hand; nothing is looked up
/// by type name.
/// </summary>
public static class DataTableRegistry
{
    /// <summary>A row class is named this prefix and its table's name (QZPropInfo for "PropInfo").</summary>
    public const string RowClassPrefix = "QZ";

    private static readonly Dictionary<string, DataTableEntry> s_Entries = new(StringComparer.Ordinal)
    {
        ["BallDamageInfo"] = DataTableEntry.For<QZBallDamageInfo>(),
        ["BallSkinInfo"] = DataTableEntry.For<QZBallSkinInfo>(),
        ["BrickAnimInfo"] = DataTableEntry.For<QZBrickAnimInfo>(),
        ["CannonRewardInfo"] = DataTableEntry.For<QZCannonRewardInfo>(),
        ["CannonTipsInfo"] = DataTableEntry.For<QZCannonTipsInfo>(),
        ["DropLineGemInfo"] = DataTableEntry.For<QZDropLineGemInfo>(),
        ["EntityInfo"] = DataTableEntry.For<QZEntityInfo>(),
        ["FreeDiamondsInfo"] = DataTableEntry.For<QZFreeDiamondsInfo>(),
        ["HelpInfo"] = DataTableEntry.For<QZHelpInfo>(),
        ["ItemInfo"] = DataTableEntry.For<QZItemInfo>(),
        ["LightningDamageInfo"] = DataTableEntry.For<QZLightningDamageInfo>(),
        ["PlayerDataInfo"] = DataTableEntry.For<QZPlayerDataInfo>(),
        ["PropInfo"] = DataTableEntry.For<QZPropInfo>(),
        ["SceneInfo"] = DataTableEntry.For<QZSceneInfo>(),
        ["ShopGiftBagInfo"] = DataTableEntry.For<QZShopGiftBagInfo>(),
        ["ShopInfo"] = DataTableEntry.For<QZShopInfo>(),
        ["SignInfo"] = DataTableEntry.For<QZSignInfo>(),
        ["SoundInfo"] = DataTableEntry.For<QZSoundInfo>(),
        ["SpinInfo"] = DataTableEntry.For<QZSpinInfo>(),
        ["StageRewardInfo"] = DataTableEntry.For<QZStageRewardInfo>(),
        ["StaminaInfo"] = DataTableEntry.For<QZStaminaInfo>(),
        ["TaskSystemInfo"] = DataTableEntry.For<QZTaskSystemInfo>(),
        ["UIFormInfo"] = DataTableEntry.For<QZUIFormInfo>(),
    };

    /// <summary>Finds the row class of the table named <paramref name="rowTableName"/> (case matters).</summary>
    public static bool TryGetEntry(string rowTableName, [NotNullWhen(true)] out DataTableEntry? entry) =>
        s_Entries.TryGetValue(rowTableName, out entry);
}
