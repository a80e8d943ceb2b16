using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Aether has no shape cast, so this sweeps a circle itself: the broad phase narrows the colliders down to those
/// whose boxes touch the swept path, then <see cref="SweptCircle"/> finds the exact first hit among them.
/// One instance per world, reused for every cast: the query callback is bound once and reads the cast from fields.
/// </summary>
internal sealed class CircleCaster
{
    private readonly World m_World;
    private readonly PhysicsLayers m_Layers;
    private readonly QueryReportFixtureDelegate m_Visit;
    private readonly BroadPhaseQueryCallback m_VisitProxy;

    private Vector2 m_Origin;
    private Vector2 m_Direction;
    private float m_Radius;
    private int m_LayerMask;
    private bool m_HitTriggers;
    private PhysicsBody? m_IgnoredBody;
    private int m_CasterLayerBit;
    private float m_BestTravel;
    private Vector2 m_BestNormal;
    private PhysicsCollider? m_BestCollider;

    public CircleCaster(World world, PhysicsLayers layers)
    {
        m_World = world;
        m_Layers = layers;
        m_Visit = Visit;
        m_VisitProxy = VisitProxy;
    }

    /// <summary>A query cast: everything on <paramref name="layerMask"/>.</summary>
    public bool Cast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, bool hitTriggers, out CastHit hit)
    {
        hit = default;
        if (!Begin(origin, radius, direction, distance, layerMask, hitTriggers, null, -1))
        {
            return false;
        }

        QueryBounds(distance);
        return Finish(out hit);
    }

    /// <summary>
    /// The sweep of a bullet's circle over one step: only solid colliders that collide with the circle's layer both
    /// ways, as the solver would, and never the bullet's own. With <paramref name="pairsCurrent"/> (no fixture added,
    /// enabled or retyped since Aether last looked for pairs) and the swept path inside the circle's fattened
    /// broad-phase box, every collider the path can meet already has an Aether contact with it, so walking the
    /// bullet's contact list replaces the tree query and skips the other balls altogether.
    /// </summary>
    public bool CastBullet(CircleCollider circle, Vector2 centre, Vector2 velocity, float distance, bool pairsCurrent, out CastHit hit)
    {
        hit = default;
        int layer = circle.Layer;
        if (!Begin(centre, circle.Radius, velocity, distance, m_Layers.CollisionMaskOf(layer), false, circle.Body, layer))
        {
            return false;
        }

        Fixture? fixture = circle.Fixture;
        if (pairsCurrent && fixture is not null && fixture.ProxyCount == 1 && PathInside(fixture.Proxies[0].ProxyId, distance))
        {
            for (ContactEdge? edge = fixture.Body.ContactList; edge is not null; edge = edge.Next)
            {
                AetherContact contact = edge.Contact;
                if (contact.FixtureA == fixture)
                {
                    Visit(contact.FixtureB);
                }
                else if (contact.FixtureB == fixture)
                {
                    Visit(contact.FixtureA);
                }
            }
        }
        else if (fixture is not null && fixture.ProxyCount == 1 && m_World.ContactManager.BroadPhase is LayerSplitBroadPhase split)
        {
            AABB bounds = PathBounds(distance);
            split.QueryFor(fixture.Proxies[0].ProxyId, m_VisitProxy, ref bounds);
        }
        else
        {
            QueryBounds(distance);
        }

        return Finish(out hit);
    }

    private bool Begin(
        Vector2 origin,
        float radius,
        Vector2 direction,
        float distance,
        int layerMask,
        bool hitTriggers,
        PhysicsBody? ignoredBody,
        int casterLayer)
    {
        float length = direction.Length();
        if (!(length > 1e-6f) || !(distance > 0f) || !(radius >= 0f))
        {
            return false;
        }

        m_Origin = origin;
        m_Direction = direction / length;
        m_Radius = radius;
        m_LayerMask = layerMask;
        m_HitTriggers = hitTriggers;
        m_IgnoredBody = ignoredBody;
        m_CasterLayerBit = casterLayer >= 0 ? PhysicsLayers.BitOf(casterLayer) : -1;
        m_BestTravel = distance;
        m_BestCollider = null;
        return true;
    }

    private void QueryBounds(float distance)
    {
        AABB bounds = PathBounds(distance);
        m_World.QueryAABB(m_Visit, ref bounds);
    }

    private bool PathInside(int proxyId, float distance)
    {
        m_World.ContactManager.BroadPhase.GetFatAABB(proxyId, out AABB fat);
        AABB path = PathBounds(distance);
        return fat.Contains(ref path);
    }

    private AABB PathBounds(float distance)
    {
        Vector2 end = m_Origin + (m_Direction * distance);
        return new AABB(
            new AetherVector2(MathF.Min(m_Origin.X, end.X) - m_Radius, MathF.Min(m_Origin.Y, end.Y) - m_Radius),
            new AetherVector2(MathF.Max(m_Origin.X, end.X) + m_Radius, MathF.Max(m_Origin.Y, end.Y) + m_Radius));
    }

    private bool Finish(out CastHit hit)
    {
        PhysicsCollider? collider = m_BestCollider;
        m_BestCollider = null;
        m_IgnoredBody = null;
        if (collider is null)
        {
            hit = default;
            return false;
        }

        Vector2 centre = m_Origin + (m_Direction * m_BestTravel);
        hit = new CastHit(collider, centre - (m_BestNormal * m_Radius), m_BestNormal, m_BestTravel, centre);
        return true;
    }

    private bool VisitProxy(int proxyId) => Visit(m_World.ContactManager.BroadPhase.GetProxy(proxyId).Fixture);

    private bool Visit(Fixture fixture)
    {
        if (fixture.Tag is not PhysicsCollider collider
            || (m_LayerMask & (1 << collider.Layer)) == 0
            || (collider.IsTrigger && !m_HitTriggers)
            || collider.Body == m_IgnoredBody
            || (m_Layers.CollisionMaskOf(collider.Layer) & m_CasterLayerBit) == 0
            || !collider.IsInWorld)
        {
            return true;
        }

        fixture.Body.GetTransform(out Transform transform);
        float travel;
        Vector2 normal;
        bool hit;
        switch (fixture.Shape)
        {
            case CircleShape circle:
                hit = SweptCircle.AgainstCircle(
                    m_Origin, m_Direction, m_Radius, ToWorld(circle.Position, transform), circle.Radius, out travel, out normal);
                break;
            case PolygonShape polygon:
                Span<Vector2> points = stackalloc Vector2[Settings.MaxPolygonVertices];
                int count = polygon.Vertices.Count;
                for (int i = 0; i < count; i++)
                {
                    points[i] = ToWorld(polygon.Vertices[i], transform);
                }

                hit = SweptCircle.AgainstPolygon(m_Origin, m_Direction, m_Radius, points[..count], out travel, out normal);
                break;
            case EdgeShape edge:
                hit = SweptCircle.AgainstSegment(
                    m_Origin, m_Direction, m_Radius, ToWorld(edge.Vertex1, transform), ToWorld(edge.Vertex2, transform), out travel, out normal);
                break;
            default:
                return true;
        }

        if (hit && travel < m_BestTravel)
        {
            m_BestTravel = travel;
            m_BestNormal = normal;
            m_BestCollider = collider;
        }

        return true;
    }

    private static Vector2 ToWorld(AetherVector2 local, in Transform transform)
    {
        float cos = transform.q.R;
        float sin = transform.q.i;
        return new Vector2(
            transform.p.X + (cos * local.X) - (sin * local.Y),
            transform.p.Y + (sin * local.X) + (cos * local.Y));
    }
}
