using Numbrick.Engine.Framework.UI;
using Numbrick.Data.DataTables;

namespace Numbrick.UI;

/// <summary>Opens and finds forms by their table row; the row gives the template path, the group and the open flags.</summary>
public static class UIExtensionBase
{
    /// <summary>The serial id, or null when the row's form allows one instance and is open or loading.</summary>
    public static int? OpenUIForm(UIComponent ui, QZUIFormInfo row, object? userData)
    {
        string path = UIExtension.GetAssetPath(row);
        if (!row.AllowMultiInstance && (ui.IsLoadingUIForm(path) || ui.HasUIForm(path))) return null;
        return ui.OpenUIForm(path, row.UIGroupName, row.PauseCoveredUIForm, userData);
    }

    public static bool HasUIForm(UIComponent ui, QZUIFormInfo row, string? uiGroupName) => GetUIForm(ui, row, uiGroupName) is not null;

    /// <summary>The open form of the row, searched in the named group or, for an empty name, everywhere.</summary>
    public static UIForm? GetUIForm(UIComponent ui, QZUIFormInfo row, string? uiGroupName)
    {
        string path = UIExtension.GetAssetPath(row);
        UIForm? form;
        if (string.IsNullOrEmpty(uiGroupName))
        {
            form = ui.GetUIForm(path);
        }
        else
        {
            UIGroup? group = ui.GetUIGroup(uiGroupName);
            form = group?.GetUIForm(path);
        }
        return form is null || form.SceneObject.IsDestroyed ? null : form;
    }

    public static void GetUIForms(UIComponent ui, QZUIFormInfo row, List<UIForm> results) => ui.GetUIForms(UIExtension.GetAssetPath(row), results);

    public static bool IsLoadingUIForm(UIComponent ui, QZUIFormInfo row) => ui.IsLoadingUIForm(UIExtension.GetAssetPath(row));
}
