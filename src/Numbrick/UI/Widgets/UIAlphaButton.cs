using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Lets clicks through the transparent pixels of the image on its object: only alpha from one half up is hit.</summary>
public sealed class UIAlphaButton : Component
{
    public const float AlphaThreshold = 0.5f;

    protected override void Start()
    {
        if (GetComponent<Image>() is { } image) image.AlphaHitTestMinimumThreshold = AlphaThreshold;
    }
}
