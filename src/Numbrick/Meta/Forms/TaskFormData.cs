namespace Numbrick.Meta;

/// <summary>The open payload of the task form.</summary>
public sealed class TaskFormData
{
    public TaskFormType TaskFormType { get; set; }

    public bool IsGameResultForm { get; set; }
}
