using System.Text.Json.Serialization;

namespace Numbrick.Platform.Net;

/// <summary>A condition the server reports: an id and its value. Its JSON keys are its field names.</summary>
[Serializable]
public sealed class QZCondition
{
    [JsonInclude] private int mId;
    [JsonInclude] private int mValue;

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
