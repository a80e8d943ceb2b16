namespace Numbrick.Engine.Tweening;

/// <summary>Something with an opacity a fade tween can drive: a UI graphic, a canvas group, a sprite.</summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
