/*
 * Holds one mutable key and text pair, which QZDictionaryData lists for saving and also indexes by
 * key; changing Key on an entry already added does not move it in that index.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One entry of the persistent string map.</summary>
[Serializable]
public sealed class QZDictionary
{
#pragma warning disable IDE1006 // Stored names: the saved map is read back by these field names
    [JsonInclude] private string mKey = "";
    [JsonInclude] private string mValue = "";
#pragma warning restore IDE1006

    public QZDictionary()
    {
    }

    public QZDictionary(string key, string value)
    {
        mKey = key;
        mValue = value;
    }

    [JsonIgnore]
    public string Key
    {
        get => mKey;
        set => mKey = value ?? "";
    }

    /// <summary>
    /// Ignored because mValue already carries the text into the record.
    /// </summary>
    [JsonIgnore]
    public string Value
    {
        get => mValue;
        set => mValue = value ?? "";
    }
}
