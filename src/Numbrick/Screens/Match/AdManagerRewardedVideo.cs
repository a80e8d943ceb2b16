/*
 * Plays a rewarded video by sending the advertisement service a call record for the given place,
 * and passes on only the success flag of its callback.
 */
using Numbrick.Platform;
using Numbrick.Core;

namespace Numbrick.Screens.Match;

/// <summary>Rewarded videos through the advertisement service.</summary>
public sealed class AdManagerRewardedVideo : IRewardedVideo
{
    public static readonly AdManagerRewardedVideo Shared = new();

    public void Show(string placeId, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, placeId, 0, 0), (success, _) => answer(success));
    }
}
