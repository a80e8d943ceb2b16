namespace Numbrick.Engine.Framework.Fsm;

/// <summary>The owner-independent face of a machine, through which the <see cref="FsmManager"/> drives it.</summary>
public abstract class FsmBase
{
    public abstract string Name { get; }

    public abstract Type OwnerType { get; }

    internal abstract void Update(float elapsedSeconds, float realElapsedSeconds);

    internal abstract void Shutdown();
}
