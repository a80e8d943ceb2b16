using System.Numerics;

namespace Numbrick.Engine.Tweening;

/// <summary>Something with a 2D size a size tween can drive (a rect transform is driven through its size delta directly).</summary>
public interface ISizeTarget
{
    Vector2 Size { get; set; }
}
