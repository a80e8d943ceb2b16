using Numbrick.Engine.Framework;
using Numbrick.Engine.Time;

namespace Numbrick.Play.Headless;

/// <summary>Updates the framework components in the frame loop's framework phase.</summary>
internal sealed class FrameworkSystem : IFrameSystem
{
    private readonly FrameworkComponents m_Components;

    public FrameworkSystem(FrameworkComponents components) => m_Components = components;

    public void OnFrame(FrameTime time) => m_Components.Update(time.DeltaTime, time.UnscaledDeltaTime);
}
