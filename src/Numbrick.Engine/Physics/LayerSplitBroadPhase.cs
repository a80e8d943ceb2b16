using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Numbrick.Engine.Physics;

/// <summary>
/// Aether's broad phase with one tree per self-excluding layer. Fixtures whose single layer does not collide with
/// itself (the balls) live in their layer's own tree, everything else in a shared tree; a moved fixture looks for
/// pairs in every tree but its own layer's. Pairs inside one such tree would all be refused by the filter anyway,
/// so this finds exactly the pairs Aether would keep, without walking the other balls: the cost of a step grows with
/// the number of balls, not with their square. Pairs are reported sorted by proxy id, so the order in which contacts
/// begin within one step is fixed by the order fixtures were added; each body still meets its own contacts in the
/// same order as on Aether's own broad phase. Proxy ids stay put while a fixture moves between trees.
/// </summary>
internal sealed class LayerSplitBroadPhase : IBroadPhase
{
    private const int SharedTree = 0;
    private const int TreeCount = PhysicsLayers.MaxLayer + 2;
    private const int NoTree = -1;

    private readonly DynamicTree<int>?[] m_Trees = new DynamicTree<int>?[TreeCount];
    private readonly BroadPhaseQueryCallback m_PairQuery;
    private readonly BroadPhaseQueryCallback m_UserQuery;
    private readonly BroadPhaseRayCastCallback m_UserRayCast;

    private Slot[] m_Slots = new Slot[64];
    private int m_SlotCount;
    private int[] m_FreeSlots = new int[16];
    private int m_FreeCount;
    private int m_ProxyCount;

    private int[] m_Moved = new int[64];
    private int m_MovedCount;
    private long[] m_Pairs = new long[128];
    private int m_PairCount;

    private int m_QuerySlot;
    private DynamicTree<int>? m_VisitedTree;
    private BroadPhaseQueryCallback? m_QueryCallback;
    private bool m_QueryStopped;
    private BroadPhaseRayCastCallback? m_RayCastCallback;
    private float m_RayClip;

    public LayerSplitBroadPhase()
    {
        m_Trees[SharedTree] = new DynamicTree<int>();
        m_PairQuery = OnPairCandidate;
        m_UserQuery = OnQueryHit;
        m_UserRayCast = OnRayCastHit;
    }

    public int ProxyCount => m_ProxyCount;

    public int AddProxy(ref AABB aabb)
    {
        int slot;
        if (m_FreeCount > 0)
        {
            slot = m_FreeSlots[--m_FreeCount];
        }
        else
        {
            if (m_SlotCount == m_Slots.Length)
            {
                Array.Resize(ref m_Slots, m_Slots.Length * 2);
            }

            slot = m_SlotCount++;
        }

        // The fixture is only known once SetProxy is called; until then the proxy waits in the shared tree.
        DynamicTree<int> tree = m_Trees[SharedTree]!;
        int node = tree.AddProxy(ref aabb);
        tree.SetUserData(node, slot);
        m_Slots[slot] = new Slot { Tree = SharedTree, Node = node, Bounds = aabb };
        m_ProxyCount++;
        BufferMove(slot);
        return slot;
    }

    public void RemoveProxy(int proxyId)
    {
        ref Slot slot = ref m_Slots[proxyId];
        m_Trees[slot.Tree]!.RemoveProxy(slot.Node);
        slot = new Slot { Tree = NoTree };
        for (int i = 0; i < m_MovedCount; i++)
        {
            if (m_Moved[i] == proxyId)
            {
                m_Moved[i] = -1;
            }
        }

        if (m_FreeCount == m_FreeSlots.Length)
        {
            Array.Resize(ref m_FreeSlots, m_FreeSlots.Length * 2);
        }

        m_FreeSlots[m_FreeCount++] = proxyId;
        m_ProxyCount--;
    }

    public void MoveProxy(int proxyId, ref AABB aabb, AetherVector2 displacement)
    {
        ref Slot slot = ref m_Slots[proxyId];
        slot.Bounds = aabb;
        if (m_Trees[slot.Tree]!.MoveProxy(slot.Node, ref aabb, displacement))
        {
            BufferMove(proxyId);
        }
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        m_Slots[proxyId].Proxy = proxy;
        PlaceInTree(proxyId);
    }

    public FixtureProxy GetProxy(int proxyId) => m_Slots[proxyId].Proxy;

    public void TouchProxy(int proxyId) => BufferMove(proxyId);

