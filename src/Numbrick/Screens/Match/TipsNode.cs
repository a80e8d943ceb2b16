using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Data.DataTables;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>The cannon mode's tip: an icon and a localised text from a tip row, wrapped (and shrunk if need be) to its box.</summary>
public sealed class TipsNode : Component
{
    public const float MinDescSize = 24f;

    private float m_DescSize;

    public Image? Icon { get; set; }

    public Text? Desc { get; set; }

    public void DoShow(QZCannonTipsInfo row)
    {
        if (Icon != null && row.Image.Length > 0) ModuleSprites.Set(Icon, row.Image, false);
        if (Desc == null) return;
        string text = GameEntryBase.Context.Localization?.GetString(row.DescKey) ?? row.DescKey;
        if (m_DescSize <= 0f) m_DescSize = Desc.FontSize;
        Rect box = Desc.RectTransform.Rect;
        (Desc.Content, Desc.FontSize) = TextFit.Fit(Desc.Measurer, Desc.Font, m_DescSize, MinDescSize, text, box.Width, box.Height);
    }
}
