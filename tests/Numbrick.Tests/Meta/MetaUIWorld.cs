/*
 * Builds the static context and managers that the meta forms read, and drops the managers again on
 * disposal. The order matters: managers are reset, the UI world and context are set up, the tables
 * are loaded, and after that the game is linked and the advertisement data started. Tests open a
 * form, step Frames, fetch it through Form and answer videos through AnswerVideo, while UI changes
 * collect in Fired. As this state is static, two such worlds must not be in use at once.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Screens.Meta;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Tests.Platform;
using Numbrick.Tests.Play;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Meta;

/// <summary>
/// The meta forms over the real form system: the UI world with the meta templates, the shipped item, shop and
/// stamina tables, a rules engine for the gems, settings in memory, and the advertisement service over a
/// recording bridge whose rewarded videos the test answers.
/// </summary>
internal sealed class MetaUIWorld : IDisposable
{
    public MetaUIWorld()
    {
        // Instances left by an earlier test would bring their data into this one.
        ResetManagers();
        World = new UIWorld();
        GameEntryBase.Platform = Facade;
        GameEntryBase.QZConfig = new QZConfigComponent();
        Settings = PreferenceSettingJsonHelper.Create(new MemoryPreferenceStore());
        GameEntryBase.Setting = Settings;
        Load<QZItemInfo>("ItemInfo");
        Load<QZShopInfo>("ShopInfo");
        Load<QZBallSkinInfo>("BallSkinInfo");
        Load<QZShopGiftBagInfo>("ShopGiftBagInfo");
        Load<QZStaminaInfo>("StaminaInfo");
        World.Localization.AddRawString("Common.AdLoadFail", "Not ready");
        World.Localization.AddRawString("ShopItem.GemNotEnough", "Not enough gems");
        World.Localization.AddRawString("WatchAdForm.Tips", "Watch a video for gems");
        MetaFormTemplates.Register(World.Templates);
        Play = new RewardTestGame(withPresenter: false);
        // The reset dropped the previous links, so the new game has to be attached here for
        // managers that reach it through them.
        MetaGameLinks.Instance.Game = Play.Game;
        AdManager.Instance.StartData();
        World.Events.Subscribe(UIChangeEventArgs.EventId, (_, e) => { if (e is UIChangeEventArgs change) Fired.Add((change.EventType, change.UserData)); });
    }

    public UIWorld World { get; }

    /// <summary>
    /// Initialised before the constructor body runs, which is why the constructor can hand it to
    /// the context.
    /// </summary>
    public RecordingFacade Facade { get; } = new();

    public SettingComponent Settings { get; }

    public RewardTestGame Play { get; }

    public int Gems => Play.Game.GameData.GemNum;

    /// <summary>UI changes dispatched so far.</summary>
    public List<(UIChangeEventType Kind, object? Payload)> Fired { get; } = new();

    public T? Form<T>() where T : class => World.Scene.Root.GetComponentInChildren<T>();

    public void Frames(int count) => World.Frames(count);

    /// <summary>The native answer to the rewarded video waiting at <paramref name="place"/>.</summary>
    public void AnswerVideo(string place, bool success)
    {
        // The answer goes in as serialized data for the given place, and the frame after it lets
        // deferred work finish before the test looks.
        Facade.OnVideoAdReward(new QZAdData { mType = AdsType.AT_RewardVideo, mPlaceId = place, mStatus = success ? CallBackStatus.CALL_SUCCESS : CallBackStatus.CALL_FALIED }.Serialization2());
        World.Frame();
    }

    public void Dispose()
    {
        // The managers are dropped while the world they were used with still stands.
        ResetManagers();
        World.Dispose();
    }

    public void Load<T>(string name) where T : DataRowBase, new()
    {
        string asset = $"Assets/GameMain/QResources/DataTables/Txt/{name}.txt";
        World.CopyShippedAsset(asset);
        // The asset has to be copied into the world before ReadData asks for it, and the frame
        // that follows lets the read complete.
        World.DataTables.CreateDataTable(GameTables.OwnTableName, new DataTableParser<T>()).ReadData(asset);
        World.Frame();
    }

    /// <summary>
    /// A manager that these forms use belongs in this list, otherwise its static instance outlives
    /// the test.
    /// </summary>
    private static void ResetManagers()
    {
        MetaGameLinks.ResetInstance();
        ItemDataManager.ResetInstance();
        ShopDataManager.ResetInstance();
        StaminaManager.ResetInstance();
        AssetEffectManager.ResetInstance();
        CommonDataManager.ResetInstance();
        QZPlayerDataManager.ResetInstance();
        AdManager.ResetInstance();
    }
}
