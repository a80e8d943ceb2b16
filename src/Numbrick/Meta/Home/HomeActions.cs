using Numbrick.Data;
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Play.Board;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>What the home pages do beyond their own nodes: sounds, analytics, opening other forms by id, the toast, the test switch.</summary>
public static class HomeActions
{
    public static void PlayClick() => GameEntryBase.Context.Sound?.PlaySound(1);

    public static void Event(string name) => StatManager.OnEvent(name);

    public static void Line(string name) => StatManager.OnStatLine(name);

    /// <summary>Opens a form at once; a form that cannot open says so in the log.</summary>
    public static void Open(UIFormId form, object? userData = null)
    {
        if (UiManager.Instance.OpenUIForm(form, userData) is null) Log.Warning($"The form {form} ({(int)form}) could not be opened.");
    }

    public static void Close(UIFormId form) => UiManager.Instance.CloseUIForm(form);

    public static void Toast(string text) => Open(UIFormId.MsgDialog, text);

    public static string Text(string key) => GameEntryBase.Context.Localization?.GetString(key) ?? key;

    public static string Text(string key, object arg) => GameEntryBase.Context.Localization?.GetString(key, arg) ?? key;

    /// <summary>The test switch that opens every level: the platform's, which only a debug configuration accepts, or the configuration's own.</summary>
    public static bool IsGM => GameEntryBase.Platform is PlatformComponent { IsGM: true } || GameEntryBase.QZConfig?.IsGM == true;

    /// <summary>The stamina form in place of a match the player cannot afford.</summary>
    public static void OpenStamina(GameMode mode) => Open(UIFormId.StaminaForm, new StaminaFormData { GameMode = mode });

    /// <summary>Clears the mark left by the mode-unlock announcement's go button.</summary>
    public static void ClearUnlockModeGo()
    {
        if (StatManager.IsUnlockModeGo) StatManager.IsUnlockModeGo = false;
    }
}
