namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Where a finished tween record goes back to.</summary>
internal abstract class RecordPool
{
    public abstract void Return(TweenRecord record);
}
