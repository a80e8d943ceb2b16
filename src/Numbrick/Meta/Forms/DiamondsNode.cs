using System.Globalization;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The gem counter: shows the stored gems and counts up by each landed flight's offset, one offset after another
/// (0.6 s up, held to the end of a 1 s step). A count-up never passes the stored count, so a flight that lands after
/// a reset (or after the gems were spent) shows nothing twice. A reset drops the waiting offsets and shows the
/// stored count. Keeps itself current from the UI-change event, also while hidden.
/// </summary>
public sealed class DiamondsNode : UIChangeWidget
{
    public const string IconPath = "DiamondsBtn/Layout/Icon";
    public const string NumPath = "DiamondsBtn/Layout/DiamondsNum";
    public const string ButtonPath = "DiamondsBtn";

    /// <summary>Seconds of one count-up step.</summary>
    public const float StepSeconds = 1f;

    /// <summary>Seconds in which the number reaches its target.</summary>
    public const float CountSeconds = 0.6f;

    private List<AssetOffset> m_AssetOffsets = new();
    private TimerHandle m_RefreshAssetTimer;
    private bool m_Counting;
    private AssetOffset? m_Current;
    private double m_Start;
    private int m_Target;

    public Canvas? DiamondsCanvas;
    public SceneObject? DianondsIcon;
    public Text? DianondsNumText;
    public Button? Button;

    /// <summary>The count the counter has reached: the stored gems minus the offsets still to count.</summary>
    public int mShowGemCount { get; private set; }

    /// <summary>Count-ups waiting, in arrival order (the running one stays listed until it completes).</summary>
    public IReadOnlyList<AssetOffset> mAssetOffsets => m_AssetOffsets;

    public bool IsCounting => m_Counting;

    /// <summary>Called after each completed count-up.</summary>
    public Action? AminEndAction { get; set; }

    /// <summary>Called by a reset with the number of count-ups it dropped (the running one and those waiting).</summary>
    public Action<int>? OffsetsDropped { get; set; }

    public void InitUI()
    {
        DiamondsCanvas = SceneObject.GetComponent<Canvas>();
        DianondsIcon = SceneObject.Find(IconPath);
        DianondsNumText = SceneObject.Find(NumPath)?.GetComponent<Text>();
        Button = SceneObject.Find(ButtonPath)?.GetComponent<Button>();
        m_AssetOffsets = new List<AssetOffset>();
        Subscribe();
    }

    /// <summary>Counts up by an offset (queued while one runs), or with none resets to the stored count.</summary>
    public void RefreshAsset(AssetOffset? assetOffset)
    {
        if (assetOffset != null)
        {
            ReloadGemText(assetOffset);
            return;
        }

        int dropped = m_AssetOffsets.Count;
        if (m_Current != null && !m_AssetOffsets.Contains(m_Current)) dropped++;
        m_AssetOffsets.Clear();
        StopCount();
        mShowGemCount = StoredGems;
        if (dropped > 0) OffsetsDropped?.Invoke(dropped);
        Show(mShowGemCount);
    }

    protected override void OnDestroy()
    {
        StopCount();
        base.OnDestroy();
    }

    private static int StoredGems => MetaGameLinks.Instance.Game?.GameData.GemNum ?? 0;

    /// <summary>Where a count-up by <paramref name="offset"/> ends: never past the stored count (without a record, unbounded).</summary>
    private int CountTarget(int offset)
    {
        long target = (long)mShowGemCount + offset;
        if (MetaGameLinks.Instance.Game is { } game) target = Math.Min(target, game.GameData.GemNum);
        return (int)Math.Clamp(target, int.MinValue, int.MaxValue);
    }

    protected override void OnUIChange(UIChangeEventArgs change)
    {
        if (change.EventType == UIChangeEventType.RefreshAsset) RefreshAsset(change.UserData as AssetOffset);
    }

    private void ReloadGemText(AssetOffset offset)
    {
        if (m_Counting)
        {
            m_AssetOffsets.Add(offset);
            return;
        }

        TimerRegistry? timers = GameEntryBase.Context.Timers;
        if (timers is null)
        {
            mShowGemCount = CountTarget(offset.Offset);
            Show(mShowGemCount);
            return;
        }

        m_Current = offset;
        m_Start = mShowGemCount;
        m_Target = CountTarget(offset.Offset);
        m_Counting = true;
        m_RefreshAssetTimer = timers.During(StepSeconds, OnCountTick, OnCountComplete);
    }

    private void OnCountTick(float elapsed)
    {
        if (m_Current == null) return;
        double step = Math.Min(1.0, elapsed / CountSeconds);
        Show((int)(m_Start + step * (m_Target - m_Start)));
    }

    private void OnCountComplete()
    {
        AssetOffset? done = m_Current;
        m_Current = null;
        m_Counting = false;
        if (done == null) return;
        mShowGemCount = m_Target;
        Show(mShowGemCount);
        AminEndAction?.Invoke();
        m_AssetOffsets.Remove(done);
        if (m_AssetOffsets.Count > 0) ReloadGemText(m_AssetOffsets[0]);
    }

    private void StopCount()
    {
        if (m_Counting) GameEntryBase.Context.Timers?.Cancel(ref m_RefreshAssetTimer);
        m_Counting = false;
        m_Current = null;
    }

    private void Show(int value)
    {
        if (DianondsNumText != null) DianondsNumText.Content = value.ToString(CultureInfo.InvariantCulture);
    }
}
