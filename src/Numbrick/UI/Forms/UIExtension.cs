using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.UI;
using Numbrick.Data.DataTables;

namespace Numbrick.UI;

/// <summary>
/// Opens, finds and closes forms by <see cref="UIFormId"/> over the UI component, adding two rules to it: a form
/// whose row does not allow several instances opens once (loading counts as open), and the group "Third" holds one
/// form at a time. The "Third" slot is held from an accepted request; a refused request never takes it, and an open
/// that fails to load gives it back (<see cref="InitEvent"/> subscribes the handler that hears the failure).
/// Plain static calls, not extension methods: the UI component's own members of the same names take serial ids.
/// </summary>
public static class UIExtension
{
    private const int CloneSuffixLength = 7; // "(Clone)"

    private static readonly EventHandler<GameEventArgs> s_OnOpenFailure = OnOpenUIFormFailure;
    private static readonly EventHandler<GameEventArgs> s_OnOpenSuccess = OnOpenUIFormSuccess;

    // The slot and the awaited open belong to the current game, so two games (or tests) side by side keep their own.
    private static UIFormSlots s_Slots => GameEntryBase.Context.GetOrAdd<UIFormSlots>();

    /// <summary>A form of the group "Third" is shown or being opened.</summary>
    public static bool IsShowForm { get => s_Slots.IsShowForm; private set => s_Slots.IsShowForm = value; }

    /// <summary>Requests waiting for the "Third" slot; nothing adds to it, so closing a "Third" form only frees the slot.</summary>
    public static List<UIShowData> FormDictionary => s_Slots.Waiting;

    /// <summary>Forgets the "Third" slot and its waiting list.</summary>
    public static void Init() => s_Slots.Clear();

