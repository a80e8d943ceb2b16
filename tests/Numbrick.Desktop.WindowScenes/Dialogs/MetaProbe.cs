/*
 * Holds one scripted action at a time and plays it once the game tables are in. UITestScene calls
 * Prepare at the end of its start-up, Run to store the action and Frame after each loop tick.
 * Frame waits for the tables, then hands the action to Start, which opens the form or effect. The
 * pending action is static, so a second Run before that moment replaces the first.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Time;
using Numbrick.Meta;
using Numbrick.Screens.Meta;
using Numbrick.Data.DataTables;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>
/// The meta forms in the UI test scene: their templates and tables, settings in memory, and one scripted moment per
/// scene (a gem flight, the reward popup, the stamina and watch-ad forms, the top bar counting up).
/// </summary>
internal static class MetaProbe
{
    private const string TablesFolder = "Assets/GameMain/QResources/DataTables/Txt/";

    private static UITestAction s_Pending;
    private static int s_Frame;

    /// <summary>
    /// The template registry must already be in GameEntryBase.Context. UITestScene calls this only
    /// for start actions from GemFlight upwards, so the order of the enum's values matters.
    /// </summary>
    public static void Prepare(DataTableComponent tables, LocalizationComponent localization, FrameLoop loop)
    {
        MetaFormTemplates.Register(GameEntryBase.Context.Templates!);
        GameEntryBase.Setting = PreferenceSettingJsonHelper.Create(new MemoryPreferenceStore());
        QZTimeUtils.Use(loop.Clock);
        Read<QZItemInfo>(tables, "ItemInfo");
        Read<QZShopInfo>(tables, "ShopInfo");
        Read<QZBallSkinInfo>(tables, "BallSkinInfo");
        Read<QZPropInfo>(tables, "PropInfo");
        Read<QZStaminaInfo>(tables, "StaminaInfo");
        localization.AddRawString("WatchAdForm.Tips", "Watch a short video\nto get free gems!");
    }

    /// <summary>
    /// None is accepted too: UITestScene passes it on when it starts without a dialog, and Frame
    /// then returns at once.
    /// </summary>
    public static void Run(UITestAction action)
    {
        s_Pending = action;
        s_Frame = 0;
    }

    /// <summary>Each frame: the scene's moment starts once the tables have loaded.</summary>
    public static void Frame()
    {
        if (s_Pending == UITestAction.None) return;
        s_Frame++;
        // The wait goes by the stamina table, the last one Prepare asks for; until it has rows the
        // action stays pending and is tried again next frame.
        if (GameTables.GetAll<QZStaminaInfo>().Count == 0) return;
        UITestAction action = s_Pending;
        // Cleared before Start, so the action plays once and not on every later frame.
        s_Pending = UITestAction.None;
        Start(action);
    }

    private static void Start(UITestAction action)
    {
        switch (action)
        {
            case UITestAction.GemFlight:
                AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(AssetEffectType.Gem, 40, 0, null, new Vector3(-2.6f, -5.2f, 0f), new Vector3(2.4f, 7.6f, 0f), true));
                break;
            case UITestAction.RewardOneGem:
                OpenPopup(Entry(ItemId.GemId, 50));
                break;
            case UITestAction.RewardFourMixed:
                OpenPopup(Entry(ItemId.GemId, 120), Entry(102, 3), Entry(203, 1), Entry(103, 2));
                break;
            case UITestAction.StaminaForm:
                StaminaManager.Instance.AddStamina(-12);
                UiManager.Instance.OpenUIForm(UIFormId.StaminaForm, new StaminaFormData());
                break;
            case UITestAction.WatchAdForm:
                UiManager.Instance.OpenUIForm(UIFormId.WatchAdForm, new WatchAdData { AddGem = 30 });
                break;
            case UITestAction.TopBarCountUp:
                UiManager.Instance.OpenUIForm(UIFormId.PlayerInfoForm);
                // At a sixtieth of a second per update, 0.3 s is about 18 updates, inside the
                // default 40 after which the scene stops ticking. A much longer delay would never
                // fire.
                GameEntryBase.Context.Timers!.After(0.3f, static () =>
                {
                    var offset = new AssetOffset { Offset = 250 };
                    AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(AssetEffectType.Gem, 250, 0,
                        () => GameEntryBase.Event?.Fire(AssetEffectManager.Instance, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset, offset)),
                        new Vector3(0f, -2f, 0f), Vector3.Zero, true));
                });
                break;
        }
    }

    private static RewardData Entry(int gid, int nums) => new() { gid = gid, nums = nums, ItemInfo = ItemDataManager.Instance.GetQZItemInfo(gid) };

    private static void OpenPopup(params RewardData[] rewards)
    {
        var data = new GetRewardData { IsNotAdd = true, IsShowEffect = true };
        data.RewardDatas.AddRange(rewards);
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, data, UiFormOpenType.Queue);
    }

    /// <summary>
    /// The file name is the table's name in the folder: "ItemInfo" reads ItemInfo.txt.
    /// </summary>
    private static void Read<T>(DataTableComponent tables, string name) where T : DataRowBase, new()
        => tables.CreateDataTable(GameTables.OwnTableName, new DataTableParser<T>()).ReadData(TablesFolder + name + ".txt");
}
