namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// A record kept in memory whose stored text is brought up to date only when the settings are about to be read or
/// written (<see cref="SettingComponent.MarkRecordChanged"/>), so a burst of changes costs one serialisation.
/// </summary>
public interface ISettingRecordWriter
{
    /// <summary>Writes the record's current text into <paramref name="settings"/>.</summary>
    void WriteRecord(SettingComponent settings);
}
