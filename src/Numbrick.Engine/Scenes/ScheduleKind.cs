/*
 * Names the component schedules that ScheduleSlots indexes.
 */
namespace Numbrick.Engine.Scenes;

internal enum ScheduleKind
{
    Update,
    LateUpdate,
    /// <summary>
    /// Runs before Update, 0 to 12 times a frame.
    /// </summary>
    FixedUpdate,
}
