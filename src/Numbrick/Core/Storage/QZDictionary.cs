using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One entry of the persistent string map.</summary>
[Serializable]
public sealed class QZDictionary
{
    [JsonInclude] private string mKey = "";
    [JsonInclude] private string mValue = "";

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

    [JsonIgnore]
    public string Value
    {
        get => mValue;
        set => mValue = value ?? "";
    }
}
