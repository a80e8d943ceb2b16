namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Animates nothing: a delayed call is this with its callback as the completion.</summary>
internal sealed class DelayTweener : Tweener
{
    protected override void OnStart() { }

    protected override void Apply(float eased, long increments) { }
}