    public void GetFatAABB(int proxyId, out AABB aabb)
    {
        ref Slot slot = ref m_Slots[proxyId];
        m_Trees[slot.Tree]!.GetFatAABB(slot.Node, out aabb);
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out AABB a);
        GetFatAABB(proxyIdB, out AABB b);
        return AABB.TestOverlap(ref a, ref b);
    }

    public void UpdatePairs(BroadphaseDelegate callback)
    {
        m_PairCount = 0;
        for (int i = 0; i < m_MovedCount; i++)
        {
            int moved = m_Moved[i];
            if (moved < 0)
            {
                continue;
            }

            // A filter change touches the proxy, so this is where a fixture changes trees.
            PlaceInTree(moved);
            m_QuerySlot = moved;
            int ownTree = m_Slots[moved].Tree;
            GetFatAABB(moved, out AABB fat);
            for (int t = 0; t < TreeCount; t++)
            {
                DynamicTree<int>? tree = m_Trees[t];
                if (tree is null || (t == ownTree && t != SharedTree))
                {
                    continue;
                }

                m_VisitedTree = tree;
                tree.Query(m_PairQuery, ref fat);
            }
        }

        m_MovedCount = 0;
        m_VisitedTree = null;
        Array.Sort(m_Pairs, 0, m_PairCount);
        long previous = -1;
        for (int i = 0; i < m_PairCount; i++)
        {
            long pair = m_Pairs[i];
            if (pair == previous)
            {
                continue;
            }

            previous = pair;
            callback((int)(pair >> 32), (int)(pair & 0xFFFFFFFF));
        }
    }

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => QueryExcept(NoTree, callback, ref aabb);

    /// <summary>
    /// A query on behalf of proxy <paramref name="proxyId"/>: skips the tree of its own layer, whose fixtures it
    /// can never touch.
    /// </summary>
    public void QueryFor(int proxyId, BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        int tree = m_Slots[proxyId].Tree;
        QueryExcept(tree == SharedTree ? NoTree : tree, callback, ref aabb);
    }

    private void QueryExcept(int skippedTree, BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        m_QueryCallback = callback;
        m_QueryStopped = false;
        for (int t = 0; t < TreeCount && !m_QueryStopped; t++)
        {
            DynamicTree<int>? tree = m_Trees[t];
            if (tree is not null && t != skippedTree)
            {
                m_VisitedTree = tree;
                tree.Query(m_UserQuery, ref aabb);
            }
        }

        m_QueryCallback = null;
        m_VisitedTree = null;
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        m_RayCastCallback = callback;
        m_RayClip = input.MaxFraction;
        RayCastInput clipped = input;
        for (int t = 0; t < TreeCount && m_RayClip > 0f; t++)
        {
            DynamicTree<int>? tree = m_Trees[t];
            if (tree is not null)
            {
                // Each tree is cast only as far as the nearest hit the earlier trees kept.
                clipped.MaxFraction = m_RayClip;
                m_VisitedTree = tree;
                tree.RayCast(m_UserRayCast, ref clipped);
            }
        }

        m_RayCastCallback = null;
        m_VisitedTree = null;
    }

    public void ShiftOrigin(AetherVector2 newOrigin)
    {
        foreach (DynamicTree<int>? tree in m_Trees)
        {
            tree?.ShiftOrigin(newOrigin);
        }
    }

    /// <summary>The own tree of a fixture on one layer that never collides with itself, else the shared tree.</summary>
    private static int TreeOf(in FixtureProxy proxy)
    {
        Fixture? fixture = proxy.Fixture;
        if (fixture is null || fixture.CollisionGroup != 0)
        {
            return SharedTree;
        }

        uint category = (uint)fixture.CollisionCategories;
        if (!BitOperations.IsPow2(category) || ((uint)fixture.CollidesWith & category) != 0)
        {
            return SharedTree;
        }

        return 1 + BitOperations.Log2(category);
    }

    private void PlaceInTree(int proxyId)
    {
        ref Slot slot = ref m_Slots[proxyId];
        int wanted = TreeOf(in slot.Proxy);
        if (wanted == slot.Tree)
        {
            return;
        }

        m_Trees[slot.Tree]!.RemoveProxy(slot.Node);
        DynamicTree<int> tree = m_Trees[wanted] ??= new DynamicTree<int>();
        slot.Node = tree.AddProxy(ref slot.Bounds);
        slot.Tree = wanted;
        tree.SetUserData(slot.Node, proxyId);
    }

    private void BufferMove(int proxyId)
    {
        if (m_MovedCount == m_Moved.Length)
        {
            Array.Resize(ref m_Moved, m_Moved.Length * 2);
        }

        m_Moved[m_MovedCount++] = proxyId;
    }

    private bool OnPairCandidate(int node)
    {
        int other = m_VisitedTree!.GetUserData(node);
        if (other == m_QuerySlot)
        {
            return true;
        }

        if (m_PairCount == m_Pairs.Length)
        {
            Array.Resize(ref m_Pairs, m_Pairs.Length * 2);
        }

        int low = Math.Min(other, m_QuerySlot);
        int high = Math.Max(other, m_QuerySlot);
        m_Pairs[m_PairCount++] = ((long)low << 32) | (uint)high;
        return true;
    }

    private bool OnQueryHit(int node)
    {
        bool more = m_QueryCallback!(m_VisitedTree!.GetUserData(node));
        m_QueryStopped |= !more;
        return more;
    }

    private float OnRayCastHit(ref RayCastInput input, int node)
    {
        float result = m_RayCastCallback!(ref input, m_VisitedTree!.GetUserData(node));
        if (result >= 0f && result < m_RayClip)
        {
            m_RayClip = result;
        }

        return result;
    }

    private struct Slot
    {
        public int Tree;
        public int Node;
        public AABB Bounds;
        public FixtureProxy Proxy;
    }
}
