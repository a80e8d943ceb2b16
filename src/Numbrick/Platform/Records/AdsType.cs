namespace Numbrick.Platform;

/// <summary>The advertisement kinds; <see cref="QZConstant.Config.AdName"/> is indexed by them (0 to 6).</summary>
public enum AdsType
{
    None = 0,
    AT_Banner_Top = 1,
    AT_Banner_Bottom = 2,
    AT_Interstitial = 3,
    AT_RewardVideo = 4,
    AT_Native = 5,
    AT_FullScreenVideo = 6,
    AT_NativeBanner = 8,
    AT_Reward_IntVideo = 12,
}
