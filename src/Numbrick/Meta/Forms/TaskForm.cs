using Numbrick.Meta.Home;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The task form (<see cref="UIFormId.TaskForm"/>): the task list its template puts in the panel ("Content/TaskPage"),
/// driven as the home screen drives its tasks page, under a close cross.
/// </summary>
public sealed class TaskForm : MyQZHCanvasForm
{
    public const string PagePath = "Content/TaskPage";

    private IHomePage? m_Page;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseButton", OnCloseClick);
        m_Page = FindChild(PagePath)?.GetComponent<IHomePage>();
        m_Page?.OnInit();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Page?.OnOpen();
    }

    public override void OnUIChange() => m_Page?.OnUIChange(UIChangeEventArgs);
}
