namespace Numbrick.Engine.Time;

/// <summary>A service the frame loop calls once per frame in its <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    void OnFrame(FrameTime time);
}
