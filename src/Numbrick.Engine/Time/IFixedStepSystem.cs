namespace Numbrick.Engine.Time;

/// <summary>A service stepped at every fixed step (0.02 s of game time), before the components' FixedUpdate.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds (always <see cref="FrameTime.FixedDeltaTime"/>).</summary>
    void OnFixedStep(float deltaTime);
}
