namespace Numbrick.Screens.Displays;

/// <summary>The bricks' number labels by entity id: at most one per brick, owned and destroyed by the screen.</summary>
public sealed class BrickLabelMap<TLabel> where TLabel : class
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private readonly Dictionary<int, TLabel> mHPTextDic = new();
#pragma warning restore IDE1006
    private readonly Func<TLabel> m_Create;
    private readonly Action<TLabel> m_Destroy;

    public BrickLabelMap(Func<TLabel> create, Action<TLabel> destroy)
    {
        m_Create = create ?? throw new ArgumentNullException(nameof(create));
        m_Destroy = destroy ?? throw new ArgumentNullException(nameof(destroy));
    }

    public int Count => mHPTextDic.Count;

    /// <summary>The brick's label, made on the first request.</summary>
    public TLabel Show(int entityId)
    {
        if (mHPTextDic.TryGetValue(entityId, out TLabel? label)) return label;
        label = m_Create();
        mHPTextDic.Add(entityId, label);
        return label;
    }

    /// <summary>Destroys the brick's label; nothing for an id without one.</summary>
    public void Hide(int entityId)
    {
        if (!mHPTextDic.Remove(entityId, out TLabel? label)) return;
        m_Destroy(label);
    }

    /// <summary>Destroys every label.</summary>
    public void Clear()
    {
        foreach (TLabel label in mHPTextDic.Values) m_Destroy(label);
        mHPTextDic.Clear();
    }
}
