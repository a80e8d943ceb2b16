using System.Text.Json;
using System.Xml;
using Numbrick.Data;
using Numbrick.Engine.Assets;
using Numbrick.Play.Records;

namespace Numbrick.App.Entry;

/// <summary>
/// Reads one empty text with each reader the boot uses before its first screen — the atlas lists, the tuning
/// file, the first stage, the configuration, the dictionaries and the progress record (written once too) — so each
/// learns its format (tens of milliseconds the first time) on a spare core while the window opens, not on the frame
/// loop. The tuning reader reads a whole default file, as each of its fields' readers first runs on its first
/// value, and a stored day is read back, as the boot's first one loads the culture's date rules. Touches no file
/// and keeps nothing but the readers' own caches, which are safe to fill from any thread.
/// </summary>
public static class BootWarmUp
{
    public static void Run()
    {
        AtlasManifestReader.TryRead("{}", out _, out _);
        GameConfigData.TryRead(JsonSerializer.Serialize(new GameConfigData(), GameConfigJsonContext.Default.GameConfigData), out _, out _);
        Numbrick.Core.QZTimeUtils.GetConvertIntDateTime(Numbrick.Core.DayKey.Format(new DateTime(2000, 1, 1)));
        Numbrick.Core.QZConfigReader.TryRead("{}", out _, out _);
        JsonSerializer.Deserialize("{}", MapRecordJsonContext.Default.StageInfo);
        Numbrick.Core.FieldJson.FromJson(typeof(GameData), Numbrick.Core.FieldJson.ToJson(new GameData()), new List<string>());
        var dictionary = new XmlDocument { XmlResolver = null };
        dictionary.LoadXml("<Dictionaries><Dictionary Language=\"English\"><String Key=\"a\" Value=\"b\" /></Dictionary></Dictionaries>");
    }
}
