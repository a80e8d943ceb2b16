namespace Numbrick.Screens.Displays;

/// <summary>
/// The bricks' number labels by entity id: at most one per brick, owned and destroyed by the screen. With a way to
/// park and reuse them, the label of a brick that hid waits, parked, for the next brick to show, so the new line of
/// every turn takes the labels of the bricks that left instead of building its own.
/// </summary>
public sealed class BrickLabelMap<TLabel> where TLabel : class
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<int, TLabel> mHPTextDic = new();
#pragma warning restore IDE1006
    private readonly Stack<TLabel> m_Parked = new();
    private readonly Func<TLabel> m_Create;
    private readonly Action<TLabel> m_Destroy;
    private readonly Action<TLabel>? m_Park;
    private readonly Action<TLabel>? m_Reuse;

    /// <param name="park">Hides a label whose brick hid; null destroys it instead.</param>
    /// <param name="reuse">Makes a parked label as a new one is, for the brick it is given to.</param>
    public BrickLabelMap(Func<TLabel> create, Action<TLabel> destroy, Action<TLabel>? park = null, Action<TLabel>? reuse = null)
    {
        m_Create = create ?? throw new ArgumentNullException(nameof(create));
        m_Destroy = destroy ?? throw new ArgumentNullException(nameof(destroy));
        if ((park is null) != (reuse is null)) throw new ArgumentException("A label is parked and reused by a pair of ways, or by neither.", nameof(reuse));
        m_Park = park;
        m_Reuse = reuse;
    }

    public int Count => mHPTextDic.Count;

    /// <summary>The brick's label, made (or a parked one reused) on the first request.</summary>
    public TLabel Show(int entityId)
    {
        if (mHPTextDic.TryGetValue(entityId, out TLabel? label)) return label;
        if (m_Parked.TryPop(out label)) m_Reuse!(label);
        else label = m_Create();
        mHPTextDic.Add(entityId, label);
        return label;
    }

    /// <summary>Parks (or destroys) the brick's label; nothing for an id without one.</summary>
    public void Hide(int entityId)
    {
        if (!mHPTextDic.Remove(entityId, out TLabel? label)) return;
        if (m_Park is null)
        {
            m_Destroy(label);
            return;
        }

        m_Park(label);
        m_Parked.Push(label);
    }

    /// <summary>Destroys every label, the parked ones too.</summary>
    public void Clear()
    {
        foreach (TLabel label in mHPTextDic.Values) m_Destroy(label);
        mHPTextDic.Clear();
        while (m_Parked.TryPop(out TLabel? label)) m_Destroy(label);
    }
}
