using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Play.Props;
using Numbrick.Play.Records;

namespace Numbrick.App.Entry;

/// <summary>
/// The names of the records the game keeps in its settings. The settings file keeps an entry of one of these
/// whatever its size; a large entry of any other name is set aside at load, so it is not written with every save.
/// </summary>
public static class StoredRecordNames
{
    private static readonly HashSet<string> s_Names = new(StringComparer.Ordinal)
    {
        GameDataStore.Key,
        StaminaManager.SaveKey,
        ShopDataManager.SaveKey,
        SignManager.SaveKey,
        SpinManager.SaveKey,
        FreeDiamondsManager.SaveKey,
        PropDataManager.SaveKey,
        GameManagerStarter.DailyTaskDataKey,
        GameManagerStarter.ChallengeDataKey,
        QZPlayerDataManager.QZPlayerDataKey,
        QZDictionaryData.SaveDataKey,
    };

    public static bool IsKnown(string name) => s_Names.Contains(name);
}
