using System.Text;
using System.Text.Json;

namespace Numbrick.Bake.Levels;

/// <summary>Serialises a map record the way the game reads it: the record's own key names, indented, LF endings.</summary>
public static class LevelFileWriter
{
    private static readonly JsonSerializerOptions s_Options = new() { WriteIndented = true };

    public static byte[] ToBytes<T>(T record)
    {
        string json = JsonSerializer.Serialize(record, s_Options).Replace("\r\n", "\n") + "\n";
        return Encoding.UTF8.GetBytes(json);
    }
}
