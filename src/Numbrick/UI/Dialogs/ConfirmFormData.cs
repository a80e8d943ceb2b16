using Numbrick.Core;

namespace Numbrick.UI;

/// <summary>
/// The open payload of the confirm form: texts, the two actions and whether Cancel shows. The placeholder texts
/// "Ok", "Tips" and "Cancal" stand for the dictionary texts of "Common.Ok", "Common.Tip" and "Common.Cancal".
/// </summary>
public sealed class ConfirmFormData
{
    public const string OkPlaceholder = "Ok";
    public const string TipsPlaceholder = "Tips";
    public const string CancelPlaceholder = "Cancal";

    public ConfirmFormData(string content, Action? confirmAction = null, Action? cancelAction = null,
        string confirmText = OkPlaceholder, string cancelText = CancelPlaceholder, string title = TipsPlaceholder)
    {
        Title = Localise(title, TipsPlaceholder, "Common.Tip");
        Content = content;
        ConfirmAction = confirmAction;
        CancelAction = cancelAction;
        ConfirmText = Localise(confirmText, OkPlaceholder, "Common.Ok");
        CancelText = Localise(cancelText, CancelPlaceholder, "Common.Cancal");
    }

    /// <summary>A box without a cancel action; <paramref name="hideCancel"/> hides its Cancel button.</summary>
    public ConfirmFormData(string content, Action? confirmAction, bool hideCancel,
        string confirmText = OkPlaceholder, string title = TipsPlaceholder, string cancelText = CancelPlaceholder)
        : this(content, confirmAction, null, confirmText, CancelPlaceholder, title)
    {
        CancelText = Localise(cancelText, CancelPlaceholder, "Common.Cancal");
        HideCancel = hideCancel;
    }

    public string Title { get; }

    public string Content { get; }

    public Action? ConfirmAction { get; }

    public Action? CancelAction { get; }

    public string ConfirmText { get; }

    public string CancelText { get; }

    public bool HideCancel { get; }

    /// <summary>Confirm gives something up (leaving a match): it shows red, as every leave button does; else green.</summary>
    public bool IsDestructive { get; init; }

    /// <summary>The network-failure box: Retry runs <paramref name="confirmAction"/>.</summary>
    public static ConfirmFormData CreateNetWorkRety(Action? confirmAction)
        => new(Text("Common.NetConnectFail"), confirmAction, null, Text("Common.Retry"), Text("Common.Cancal"), Text("Common.Tip"));

    /// <summary>A plain message with OK only.</summary>
    public static ConfirmFormData CreateNormal(string content)
        => new(content, null, hideCancel: true, Text("Common.Ok"), Text("Common.Tip"), Text("Common.Cancal"));

    private static string Localise(string text, string placeholder, string key) => text == placeholder ? Text(key) : text;

    private static string Text(string key) => GameEntryBase.Context.Localization?.GetString(key) ?? key;
}
