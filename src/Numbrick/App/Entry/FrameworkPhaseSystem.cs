using Numbrick.Engine.Framework;
using Numbrick.Engine.Time;

namespace Numbrick.App.Entry;

/// <summary>
/// Runs framework components from a frame-loop phase: either the whole registry (in registration order) or one
/// component that must run elsewhere in the frame, such as the main-thread queue before input is read.
/// </summary>
public sealed class FrameworkPhaseSystem : IFrameSystem
{
    private readonly FrameworkComponents? m_Components;
    private readonly FrameworkComponent? m_Single;

    public FrameworkPhaseSystem(FrameworkComponents components)
    {
        m_Components = components ?? throw new ArgumentNullException(nameof(components));
    }

    public FrameworkPhaseSystem(FrameworkComponent component)
    {
        m_Single = component ?? throw new ArgumentNullException(nameof(component));
    }

    public void OnFrame(FrameTime time)
    {
        if (m_Components is not null) m_Components.Update(time.DeltaTime, time.UnscaledDeltaTime);
        else m_Single!.Update(time.DeltaTime, time.UnscaledDeltaTime);
    }
}
