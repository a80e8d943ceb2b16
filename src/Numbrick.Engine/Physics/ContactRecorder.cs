using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Numbrick.Engine.Diagnostics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Notes Aether's begin-contacts while the world is locked and hands them out once it is open again. Records live
/// in one reused array, so steady play allocates nothing per contact.
/// </summary>
internal sealed class ContactRecorder
{
    // Below this closing speed a contact is a graze, not an impact worth a bounce.
    private const float MinBounceSpeed = 1e-3f;

    private ContactRecord[] m_Records = new ContactRecord[256];
    private int m_Count;

    // Numbers the steps, so a collider can tell whether its sweep reported a pair in the last one.
    private long m_Step;

    public ContactRecorder(ContactManager manager)
    {
        manager.BeginContact = OnBeginContact;
        manager.PreSolve = OnPreSolve;
    }

    /// <summary>
    /// Aether's solver applies restitution only above a fixed closing speed (<see cref="Settings.VelocityThreshold"/>,
    /// a compile-time constant), so a slow or grazing ball would stick to a wall instead of bouncing. For every solid
    /// contact that began below that speed, give back the elastic separation speed the solver withheld.
    /// </summary>
    /// <remarks>
    /// Each contact gives back its own normal speed, so a ball wedged against two corners at once would get both
    /// back and leave faster than it came. Against a body that does not yield (static or kinematic), an elastic
    /// frictionless bounce never changes the relative speed, so the ball's speed relative to it is capped at the
    /// speed it had when the contact began.
    /// </remarks>
    public void RestoreSlowBounces()
    {
        for (int i = 0; i < m_Count; i++)
        {
            ref ContactRecord record = ref m_Records[i];
            float closing = -record.NormalSpeedBefore;
            if (record.IsTrigger || record.Swept || closing <= MinBounceSpeed || closing >= Settings.VelocityThreshold)
            {
                continue;
            }

            if (!record.A.IsInWorld || !record.B.IsInWorld)
            {
                continue;
            }

            Body a = record.A.Body.Aether;
            Body b = record.B.Body.Aether;
            float inverseMassA = a.BodyType == BodyType.Dynamic ? 1f / a.Mass : 0f;
            float inverseMassB = b.BodyType == BodyType.Dynamic ? 1f / b.Mass : 0f;
            float inverseMassSum = inverseMassA + inverseMassB;
            if (inverseMassSum <= 0f)
            {
                continue;
            }

            Vector2 velocityA = a.LinearVelocity.ToNumerics();
            Vector2 velocityB = b.LinearVelocity.ToNumerics();
            float separatingNow = Vector2.Dot(velocityB - velocityA, record.Normal);
            float deficit = (closing * PhysicsCollider.Restitution) - separatingNow;
            if (deficit <= MinBounceSpeed)
            {
                continue;
            }

            velocityA -= record.Normal * (deficit * inverseMassA / inverseMassSum);
            velocityB += record.Normal * (deficit * inverseMassB / inverseMassSum);
            if (inverseMassA == 0f)
            {
                velocityB = velocityA + CapSpeed(velocityB - velocityA, record.RelativeSpeedBefore);
            }
            else if (inverseMassB == 0f)
            {
                velocityA = velocityB + CapSpeed(velocityA - velocityB, record.RelativeSpeedBefore);
            }

            a.LinearVelocity = velocityA.ToAether();
            b.LinearVelocity = velocityB.ToAether();
        }
    }

    /// <summary>
    /// Delivers every record in the order the step found it, first to A's body, then to B's. A record is dropped
    /// as soon as either collider has left the world, so a collider switched off by one handler gets no more
    /// contacts. A handler that throws is logged and the rest are still delivered.
    /// </summary>
    public void Deliver()
    {
        for (int i = 0; i < m_Count; i++)
        {
            ref readonly ContactRecord record = ref m_Records[i];
            if (record.Silent)
            {
                continue;
            }

            DeliverTo(record.A, record.B, record.Point, -record.Normal, record.IsTrigger);
            DeliverTo(record.B, record.A, record.Point, record.Normal, record.IsTrigger);
        }

        Array.Clear(m_Records, 0, m_Count);
        m_Count = 0;
    }

