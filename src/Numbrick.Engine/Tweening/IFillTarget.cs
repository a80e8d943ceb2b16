namespace Numbrick.Engine.Tweening;

/// <summary>Something with a fill a fill tween can drive, such as a filled image (a progress bar).</summary>
public interface IFillTarget
{
    /// <summary>The filled share, 0 to 1.</summary>
    float FillAmount { get; set; }
}
