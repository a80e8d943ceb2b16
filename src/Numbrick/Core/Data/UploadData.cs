using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>A payload with its kind number, for uploads.</summary>
public sealed class UploadData<T>
{
    [JsonInclude] private int mType;
    [JsonInclude] private T mData = default!;

    private UploadData() { }

    public UploadData(int type, T data)
    {
        mType = type;
        mData = data;
    }

    public int Type { get => mType; set => mType = value; }

    public T Data { get => mData; set => mData = value; }
}
