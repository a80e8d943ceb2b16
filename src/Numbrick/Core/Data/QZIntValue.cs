/*
 * Pairs one int, fixed by the public constructor and exposed without a setter, with the error code
 * inherited from QZValue, which stays writable.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One int value with an error code.</summary>
public sealed class QZIntValue : QZValue
{
#pragma warning disable IDE1006 // Bridge names: the native bridge exchanges these fields by name
    [JsonInclude] private int mValue = 0;
#pragma warning restore IDE1006

    private QZIntValue() { }

    public QZIntValue(int value) => mValue = value;

    public int Value => mValue;
}
