using System.Buffers;
using Numbrick.Engine.Files;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Settings;

namespace Numbrick.Data;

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

    private readonly ArrayBufferWriter<byte> m_Json = new(1024);

    private CommonDataManager()
    {
    }

    /// <summary>The tuning values; null until <see cref="StartData"/> has read them.</summary>
    public GameConfigData? Config { get; private set; }

    public bool IsShowBanner { get; set; }

    /// <summary>The start steps; the composition root sets the game's, tests a fake. None starts no manager.</summary>
    public IManagerStarter? Starter { get; set; }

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

        IManagerStarter? starter = Starter;
        if (starter is null)
        {
            QZDebug.Error("CommonDataManager: no start steps are set; no manager starts.");
            return;
        }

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
    /// A text that cannot be read as <typeparamref name="T"/> at all is logged, kept aside (the key plus
    /// <see cref="UnreadableSuffix"/>, numbered after the first) and answered as no record; a member that cannot be
    /// read keeps its default and the rest of the record is kept, the text kept aside the same way. So a damaged
    /// save never stops a start.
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
        var unread = new List<string>();
        T? record;
        try
        {
            record = JsonMapper.ToObject(typeof(T), text, unread) as T;
        }
        catch (Exception exception)
        {
            // Any failure to read outside data means a damaged record; the start goes on without it.
            string kept = settings.KeepUnreadable(dataKey, text);
            QZDebug.Error($"The record '{dataKey}' can not be read as {typeof(T).Name}; it is treated as missing and its text kept as '{kept}': {exception.Message}");
            return null;
        }

        if (unread.Count > 0)
        {
            string kept = settings.KeepUnreadable(dataKey, text);
            QZDebug.Error($"The record '{dataKey}' has members that can not be read as {typeof(T).Name} as they stand ({string.Join(", ", unread)}); each takes its default (a number past its range the nearest end of it), the rest is kept, and the text is kept as '{kept}'.");
        }

        return record;
    }

    /// <summary>
    /// Stores the record's member-mapper JSON ("{}" for none) under <paramref name="dataKey"/>; the settings are saved
    /// later. The JSON is written into bytes kept from call to call (props save theirs as they are used in play).
    /// </summary>
    public void SaveCustomData(string dataKey, object? data)
    {
        SettingComponent? settings = GameEntryBase.Setting;
        if (settings is null)
        {
            QZDebug.Error($"SaveCustomData('{dataKey}'): the settings component is not registered; the record is not kept.");
            return;
        }

        if (data is null)
        {
            settings.SetString(dataKey, "{}");
            return;
        }

        m_Json.ResetWrittenCount();
        JsonMapper.ToJson(m_Json, data);
        settings.SetUtf8String(dataKey, m_Json.WrittenSpan);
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
            if (GameConfigData.TryRead(RegularFiles.ReadAllText(path), out GameConfigData? config, out string error)) return config;
            QZDebug.Error($"The tuning file '{path}': {error}");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            QZDebug.Error($"The tuning file '{path}' can not be read: {exception.Message}");
        }

        return null;
    }
}
