using System.Text.Json;
using System.Xml;
using Numbrick.Data;
using Numbrick.Engine.Assets;
using Numbrick.Play.Records;

namespace Numbrick.App.Entry;

/// <summary>
/// Reads one empty text with each reader the boot uses before its first screen — the atlas lists, the tuning
/// file, the first stage, the configuration, the dictionaries and the progress record (written once too, which
/// also makes the writers of its numbers) — so each
/// learns its format (tens of milliseconds the first time) on a spare core while the window opens, not on the frame
/// loop. The tuning reader reads a whole default file, as each of its fields' readers first runs on its first
/// value, as do the atlas lists with one whole sprite, and a stored day is read back, as the boot's first one loads
/// the culture's date rules; a physics world is made and dropped, for the first one's setting up. Touches no file
/// and keeps nothing but the readers' own caches, which are safe to fill from any thread.
/// </summary>
public static class BootWarmUp
{
    // One sprite with every member an atlas list may give it, so the reader runs each member's reading once.
    private const string SampleAtlasList = "{\"name\":\"a\",\"image\":\"a.png\",\"width\":4,\"height\":4,\"sprites\":[{\"name\":\"s\",\"x\":0,\"y\":0,"
        + "\"w\":2,\"h\":2,\"pivotX\":0.5,\"pivotY\":0.5,\"pixelsPerUnit\":100,\"border\":{\"left\":1,\"top\":1,\"right\":1,\"bottom\":1}}]}";

    public static void Run()
    {
        AtlasManifestReader.TryRead(SampleAtlasList, out _, out _);
        GameConfigData.TryRead(JsonSerializer.Serialize(new GameConfigData(), GameConfigJsonContext.Default.GameConfigData), out _, out _);
        Numbrick.Core.QZTimeUtils.GetConvertIntDateTime(Numbrick.Core.DayKey.Format(new DateTime(2000, 1, 1)));
        Numbrick.Core.QZConfigReader.TryRead("{}", out _, out _);
        JsonSerializer.Deserialize("{}", MapRecordJsonContext.Default.StageInfo);
        Numbrick.Core.FieldJson.FromJson(typeof(GameData), Numbrick.Core.FieldJson.ToJson(SampleProgress()), new List<string>());
        Numbrick.Core.FieldJson.FromJson(typeof(Numbrick.Core.QZDictionaryData), Numbrick.Core.FieldJson.ToJson(new Numbrick.Core.QZDictionaryData()), new List<string>());
        _ = new Numbrick.Engine.Physics.PhysicsWorld();
        var dictionary = new XmlDocument { XmlResolver = null };
        dictionary.LoadXml("<Dictionaries><Dictionary Language=\"English\"><String Key=\"a\" Value=\"b\" /></Dictionary></Dictionaries>");
    }

    /// <summary>A progress record with a stage and a brick, so the writers of their numbers are made here too.</summary>
    private static GameData SampleProgress()
    {
        var record = new GameData();
        record.StageDatas.Add(new StageData());
        record.ClassicSaveDatas.Add(new Numbrick.Play.Bricks.BrickData());
        return record;
    }
}
