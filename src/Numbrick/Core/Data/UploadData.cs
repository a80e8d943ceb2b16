/*
 * Wraps a payload of any type with a caller-chosen kind number; nothing checks that the number
 * suits T, and both stay replaceable after construction.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>A payload with its kind number, for uploads.</summary>
public sealed class UploadData<T>
{
#pragma warning disable IDE1006 // Wire names: uploads carry these fields by name
    [JsonInclude] private int mType;
    /// <summary>
    /// Null for reference types until set.
    /// </summary>
    [JsonInclude] private T mData = default!;
#pragma warning restore IDE1006

    private UploadData() { }

    public UploadData(int type, T data)
    {
        mType = type;
        mData = data;
    }

    public int Type { get => mType; set => mType = value; }

    public T Data { get => mData; set => mData = value; }
}
