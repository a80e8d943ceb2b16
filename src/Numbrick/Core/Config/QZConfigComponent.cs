using System.Numerics;
using Numbrick.Engine.Framework;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Scenes;

namespace Numbrick.Core;

/// <summary>
/// The values a build is made with: server addresses, the custom and advertisement tables, channel, versions,
/// load type and the debug substitutes. They come from the configuration file (<see cref="QZConfigReader"/>), never
/// from code. The lenient lookups (bool, text, object) answer false, "" or null for an absent key; the others
/// require the key and throw <see cref="KeyNotFoundException"/> naming it.
/// </summary>
public sealed class QZConfigComponent : FrameworkComponent
{
    private const string DefaultDeviceIdSubstitute = "DebugDeviceUniqueID";

    public Dictionary<string, string> NetConfigs { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> AbTestDic { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> QrConfigs { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, QZGroup> CustomDic { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, QZGroup> AdConfigDic { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> TestDeviceIds { get; set; } = new(StringComparer.Ordinal);

    public string ChannelName { get; set; } = "default";

    public QZLoadType LoadType { get; set; } = QZLoadType.OnlyTextInEditor;

    public int DataVersion { get; set; } = 1;

    public int CodeVersion { get; set; } = 1;

    /// <summary>Dot-separated numbers.</summary>
    public string VersionName { get; set; } = "1.0.0";

    public int GameId { get; set; } = 1;

    public bool IsDebugTestUrl { get; set; }

    public bool IsDebugDeviceID { get; set; }

    public string DebugDeviceUniqueID { get; set; } = DefaultDeviceIdSubstitute;

    public bool IsDebugOpenId { get; set; }

    public string DebugOpenId { get; set; } = "123456";

    /// <summary>Where the device's unique identifier comes from; the boot points it at the device facts.</summary>
    public Func<string> DeviceIdSource { get; set; } = static () => "";

    /// <summary>The device's unique identifier as the device reports it; the debug substitute is never answered.</summary>
    public string DeviceUniqueIdentifier
    {
        get => DeviceIdSource();
        set => DebugDeviceUniqueID = string.IsNullOrEmpty(value) ? DefaultDeviceIdSubstitute : value;
    }

    public string OpenIdUniqueIdentifier
    {
        get => DebugOpenId;
        set => DebugOpenId = value;
    }

    /// <summary>Switches that open every stage and similar test aids; they work only in a debug configuration.</summary>
    public bool IsGM => IsDebug && CustomBool(QZConstant.Config.IsGM);

    public bool IsDebug => CustomBool(QZConstant.Config.IsDebug);

    public bool IsLogLocalWriter => CustomBool(QZConstant.Config.LogLocalWriter);

    /// <summary>False until both this component and the platform facade are registered; then the facade's debug flag or "ShowNetLog".</summary>
    public bool IsShowNetLog
    {
        get
        {
            if (GameEntryBase.QZConfig is null || GameEntryBase.Platform is null) return false;
            return GameEntryBase.Platform.IsDebug || CustomBool(QZConstant.Config.ShowNetLog);
        }
    }

    /// <summary>The text cipher's initialisation vector, from the custom text "AesIv"; "" when the build sets none.</summary>
    public string AesIv => CustomStr(QZConstant.Config.AesIv);

    /// <summary>The configured load type, with <see cref="QZLoadType.OnlyTextInEditor"/> answered as <see cref="QZLoadType.Bytes"/>.</summary>
    public QZLoadType GetLoadType() => LoadType == QZLoadType.OnlyTextInEditor ? QZLoadType.Bytes : LoadType;

    public bool CustomBool(string key) => Lenient(CustomDic, key)?.Bool ?? false;

    public string CustomStr(string key) => Lenient(CustomDic, key)?.StrValue ?? "";

    public SceneObject? CustomObject(string key) => Lenient(CustomDic, key)?.SceneObject;

    public int CustomInt(string key) => Strict(CustomDic, key, "custom").Int;

    public float CustomFloat(string key) => Strict(CustomDic, key, "custom").Float;

    public Vector3 CustomVec3(string key) => Strict(CustomDic, key, "custom").Vector3;

    public object? CustomSprite(string key) => Strict(CustomDic, key, "custom").Sprite;

    public object? CustomFont(string key) => Strict(CustomDic, key, "custom").Font;

    public bool AdConfigBool(string key) => Lenient(AdConfigDic, key)?.Bool ?? false;

    public string AdConfigStr(string key) => Lenient(AdConfigDic, key)?.StrValue ?? "";

    public SceneObject? AdConfigObject(string key) => Lenient(AdConfigDic, key)?.SceneObject;

    public int AdConfigInt(string key) => Strict(AdConfigDic, key, "advertisement").Int;

    public float AdConfigFloat(string key) => Strict(AdConfigDic, key, "advertisement").Float;

    public Vector3 AdConfigVec3(string key) => Strict(AdConfigDic, key, "advertisement").Vector3;

    public object? AdConfigSprite(string key) => Strict(AdConfigDic, key, "advertisement").Sprite;

    public object? AdConfigFont(string key) => Strict(AdConfigDic, key, "advertisement").Font;

    /// <summary>
    /// Drops every localised text and reads the named dictionary again; a success pushes the "Language"
    /// notification. Both outcomes arrive through the localisation events on a later frame.
    /// </summary>
    public void LoadDictionary(string dictionaryName)
    {
        LocalizationComponent? localization = GameEntryBase.Localization;
        EventComponent? events = GameEntryBase.Event;
        if (localization is null || events is null)
        {
            QZDebug.Error("LoadDictionary: the localisation or event component is not registered.");
            return;
        }

        localization.RemoveAllRawStrings();
        Subscribe(events);
        string assetName = AssetUtility.GetDictionaryAsset(dictionaryName, QZLoadType.Json);
        QZDebug.Log(assetName);
        localization.ReadData(assetName, this);
    }

    private void Subscribe(EventComponent events)
    {
        if (!events.Check(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess))
            events.Subscribe(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess);
        if (!events.Check(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure))
            events.Subscribe(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure);
    }

    private void Unsubscribe()
    {
        EventComponent? events = GameEntryBase.Event;
        if (events is null) return;
        if (events.Check(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess))
            events.Unsubscribe(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess);
        if (events.Check(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure))
            events.Unsubscribe(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure);
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionarySuccessEventArgs)e;
        if (!ReferenceEquals(args.UserData, this)) return;

        QZNotification.Push(this, QZConstant.Notification.EID_UI_BASE, QZConstant.Notification.LANGUAGE, null);
        Unsubscribe();
        QZDebug.Log("Load dictionary '" + args.DictionaryAssetName + "' OK.");
    }

    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadDictionaryFailureEventArgs)e;
        if (!ReferenceEquals(args.UserData, this)) return;

        Unsubscribe();
        QZDebug.Error("Can not load dictionary '" + args.DictionaryAssetName + "' from '" + args.DictionaryAssetName
            + "' with error message '" + args.ErrorMessage + "'.");
    }

    private static QZGroup? Lenient(Dictionary<string, QZGroup> table, string key)
        => table.TryGetValue(key, out QZGroup? group) ? group : null;

    private static QZGroup Strict(Dictionary<string, QZGroup> table, string key, string tableName)
        => table.TryGetValue(key, out QZGroup? group)
            ? group
            : throw new KeyNotFoundException($"The {tableName} configuration has no entry '{key}'.");
}
