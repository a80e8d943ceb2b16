namespace Numbrick.Engine.Physics;

/// <summary>
/// Named collision layers, numbered 0 to <see cref="MaxLayer"/>. A layer number n is the category bit <c>1 &lt;&lt; n</c>;
/// masks are unions of those bits. Every pair of layers collides unless switched off with <see cref="SetCollision"/>.
/// Layer 0 is named "Default".
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Aether has 31 usable category bits.</summary>
    public const int MaxLayer = 30;

    public const int AllLayers = int.MaxValue;

    private readonly string?[] m_Names = new string?[MaxLayer + 1];
    private readonly int[] m_CollidesWith = new int[MaxLayer + 1];

    internal PhysicsLayers()
    {
        Array.Fill(m_CollidesWith, AllLayers);
        m_Names[0] = "Default";
    }

    /// <summary>Raised after a collision pair changed, so existing colliders can refresh their filters.</summary>
    internal event Action? CollisionChanged;

    /// <summary>Gives layer <paramref name="layer"/> a name; a name belongs to one layer only.</summary>
    public void Define(int layer, string name)
    {
        CheckLayer(layer);
        ArgumentException.ThrowIfNullOrEmpty(name);
        int existing = IndexOf(name);
        if (existing >= 0 && existing != layer)
        {
            throw new ArgumentException($"Physics layer name \"{name}\" is already layer {existing}.", nameof(name));
        }

        m_Names[layer] = name;
    }

    /// <summary>The layer's name, or null when it has none.</summary>
    public string? NameOf(int layer)
    {
        CheckLayer(layer);
        return m_Names[layer];
    }

    /// <summary>The number of the layer with this name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < m_Names.Length; i++)
        {
            if (string.Equals(m_Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The mask of the named layers; names that are not defined add nothing.</summary>
    public int MaskOf(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = IndexOf(name);
            if (layer >= 0)
            {
                mask |= BitOf(layer);
            }
        }

        return mask;
    }

    public static int BitOf(int layer)
    {
        CheckLayer(layer);
        return 1 << layer;
    }

    /// <summary>Whether colliders on the two layers touch each other (symmetric).</summary>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (collide)
        {
            m_CollidesWith[layerA] |= 1 << layerB;
            m_CollidesWith[layerB] |= 1 << layerA;
        }
        else
        {
            m_CollidesWith[layerA] &= ~(1 << layerB);
            m_CollidesWith[layerB] &= ~(1 << layerA);
        }

        CollisionChanged?.Invoke();
    }

    public bool Collides(int layerA, int layerB) => (CollisionMaskOf(layerA) & BitOf(layerB)) != 0;

    /// <summary>The layers a collider on <paramref name="layer"/> touches.</summary>
    public int CollisionMaskOf(int layer)
    {
        CheckLayer(layer);
        return m_CollidesWith[layer];
    }

    internal static void CheckLayer(int layer)
    {
        if ((uint)layer > MaxLayer)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, $"Physics layers run from 0 to {MaxLayer}.");
        }
    }
}
