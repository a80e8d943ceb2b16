using Numbrick.Play.Board;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Shell;

/// <summary>
/// Starts every game manager in a fixed order once the preload has finished, holds the tuning values
/// (<see cref="Config"/>) and the banner flag, and keeps the meta managers' records as member-mapper JSON text in
/// the settings, each under its own key.
/// </summary>
/// <remarks>
/// Test hooks: <see cref="Starter"/> and <see cref="ConfigSource"/> replace the start steps and the tuning file;
/// <see cref="QZInstance{T}.ResetInstance"/> forgets the manager.
/// </remarks>
public sealed class CommonDataManager : QZInstance<CommonDataManager>, ICustomRecordStore
{
    /// <summary>Appended to a record's key to keep a text that could not be read.</summary>
    public const string UnreadableSuffix = SettingComponent.UnreadableSuffix;

    private CommonDataManager()
    {
    }

    /// <summary>The tuning values; null until <see cref="StartData"/> has read them.</summary>
    public GameConfigData? Config { get; private set; }

    public bool IsShowBanner { get; set; }

    public IManagerStarter Starter { get; set; } = new GameManagerStarter();

    /// <summary>Where <see cref="StartData"/> takes the tuning values from: by default the shipped tuning file.</summary>
    public Func<GameConfigData?> ConfigSource { get; set; } = LoadShippedConfig;

    /// <summary>
    /// Takes the tuning values, clears the banner flag and starts the managers: items, sign-in, wheel, daily tasks,
    /// achievements, time (whose first day check sees the task systems loaded), analytics, advertisements, online
    /// gems, shop, stamina, props and, last, the rules engine. A step that throws is logged and the rest still start.
    /// </summary>
    public void StartData()
    {
        Config = ConfigSource();
        if (Config is null) QZDebug.Error("CommonDataManager: no tuning values; every reader of Config will fail.");
        IsShowBanner = false;

        IManagerStarter starter = Starter;
        Step(starter.StartItems, nameof(starter.StartItems));
        Step(starter.StartSign, nameof(starter.StartSign));
        Step(starter.StartSpin, nameof(starter.StartSpin));
        Step(starter.InitDailyTasks, nameof(starter.InitDailyTasks));
        Step(starter.InitChallenges, nameof(starter.InitChallenges));
        Step(starter.CreateTime, nameof(starter.CreateTime));
        Step(starter.CreateStat, nameof(starter.CreateStat));
        Step(starter.StartAds, nameof(starter.StartAds));
        Step(starter.StartFreeDiamonds, nameof(starter.StartFreeDiamonds));
        Step(starter.StartShop, nameof(starter.StartShop));
        Step(starter.StartStamina, nameof(starter.StartStamina));
        Step(starter.StartProps, nameof(starter.StartProps));
        Step(starter.StartRules, nameof(starter.StartRules));
    }

    /// <summary>
    /// The record stored under <paramref name="dataKey"/>, or null when there is none (the caller builds its default).
    /// A text that cannot be read as <typeparamref name="T"/> is logged, kept under the key plus
    /// <see cref="UnreadableSuffix"/>, and answered as no record, so a damaged save never stops a start.
    /// </summary>
    public T? GetCustomData<T>(string dataKey) where T : class
    {
        SettingComponent? settings = GameEntryBase.Setting;
        if (settings is null)
        {
            QZDebug.Error($"GetCustomData('{dataKey}'): the settings component is not registered.");
            return null;
        }

        string text = settings.GetString(dataKey, "") ?? "";
        if (text.Length == 0) return null;
        try
        {
            return JsonMapper.ToObject<T>(text);
        }
        catch (Exception exception)
        {
            // Any failure to read outside data means a damaged record; the start goes on without it.
            settings.SetString(dataKey + UnreadableSuffix, text);
            QZDebug.Error($"The record '{dataKey}' can not be read as {typeof(T).Name}; it is treated as missing and its text kept as '{dataKey + UnreadableSuffix}': {exception.Message}");
            return null;
        }
    }

    /// <summary>Stores the record's member-mapper JSON ("{}" for none) under <paramref name="dataKey"/>; the settings are saved later.</summary>
    public void SaveCustomData(string dataKey, object? data)
    {
        SettingComponent? settings = GameEntryBase.Setting;
        if (settings is null)
        {
            QZDebug.Error($"SaveCustomData('{dataKey}'): the settings component is not registered; the record is not kept.");
            return;
        }

        settings.SetString(dataKey, data is null ? "{}" : JsonMapper.ToJson(data));
    }

    /// <summary>Always true: a won match recalls every ball.</summary>
    public bool GetIsAutoRecycleBall() => true;

    public bool GetIsNewBrick() => true;

    private static void Step(Action step, string name)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            QZDebug.Error($"The start step {name} failed: {exception}");
        }
    }

    private static GameConfigData? LoadShippedConfig()
    {
        string path = AssetPathExtension.Assets2SystemPath(GameConfigData.AssetName);
        try
        {
            if (GameConfigData.TryRead(File.ReadAllText(path), out GameConfigData? config, out string error)) return config;
            QZDebug.Error($"The tuning file '{path}': {error}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QZDebug.Error($"The tuning file '{path}' can not be read: {exception.Message}");
        }

        return null;
    }
}
