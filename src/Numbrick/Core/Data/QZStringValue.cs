using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One string value with an error code.</summary>
public sealed class QZStringValue : QZValue
{
    [JsonInclude] private string mValue = "";

    private QZStringValue() { }

    public QZStringValue(string value) => mValue = value;

    public string Value => mValue;
}
