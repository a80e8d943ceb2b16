using Numbrick.Desktop.WindowScenes.Dialogs;
using Numbrick.Engine.Hosting;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>A meta form or effect over the UI test form: a gem flight, the reward popup, the stamina and watch-ad forms, the top bar.</summary>
internal sealed class MetaScene(UITestAction action, int stillAfterUpdates = UITestScene.DefaultStillAfterUpdates) : WindowScene
{
    /// <summary>The top bar's count-up runs longer than a dialog's opening.</summary>
    public const int TopBarUpdates = 100;

    public const string GemFlightName = "gem-flight";
    public const string RewardOneName = "reward-one-gem";
    public const string RewardFourName = "reward-four-mixed";
    public const string StaminaName = "stamina-form";
    public const string WatchAdName = "watch-ad-form";
    public const string TopBarName = "top-bar-count-up";

    public const string Names = GemFlightName + ", " + RewardOneName + ", " + RewardFourName + ", " + StaminaName + ", " + WatchAdName + ", " + TopBarName;

    public static MetaScene? Find(string name) => name switch
    {
        GemFlightName => new MetaScene(UITestAction.GemFlight),
        RewardOneName => new MetaScene(UITestAction.RewardOneGem),
        RewardFourName => new MetaScene(UITestAction.RewardFourMixed),
        StaminaName => new MetaScene(UITestAction.StaminaForm),
        WatchAdName => new MetaScene(UITestAction.WatchAdForm),
        TopBarName => new MetaScene(UITestAction.TopBarCountUp, TopBarUpdates),
        _ => null,
    };

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => new UITestScene(action, stillAfterUpdates);
}
