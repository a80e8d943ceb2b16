namespace Numbrick.Engine.Tweening;

/// <summary>Something a fade tween can drive: an opacity from 0 (clear) to 1 (opaque).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
