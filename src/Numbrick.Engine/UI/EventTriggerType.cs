/*
 * Values index EventTrigger's listener array, so they must stay contiguous from 0.
 */
namespace Numbrick.Engine.UI;

public enum EventTriggerType : byte
{
    PointerDown,
    PointerUp,
    PointerClick,
    PointerEnter,
    PointerExit,
    BeginDrag,
    Drag,
    EndDrag,
    Cancel,
    Scroll,
}
