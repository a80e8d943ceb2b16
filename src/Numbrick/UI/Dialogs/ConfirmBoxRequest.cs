namespace Numbrick.UI;

/// <summary>What a confirm box shows and does. Either handler may be null (the button then only closes the box).</summary>
public sealed record ConfirmBoxRequest(
    string Message,
    string ConfirmLabel,
    string CancelLabel,
    bool ShowCancel,
    Action? OnConfirm,
    Action? OnCancel);
