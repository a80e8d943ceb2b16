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
/// loop. Touches no file and keeps nothing but the readers' own caches, which are safe to fill from any thread.
/// </summary>
public static class BootWarmUp
{
    public static void Run()
    {
        AtlasManifestReader.TryRead("{}", out _, out _);
        GameConfigData.TryRead("{}", out _, out _);
        Numbrick.Core.QZConfigReader.TryRead("{}", out _, out _);
        JsonSerializer.Deserialize("{}", MapRecordJsonContext.Default.StageInfo);
        Numbrick.Core.FieldJson.FromJson(typeof(GameData), Numbrick.Core.FieldJson.ToJson(new GameData()), new List<string>());
        var dictionary = new XmlDocument { XmlResolver = null };
        dictionary.LoadXml("<Dictionaries><Dictionary Language=\"English\"><String Key=\"a\" Value=\"b\" /></Dictionary></Dictionaries>");
    }
}
