using System.Numerics;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Physics.Scene;

/// <summary>
/// Ties a <see cref="PhysicsBody"/> to its scene object. Before each step a transform moved by game code is
/// pushed into the body; after it a moving body's position is pulled back into the transform. The body leaves the
/// world while the object is inactive or the component disabled, and is destroyed with it. Colliders added through
/// this component carry the object as owner and its tag and layer.
/// </summary>
public sealed class Rigidbody2D : Component, IPhysicsBodySync
{
    private Vector2 m_SyncedPosition;
    private float m_SyncedRotation;

    private Rigidbody2D(PhysicsBody body) => Body = body;

    public PhysicsBody Body { get; }

    /// <summary>Creates a body at the object's world position and adds the component to it.</summary>
    public static Rigidbody2D Attach(SceneObject sceneObject, PhysicsWorld world, PhysicsBodyType type)
    {
        Vector3 p = sceneObject.Transform.Position;
        PhysicsBody body = world.CreateBody(type, new Vector2(p.X, p.Y), sceneObject.Transform.EulerZ * MathF.PI / 180f);
        var component = new Rigidbody2D(body);
        body.UserData = component;
        body.Sync = component;
        body.Enabled = false;
        sceneObject.AddComponent(component);
        component.m_SyncedPosition = body.Position;
        component.m_SyncedRotation = body.Rotation;
        return component;
    }

    public Vector2 Velocity
    {
        get => Body.LinearVelocity;
        set => Body.LinearVelocity = value;
    }

    /// <summary>Moves object and body together (a teleport, outside the step or inside a contact handler).</summary>
    public void SetPosition(Vector2 position)
    {
        Transform.Position = new Vector3(position.X, position.Y, Transform.Position.Z);
        Body.Position = position;
        m_SyncedPosition = position;
    }

    public CircleCollider AddCircle(float radius) => Own(Body.AddCircle(radius));

    public BoxCollider AddBox(Vector2 size, Vector2 offset = default) => Own(Body.AddBox(size, offset));

    public PolygonCollider AddPolygon(ReadOnlySpan<Vector2> vertices) => Own(Body.AddPolygon(vertices));

    void IPhysicsBodySync.BeforeStep(PhysicsBody body)
    {
        if (IsDestroyed) return;
        Transform t = Transform;
        Vector3 p = t.Position;
        var position = new Vector2(p.X, p.Y);
        float rotation = t.EulerZ * MathF.PI / 180f;
        if (position != m_SyncedPosition || rotation != m_SyncedRotation)
        {
            Body.SetTransform(position, rotation);
            m_SyncedPosition = position;
            m_SyncedRotation = rotation;
        }
    }

    void IPhysicsBodySync.AfterStep(PhysicsBody body)
    {
        if (IsDestroyed || Body.Type == PhysicsBodyType.Static) return;
        Vector2 position = Body.Position;
        if (position == m_SyncedPosition) return;
        Transform t = Transform;
        t.Position = new Vector3(position.X, position.Y, t.Position.Z);
        m_SyncedPosition = position;
    }

    protected internal override void OnEnable()
    {
        ((IPhysicsBodySync)this).BeforeStep(Body);
        Body.Enabled = true;
    }

    protected internal override void OnDisable()
    {
        if (!Body.IsDestroyed) Body.Enabled = false;
    }

    protected internal override void OnDestroy()
    {
        if (!Body.IsDestroyed) Body.Destroy();
    }

    private T Own<T>(T collider) where T : PhysicsCollider
    {
        collider.Owner = SceneObject;
        collider.Tag = SceneObject.Tag;
        collider.Layer = SceneObject.Layer;
        return collider;
    }
}
