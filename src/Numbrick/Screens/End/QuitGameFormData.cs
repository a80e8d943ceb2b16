namespace Numbrick.Screens.End;

/// <summary>The leave dialog's payload: its title, what confirming and cancelling run, and whether leaving first needs one game's stamina.</summary>
public sealed class QuitGameFormData
{
    public QuitGameFormData(string title, Action? confirmAction, Action? cancelAction, bool needCheck)
    {
        Title = title ?? "";
        ConfirmAction = confirmAction;
        CancelAction = cancelAction;
        NeedCheck = needCheck;
    }

    public string Title { get; }

    public Action? ConfirmAction { get; }

    public Action? CancelAction { get; }

    public bool NeedCheck { get; }

    /// <summary>The dictionary key of the confirm button's word: what confirming does (leave, or restart).</summary>
    public string ConfirmKey { get; init; } = LeaveKey;

    public const string LeaveKey = "QuitGameForm.Leave";

    public const string RestartKey = "QuitGameForm.RestartButton";
}
