namespace Numbrick.Engine.Framework.DataNodes;

/// <summary>
/// Values kept by dotted path ("play.needOffLine") for whoever reads them later in the run; nothing is saved.
/// Main thread only.
/// </summary>
public sealed class DataNodeComponent : FrameworkComponent
{
    private readonly Dictionary<string, object?> m_Values = new(StringComparer.Ordinal);

    public int Count => m_Values.Count;

    /// <summary>Sets (or replaces) the value at <paramref name="path"/>.</summary>
    public void SetData<T>(string path, T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        m_Values[path] = value;
    }

    /// <summary>The value at <paramref name="path"/> when one of type <typeparamref name="T"/> is there.</summary>
    public bool TryGetData<T>(string path, out T value)
    {
        if (m_Values.TryGetValue(path, out object? stored) && stored is T typed)
        {
            value = typed;
            return true;
        }

        value = default!;
        return false;
    }

    public bool HasData(string path) => m_Values.ContainsKey(path);

    public bool RemoveData(string path) => m_Values.Remove(path);

    public override void Shutdown() => m_Values.Clear();
}
