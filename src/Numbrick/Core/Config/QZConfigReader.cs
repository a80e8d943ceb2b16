/*
 * Turns configuration text into a filled QZConfigComponent and reports bad input as a message
 * instead of an exception. TryRead parses the text and hands the root object to Fill, which sends
 * each known member to a plain getter or to ReadTexts, ReadGroups or ReadEnum. The helpers signal
 * a wrong shape by throwing, and TryRead is the one place that catches. No state is kept between
 * calls, so each call builds a fresh component.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Numbrick.Core;

/// <summary>
/// Reads the configuration file ("Assets/GameMain/Configs/QZConfig.json") into a <see cref="QZConfigComponent"/>.
/// Members the file lacks keep the component's defaults; a group's value is read under the member named by its
/// type ("Bool", "Int", "Float", "StrValue", "Vector3", and "SceneObject" holding a scene path).
/// </summary>
public static class QZConfigReader
{
    /// <summary>The configuration file's asset name.</summary>
    public const string AssetName = AssetUtility.ConfigRoot + "QZConfig.json";

    /// <summary>False, with a message naming the member, when the text is no configuration; nothing is thrown.</summary>
    public static bool TryRead(string json, out QZConfigComponent config, out string error)
    {
        // Assigned before the try so that a failed read also hands back a component. It then holds
        // the defaults plus whatever members were read before the bad one, so callers go by the
        // return value.
        config = new QZConfigComponent();
        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            // An array, a number or null is valid JSON and parses without complaint, so the root's
            // kind is checked here to give a clear message.
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
            // Must finish before the document is disposed. The helpers copy out strings, numbers
            // and groups, so the component keeps no JsonElement.
            Fill(config, document.RootElement);
            error = "";
            return true;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or InvalidOperationException)
        {
            // JsonException stands for malformed text, InvalidOperationException for a value of
            // the wrong JSON kind, and FormatException for a number that does not fit or for this
            // class's own checks.
            error = $"The configuration can not be read: {exception.Message}";
            return false;
        }
    }

    private static void Fill(QZConfigComponent config, JsonElement root)
    {
        // Members are taken in file order, so a repeated name is assigned twice and the last one
        // wins.
        foreach (JsonProperty member in root.EnumerateObject())
        {
            JsonElement value = member.Value;
            // Names match by exact case, and a name without a case is skipped silently. A new
            // setting on the component therefore stays at its default until it gets a case here.
            switch (member.Name)
            {
                // A table replaces the component's dictionary as a whole; entries are not merged
                // with earlier ones.
                case "NetConfigs": config.NetConfigs = ReadTexts(value, member.Name); break;
                case "AbTestDic": config.AbTestDic = ReadTexts(value, member.Name); break;
                case "QrConfigs": config.QrConfigs = ReadTexts(value, member.Name); break;
                case "TestDeviceIds": config.TestDeviceIds = ReadTexts(value, member.Name); break;
                case "CustomDic": config.CustomDic = ReadGroups(value, member.Name); break;
                case "AdConfigDic": config.AdConfigDic = ReadGroups(value, member.Name); break;
                // A JSON null becomes "" here and so overrides the default "default"; only leaving
                // the member out keeps it.
                case "ChannelName": config.ChannelName = value.GetString() ?? ""; break;
                case "LoadType": config.LoadType = ReadEnum<QZLoadType>(value, member.Name); break;
                // GetInt32 takes whole numbers within the int range: 2 is read, while 2.5 or "2"
                // fails the whole configuration.
                case "DataVersion": config.DataVersion = value.GetInt32(); break;
                case "CodeVersion": config.CodeVersion = value.GetInt32(); break;
                case "VersionName": config.VersionName = value.GetString() ?? ""; break;
                case "GameId": config.GameId = value.GetInt32(); break;
                case "IsDebugTestUrl": config.IsDebugTestUrl = value.GetBoolean(); break;
                case "IsDebugDeviceID": config.IsDebugDeviceID = value.GetBoolean(); break;
                // Stored exactly as written, so "" stays "". The fallback to the default
                // substitute belongs to the DeviceUniqueIdentifier setter, which is bypassed here.
                case "DebugDeviceUniqueID": config.DebugDeviceUniqueID = value.GetString() ?? ""; break;
                case "IsDebugOpenId": config.IsDebugOpenId = value.GetBoolean(); break;
                case "DebugOpenId": config.DebugOpenId = value.GetString() ?? ""; break;
            }
        }
    }

    /// <summary>
    /// Values must be JSON strings or null, null giving "". A bare number such as 5 throws, and
    /// TryRead then reports failure.
    /// </summary>
    private static Dictionary<string, string> ReadTexts(JsonElement table, string name)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (JsonProperty entry in Object(table, name).EnumerateObject())
            result[entry.Name] = entry.Value.GetString() ?? "";
        return result;
    }

    private static Dictionary<string, QZGroup> ReadGroups(JsonElement table, string name)
    {
        var result = new Dictionary<string, QZGroup>(StringComparer.Ordinal);
        // The dotted name tells which entry is at fault: a bare true under "isDebug" gives
        // "'CustomDic.isDebug' is not a JSON object".
        foreach (JsonProperty entry in Object(table, name).EnumerateObject())
            result[entry.Name] = ReadGroup(Object(entry.Value, name + "." + entry.Name), entry.Name);
        return result;
    }

    /// <summary>
    /// Type does not select what is read: each value member present is stored, and absent ones keep
    /// the group's initial values. An entry with Type "Int" and only a "Bool" member thus leaves
    /// Int untouched.
    /// </summary>
    private static QZGroup ReadGroup(JsonElement element, string key)
    {
        var group = new QZGroup();
        if (element.TryGetProperty("Type", out JsonElement type)) group.Type = ReadEnum<QZGroupDataType>(type, key + ".Type");
        // The entry's key stands in when Name is absent or null; an empty Name is kept as "".
        group.Name = element.TryGetProperty("Name", out JsonElement name) ? name.GetString() ?? key : key;
        if (element.TryGetProperty("Tooltip", out JsonElement tooltip)) group.Tooltip = tooltip.GetString() ?? "";
        if (element.TryGetProperty("StrValue", out JsonElement text)) group.StrValue = text.GetString() ?? "";
        if (element.TryGetProperty("Int", out JsonElement number)) group.Int = number.GetInt32();
        if (element.TryGetProperty("Bool", out JsonElement flag)) group.Bool = flag.GetBoolean();
        if (element.TryGetProperty("Float", out JsonElement real)) group.Float = real.GetSingle();
        if (element.TryGetProperty("Vector3", out JsonElement vector)) group.Vector3 = ReadVector3(vector, key);
        if (element.TryGetProperty("SceneObject", out JsonElement path)) group.SceneObjectPath = path.GetString() ?? "";
        if (element.TryGetProperty("DataStatus", out JsonElement status)) group.DataStatus = status.GetInt32();
        return group;
    }

    private static Vector3 ReadVector3(JsonElement element, string key)
    {
        JsonElement vector = Object(element, key + ".Vector3");
        // Missing axes count as 0, so {"x":1,"z":2} gives (1, 0, 2).
        return new Vector3(Component(vector, "x"), Component(vector, "y"), Component(vector, "z"));
    }

    private static float Component(JsonElement vector, string name)
        => vector.TryGetProperty(name, out JsonElement value) ? value.GetSingle() : 0f;

    /// <summary>
    /// Accepts an enum as its number or its name: for QZLoadType both 1 and "Bytes" give Bytes.
    /// Only the text form is checked against the declared members.
    /// </summary>
    private static T ReadEnum<T>(JsonElement element, string name) where T : struct, Enum
    {
        if (element.ValueKind == JsonValueKind.Number)
            return (T)Enum.ToObject(typeof(T), element.GetInt32());
        string text = element.GetString() ?? "";
        // TryParse also accepts digits in a string, even for values with no member, so IsDefined
        // is needed too: "1" passes as Bytes, "7" is refused. Case counts, so "bytes" is refused
        // as well.
        if (Enum.TryParse(text, ignoreCase: false, out T value) && Enum.IsDefined(value)) return value;
        throw new FormatException(string.Format(CultureInfo.InvariantCulture, "'{0}' is not a {1} for '{2}'", text, typeof(T).Name, name));
    }

    /// <summary>
    /// Called before members are enumerated or looked up, because the JSON library's own exception
    /// would not say which entry had the wrong kind.
    /// </summary>
    private static JsonElement Object(JsonElement element, string name)
        => element.ValueKind == JsonValueKind.Object ? element : throw new FormatException($"'{name}' is not a JSON object");
}
