using System.Numerics;
using System.Text.Json.Serialization;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Play.Board;

/// <summary>
/// What every board entity is shown with: its own serial id, the table row it came from, and where it stands.
/// Pooled: the logic that shows a record releases it when the entity is hidden.
/// </summary>
public abstract class BoardEntityData : IReference
{
    [JsonInclude] private int m_Id;
    [JsonInclude] private int m_TypeId;
#pragma warning disable IDE1006 // Stored names: saved boards are read back by these field names
    [JsonInclude] private int mInfoId;
    [JsonInclude] private Vector3 mPosition;
    [JsonInclude] private Quaternion mRotation = Quaternion.Identity;
#pragma warning restore IDE1006

    public int Id => m_Id;

    public int TypeId => m_TypeId;

    public int InfoId
    {
        get => mInfoId;
        set => mInfoId = value;
    }

    public Vector3 Position
    {
        get => mPosition;
        set => mPosition = value;
    }

    /// <summary>A cleared record holds a zero quaternion, which reads as the identity.</summary>
    public Quaternion Rotation
    {
        get => mRotation == default ? Quaternion.Identity : mRotation;
        set => mRotation = value;
    }

    /// <summary>Takes a fresh serial id and stores the row id as the type id.</summary>
    public void Fill(int typeId)
    {
        m_Id = EntitySerialIds.GenerateSerialId();
        m_TypeId = typeId;
    }

    public virtual void Clear()
    {
        m_Id = 0;
        m_TypeId = 0;
        mPosition = Vector3.Zero;
        mRotation = default;
    }
}
