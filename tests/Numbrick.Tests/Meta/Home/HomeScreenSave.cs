using System.Text.Json;
using Numbrick.App.Entry;
using Numbrick.Meta;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Meta.Home;

/// <summary>A save that boots straight onto the home screen: the first guide done, the cannon unlocked with a box, two skins owned (so the first-skin gift does not cover it).</summary>
internal static class HomeScreenSave
{
    /// <param name="shape">Changes the progress record before it is written.</param>
    public static void Write(string dataDirectory, Action<GameData>? shape = null)
    {
        Directory.CreateDirectory(dataDirectory);
        var record = new GameData { FirstGuide = true, IsUnlockCannon = true, CannonBoxCount = 1 };
        shape?.Invoke(record);
        var settings = new Dictionary<string, string>
        {
            [GameDataStore.Key] = Numbrick.Core.FieldJson.ToJson(record),
            [ShopDataManager.SaveKey] = "{\"BuyBallIds\":[1,2]}",
        };
        File.WriteAllText(Path.Combine(dataDirectory, FrameworkSet.SettingsFileName), JsonSerializer.Serialize(settings));
    }
}
