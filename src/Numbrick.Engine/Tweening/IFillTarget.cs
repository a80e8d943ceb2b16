namespace Numbrick.Engine.Tweening;

/// <summary>Something a fill tween can drive: the filled share from 0 to 1.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
