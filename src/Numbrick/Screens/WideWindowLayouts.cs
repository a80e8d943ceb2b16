using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.UI;

namespace Numbrick.Screens;

/// <summary>
/// Two layouts for a dialog's parts. A window wider than tall shows the portrait game small between side bars, so
/// the landscape layout draws the parts larger about the dialog's centre; the portrait one is the dialog as built.
/// </summary>
public static class WideWindowLayouts
{
    public const float LandscapeScale = 1.15f;

    /// <summary>Adds below <paramref name="content"/> the hidden layout copies of its named children and the component that applies them.</summary>
    public static UIOrientation Add(SceneObject content, params string[] parts)
    {
        SceneObject portrait = TemplateNodes.Node(UIOrientation.PORTRAIT, content, Vector2.Zero);
        SceneObject landscape = TemplateNodes.Node(UIOrientation.LANDSCAPE, content, Vector2.Zero);
        foreach (string name in parts)
        {
            RectTransform live = content.FindChild(name)?.RectTransform ?? throw new InvalidOperationException($"{content.Name} has no part {name}.");
            TemplateNodes.Node(name, portrait, live.SizeDelta, live.AnchoredPosition);
            SceneObject large = TemplateNodes.Node(name, landscape, live.SizeDelta, live.AnchoredPosition * LandscapeScale);
            large.Transform.LocalScale = new Vector3(LandscapeScale, LandscapeScale, 1f);
        }
        portrait.SetActive(false);
        landscape.SetActive(false);
        return content.AddComponent(new UIOrientation());
    }
}
