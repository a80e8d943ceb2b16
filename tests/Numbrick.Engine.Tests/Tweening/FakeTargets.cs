using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Tweening;

namespace Numbrick.Engine.Tests.Tweening;

/// <summary>A component with an alpha, a fill and a size, as the UI toolkit's graphics will have.</summary>
internal sealed class FakeGraphic : Component, IAlphaTarget, IFillTarget, ISizeTarget
{
    public float Alpha { get; set; } = 1f;

    public float FillAmount { get; set; }

    public Vector2 Size { get; set; } = new(10f, 10f);
}
