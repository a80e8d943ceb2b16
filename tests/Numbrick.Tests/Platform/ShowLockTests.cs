/*
 * Checks the lock that keeps a second full-screen ad from starting while one is showing. Showing a
 * video or interstitial takes the lock and records the time; an ending answer through
 * OnVideoAdReward frees it, and an age of thirty seconds lets a new show through. Tests call the
 * facade, count the show requests that reached the recording bridge, and collect the callback
 * records in one list.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

public sealed class ShowLockTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();
    private readonly List<QZAdData> m_Answers = new();

    public void Dispose() => m_Scope.Dispose();

    private PlatformComponent Facade => m_Scope.Platform;

    private void Show(AdsType type, string place) => Facade.ShowConfigAd(type, place, record => m_Answers.Add((QZAdData)record!));

    /// <summary>
    /// Counts only requests that reached the bridge, so a refusal by the facade leaves it
    /// unchanged.
    /// </summary>
    private int Shows => m_Scope.Bridge.ConfigAds.Count(c => c.Method == "show");

    /// <summary>
    /// The rows bracket the limit: 29.9 seconds is still refused, while exactly 30 is let through.
    /// </summary>
    [Theory]
    [InlineData(10.0, false)]
    [InlineData(29.9, false)]
    [InlineData(30.0, true)]
    [InlineData(45.0, true)]
    public void AHeldLockRefusesAVideoUntilItIsThirtySecondsOld(double after, bool sent)
    {
        Show(AdsType.AT_Interstitial, "cp_001");
        long lockedAt = Facade.ShowAdTime;
        // Only the clock moves here. No frames run, so the lock's age comes from comparing times
        // and not from a timer.
        m_Scope.Clock.Advance(after);

        Show(AdsType.AT_RewardVideo, "sp_004");

        Assert.Equal(sent ? 2 : 1, Shows);
        if (sent)
        {
            Assert.Empty(m_Answers);
            // A show that gets through takes the lock anew with a later time, whereas a refusal
            // leaves the old time, so repeated tries do not prolong the lock.
            Assert.True(Facade.ShowAdTime > lockedAt);
            return;
        }

        QZAdData refused = Assert.Single(m_Answers);
        Assert.Equal((AdsType.AT_RewardVideo, "sp_004", CallBackStatus.CALL_FALIED), (refused.mType, refused.mPlaceId, refused.mStatus));
        Assert.Equal(lockedAt, Facade.ShowAdTime);
    }

    [Fact]
    public void BannersNeitherRespectNorTakeTheLock()
    {
        Show(AdsType.AT_RewardVideo, "sp_001");
        Show(AdsType.AT_Banner_Bottom, "ba_001");

        Assert.Equal(2, Shows);
        Assert.Empty(m_Answers);
        // The lock seen here is still the one the rewarded video took; the banner neither waited
        // for it nor released it.
        Assert.True(Facade.IsShowingAd);
    }

    [Fact]
    public void ShowAndClickReportsAreIgnoredAndTheEndingAnswerReachesItsCallbackOnce()
    {
        Show(AdsType.AT_RewardVideo, "sp_004");

        foreach (CallBackStatus status in new[] { CallBackStatus.CALL_AD_SHOW, CallBackStatus.CALL_AD_CLICK })
        {
            Facade.OnVideoAdReward(Answer(AdsType.AT_RewardVideo, "sp_004", status));
            Assert.Empty(m_Answers);
            Assert.True(Facade.IsShowingAd);
        }

        Facade.OnVideoAdReward(Answer(AdsType.AT_RewardVideo, "sp_004", CallBackStatus.CALL_SUCCESS));
        // The repeat finds its callback already used up, so one ad cannot be rewarded twice.
        Facade.OnVideoAdReward(Answer(AdsType.AT_RewardVideo, "sp_004", CallBackStatus.CALL_SUCCESS));

        Assert.Equal(CallBackStatus.CALL_SUCCESS, Assert.Single(m_Answers).mStatus);
        Assert.False(Facade.IsShowingAd);
    }

    [Theory]
    [InlineData(AdsType.AT_RewardVideo, CallBackStatus.CALL_FALIED)]
    [InlineData(AdsType.AT_Reward_IntVideo, CallBackStatus.CALL_SUCCESS)]
    public void TheGamesFacadeFreesTheLockOnAnyEndingAnswerEvenForAnUnknownPlace(AdsType type, CallBackStatus status)
    {
        Show(type, "sp_004");

        // No callback is registered for "elsewhere", so nobody is told, but the lock must still go
        // or later ads would be refused until it aged out.
        Facade.OnVideoAdReward(Answer(type, "elsewhere", status));

        Assert.False(Facade.IsShowingAd);
        Assert.Empty(m_Answers);
    }

    /// <summary>
    /// A show with an empty place and an answer that lacks the field must meet at the same callback
    /// key, and the record then reads "" and not null.
    /// </summary>
    [Fact]
    public void AnAnswerWithoutAPlaceIdGoesToTheBarePrefix()
    {
        Facade.ShowConfigAd(AdsType.AT_RewardVideo, "", record => m_Answers.Add((QZAdData)record!));

        Facade.OnVideoAdReward("{\"mType\":4,\"mStatus\":1}");

        Assert.Equal("", Assert.Single(m_Answers).mPlaceId);
    }

    [Fact]
    public void TheGamesOwnShowRefusesEveryKindWhileLockedWithoutAPlaceId()
    {
        Show(AdsType.AT_RewardVideo, "sp_001");
        Facade.ShowAd(AdsType.AT_Banner_Bottom, "ba_001", record => m_Answers.Add((QZAdData)record!));

        QZAdData refused = Assert.Single(m_Answers);
        // ShowAd differs from ShowConfigAd twice: it refuses even a banner while locked, and its
        // refusal carries an empty place instead of the requested one.
        Assert.Equal(("", CallBackStatus.CALL_FALIED), (refused.mPlaceId, refused.mStatus));
        Assert.DoesNotContain(m_Scope.Bridge.Calls, c => c.StartsWith("ShowAd", StringComparison.Ordinal));
    }

    private static string Answer(AdsType type, string place, CallBackStatus status)
        => new QZAdData { mType = type, mPlaceId = place, mStatus = status }.Serialization2();
}
