namespace Numbrick.Meta;

/// <summary>The open payload of the task form.</summary>
public sealed class TaskFormData
{
    public TaskFormType TaskFormType { get; set; }

    /// <summary>Opened over the result screen.</summary>
    public bool IsGameResultForm { get; set; }
}
