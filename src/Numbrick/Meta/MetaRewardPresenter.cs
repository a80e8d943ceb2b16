using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Rewards;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>Shows what play grants: the reward popup, queued behind the popups of the same moment, and the flying gem icons.</summary>
public sealed class MetaRewardPresenter : IRewardPresenter
{
    public void QueueRewardPopup(GetRewardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (GameEntryBase.UI is null)
        {
            // No form system to show the popup: grant here so the reward is not lost.
            QZDebug.Error("The reward popup cannot open without the form system; its rewards are granted without it.");
            if (!data.IsNotAdd) ItemDataManager.Instance.DoGetReward(data.RewardDatas);
            return;
        }

        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, data, UiFormOpenType.Queue);
    }

    public void ShowGemFlight(int num, Transform? start, Transform? end, bool isShowTopNode, Action onLanded)
    {
        ArgumentNullException.ThrowIfNull(onLanded);
        AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(
            AssetEffectType.Gem, num, 0, onLanded, start?.Position ?? Vector3.Zero, end?.Position ?? Vector3.Zero, isShowTopNode));
    }
}
