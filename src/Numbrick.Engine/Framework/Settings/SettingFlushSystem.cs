using Numbrick.Engine.Time;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Writes the settings at the end of every frame in which they changed (one write at most, none otherwise); after a
/// failed write, the next waits out the retry time on the real-time clock.
/// </summary>
public sealed class SettingFlushSystem : IFrameSystem
{
    private readonly SettingComponent m_Settings;

    public SettingFlushSystem(SettingComponent settings) => m_Settings = settings ?? throw new ArgumentNullException(nameof(settings));

    public void OnFrame(FrameTime time) => m_Settings.SaveIfChanged(time.UnscaledTime);
}
