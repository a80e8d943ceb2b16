using System.Globalization;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// What a scene reports besides its picture, for state only the scene's process can see: one
/// "scene-result NAME=VALUE" line each on standard output, read back by the test that started it.
/// </summary>
public sealed class SceneResult
{
    public const string LinePrefix = "scene-result ";

    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    public void Set(string name, string value) => m_Values[name] = value.ReplaceLineEndings(" ");

    public void Set(string name, int value) => Set(name, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string name, bool value) => Set(name, value ? "true" : "false");

    /// <summary>The value reported under <paramref name="name"/>, or null when the scene reported none.</summary>
    public string? Text(string name) => m_Values.TryGetValue(name, out var value) ? value : null;

    /// <summary>The whole number reported under <paramref name="name"/>, or null when there is none.</summary>
    public int? Number(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>The flag reported under <paramref name="name"/>, or null when there is none.</summary>
    public bool? Flag(string name) => Text(name) switch
    {
        "true" => true,
        "false" => false,
        _ => null,
    };

    public void WriteTo(TextWriter writer)
    {
        foreach (var (name, value) in m_Values) writer.WriteLine($"{LinePrefix}{name}={value}");
        writer.Flush();
    }

    /// <summary>Collects the result lines from a scene's standard output; other lines are ignored.</summary>
    public static SceneResult Parse(string output)
    {
        var result = new SceneResult();
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith(LinePrefix, StringComparison.Ordinal)) continue;
            var pair = line.AsSpan(LinePrefix.Length).TrimEnd('\r');
            var equals = pair.IndexOf('=');
            if (equals > 0) result.Set(pair[..equals].ToString(), pair[(equals + 1)..].ToString());
        }
        return result;
    }
}
