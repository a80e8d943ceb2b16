using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Platform;
using Numbrick.Screens.End;

namespace Numbrick.Screens.Tasks;

/// <summary>
/// Page 4 of the home screen: the daily tasks and the achievements in two tabs. It opens on the tab that has something
/// to collect, and the other tab's button carries the red dot.
/// </summary>
public sealed class TaskTabNode : Component, IHomePage
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private TaskFormType mTaskFormType;
#pragma warning restore IDE1006

    public TaskTabBtn? TaskTabBtn1 { get; set; }

    public TaskTabBtn? TaskTabBtn2 { get; set; }

    public TaskScrollNode? TaskNode { get; set; }

    public TaskScrollNode? ChallengeNode { get; set; }

    /// <summary>The rectangle holding both lists; it takes the size and place of a banner marker.</summary>
    public RectTransform? List { get; set; }

    /// <summary>Where the lists go while a banner shows.</summary>
    public RectTransform? TempNode1 { get; set; }

    /// <summary>Where the lists go without a banner.</summary>
    public RectTransform? TempNode2 { get; set; }

    /// <summary>The shown tab; setting it shows its list and moves the selection and red dots.</summary>
    public TaskFormType TaskFormType
    {
        get => mTaskFormType;
        set
        {
            mTaskFormType = value;
            TaskNode?.SceneObject.SetShown(value == TaskFormType.Task);
            ChallengeNode?.SceneObject.SetShown(value == TaskFormType.Challenge);
            int t = TaskManager.Instance.RedPointNum;
            int c = ChallengeManager.Instance.RedPointNum;
            if (TaskTabBtn1 != null)
            {
                TaskTabBtn1.IsSelect = value == TaskFormType.Task;
                TaskTabBtn1.HadRedDot = value != TaskFormType.Task && t > 0;
            }
            if (TaskTabBtn2 != null)
            {
                TaskTabBtn2.IsSelect = value == TaskFormType.Challenge;
                TaskTabBtn2.HadRedDot = value != TaskFormType.Challenge && c > 0;
            }
        }
    }

    public void OnInit()
    {
        TaskNode?.OnInit();
        ChallengeNode?.OnInit();
        TaskTabBtn1?.Button?.OnClick.AddListener(() => OnTabClick(TaskFormType.Task));
        TaskTabBtn2?.Button?.OnClick.AddListener(() => OnTabClick(TaskFormType.Challenge));
    }

    public void OnOpen()
    {
        OnSelect();
        TaskNode?.OnOpen(TaskFormType.Task);
        ChallengeNode?.OnOpen(TaskFormType.Challenge);
        TaskNode?.ReloadView();
        ChallengeNode?.ReloadView();
        if (TaskTabBtn1 != null) TaskTabBtn1.Title = Text("Task.TabBtnTitle1");
        if (TaskTabBtn2 != null) TaskTabBtn2.Title = Text("Task.TabBtnTitle2");
        StatManager.OnStatLine("line_mission_show");
    }

    /// <summary>The achievements when only they have something to collect, else the daily tasks.</summary>
    public void OnSelect()
    {
        int t = TaskManager.Instance.RedPointNum;
        int c = ChallengeManager.Instance.RedPointNum;
        TaskFormType = t == 0 && c > 0 ? TaskFormType.Challenge : TaskFormType.Task;
    }

    public void OnUIChange(UIChangeEventArgs? args)
    {
        if (args?.EventType != UIChangeEventType.RefreshTaskRedDotUI) return;
        TaskNode?.ReloadView();
        ChallengeNode?.ReloadView();
    }

    public void RelaodBottomTabNodeView(bool show) => HomeLayout.CopyRect(List, show ? TempNode1 : TempNode2);

    public void OnTabClick(TaskFormType type) => TaskFormType = type;

    public void OnClose()
    {
    }

    private static string Text(string key) => GameEntryBase.Localization?.GetString(key) ?? key;
}
