using System.Numerics;

namespace Numbrick.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent, with the world values derived
/// and cached. World values are recomputed lazily after any change above or at this node.
/// </summary>
public class Transform
{
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld = Matrix4x4.Identity;
    private Quaternion m_WorldRotation = Quaternion.Identity;
    private bool m_WorldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent => SceneObject.Parent?.Transform;

    public virtual Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkWorldDirty();
        }
    }

    /// <summary>The local rotation. A zero quaternion (as left by a cleared record) is read as identity.</summary>
    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = Normalise(value);
            MarkWorldDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            MarkWorldDirty();
        }
    }

    /// <summary>Rotation about z in degrees, in (-180, 180].</summary>
    public float LocalEulerZ
    {
        get => Rotations.ZDegrees(m_LocalRotation);
        set => LocalRotation = Rotations.FromZDegrees(value);
    }

    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return m_LocalToWorld.Translation;
        }
        set
        {
            Transform? parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.LocalToWorld, out Matrix4x4 worldToParent);
            LocalPosition = Vector3.Transform(value, worldToParent);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return m_WorldRotation;
        }
        set
        {
            Transform? parent = Parent;
            Quaternion v = Normalise(value);
            LocalRotation = parent == null ? v : Quaternion.Concatenate(v, Quaternion.Inverse(parent.Rotation));
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float EulerZ
    {
        get => Rotations.ZDegrees(Rotation);
        set => Rotation = Rotations.FromZDegrees(value);
    }

    /// <summary>The product of the scales up the tree (exact for unrotated or uniformly scaled parents).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 scale = m_LocalScale;
            for (Transform? p = Parent; p != null; p = p.Parent) scale *= p.m_LocalScale;
            return scale;
        }
    }

    /// <summary>The world direction of the local y axis.</summary>
    public Vector3 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation);
        set => Rotation = Rotations.FromToDirection(Vector3.UnitY, value);
    }

    /// <summary>The world direction of the local x axis.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return m_LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse);
        return Vector3.Transform(world, inverse);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        m_LocalPosition = position;
        m_LocalRotation = Normalise(rotation);
        MarkWorldDirty();
    }

    /// <summary>Moves by <paramref name="delta"/> in world space.</summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Invalidates the cached world values of this node and everything under it.</summary>
    protected internal void MarkWorldDirty()
    {
        // No early exit on an already stale node: rect children cache their rect separately and must always hear.
        m_WorldDirty = true;
        OnWorldDirty();
        List<SceneObject> children = SceneObject.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].Transform.MarkWorldDirty();
    }

    /// <summary>Called when this node's world values become stale, before its children are told.</summary>
    protected virtual void OnWorldDirty() { }

    private void UpdateWorld()
    {
        if (!m_WorldDirty) return;
        Matrix4x4 local = Matrix4x4.CreateScale(m_LocalScale)
                          * Matrix4x4.CreateFromQuaternion(m_LocalRotation)
                          * Matrix4x4.CreateTranslation(LocalPosition);
        Transform? parent = Parent;
        if (parent == null)
        {
            m_LocalToWorld = local;
            m_WorldRotation = m_LocalRotation;
        }
        else
        {
            m_LocalToWorld = local * parent.LocalToWorld;
            m_WorldRotation = Quaternion.Concatenate(m_LocalRotation, parent.Rotation);
        }
        m_WorldDirty = false;
    }

    private static Quaternion Normalise(Quaternion q)
    {
        float lengthSquared = q.LengthSquared();
        if (lengthSquared < 1e-12f || float.IsNaN(lengthSquared)) return Quaternion.Identity;
        return MathF.Abs(lengthSquared - 1f) < 1e-6f ? q : Quaternion.Normalize(q);
    }
}
