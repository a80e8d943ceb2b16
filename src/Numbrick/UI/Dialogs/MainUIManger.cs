using Numbrick.Core;
using Numbrick.Engine.Scenes;

namespace Numbrick.UI;

/// <summary>Holds at most one live confirm box and one live wait overlay, built from the built-in templates.</summary>
public static class MainUIManger
{
    /// <summary>The Cancel label of the single-button box.</summary>
    public const string DefaultCancelLabel = "取消";

    /// <summary>The live confirm box, or null (a destroyed box counts as none).</summary>
    public static ConfirmForm? ConfirmForm
    {
        get => s_Dialogs.ConfirmForm is { IsDestroyed: false } form ? form : null;
        private set => s_Dialogs.ConfirmForm = value;
    }

    /// <summary>The live wait overlay, or null (a destroyed overlay counts as none).</summary>
    public static LoadWaitForm? LoadWaitForm
    {
        get => s_Dialogs.LoadWaitForm is { IsDestroyed: false } overlay ? overlay : null;
        private set => s_Dialogs.LoadWaitForm = value;
    }

    // One box and one overlay per game: the current context holds them.
    private static LiveDialogs s_Dialogs => GameEntryBase.Context.GetOrAdd<LiveDialogs>();

    /// <summary>
    /// Shows the overlay with <paramref name="content"/>, closing after <paramref name="timeOut"/> real seconds
    /// (-1 for never) with <paramref name="complete"/>; a second show restarts it. Hiding a live overlay destroys it.
    /// </summary>
    public static void ShowLoadWaitForm(bool show, string content, float timeOut, Action? complete)
    {
        if (show)
        {
            LoadWaitForm ??= Instantiate<LoadWaitForm>(BuiltinTemplates.LoadWaitForm);
            LoadWaitForm?.OnShow(true, content, timeOut, complete);
            return;
        }

        LoadWaitForm? overlay = LoadWaitForm;
        if (overlay is null) return;
        overlay.OnShow(false, content, timeOut, complete);
        LoadWaitForm = null;
    }

    /// <summary>A box with OK only.</summary>
    public static void ShowSingleConfirmForm(string content, Action<bool>? callBack, string sure)
    {
        ConfirmForm ??= Instantiate<ConfirmForm>(BuiltinTemplates.ConfirmForm);
        if (ConfirmForm is null) return;
        ConfirmForm.SetText(content, sure, DefaultCancelLabel);
        ConfirmForm.InitForm(false, callBack);
    }

    /// <summary>A box with OK and Cancel.</summary>
    public static void ShowDoubleConfirmForm(string content, Action<bool>? callBack, string sure, string cancal)
    {
        ConfirmForm ??= Instantiate<ConfirmForm>(BuiltinTemplates.ConfirmForm);
        if (ConfirmForm is null) return;
        ConfirmForm.SetText(content, sure, cancal);
        ConfirmForm.InitForm(true, callBack);
    }

    /// <summary>Forgets both dialogs (restart, tests).</summary>
    public static void Reset()
    {
        s_Dialogs.ConfirmForm = null;
        s_Dialogs.LoadWaitForm = null;
    }

    private static T? Instantiate<T>(string templatePath) where T : Component
    {
        SceneObject? parent = GameEntryBase.Context.UI?.InstanceRoot;
        SceneObject? root = GameEntryBase.Context.Templates?.Instantiate(templatePath, parent);
        T? component = root?.GetComponent<T>();
        if (component is null) QZDebug.Error($"The built-in dialog template '{templatePath}' could not be instantiated.");
        return component;
    }
}
