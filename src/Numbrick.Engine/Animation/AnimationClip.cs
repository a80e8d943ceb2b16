using Numbrick.Engine.Rendering;

namespace Numbrick.Engine.Animation;

/// <summary>
/// A named animation of a fixed <see cref="Duration"/> in seconds: curves for a uniform scale factor, alpha,
/// offset from the setup position, rotation in degrees added to the setup rotation, and sprite frames shown in
/// turn over the duration. A clip without a curve leaves that value at the setup pose.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration > 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, $"AnimationClip \"{name}\": the duration must be positive.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    public FloatCurve? Scale { get; set; }

    public FloatCurve? Alpha { get; set; }

    public FloatCurve? OffsetX { get; set; }

    public FloatCurve? OffsetY { get; set; }

    public FloatCurve? Rotation { get; set; }

    /// <summary>Frames shown for equal shares of the duration.</summary>
    public Sprite[]? Frames { get; set; }
}
