using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;

namespace Numbrick.Core;

/// <summary>The file family of settings with records in the member-mapper JSON encoding.</summary>
public static class DefaultSettingJsonHelper
{
    public static SettingComponent Create(string dataFolder, IClock clock)
        => new(new JsonFileSettingBackend(DefaultSettingHelper.GetFilePath(dataFolder), clock), MapperJsonConverter.Instance);
}
