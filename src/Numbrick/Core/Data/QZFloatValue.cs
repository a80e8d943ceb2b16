using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One float value with an error code.</summary>
public sealed class QZFloatValue : QZValue
{
    [JsonInclude] private float mValue = 0;

    private QZFloatValue() { }

    public QZFloatValue(float value) => mValue = value;

    public float Value => mValue;
}
