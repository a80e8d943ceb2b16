using System.Collections;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>
/// The timed routines forms use for fades and smooth changes. Each step adds the frame's game delta to its clock,
/// sets the interpolated value and waits for the end of the frame; once the duration has passed it sets the exact
/// target and ends (a duration of 0 or less sets the target in the first step). Start them with the form as owner.
/// </summary>
public static class FormRoutines
{
    /// <summary>Fades an alpha (a canvas group's) from its current value to <paramref name="alpha"/>.</summary>
    public static IEnumerator FadeToAlpha(IAlphaTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        float start = target.Alpha;
        float t = 0f;
        while (t < duration)
        {
            t += DeltaTime;
            target.Alpha = start + Clamp01(t / duration) * (alpha - start);
            yield return WaitForEndOfFrame.Instance;
        }
        target.Alpha = alpha;
    }

    /// <summary>Scales a transform uniformly from its current x scale to <paramref name="value"/>.</summary>
    public static IEnumerator SclaeTo(Transform transform, float value, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        float start = transform.LocalScale.X;
        float t = 0f;
        while (t < duration)
        {
            t += DeltaTime;
            transform.LocalScale = new Vector3(start + Clamp01(t / duration) * (value - start));
            yield return WaitForEndOfFrame.Instance;
        }
        transform.LocalScale = new Vector3(value);
    }

    /// <summary>Moves a slider from its current value to <paramref name="value"/>.</summary>
    public static IEnumerator SmoothValue(Slider slider, float value, float duration)
    {
        ArgumentNullException.ThrowIfNull(slider);
        float start = slider.Value;
        float t = 0f;
        while (t < duration)
        {
            t += DeltaTime;
            slider.Value = start + Clamp01(t / duration) * (value - start);
            yield return WaitForEndOfFrame.Instance;
        }
        slider.Value = value;
    }

    private static float DeltaTime => GameEntryBase.Context.Time?.DeltaTime ?? 0f;

    private static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);
}
