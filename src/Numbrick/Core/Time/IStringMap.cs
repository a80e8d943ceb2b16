namespace Numbrick.Core;

/// <summary>
/// The persistent text map the calendar keeps its last-seen instants in. At boot the game installs its saved
/// string map; until then, and in tests, an in-memory map serves.
/// </summary>
public interface IStringMap
{
    /// <summary>The stored text; a missing key is created with <paramref name="defaultValue"/>, which is answered.</summary>
    string GetValue(string key, string defaultValue);

    void SetValue(string key, string value);
}
