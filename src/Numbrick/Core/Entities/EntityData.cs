using System.Numerics;
using System.Text.Json.Serialization;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>
/// What a shown entity is placed with: its ids, the table row it came from, where it stands and what it hangs from.
/// Pooled: whoever shows a record releases it when the entity is hidden, and the pool clears it.
/// </summary>
public abstract class EntityData : IReference
{
    [JsonInclude] private int m_Id;
    [JsonInclude] private int m_TypeId;
#pragma warning disable IDE1006 // Stored names: saved boards are read back by these field names
    [JsonInclude] private int mInfoId;
    [JsonInclude] private Vector3 mPosition;
    [JsonInclude] private Quaternion mRotation = Quaternion.Identity;
    private int m_order;
    private Transform? mParentTransform;
    private int mParentEntityId;
#pragma warning restore IDE1006

    protected EntityData(int entityId, int typeId)
    {
        m_Id = entityId;
        m_TypeId = typeId;
    }

    /// <summary>A record with a fresh serial id.</summary>
    protected EntityData(int typeId) : this(EntityExtensionBase.GenerateSerialId(null), typeId) { }

    protected EntityData() { }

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

    /// <summary>The rotation to show with; a cleared record holds the zero quaternion.</summary>
    public Quaternion Rotation
    {
        get => mRotation;
        set => mRotation = value;
    }

    /// <summary>A sorting order the caller carries with the record; the record itself never reads it.</summary>
    public int Order
    {
        get => m_order;
        set => m_order = value;
    }

    /// <summary>The transform the entity was placed under, if any; a destroyed one reads as none.</summary>
    public Transform? ParentTransform
    {
        get => mParentTransform is { SceneObject.IsDestroyed: false } ? mParentTransform : null;
        set => mParentTransform = value;
    }

    /// <summary>The entity this one is attached to; 0 for none.</summary>
    public int ParentEntityId
    {
        get => mParentEntityId;
        set => mParentEntityId = value;
    }

    public void Fill(int id, int typeId)
    {
        m_Id = id;
        m_TypeId = typeId;
    }

    public void SetEntityId(int entityId) => m_Id = entityId;

    public void SetTypeId(int value) => m_TypeId = value;

    /// <summary>Back to empty for the pool; the info id and the order are the caller's and stay.</summary>
    public virtual void Clear()
    {
        m_Id = 0;
        m_TypeId = 0;
        mPosition = Vector3.Zero;
        mRotation = default;
        mParentTransform = null;
        mParentEntityId = 0;
    }

    /// <summary>Gives the record back to the reference pool, which clears it.</summary>
    public void Recycle() => ReferencePool.Release(this);
}
