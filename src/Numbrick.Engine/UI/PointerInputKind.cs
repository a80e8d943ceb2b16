/*
 * Tags a queued PointerInput with the kind of change it reports.
 */
namespace Numbrick.Engine.UI;

internal enum PointerInputKind : byte
{
    Down,
    Move,
    Up,
    Wheel,
    Cancel,
}
