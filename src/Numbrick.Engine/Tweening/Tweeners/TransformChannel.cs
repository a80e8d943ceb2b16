namespace Numbrick.Engine.Tweening.Tweeners;

/// <summary>Which transform value a tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    LocalScale,
}
