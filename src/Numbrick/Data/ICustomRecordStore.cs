namespace Numbrick.Data;

/// <summary>Records kept as member-mapper JSON under a settings key (the common data manager's custom records).</summary>
public interface ICustomRecordStore
{
    /// <summary>The record under <paramref name="dataKey"/>, or null when there is none or it cannot be read.</summary>
    T? GetCustomData<T>(string dataKey) where T : class;

    void SaveCustomData(string dataKey, object? data);
}
