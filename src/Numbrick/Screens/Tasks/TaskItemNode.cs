using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Screens.Tasks;

/// <summary>
/// One task row: icon, name, progress bar with value and target, and the claim button with the gem reward. A
/// complete task's button collects the gems, which fly from the button to the gem counter on screen.
/// </summary>
public sealed class TaskItemNode : Component
{
    public Image? Icon { get; set; }

    public Text? Title { get; set; }

    public Image? Bar { get; set; }

    public Text? ValueText { get; set; }

    public Button? Button { get; set; }

    public SceneObject? BtnIcon { get; set; }

    public Text? BtnTitle { get; set; }

    /// <summary>Covers a received task's row, its claim button included.</summary>
    public SceneObject? Mask { get; set; }

    /// <summary>Covers the claim button while the task is not complete.</summary>
    public SceneObject? BtnMask { get; set; }

    public TaskBaseData? mTaskBaseData { get; private set; }

    private Action? m_OnClick;

    public void ReloadUI(TaskBaseData task)
    {
        mTaskBaseData = task;
        ReloadView();
        if (Button is null) return;
        m_OnClick ??= OnGetRewardClick;
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(m_OnClick);
    }

    public void ReloadView()
    {
        if (mTaskBaseData is not { } task) return;
        Mask.SetShown(task.IsReceived);
        BtnMask.SetShown(!task.IsComplete);
        UIUtils.ReplaceImageAtlasInModules(Icon, "Home", task.GetIconPath());
        if (Title != null) Title.Content = GameEntryBase.Localization?.GetString(task.TaskSystemInfo.TaskNameKey) ?? task.TaskSystemInfo.TaskNameKey;
        int value = task.QZPlayerData?.Value ?? 0;
        int target = task.TaskSystemInfo.TaskTarget;
        int shown = task.TaskSystemInfo.SystemType == 1 ? Math.Min(value, target) : value;
        if (ValueText != null) ValueText.Content = shown + "/" + target;
        if (BtnTitle != null) BtnTitle.Content = "X" + Gems(task);
        if (Bar != null) Bar.FillAmount = target > 0 ? value / (float)target : 1f;
    }

    /// <summary>
    /// Claims the task and pays its gems in the same frame; they fly from the button to the gem counter on screen
    /// (the top bar's, or the result screen's own), or without one are shown at once. A task that is not complete or
    /// already claimed is refused, and so is any claim its task system refuses.
    /// </summary>
    public void OnGetRewardClick()
    {
        GameEntryBase.Sound?.PlaySound(1);
        if (mTaskBaseData is not { } task || !task.IsComplete || task.IsReceived) return;
        BrickGameManager? game = MetaGameLinks.Instance.Game;
        if (game is null)
        {
            QZDebug.Error($"The task {task.TaskItemData.TaskId} cannot pay before the rules engine exists; it stays unclaimed.");
            return;
        }
        int id = task.TaskItemData.TaskId;
        bool daily = task.TaskSystemInfo.SystemType == 1;
        bool claimed = daily ? TaskManager.Instance.ReceiveTaskReward(id) : ChallengeManager.Instance.ReceiveTaskReward(id);
        if (!claimed) return;
        if (AssetEffectManager.Instance.GemCounterOnScreen is { } gemTarget) game.AddGemOnShowEffect(Gems(task), BtnIcon?.Transform, gemTarget, false, true);
        else game.AddGem(Gems(task), true);
        StatManager.OnEvent(QZString.Format(daily ? "Task_{0}_Get" : "Achievement_{0}_Get", id));
    }

    private static int Gems(TaskBaseData task) => task.TaskRewardDatas.Count > 0 ? task.TaskRewardDatas[0].nums : 0;
}
