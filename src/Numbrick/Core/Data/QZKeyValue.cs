/*
 * Pairs a key and a value of independent types with the inherited error code; both can be replaced
 * after construction.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>A key and a value with an error code.</summary>
public sealed class QZKeyValue<T1, T2> : QZValue
{
#pragma warning disable IDE1006 // Bridge names: the native bridge exchanges these fields by name
    /// <summary>
    /// Default is null for reference types, despite the non-nullable declaration.
    /// </summary>
    [JsonInclude] private T1 mKey = default!;
    [JsonInclude] private T2 mValue = default!;
#pragma warning restore IDE1006

    private QZKeyValue() { }

    public QZKeyValue(T1 key, T2 value)
    {
        mKey = key;
        mValue = value;
    }

    public T1 Key { get => mKey; set => mKey = value; }

    public T2 Value { get => mValue; set => mValue = value; }
}
