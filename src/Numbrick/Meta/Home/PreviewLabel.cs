using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Previews;

namespace Numbrick.Meta.Home;

/// <summary>A number over a home preview: a preview brick's points or the preview launcher's ball count, placed at a world position.</summary>
public sealed class PreviewLabel : Component, IBrickHpLabel, IPreviewCountLabel
{
    private Text? m_Text;

    public Text? Label => m_Text ??= GetComponent<Text>();

    public void SetText(int hp)
    {
        if (Label is not null) Label.Content = hp.ToString(CultureInfo.InvariantCulture);
    }

    public void SetText(string text)
    {
        if (Label is not null) Label.Content = text;
    }

    /// <summary>Aligns the text and pins its rect on that side, so a left-aligned label starts at its position.</summary>
    public void SetAlignment(TextAlignment alignment)
    {
        if (Label is null) return;
        Label.Alignment = alignment;
        if (SceneObject.RectTransform is not { } rect) return;
        float x = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.BottomLeft => 0f,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.BottomRight => 1f,
            _ => 0.5f,
        };
        rect.Pivot = new Vector2(x, rect.Pivot.Y);
    }

    public void SetWorldPosition(Vector3 position) => Transform.Position = position;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void SetAlpha(float alpha)
    {
        if (Label is not null) Label.Alpha = alpha;
    }
}
