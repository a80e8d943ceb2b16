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
    public void QueueRewardPopup(GetRewardData data) => RewardPopups.Open(data, UiFormOpenType.Queue);

    public void ShowGemFlight(int num, Transform? start, Transform? end, bool isShowTopNode, Action onLanded)
    {
        ArgumentNullException.ThrowIfNull(onLanded);
        AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(
            AssetEffectType.Gem, num, 0, onLanded, start?.Position ?? Vector3.Zero, end?.Position ?? Vector3.Zero, isShowTopNode));
    }
}
