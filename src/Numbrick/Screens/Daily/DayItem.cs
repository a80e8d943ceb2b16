/*
 * Drives one day cell from its sign-in data. The named child parts are looked up on Awake or on
 * the first ReloadUI, whichever comes first, and a part that is absent is skipped. DayBigItem
 * extends both steps and reads the stored SignUIData, so the base ReloadUI has to run before it
 * fills its row.
 */
using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;

namespace Numbrick.Screens.Daily;

/// <summary>A day cell of the sign-in form: unsigned or signed look, today's highlight, "Day N" and its first reward.</summary>
public class DayItem : Component
{
    public const string TitleKey = "SignDayItem.Title";

    public SceneObject? Bg1 { get; private set; }

    public SceneObject? Select { get; private set; }

    public SceneObject? FinishIcon { get; private set; }

    public Text? Title { get; private set; }

    public DayRewardNode? DayRewardNode { get; private set; }

    public SignUIData? SignUIData { get; private set; }

    protected override void Awake() => FindChildren();

    public virtual void FindChildren()
    {
        // Title doubles as the "already looked up" mark; while it is null, each call searches
        // again.
        if (Title != null) return;
        Bg1 = SceneObject.Find("Bg1");
        Select = SceneObject.Find("Select");
        FinishIcon = SceneObject.Find("FinishIcon");
        Title = SceneObject.Find("Title")?.GetComponent<Text>();
        DayRewardNode = SceneObject.Find("DayRewardNode")?.GetComponent<DayRewardNode>();
    }

    public virtual void ReloadUI(SignUIData data)
    {
        FindChildren();
        SignUIData = data;
        // A day without a record counts as unsigned.
        bool signed = data.SignDayData?.IsSign ?? false;
        Bg1?.SetActive(!signed);
        FinishIcon?.SetActive(signed);
        Select?.SetActive(SignManager.Instance.CheckDayIsSignIn(data.SignDayData));
        if (Title != null) Title.Content = GameEntryBase.Localization?.GetString(TitleKey, data.Day) ?? ("Day " + data.Day);
        // With an empty reward list the node keeps what it showed before.
        if (data.RewardDatas.Count > 0) DayRewardNode?.ReloadUI(data.RewardDatas[0]);
    }
}