    /// <summary>Subscribes the open handlers (the "Third" slot, <see cref="AwaitOpenUIForm"/>); call once when the UI is set up.</summary>
    public static void InitEvent(EventComponent events)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (!events.Check(FrameworkEventId.OpenUIFormFailure, s_OnOpenFailure))
            events.Subscribe(FrameworkEventId.OpenUIFormFailure, s_OnOpenFailure);
        if (!events.Check(FrameworkEventId.OpenUIFormSuccess, s_OnOpenSuccess))
            events.Subscribe(FrameworkEventId.OpenUIFormSuccess, s_OnOpenSuccess);
    }

    /// <summary>
    /// Opens the form and answers a task that completes with it once it is open, or fails with the open's error
    /// (a request that opens nothing fails at once). One awaited open at a time: a newer call replaces the older.
    /// </summary>
    public static Task<UIForm> AwaitOpenUIForm(UIComponent ui, UIFormId id, object? userData = null)
    {
        var source = new TaskCompletionSource<UIForm>();
        UIFormSlots slots = s_Slots;
        slots.AwaitedOpen = source;
        slots.AwaitedSerialId = OpenUIForm(ui, id, userData);
        if (!slots.AwaitedSerialId.HasValue)
        {
            slots.AwaitedOpen = null;
            source.SetException(new InvalidOperationException($"The form {id} was not opened."));
        }
        return source.Task;
    }

    public static QZUIFormInfo? GetUIFormInfo(UIFormId id) => GetUIFormInfo((int)id);

    /// <summary>The form row, or null when the table is not loaded or has no such row.</summary>
    /// <summary>The form table, or null before it has been created.</summary>
    public static DataTable<QZUIFormInfo>? FormTable => GameEntryBase.DataTable?.GetDataTable<QZUIFormInfo>(GameTables.OwnTableName);

    public static QZUIFormInfo? GetUIFormInfo(int id) => UIExtension.FormTable?.GetDataRow(id);

    /// <summary>The template asset name of a row.</summary>
    public static string GetAssetPath(QZUIFormInfo row) => AssetUtility.GetUIFormAsset(row.AssetName, row.ModuleName, row.RootName);

    public static int? OpenUIForm(UIComponent ui, UIFormId id, object? userData = null) => OpenUIForm(ui, (int)id, userData);

    /// <summary>The serial id of the requested form, or null when nothing was opened (no row, single instance open, "Third" taken).</summary>
    public static int? OpenUIForm(UIComponent ui, int id, object? userData = null)
    {
        QZUIFormInfo? row = GetUIFormInfo(id);
        if (row is null)
        {
            QZDebug.LogWarning("Can not load UI form '" + id + "' from data table.");
            return null;
        }

        bool isThird = row.UIGroupName == UIGroupNames.Third;
        if (isThird && IsShowForm) return null;

        int? serialId = UIExtensionBase.OpenUIForm(ui, row, userData);
        if (isThird && serialId.HasValue)
        {
            IsShowForm = true;
            s_Slots.ThirdSerialId = serialId;
        }
        return serialId;
    }

    public static void CloseUIForm(UIComponent ui, UIFormId id) => CloseUIForm(ui, (int)id);

    public static void CloseUIForm(UIComponent ui, int id)
    {
        UIForm? form = GetUIForm(ui, id, null);
        if (form is not null) CloseUIForm(ui, form);
    }

    /// <summary>Closes the form; a form of the group "Third" frees the slot.</summary>
    public static void CloseUIForm(UIComponent ui, UIForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        if (!form.IsOpen) return;
        string groupName = form.UIGroup?.Name ?? "";
        ui.CloseUIForm(form);
        if (groupName == UIGroupNames.Third) ShowNextForm(ui, form.SceneObject.Name);
    }

    public static bool HasUIForm(UIComponent ui, UIFormId id, string? uiGroupName = null) => HasUIForm(ui, (int)id, uiGroupName);

    public static bool HasUIForm(UIComponent ui, int id, string? uiGroupName = null)
    {
        QZUIFormInfo? row = GetUIFormInfo(id);
        return row is not null && UIExtensionBase.HasUIForm(ui, row, uiGroupName);
    }

    public static UIForm? GetUIForm(UIComponent ui, UIFormId id, string? uiGroupName = null) => GetUIForm(ui, (int)id, uiGroupName);

    /// <summary>The open form of the id (in the named group, or anywhere for no name), or null.</summary>
    public static UIForm? GetUIForm(UIComponent ui, int id, string? uiGroupName = null)
    {
        QZUIFormInfo? row = GetUIFormInfo(id);
        return row is null ? null : UIExtensionBase.GetUIForm(ui, row, uiGroupName);
    }

    /// <summary>Appends every open form of the id's template.</summary>
    public static void GetUIForms(UIComponent ui, UIFormId id, List<UIForm> results)
    {
        QZUIFormInfo? row = GetUIFormInfo((int)id);
        if (row is not null) UIExtensionBase.GetUIForms(ui, row, results);
    }

    public static bool IsLoadingUIForm(UIComponent ui, UIFormId id)
    {
        QZUIFormInfo? row = GetUIFormInfo((int)id);
        return row is not null && UIExtensionBase.IsLoadingUIForm(ui, row);
    }

    /// <summary>Number of forms in the groups "Second" and "Third" together.</summary>
    public static int GetIUIGroup(UIComponent ui) => GetIUICount(ui, UIGroupNames.Second) + GetIUICount(ui, UIGroupNames.Third);

    /// <summary>Number of forms in the named group, 0 when it does not exist.</summary>
    public static int GetIUICount(UIComponent ui, string groupName) => ui.GetUIGroup(groupName)?.UIFormCount ?? 0;

    /// <summary>The "Third" close step: drops the closed form's waiting entry, frees the slot and opens the next waiting request.</summary>
    public static void ShowNextForm(UIComponent ui, string assetName)
    {
        string bareName = assetName.Length >= CloneSuffixLength ? assetName[..^CloneSuffixLength] : assetName;
        for (int i = 0; i < FormDictionary.Count; i++)
        {
            if (FormDictionary[i].AssetName != bareName) continue;
            FormDictionary.RemoveAt(i);
            break;
        }

        IsShowForm = false;
        s_Slots.ThirdSerialId = null;
        if (FormDictionary.Count > 0) OpenUIForm(ui, FormDictionary[0].Id, FormDictionary[0].UserData);
    }

    private static void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        UIFormSlots slots = s_Slots;
        if (e is not OpenUIFormSuccessEventArgs success || success.UIForm is null || slots.AwaitedOpen is null || slots.AwaitedSerialId != success.UIForm.SerialId) return;
        TaskCompletionSource<UIForm> source = slots.AwaitedOpen;
        slots.AwaitedOpen = null;
        slots.AwaitedSerialId = null;
        source.SetResult(success.UIForm);
    }

    private static void OnOpenUIFormFailure(object? sender, GameEventArgs e)
    {
        if (e is not OpenUIFormFailureEventArgs failure) return;
        UIFormSlots slots = s_Slots;
        if (slots.AwaitedOpen is not null && slots.AwaitedSerialId == failure.SerialId)
        {
            TaskCompletionSource<UIForm> source = slots.AwaitedOpen;
            slots.AwaitedOpen = null;
            slots.AwaitedSerialId = null;
            source.SetException(new InvalidOperationException(failure.ErrorMessage));
        }
        if (slots.ThirdSerialId != failure.SerialId) return;
        QZDebug.Error($"The form '{failure.UIFormAssetName}' of the group \"{UIGroupNames.Third}\" failed to open; the group is free again.");
        slots.IsShowForm = false;
        slots.ThirdSerialId = null;
    }
}
