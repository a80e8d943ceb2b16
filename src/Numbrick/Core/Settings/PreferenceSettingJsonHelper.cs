using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Core;

/// <summary>The preference family of settings with records in the member-mapper JSON encoding.</summary>
public static class PreferenceSettingJsonHelper
{
    public static SettingComponent Create(IPreferenceStore store) => new(new PreferenceSettingHelper(store), MapperJsonConverter.Instance);
}
