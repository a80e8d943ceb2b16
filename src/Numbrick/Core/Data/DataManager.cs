namespace Numbrick.Core;

/// <summary>The records of <see cref="Data{T}"/> read so far in this game, saved together when the app pauses.</summary>
public sealed class DataManager
{
    private List<IData>? m_Datas;

    public static DataManager Instance => GameEntryBase.Context.GetOrAdd<DataManager>();

    public List<IData> datas => m_Datas ??= new List<IData>();
}
