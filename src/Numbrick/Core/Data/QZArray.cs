using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>A list of values with a kind number, as the bridge exchanges them.</summary>
public sealed class QZArray<T> : QZValue
{
#pragma warning disable IDE1006 // Bridge names: the native bridge exchanges these fields by name
    [JsonInclude] private int mType = 0;
    [JsonInclude] private List<T>? mValue;
#pragma warning restore IDE1006

    public QZArray() => mValue = new List<T>();

    /// <summary>A copy of the given items: later changes to the source do not reach this array.</summary>
    public QZArray(IEnumerable<T>? array) => mValue = array == null ? new List<T>() : new List<T>(array);

    public int Type => mType;

    public List<T>? Value { get => mValue; set => mValue = value; }

    public int Count => mValue?.Count ?? 0;

    public T this[int index] => mValue![index];
}
