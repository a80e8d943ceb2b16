using Numbrick.Core;

namespace Numbrick.Screens.Guides;

/// <summary>
/// The queue of pending tutorial steps, in memory for the process: added in any order, taken by the smallest index.
/// Steps of index 1000 and above are never taken and go when the queue is cleared. Main thread only.
/// </summary>
public sealed class GuideManager : QZInstance<GuideManager>
{
    /// <summary>Indices from here on are never shown.</summary>
    public const int HiddenIndexFrom = 1000;

    private GuideManager()
    {
    }

    /// <summary>The pending steps in the order they were added.</summary>
    public List<GuideFormData> GuideList { get; } = new();

    /// <summary>Queues <paramref name="step"/>, unless a queued step has its index (then the new one is dropped).</summary>
    public void AddGuide(GuideFormData step)
    {
        ArgumentNullException.ThrowIfNull(step);
        for (int i = 0; i < GuideList.Count; i++)
        {
            if (GuideList[i].mIndex == step.mIndex) return;
        }
        GuideList.Add(step);
    }

    /// <summary>Removes and answers the queued step of the smallest index below 1000; null when there is none.</summary>
    public GuideFormData? GetNextGuide()
    {
        int best = -1;
        for (int i = 0; i < GuideList.Count; i++)
        {
            int index = GuideList[i].mIndex;
            if (index >= HiddenIndexFrom) continue;
            if (best < 0 || index < GuideList[best].mIndex) best = i;
        }
        if (best < 0) return null;
        GuideFormData step = GuideList[best];
        GuideList.RemoveAt(best);
        return step;
    }

    public void ClearQueue() => GuideList.Clear();
}
