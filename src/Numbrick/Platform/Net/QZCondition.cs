using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A condition the server reports: an id and its value. Its JSON keys are its field names.</summary>
[Serializable]
public sealed class QZCondition
{
#pragma warning disable IDE1006 // Wire names: the server reads and writes these fields by name
    [JsonInclude] private int mId;
    [JsonInclude] private int mValue;
#pragma warning restore IDE1006

    public QZCondition()
    {
    }

    public int Id
    {
        get => mId;
        set => mId = value;
    }

    public int Value
    {
        get => mValue;
        set => mValue = value;
    }
}
