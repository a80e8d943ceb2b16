namespace Numbrick.Engine.Routines;

/// <summary>
/// Names one running routine of a <see cref="RoutineRunner"/>; goes stale when the routine ends, so a late
/// <see cref="RoutineRunner.Stop"/> cannot stop a later routine in the same slot. Yield it from another routine
/// to wait for this one to end. <c>default</c> names no routine.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    internal RoutineHandle(int index, int generation)
    {
        Index = index;
        Generation = generation;
    }

    public int Index { get; }

    public int Generation { get; }

    public bool IsNone => Generation == 0;

    public bool Equals(RoutineHandle other) => Index == other.Index && Generation == other.Generation;

    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Index, Generation);

    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);

    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);

    public override string ToString() => IsNone ? "Routine(none)" : $"Routine({Index}#{Generation})";
}
