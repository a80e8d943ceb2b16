using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.UI;

namespace Numbrick.App.Services;

/// <summary>The languages the game offers in its settings, and the reload of the dictionaries for a language switch.</summary>
public sealed class SettingManager : QZInstance<SettingManager>
{
    public const string BuiltinDictionaryFile = "BuiltinDictionary.xml";
    public const string BuiltinDictionaryAsset = "Assets/GameMain/Configs/" + BuiltinDictionaryFile;
    public const string SwitchingKey = "LoadWaitForm.LanguageSwitching";
    public const float WaitTimeOut = 10f;
    public const float RefreshDelay = 0.4f;

    private SettingManager() { }

    /// <summary>The languages offered: English only.</summary>
    public List<Language> LanguageFitter { get; } = new() { Language.English };

    /// <summary>Display name of each offered language.</summary>
    public Dictionary<Language, string> lanauages { get; } = new() { [Language.English] = "English" };

    /// <summary>True when the language is not offered.</summary>
    public bool IsFilter(Language language) => !LanguageFitter.Contains(language);

    public override void InitData()
    {
        if (GameEntryBase.Event is not { } events) return;
        if (!events.Check(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess)) events.Subscribe(FrameworkEventId.LoadDictionarySuccess, OnLoadDictionarySuccess);
        if (!events.Check(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure)) events.Subscribe(FrameworkEventId.LoadDictionaryFailure, OnLoadDictionaryFailure);
    }

    /// <summary>
    /// Reads the texts again in the current language, behind the wait overlay: every string goes, the built-in
    /// dictionary (the boot's and the dialogs' texts) comes back, then the named one; once it has arrived the
    /// overlay goes and every open form refreshes its texts.
    /// </summary>
    public void LoadDictionary(string dictionaryName)
    {
        LocalizationComponent? localization = GameEntryBase.Localization;
        if (localization is null)
        {
            QZDebug.Error($"The dictionary '{dictionaryName}' cannot be loaded: the localisation component is not registered.");
            return;
        }
        MainUIManger.ShowLoadWaitForm(true, localization.GetString(SwitchingKey), WaitTimeOut, null);
        localization.RemoveAllRawStrings();
        localization.ReadData(BuiltinDictionaryAsset);
        localization.LoadDictionary(dictionaryName, GameEntryBase.QZConfig?.GetLoadType() ?? QZLoadType.Text, this);
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        if (((LoadDictionarySuccessEventArgs)e).UserData != this) return;
        GameEntryBase.Context.RequireTimers.After(RefreshDelay, static () =>
        {
            MainUIManger.ShowLoadWaitForm(false, "", 0f, null);
            GameEntryBase.Event?.Fire(Instance, UIChangeEventArgs.Create(UIChangeEventType.LanauageChange));
        });
    }

    private void OnLoadDictionaryFailure(object? sender, GameEventArgs e)
    {
        var failure = (LoadDictionaryFailureEventArgs)e;
        if (failure.UserData != this) return;
        QZDebug.Error("Can not load dictionary '" + failure.DictionaryAssetName + "' from '" + failure.DictionaryAssetName + "' with error message '" + failure.ErrorMessage + "'.");
    }
}
