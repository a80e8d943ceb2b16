using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Core;

/// <summary>
/// The file family of settings: every setting in one file of the user's data folder (the engine's atomic JSON
/// file), records in the field JSON encoding. A missing record reads as a fresh default record; an unreadable one
/// as missing, its text kept under the name plus ".Unreadable" (the setting component's rules).
/// </summary>
public static class DefaultSettingHelper
{
    /// <summary>The settings file's name inside the data folder.</summary>
    public const string FileName = "GameFrameworkSetting.json";

    /// <summary>The settings file in <paramref name="dataFolder"/>, with forward slashes.</summary>
    public static string GetFilePath(string dataFolder) => Path.Combine(dataFolder, FileName).Replace('\\', '/');

    public static SettingComponent Create(string dataFolder, IClock clock)
        => new(new JsonFileSettingBackend(GetFilePath(dataFolder), clock), FieldJsonConverter.Instance);
}