    /// <summary>Starts a step: forgets last step's records; the pairs its sweeps reported stay marked on their bullets.</summary>
    public void BeginStep()
    {
        Array.Clear(m_Records, 0, m_Count);
        m_Count = 0;
        m_Step++;
    }

    /// <summary>A contact a bullet sweep ended on; <paramref name="normalIntoBullet"/> points from the surface into it.</summary>
    public void AddSwept(CircleCollider bullet, PhysicsCollider other, Vector2 point, Vector2 normalIntoBullet)
    {
        // A bullet's sweep ends on one contact per step at most, so one mark per collider holds every pair.
        bullet.SweptPartner = other;
        bullet.SweptStep = m_Step;
        Add(new ContactRecord { A = bullet, B = other, Point = point, Normal = -normalIntoBullet, Swept = true });
    }

    /// <summary>Aether begins each pair a sweep reported one step late; that begin is not news.</summary>
    private bool WasSweptBefore(PhysicsCollider a, PhysicsCollider b) =>
        (a.SweptPartner == b && a.SweptStep == m_Step - 1) || (b.SweptPartner == a && b.SweptStep == m_Step - 1);

    private void Add(in ContactRecord record)
    {
        if (m_Count == m_Records.Length)
        {
            Array.Resize(ref m_Records, m_Records.Length * 2);
        }

        m_Records[m_Count++] = record;
    }

    private static Vector2 CapSpeed(Vector2 velocity, float maxSpeed)
    {
        float speedSquared = velocity.LengthSquared();
        return speedSquared > maxSpeed * maxSpeed ? velocity * (maxSpeed / MathF.Sqrt(speedSquared)) : velocity;
    }

    private static void DeliverTo(PhysicsCollider receiver, PhysicsCollider other, Vector2 point, Vector2 normal, bool isTrigger)
    {
        if (!receiver.IsInWorld || !other.IsInWorld)
        {
            return;
        }

        IContactListener? listener = receiver.Body.ContactListener;
        if (listener is null)
        {
            return;
        }

        var contact = new Contact(receiver, other, point, normal, isTrigger);
        try
        {
            if (isTrigger)
            {
                listener.OnTriggerEnter(in contact);
            }
            else
            {
                listener.OnContactBegin(in contact);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"Physics contact handler {listener.GetType().Name} failed on a contact with \"{other.Tag}\": {exception}");
        }
    }

    /// <summary>
    /// Aether reenables every contact at each update and calls this right before solving: a contact with a trigger is
    /// kept out of the solve, so it only reports its begin and never pushes the bodies apart.
    /// </summary>
    private static void OnPreSolve(AetherContact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is PhysicsCollider { IsTrigger: true } || contact.FixtureB.Tag is PhysicsCollider { IsTrigger: true })
        {
            contact.Enabled = false;
        }
    }

    private bool OnBeginContact(AetherContact contact)
    {
        if (contact.FixtureA.Tag is not PhysicsCollider a || contact.FixtureB.Tag is not PhysicsCollider b)
        {
            return true;
        }

        Body bodyA = a.Body.Aether;
        Body bodyB = b.Body.Aether;
        bool isTrigger = a.IsTrigger || b.IsTrigger;
        Vector2 point;
        Vector2 normal;
        if (isTrigger || contact.Manifold.PointCount == 0)
        {
            // Overlap tests carry no manifold; centres give a usable direction.
            Vector2 centreA = bodyA.WorldCenter.ToNumerics();
            Vector2 centreB = bodyB.WorldCenter.ToNumerics();
            point = (centreA + centreB) * 0.5f;
            Vector2 across = centreB - centreA;
            float length = across.Length();
            normal = length > 1e-6f ? across / length : Vector2.Zero;
        }
        else
        {
            contact.GetWorldManifold(out AetherVector2 worldNormal, out FixedArray2<AetherVector2> points);
            point = points[0].ToNumerics();
            normal = worldNormal.ToNumerics();
        }

        Vector2 relative = bodyB.LinearVelocity.ToNumerics() - bodyA.LinearVelocity.ToNumerics();
        Add(new ContactRecord
        {
            A = a,
            B = b,
            Point = point,
            Normal = normal,
            IsTrigger = isTrigger,
            Silent = !isTrigger && WasSweptBefore(a, b),
            NormalSpeedBefore = Vector2.Dot(relative, normal),
            RelativeSpeedBefore = relative.Length(),
        });
        return true;
    }
}
