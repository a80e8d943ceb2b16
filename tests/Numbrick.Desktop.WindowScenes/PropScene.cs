/*
 * Runs the scripted game for one chosen picture and turns the state it stopped in into result
 * lines. CreateApplication has to come before Report, which reads the application kept from it.
 * Report also looks at the match form and the guide forms as they stand at that moment, so it
 * needs them still open.
 */
using Numbrick.Engine.Hosting;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Screens.Guides;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>One picture of the prop bar: the stage 3 guide popup and finger, the prop row's looks, the cannon masks.</summary>
internal sealed class PropScene : WindowScene
{
    public const string PopupName = "prop-guide";
    public const string FingerName = "prop-finger";
    public const string RowName = "prop-row";
    public const string CannonName = "cannon-props";
    public const string IronGuideName = "prop-guide-iron";
    public const string LaserBricksGuideName = "prop-guide-laser-bricks";
    public const string LightningGuideName = "prop-guide-lightning";

    public const string Failure = "failure";
    public const string Frozen = "frozen";

    /// <summary>Result: the popup's prop, or the tutorial step's slot prop, or empty.</summary>
    public const string Guided = "guided";

    /// <summary>Result: per slot of the row, its look (stock, gems, ad, locked).</summary>
    public const string RowLooks = "rowLooks";

    /// <summary>Result: cannon buttons masked, and the first mask's fill in hundredths.</summary>
    public const string Masked = "masked";
    public const string MaskFill = "maskFill";

    private readonly PropPicture m_Picture;
    private PropScreenApplication? m_Application;

    public PropScene(PropPicture picture) => m_Picture = picture;

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => m_Application = new PropScreenApplication(m_Picture);

    public override void Report(SceneResult result)
    {
        if (m_Application is not { } app) return;
        // An empty failure together with a false frozen flag means the run ended before the script
        // reached its picture.
        result.Set(Failure, app.Failure ?? string.Empty);
        result.Set(Frozen, app.Frozen);
        result.Set(Guided, m_Picture switch
        {
            PropPicture.GuidePopup or PropPicture.IronGuide or PropPicture.LaserBricksGuide or PropPicture.LightningGuide
                => PropScreenApplication.Open<PropGuideForm>(UIFormId.PropGuideForm)?.Data?.PropId.ToString() ?? "",
            PropPicture.GuideFinger => PropOf(app, PropScreenApplication.Open<GuideForm>(UIFormId.GuideForm)?.CurrentData),
            _ => "",
        });
        // Without a match form the row and cannon results are left out, not set to empty values.
        if (app.Form is not { } form) return;
        var looks = new List<string>();
        foreach (var slot in form.PropButtons)
        {
            var b = slot.Button;
            // The first look that applies wins: a locked slot reads as locked even when it has
            // stock, and gems count only without stock.
            looks.Add(b.IsLock ? "locked" : b.HadStock ? "stock" : b.IsGemBuy ? "gems" : b.HadAd ? "ad" : "none");
        }
        result.Set(RowLooks, string.Join(",", looks));
        int masked = 0;
        foreach (var button in form.CannonProps)
        {
            if (button?.IsInCD == true) masked++;
        }
        result.Set(Masked, masked);
        // The script presses the button at index 1, while this reads the one at index 0, so it is
        // not the pressed button's own fill. The cast cuts off the fraction: 0.756 gives 75, and a
        // missing button gives 0.
        result.Set(MaskFill, (int)((form.CannonProps[0]?.MaskFill ?? 0f) * 100f));
    }

    /// <summary>
    /// Finds the row slot whose transform the tutorial step points at. Empty means there is no step
    /// or no match form; "other" means the step points at something outside the prop row.
    /// </summary>
    private static string PropOf(PropScreenApplication app, GuideFormData? step)
    {
        if (step == null || app.Form == null) return "";
        foreach (var slot in app.Form.PropButtons)
        {
            if (slot.Button.SceneObject.RectTransform == step.mTRectransform) return slot.PropId.ToString();
        }
        return "other";
    }
}
