namespace Numbrick.Engine.Time;

/// <summary>Where in the frame a registered <see cref="IFrameSystem"/> runs. See <see cref="FrameLoop.Tick"/> for the whole order.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: queued input and main-thread completions.</summary>
    Input,

    /// <summary>After the fixed steps: timers due this frame.</summary>
    Timers,

    /// <summary>After timers: framework components (event dispatch, procedures and other state machines, web, resources).</summary>
    Framework,

    /// <summary>After the components' Update: tweens.</summary>
    Tweens,

    /// <summary>After tweens: routines waiting on time or the next frame.</summary>
    Routines,

    /// <summary>After LateUpdate: end-of-frame work.</summary>
    EndOfFrame,
}
