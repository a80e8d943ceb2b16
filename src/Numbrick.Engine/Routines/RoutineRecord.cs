using System.Collections;
using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Routines;

/// <summary>One slot of the runner: a stack of iterators (nested routines run on top of their caller) and its wait.</summary>
internal sealed class RoutineRecord
{
    public readonly List<IEnumerator> Stack = new(2);
    public int Generation = 1;
    public bool Live;
    public bool Executing;
    public LifetimeOwner Owner;

    /// <summary>The owner's activation epoch at the start; a different one means it was switched off meanwhile.</summary>
    public int OwnerEpoch;
    public RoutineWait Wait;

    /// <summary>Game or real time (by <see cref="Wait"/>) at which a timed wait is over.</summary>
    public double ResumeAt;

    /// <summary>The frame in which the wait began; frame-based waits resume in a later frame only.</summary>
    public long WaitFrame;

    /// <summary>The pass in which the wait began; pass-based waits resume in a later pass only.</summary>
    public long WaitPass;

    public RoutineHandle Awaited;
}
