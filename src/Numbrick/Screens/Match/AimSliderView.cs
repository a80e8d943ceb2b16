/*
 * Forwards the input gate's slider commands to an optional CustomSlider. Without one, reads answer
 * straight up, 90, and writes are dropped.
 */
using System.Numerics;
using Numbrick.Screens.Input;

namespace Numbrick.Screens.Match;

/// <summary>The match screen's aim slider as the input gate drives it; nothing happens without a slider.</summary>
internal sealed class AimSliderView : IAimSlider
{
    private readonly CustomSlider? m_Slider;

    public AimSliderView(CustomSlider? slider) => m_Slider = slider;

    public float Value
    {
        get => m_Slider?.Value ?? MatchInputGate.StraightUp;
        set
        {
            if (m_Slider != null) m_Slider.Value = value;
        }
    }

    /// <summary>
    /// The gate calls this right before it writes 90, so the value lands in the new range.
    /// </summary>
    public void SetRange(float min, float max)
    {
        if (m_Slider == null) return;
        m_Slider.MinValue = min;
        m_Slider.MaxValue = max;
    }

    public bool ComponentEnabled
    {
        set
        {
            if (m_Slider != null) m_Slider.Enabled = value;
        }
    }

    /// <summary>
    /// Switches the slider's whole scene object, where ComponentEnabled touches only the component.
    /// </summary>
    public bool NodeShown
    {
        set => m_Slider?.SceneObject.SetShown(value);
    }

    public void SetLocalPosition(Vector3 position)
    {
        if (m_Slider != null) m_Slider.Transform.LocalPosition = position;
    }
}
