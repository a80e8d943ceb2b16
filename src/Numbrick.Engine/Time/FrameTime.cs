namespace Numbrick.Engine.Time;

/// <summary>
/// The time values of the current frame, frozen for the whole frame. Game time is real time multiplied by
/// <see cref="TimeScale"/>; unscaled values follow real time. All values are in seconds.
/// Written only by <see cref="FrameLoop"/>; everything else reads.
/// </summary>
public sealed class FrameTime
{
    /// <summary>Length of one physics step in seconds of game time.</summary>
    public const float FixedDeltaTime = 0.02f;

    private float m_TimeScale = 1f;

    /// <summary>Game seconds this frame (real delta × time scale). Inside a fixed step it is <see cref="FixedDeltaTime"/>.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds this frame, not affected by the time scale.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since the loop started.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since the loop started.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Number of completed or running frames; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Number of fixed steps run so far.</summary>
    public long FixedStepCount { get; internal set; }

    /// <summary>True while the fixed steps of this frame run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// Global factor from real to game time: 0 freezes game time (pause), 1 is normal, above 1 speeds play up.
    /// A change takes effect from the next frame.
    /// </summary>
    public float TimeScale
    {
        get => m_TimeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(TimeScale), value, "TimeScale must be a number >= 0.");
            m_TimeScale = value;
        }
    }

    /// <summary>The frame rate the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;
}
