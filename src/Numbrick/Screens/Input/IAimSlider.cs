using System.Numerics;

namespace Numbrick.Screens.Input;

/// <summary>
/// The aim slider as the input gate drives it. Writing a different value notifies the gate's value handler at once,
/// inside the write, as the toolkit's slider does.
/// </summary>
public interface IAimSlider
{
    float Value { get; set; }

    /// <summary>Sets the range; a value outside it moves to the nearest end (and notifies).</summary>
    void SetRange(float min, float max);

    /// <summary>The slider component: false ignores the finger while the node stays visible.</summary>
    bool ComponentEnabled { set; }

    /// <summary>Shows or hides the slider's node.</summary>
    bool NodeShown { set; }

    void SetLocalPosition(Vector3 position);
}
