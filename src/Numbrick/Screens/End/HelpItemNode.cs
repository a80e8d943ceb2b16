/*
 * Fills one row of the help list: ReloadUI takes an entry and the localisation and sets icon,
 * background and description separately, so a missing node skips only its own part.
 */
using System.Numerics;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;

using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>One help entry: the prop's icon on its background, and the localised text.</summary>
public sealed class HelpItemNode : Component
{
    public static readonly Vector2 PropIconSize = new(55.68f, 48.64f);
    public static readonly Vector2 PropBgSize = new(119f, 120f);

    public const float DescSize = 36f;
    public const float MinDescSize = 26f;

    public Image? Bg { get; set; }

    public Image? Icon { get; set; }

    public Text? Desc { get; set; }

    public void ReloadUI(HelpPropUIData entry, LocalizationComponent? localization)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Numbrick.Data.DataTables.QZPropInfo? prop = entry.PropUIData?.Info;
        if (Icon != null)
        {
            // The sprite's native size is asked for first; entries of the prop help group then get
            // the fixed size below, so swapping the two would lose it.
            if (prop != null) ModuleSprites.Set(Icon, prop.Icon, setNativeSize: true);
            if (entry.Info.Group == PropDataManager.PropHelpGroup) Icon.RectTransform.SizeDelta = PropIconSize;
        }
        if (Bg != null)
        {
            // No prop row or an empty background name hides the node, so a reused row does not
            // keep its previous background.
            bool hasBg = prop != null && !string.IsNullOrEmpty(prop.Bg);
            Bg.SceneObject.SetShown(hasBg);
            if (hasBg) ModuleSprites.Set(Bg, prop!.Bg);
            if (entry.Info.Group == PropDataManager.PropHelpGroup) Bg.RectTransform.SizeDelta = PropBgSize;
        }
        if (Desc != null)
        {
            // Without a localisation, or when it returns null, the entry's key itself is shown.
            string text = localization?.GetString(entry.Info.Desc) ?? entry.Info.Desc;
            Numbrick.Engine.Scenes.Rect box = Desc.RectTransform.Rect;
            (Desc.Content, Desc.FontSize) = TextFit.Fit(Desc.Measurer, Desc.Font, DescSize, MinDescSize, text, box.Width, box.Height);
        }
    }
}
