using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Screens.Tasks;

/// <summary>One tab's list of task rows, in the order its task system keeps them.</summary>
public sealed class TaskScrollNode : Component
{
    private Action<int, SceneObject>? m_OnRender;

    public ScrollList? ScrollList { get; set; }

    public TaskFormType TaskFormType { get; set; }

    public void OnInit()
    {
        if (ScrollList is null) return;
        m_OnRender ??= OnItemRender;
        ScrollList.onItemRender = m_OnRender;
    }

    public void OnOpen(TaskFormType type) => TaskFormType = type;

    public void OnClose()
    {
    }

    /// <summary>As many rows as the system has entries; setting the count redraws the visible rows.</summary>
    public void ReloadView() => ScrollList?.SetChildCount(Count, true);

    public void OnItemRender(int index, SceneObject item)
    {
        TaskBaseData? task = TaskFormType == TaskFormType.Challenge
            ? (index < ChallengeManager.Instance.ChallengeItemDatas.Count ? ChallengeManager.Instance.ChallengeItemDatas[index] : null)
            : (index < TaskManager.Instance.TaskItemDatas.Count ? TaskManager.Instance.TaskItemDatas[index] : null);
        if (task != null) item.GetComponent<TaskItemNode>()?.ReloadUI(task);
    }

    private int Count => TaskFormType == TaskFormType.Challenge ? ChallengeManager.Instance.ChallengeItemDatas.Count : TaskManager.Instance.TaskItemDatas.Count;
}
