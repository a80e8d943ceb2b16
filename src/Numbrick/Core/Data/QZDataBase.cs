using System.Text.Json.Serialization;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Core;

/// <summary>A pooled record with an id of its own, the element of a <see cref="QZDataDictionary{TKey, TValue}"/>.</summary>
public abstract class QZDataBase<TKey> : IReference
{
#pragma warning disable IDE1006 // Stored name: records are read back by it
    [JsonInclude] private TKey mId = default!;
#pragma warning restore IDE1006

    public TKey Id
    {
        get => mId;
        set => mId = value;
    }

    /// <summary>Whether the record was taken from the reference pool.</summary>
    public bool IsAcquire { get; set; }

    public virtual void Clear() { }
}
