namespace Numbrick.UI;

/// <summary>One queued form request.</summary>
public sealed class UiFormListData
{
    public UiFormListData(int listId, UIFormId uiFormId, object? userData)
    {
        this.listId = listId;
        this.uiFormId = uiFormId;
        this.userData = userData;
    }

    public int listId { get; }

    public UIFormId uiFormId { get; }

    /// <summary>The open payload, handed to the form unchanged.</summary>
    public object? userData { get; }
}
