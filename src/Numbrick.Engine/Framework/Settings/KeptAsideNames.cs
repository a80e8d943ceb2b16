using System.Globalization;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// The names under which unreadable texts of a setting are kept: "Name.Unreadable" for the first, then
/// "Name.Unreadable.2", ".3" …, so a later copy never overwrites an earlier one.
/// </summary>
public static class KeptAsideNames
{
    public static string Prefix(string settingName) => settingName + SettingComponent.UnreadableSuffix;

    /// <summary>The name of copy <paramref name="number"/> (from 1) under <paramref name="prefix"/>.</summary>
    public static string Name(string prefix, int number)
        => number <= 1 ? prefix : prefix + "." + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>The copy number <paramref name="name"/> has under <paramref name="prefix"/>; 0 when it is no such copy.</summary>
    public static int Number(string prefix, string name)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return 0;
        if (name.Length == prefix.Length) return 1;
        if (name[prefix.Length] != '.') return 0;
        return int.TryParse(name.AsSpan(prefix.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 1 ? number : 0;
    }
}
