using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Numbrick.Bench.Physics;

/// <summary>
/// The plain-Aether side of the contact work the adapter does: every begin-contact is noted with its fixtures, point
/// and normal in a reused array during the step, then handed out once per contact after it.
/// </summary>
internal sealed class PlainContactLog
{
    private Entry[] m_Entries = new Entry[256];
    private int m_Count;

    public PlainContactLog(World world)
    {
        world.ContactManager.BeginContact = OnBeginContact;
    }

    public int Delivered { get; private set; }

    /// <summary>Hands out this step's contacts and forgets them.</summary>
    public void Deliver()
    {
        for (int i = 0; i < m_Count; i++)
        {
            if (m_Entries[i].A is not null && m_Entries[i].B is not null)
            {
                Delivered += 2;
            }
        }

        Array.Clear(m_Entries, 0, m_Count);
        m_Count = 0;
    }

    private bool OnBeginContact(AetherContact contact)
    {
        if (m_Count == m_Entries.Length)
        {
            Array.Resize(ref m_Entries, m_Entries.Length * 2);
        }

        contact.GetWorldManifold(out AetherVector2 normal, out FixedArray2<AetherVector2> points);
        m_Entries[m_Count++] = new Entry { A = contact.FixtureA, B = contact.FixtureB, Point = points[0], Normal = normal };
        return true;
    }

    private struct Entry
    {
        public Fixture A;
        public Fixture B;
        public AetherVector2 Point;
        public AetherVector2 Normal;
    }
}
