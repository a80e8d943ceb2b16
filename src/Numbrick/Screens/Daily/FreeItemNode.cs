using Numbrick.Core;
using Numbrick.Data.DataTables;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Screens.Displays;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// One online-time gem slot in the free-gems form: its gems and one of three faces on its button — collect, the
/// countdown of seconds of play still to go, or collected.
/// </summary>
public sealed class FreeItemNode : Component
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private TimerHandle mUpdateTimer;
#pragma warning restore IDE1006
    private bool m_HasTimer;
    private Action? m_OnTick;

    public Text? ValueText { get; private set; }

    public Button? Button { get; private set; }

    public SceneObject? CollectNode { get; private set; }

    public SceneObject? TimeNode { get; private set; }

    public SceneObject? ReceivedNode { get; private set; }

    public Text? TimeText { get; private set; }

    public Text? ReceivedText { get; private set; }

    /// <summary>The slot shown, shared with the manager.</summary>
    public FreeDiamondsData? Data { get; private set; }

    public QZFreeDiamondsInfo? Info { get; private set; }

    protected override void Awake() => FindChildren();

    /// <summary>Finds the cell's parts once (the form calls it at its init, before the cell is first shown).</summary>
    public void FindChildren()
    {
        if (Button != null) return;
        ValueText = SceneObject.Find("Value")?.GetComponent<Text>();
        Button = SceneObject.Find("Button")?.GetComponent<Button>();
        CollectNode = SceneObject.Find("Button/CollectNode");
        TimeNode = SceneObject.Find("Button/TimeNode");
        ReceivedNode = SceneObject.Find("Button/ReceivedNode");
        TimeText = TimeNode?.Find("BaseText")?.GetComponent<Text>();
        ReceivedText = ReceivedNode?.Find("BaseText")?.GetComponent<Text>();
    }

    public void ReloadInfo(QZFreeDiamondsInfo info, string collectedText)
    {
        Info = info;
        Data = FreeDiamondsManager.Instance.GetFreeDiamondsData(info.Id);
        if (Data is null) return;
        if (ValueText != null) ValueText.Content = NumberTexts.Of(info.RewardCount);
        CancelTimer();
        if (Data.IsCollect)
        {
            SetInteractable(false);
            ReloadView(ReceivedNode);
            if (ReceivedText != null) ReceivedText.Content = collectedText;
        }
        else if (Data.Time <= 0)
        {
            SetInteractable(true);
            ReloadView(CollectNode);
        }
        else
        {
            TimerRegistry? timers = GameEntryBase.Context.Timers;
            if (timers != null)
            {
                m_OnTick ??= UpdateTimer;
                mUpdateTimer = timers.Every(1f, m_OnTick);
                m_HasTimer = true;
            }
            SetInteractable(false);
            ReloadView(TimeNode);
            UpdateTimer();
        }
    }

    /// <summary>Shows the seconds still to go; at 0 the face turns to collect.</summary>
    public void UpdateTimer()
    {
        if (Data is null) return;
        if (Data.Time > 0 || Data.IsCollect)
        {
            if (TimeText != null) TimeText.Content = CountdownText.Format(Data.Time);
            return;
        }
        CancelTimer();
        SetInteractable(true);
        ReloadView(CollectNode);
    }

    /// <summary>Exactly one face is shown.</summary>
    public void ReloadView(SceneObject? face)
    {
        CollectNode?.SetActive(face == CollectNode);
        TimeNode?.SetActive(face == TimeNode);
        ReceivedNode?.SetActive(face == ReceivedNode);
    }

    protected override void OnDestroy() => CancelTimer();

    private void SetInteractable(bool interactable)
    {
        if (Button != null) Button.Interactable = interactable;
    }

    private void CancelTimer()
    {
        if (!m_HasTimer) return;
        GameEntryBase.Context.Timers?.Cancel(ref mUpdateTimer);
        m_HasTimer = false;
    }
}
