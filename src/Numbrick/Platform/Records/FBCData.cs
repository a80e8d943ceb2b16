using System.Globalization;
using System.Text.Json.Serialization;
using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>
/// One remote-configuration entry: the value travels as text and each typed reader parses it once. Every reader
/// keeps its own cache, so reading one entry as two types answers both; a text that does not parse as the
/// reader's type answers that type's default (0 or false).
/// </summary>
public sealed class FBCData : QZModelBase
{
    public QZDataType mDataType;
    public int mSource;
    public string? mKey;
    public string? mValue;

    [NonSerialized] private Cached<int> m_Int;
    [NonSerialized] private Cached<long> m_Long;
    [NonSerialized] private Cached<bool> m_Bool;
    [NonSerialized] private Cached<double> m_Double;

    [JsonIgnore]
    public string? Value => mValue;

    [JsonIgnore]
    public int Int => Read(ref m_Int, static text => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0);

    [JsonIgnore]
    public long Long => Read(ref m_Long, static text => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0L);

    [JsonIgnore]
    public bool Bool => Read(ref m_Bool, static text => bool.TryParse(text.Trim(), out bool v) && v);

    [JsonIgnore]
    public double Double => Read(ref m_Double, static text => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0d);

    // An absent value parses nothing and stays unassigned, so a value that arrives later is still read.
    private T Read<T>(ref Cached<T> cache, Func<string, T> parse) where T : struct
    {
        if (cache.IsAssigned) return cache.Value;
        if (mValue is null) return default;
        cache = new Cached<T>(parse(mValue));
        return cache.Value;
    }

    private readonly struct Cached<T>(T value) where T : struct
    {
        public readonly bool IsAssigned = true;
        public readonly T Value = value;
    }
}
