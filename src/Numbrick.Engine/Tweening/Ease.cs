namespace Numbrick.Engine.Tweening;

/// <summary>The shape of a tween's progress over its duration. See <see cref="Eases"/> for the formulas.</summary>
public enum Ease
{
    /// <summary>The ease a tween has unless told otherwise: <see cref="OutQuad"/>.</summary>
    Default,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,

    /// <summary>Pulls back before going; the overshoot sets how far.</summary>
    InBack,

    /// <summary>Goes past the end and settles back; the overshoot sets how far (1.70158 unless given).</summary>
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
