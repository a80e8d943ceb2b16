/*
 * Turns a scene name into a scene object and keeps the list of names as one text. Find tries three
 * sources in order: the end screens, its own switch, and last MetaScene, whose null result means
 * the name is unknown. The class holds no state, and Find does not consult Names, so a new scene
 * has to be entered in both places to be listed and found.
 */
using Numbrick.Desktop.WindowScenes.Dialogs;
using Numbrick.Desktop.WindowScenes.End;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The scenes by the name a test gives on the command line.</summary>
internal static class SceneCatalogue
{
    /// <summary>
    /// A constant expression, so each part must itself be a constant. MetaScene.Names goes in as
    /// one ready-made part, while the other classes contribute their names singly. The end-screen
    /// names at the tail have no arm in Find's switch; they are left to EndScreensScene.ActionOf.
    /// </summary>
    public const string Names = SampleScene.Name + ", " + DecodedImagesScene.Name + ", " + BoardScene.Name + ", " + MatchScene.Name + ", " + EffectsScene.Name + ", "
        + CannonScene.Name + ", " + ClassicScene.Name + ", " + RewardedPanelScene.Name + ", " + RewardedVideoScene.Name + ", "
        + EdgeOfBoardScene.PraiseName + ", " + EdgeOfBoardScene.GameOverName + ", "
        + DialogsScene.ConfirmFormName + ", " + DialogsScene.ToastName + ", " + DialogsScene.WaitOverlayName + ", " + DialogsScene.ConfirmBoxName + ", "
        + PeripheryScene.Name + ", " + WidgetsScene.Name + ", " + ShopScene.GiftPageName + ", " + ShopScene.SkinPageName + ", " + ShopScene.BuySkinName + ", " + ShopScene.BuyGiftName + ", " + MetaScene.Names + ", "
        + PropScene.PopupName + ", " + PropScene.FingerName + ", " + PropScene.RowName + ", " + PropScene.CannonName + ", "
        + PropScene.IronGuideName + ", " + PropScene.LaserBricksGuideName + ", " + PropScene.LightningGuideName + ", "
        + DailyFormScene.FreeGemsName + ", " + DailyFormScene.SignName + ", " + DailyFormScene.WheelName + ", " + DailyFormScene.WheelCoolingName + ", " + DailyFormScene.TasksName + ", " + DailyFormScene.AchievementsName + ", " + DailyFormScene.TaskFormName + ", " + DailyFormScene.StageMapName + ", "
        + EndScreensScene.ResultWinName + ", " + EndScreensScene.ResultLossName + ", " + EndScreensScene.ReviveName + ", " + EndScreensScene.PauseName + ", "
        + EndScreensScene.LeaveName + ", " + EndScreensScene.HelpName + ", " + EndScreensScene.UnlockName + ", " + EndScreensScene.RewardPopupName + ", "
        + EndScreensScene.GemFlightName;

    /// <summary>
    /// Matching in the switch is exact and case-sensitive. Where one class serves several names,
    /// the argument picks the view: "shop-gifts" and "shop-skins" both give a ShopScene, one with
    /// GiftPage and the other with SkinPage. DailyFormScene instead receives the name itself and
    /// has to tell its views apart by it. Because ActionOf is asked first, a name it accepts never
    /// reaches the switch, and a name with an arm here never reaches MetaScene.
    /// </summary>
    public static WindowScene? Find(string name) => EndScreensScene.ActionOf(name) is { } end ? new EndScreensScene(end) : name switch
    {
        SampleScene.Name => new SampleScene(),
        DecodedImagesScene.Name => new DecodedImagesScene(),
        BoardScene.Name => new BoardScene(),
        MatchScene.Name => new MatchScene(),
        EffectsScene.Name => new EffectsScene(),
        CannonScene.Name => new CannonScene(),
        ClassicScene.Name => new ClassicScene(),
        RewardedPanelScene.Name => new RewardedPanelScene(),
        RewardedVideoScene.Name => new RewardedVideoScene(),
        EdgeOfBoardScene.PraiseName => new EdgeOfBoardScene("Unbelievable"),
        EdgeOfBoardScene.GameOverName => new EdgeOfBoardScene(Numbrick.Play.Effects.SkeletonAnimLogic.NoSpace),
        DialogsScene.ConfirmFormName => new DialogsScene(UITestAction.ConfirmForm),
        DialogsScene.ToastName => new DialogsScene(UITestAction.Toast),
        DialogsScene.WaitOverlayName => new DialogsScene(UITestAction.WaitOverlay),
        DialogsScene.ConfirmBoxName => new DialogsScene(UITestAction.ConfirmBox),
        PeripheryScene.Name => new PeripheryScene(),
        WidgetsScene.Name => new WidgetsScene(),
        ShopScene.GiftPageName => new ShopScene(ShopView.GiftPage),
        ShopScene.SkinPageName => new ShopScene(ShopView.SkinPage),
        ShopScene.BuySkinName => new ShopScene(ShopView.BuySkin),
        ShopScene.BuyGiftName => new ShopScene(ShopView.BuyGift),
        PropScene.PopupName => new PropScene(PropPicture.GuidePopup),
        PropScene.FingerName => new PropScene(PropPicture.GuideFinger),
        PropScene.RowName => new PropScene(PropPicture.Row),
        PropScene.CannonName => new PropScene(PropPicture.Cannon),
        PropScene.IronGuideName => new PropScene(PropPicture.IronGuide),
        PropScene.LaserBricksGuideName => new PropScene(PropPicture.LaserBricksGuide),
        PropScene.LightningGuideName => new PropScene(PropPicture.LightningGuide),
        DailyFormScene.FreeGemsName or DailyFormScene.SignName or DailyFormScene.WheelName or DailyFormScene.WheelCoolingName or DailyFormScene.TasksName or DailyFormScene.AchievementsName or DailyFormScene.TaskFormName or DailyFormScene.StageMapName => new DailyFormScene(name),
        _ => MetaScene.Find(name),
    };
}
