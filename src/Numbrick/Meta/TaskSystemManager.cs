namespace Numbrick.Meta;

/// <summary>
/// Base of the two task systems (daily tasks and achievements), each with its own static instance. The tasks
/// themselves arrive with the meta game; here the system remembers what it was started with.
/// </summary>
public abstract class TaskSystemManager
{
    /// <summary>The task-table system type (1 daily tasks, 2 achievements); 0 before <see cref="InitManager"/>.</summary>
    public int SystemType { get; private set; }

    /// <summary>The settings key of the system's record.</summary>
    public string DataKeyName { get; private set; } = "";

    public bool IsInitialised { get; private set; }

    public virtual void InitManager(int systemType, string dataKeyName)
    {
        SystemType = systemType;
        DataKeyName = dataKeyName;
        IsInitialised = true;
    }
}
