namespace Numbrick.Core;

/// <summary>Small extensions: adding into integer-keyed tallies.</summary>
public static partial class QZObjectExtension
{
    /// <summary>Adds the value to the key's entry, creating the entry with the value when the key is absent.</summary>
    public static void AddExt(this Dictionary<int, int> dictionary, int key, int value)
    {
        dictionary.TryGetValue(key, out int current);
        dictionary[key] = current + value;
    }

    public static void AddExt(this Dictionary<int, float> dictionary, int key, float value)
    {
        dictionary.TryGetValue(key, out float current);
        dictionary[key] = current + value;
    }

    public static void AddExt(this Dictionary<int, double> dictionary, int key, double value)
    {
        dictionary.TryGetValue(key, out double current);
        dictionary[key] = current + value;
    }
}
