namespace Numbrick.Meta;

/// <summary>The two lists of the task pages.</summary>
public enum TaskFormType
{
    Task = 0,
    Challenge = 1,
}
