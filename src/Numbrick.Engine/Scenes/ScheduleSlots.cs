namespace Numbrick.Engine.Scenes;

/// <summary>A component's index in each of the scene's schedules, -1 when not scheduled.</summary>
internal struct ScheduleSlots
{
    public static readonly ScheduleSlots None = new() { Update = -1, LateUpdate = -1, FixedUpdate = -1 };

    public int Update;
    public int LateUpdate;
    public int FixedUpdate;

}
