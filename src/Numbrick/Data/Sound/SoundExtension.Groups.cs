using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;

namespace Numbrick.Data;

/// <remarks>
/// <see cref="IsMuted"/>, <see cref="GetVolume"/> and <see cref="SetVolume"/> are plain static calls
/// (<c>SoundExtension.SetVolume(sound, "Music", 0.5f)</c>): the sound component's own members of those names would
/// hide extensions, and only these keep the player's choice in the settings.
/// </remarks>
public static partial class SoundExtension
{
    /// <summary>True for an empty name or an unknown group.</summary>
    public static bool IsMuted(SoundComponent soundComponent, string? groupName)
        => string.IsNullOrEmpty(groupName) || soundComponent.IsMuted(groupName);

    /// <summary>Mutes or unmutes the group at once and keeps the choice in the settings (saved now).</summary>
    public static void Mute(this SoundComponent soundComponent, string? groupName, bool mute)
        => KeepMute(soundComponent, groupName, mute, saveNow: true);

    /// <summary>
    /// As <see cref="Mute"/>, but the choice is written with the settings' next save, at the latest the one at the
    /// end of this frame: for a start that stores several groups' flags, which then cost one write, not one each.
    /// </summary>
    public static void MuteWithNextSave(this SoundComponent soundComponent, string? groupName, bool mute)
        => KeepMute(soundComponent, groupName, mute, saveNow: false);

    private static void KeepMute(SoundComponent soundComponent, string? groupName, bool mute, bool saveNow)
    {
        if (string.IsNullOrEmpty(groupName) || !soundComponent.SetMute(groupName, mute)) return;

        SettingComponent? settings = Settings(nameof(Mute));
        if (settings is null) return;
        settings.SetBool(MutedKey(groupName), mute);
        if (saveNow) settings.Save();
    }

    /// <summary>0 for an empty name or an unknown group.</summary>
    public static float GetVolume(SoundComponent soundComponent, string? groupName)
        => string.IsNullOrEmpty(groupName) ? 0f : soundComponent.GetVolume(groupName);

    /// <summary>Sets the group's volume at once and keeps it in the settings (saved now).</summary>
    public static void SetVolume(SoundComponent soundComponent, string? groupName, float volume)
    {
        if (string.IsNullOrEmpty(groupName) || !soundComponent.HasSoundGroup(groupName)) return;
        soundComponent.SetVolume(groupName, volume);

        SettingComponent? settings = Settings(nameof(SetVolume));
        if (settings is null) return;
        settings.SetFloat(VolumeKey(groupName), volume);
        settings.Save();
    }

    /// <summary>Gives every group the mute and volume stored in the settings (the launch does this once).</summary>
    public static void ApplySavedSettings(this SoundComponent soundComponent)
    {
        IReadOnlyList<SoundGroup> groups = soundComponent.GetAllSoundGroups();
        for (int i = 0; i < groups.Count; i++)
        {
            soundComponent.SetMute(groups[i].Name, GetStoredMute(groups[i].Name));
            soundComponent.SetVolume(groups[i].Name, GetStoredVolume(groups[i].Name));
        }
    }
}
