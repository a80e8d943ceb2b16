using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Shell.DataTables;
using Numbrick.UI;

namespace Numbrick.Screens.Match;

/// <summary>The cannon mode's tip: an icon and a localised text from a tip row.</summary>
public sealed class TipsNode : Component
{
    public Image? Icon { get; set; }

    public Text? Desc { get; set; }

    public void DoShow(QZCannonTipsInfo row)
    {
        if (Icon != null && row.Image.Length > 0) ModuleSprites.Set(Icon, row.Image, false);
        if (Desc != null) Desc.Content = UIServices.Localization?.GetString(row.DescKey) ?? row.DescKey;
    }
}
