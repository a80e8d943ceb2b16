/*
 * Pairs one string, exposed without a setter, with the inherited error code; it starts as empty
 * text until a constructor argument replaces it.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One string value with an error code.</summary>
public sealed class QZStringValue : QZValue
{
#pragma warning disable IDE1006 // Bridge names: the native bridge exchanges these fields by name
    [JsonInclude] private string mValue = "";
#pragma warning restore IDE1006

    private QZStringValue() { }

    public QZStringValue(string value) => mValue = value;

    public string Value => mValue;
}
