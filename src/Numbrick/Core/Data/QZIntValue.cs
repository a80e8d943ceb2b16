using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One int value with an error code.</summary>
public sealed class QZIntValue : QZValue
{
    [JsonInclude] private int mValue = 0;

    private QZIntValue() { }

    public QZIntValue(int value) => mValue = value;

    public int Value => mValue;
}
