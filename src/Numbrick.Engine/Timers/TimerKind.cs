/*
 * Selects which of TimerRegistry's run methods advances a record each frame.
 */
namespace Numbrick.Engine.Timers;

internal enum TimerKind
{
    Once,
    Every,
    During,
}
