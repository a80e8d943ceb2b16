using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>The task form (<see cref="UIFormId.TaskForm"/>): what it shows comes from its template.</summary>
public sealed class TaskForm : MyQZHCanvasForm
{
}
