using Numbrick.Core;
using Numbrick.Data;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The reward popup's openers outside play: the rewards are granted before the popup is asked for, in the frame
/// whose record change earned them, because the popup opens a frame later at the soonest (and a queued one much
/// later). A game stopped in between then keeps both the change and its rewards.
/// </summary>
public static class RewardPopups
{
    /// <summary>Grants the rewards of <paramref name="data"/> unless they were; the popup then only shows them.</summary>
    public static void Grant(GetRewardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.IsNotAdd) return;
        ItemDataManager.Instance.DoGetReward(data.RewardDatas);
        data.IsNotAdd = true;
    }

    /// <summary>Grants the rewards (unless they were) and opens the popup that shows them.</summary>
    public static void Open(GetRewardData data, UiFormOpenType openType = UiFormOpenType.Immediately)
    {
        Grant(data);
        if (GameEntryBase.UI is null)
        {
            QZDebug.Error("The reward popup cannot open without the form system; its rewards were granted without it.");
            return;
        }
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, data, openType);
    }
}
