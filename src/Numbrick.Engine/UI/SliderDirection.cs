/*
 * Picks a Slider's axis and low end; unset, Direction is LeftToRight.
 */
namespace Numbrick.Engine.UI;

public enum SliderDirection : byte
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
