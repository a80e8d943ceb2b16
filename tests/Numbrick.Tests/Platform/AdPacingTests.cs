/*
 * Drives AdManager through its stage, click, go-home and foreground entry points and judges it by
 * the show requests that reach the recording bridge. PlatformScope supplies the bridge, the facade
 * and a clock that moves when a test advances it. Remote limits have to be pushed before
 * StartData, which fixes them for the session. After a show the tests report a result through
 * OnVideoAdReward, because an unanswered one blocks the next.
 */
using Numbrick.Core;
using Numbrick.Platform;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Platform;

/// <summary>The interstitial unlock and pacing of the advertisement service, over a recording bridge and a manual clock.</summary>
public sealed class AdPacingTests : IDisposable
{
    private readonly PlatformScope m_Scope = new();

    /// <summary>
    /// AdManager is a singleton, so counts and limits left by an earlier test would change the
    /// pacing here. The scope's field initializer has already run when this reset happens.
    /// </summary>
    public AdPacingTests() => AdManager.ResetInstance();

    public void Dispose()
    {
        AdManager.ResetInstance();
        m_Scope.Dispose();
    }

    private static AdManager Ads => AdManager.Instance;

    /// <summary>
    /// The place id is matched with its quotes, so only a complete JSON string value counts, not a
    /// longer id that contains it.
    /// </summary>
    private int Interstitials(string place) => m_Scope.Bridge.ConfigAds.Count(c => c.Method == "show" && c.Json.Contains("\"" + place + "\"", StringComparison.Ordinal));

    private void Push(params (string Key, string Value)[] items) => m_Scope.Platform.FireBaseRemoteConfigData(BridgeRecordTests.Push(items));

    // Each interstitial is answered, as the platform would, so the show lock never refuses the next.
    private void AnswerInterstitials() => m_Scope.Platform.OnVideoAdReward(new QZAdData { mType = AdsType.AT_Interstitial, mStatus = CallBackStatus.CALL_SUCCESS, mPlaceId = "cp_002" }.Serialization2());

    /// <summary>
    /// Relies on the defaults: unlock at stage 7, one interstitial per three clicks.
    /// </summary>
    [Fact]
    public void StagesBelowSevenNeverCountAndEveryThirdCountedActionShowsOne()
    {
        Ads.StartData();
        for (int stage = 1; stage <= 6; stage++) Ads.PlayGameInterstitialAd(stage, "cp_002");
        Assert.Equal((0, false), (Ads.BtnClickCount, Ads.IsUnLockInterstitial));

        var shownAfter = new List<int>();
        for (int action = 1; action <= 6; action++)
        {
            Ads.PlayGameInterstitialAd(7, "cp_002");
            AnswerInterstitials();
            shownAfter.Add(Interstitials("cp_002"));
        }

        // Shows fall on actions 3 and 6; actions 4 and 5 leave the total at 1 because the count
        // starts again after a show.
        Assert.Equal(new[] { 0, 0, 1, 1, 1, 2 }, shownAfter);
        Assert.True(GameEntryBase.Setting!.GetBool(AdManager.UnlockInterstitialKey));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-3")]
    public void AClickLimitOfZeroOrLessNeverShowsOne(string limit)
    {
        // The unlock stage is lowered to 1 so that stage 1 calls do count, leaving the click limit
        // as the only thing that can hold the show back.
        Push(("btn_click_count_long", limit), ("unlock_IS_long", "1"));
        Ads.StartData();

        for (int i = 0; i < 10; i++) Ads.PlayGameInterstitialAd(1, "cp_001");

        Assert.Equal(0, Interstitials("cp_001"));
        Assert.Equal(10, Ads.BtnClickCount);
    }

    [Fact]
    public void ARemoteLimitBeyond32BitsIsClampedAndLaterPushesAreNotApplied()
    {
        Push(("unlock_IS_long", "9000000000"));
        Ads.StartData();
        Push(("btn_click_count_long", "5"));

        // 9000000000 is cut to 2147483647, while the click limit stays at its default 3 although 5
        // was pushed after StartData.
        Assert.Equal((int.MaxValue, 3, 2), (Ads.unlock_IS_long, Ads.btn_click_count_long, Ads.btn_go_home_count_long));
    }

    [Fact]
    public void GoHomeInterstitialsNeedTheCountAndAreSpacedBy120Seconds()
    {
        Ads.StartData();
        Ads.PlayGameInterstitialAdByGoHome();
        Assert.Equal(0, Interstitials("cp_003"));
        Ads.PlayGameInterstitialAdByGoHome();
        Assert.Equal(1, Interstitials("cp_003"));
        AnswerInterstitials();

        // At 60 seconds the count reaches 2 again but the spacing holds the show back. The calls
        // still count, so at 121 seconds a single further call is enough.
        m_Scope.Clock.Advance(60);
        Ads.PlayGameInterstitialAdByGoHome();
        Ads.PlayGameInterstitialAdByGoHome();
        Assert.Equal(1, Interstitials("cp_003"));

        m_Scope.Clock.Advance(61);
        Ads.PlayGameInterstitialAdByGoHome();
        Assert.Equal(2, Interstitials("cp_003"));
        Assert.Equal(0, Ads.BtnGoHomeCount);
    }

    [Fact]
    public void ASecondReadinessAnswerOfFalseShowsButResetsNeitherTimeNorCount()
    {
        Ads.StartData();
        Ads.PlayGameInterstitialAdByGoHome();
        // Readiness is asked twice within one call: the first answer lets the show go out, the
        // second decides whether time and count are reset.
        m_Scope.Bridge.ReadyAnswers.Enqueue(true);
        m_Scope.Bridge.ReadyAnswers.Enqueue(false);

        Ads.PlayGameInterstitialAdByGoHome();

        Assert.Equal(1, Interstitials("cp_003"));
        Assert.Equal((0L, 2), (Ads.GoHomeTime, Ads.BtnGoHomeCount));
    }

    [Fact]
    public void TheForegroundInterstitialWaitsForTheStartAndNeverCoversARewardedVideo()
    {
        Ads.EnterForegroundPlayInterstitialAd();
        Ads.StartData();
        // The rewarded video stays unanswered, so the foreground call after it must send nothing.
        // The 5 and 6 given here do not travel as mPosX and mPosY, which are sent as 0.
        Ads.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, "sp_004", 5, 6), null);
        Ads.EnterForegroundPlayInterstitialAd();
        Assert.Equal(0, Interstitials("cp_001"));
        Assert.Contains("\"mPosX\":0,\"mPosY\":0", m_Scope.Bridge.ConfigAds.Single(c => c.Method == "show").Json, StringComparison.Ordinal);

        // A failed result also ends the rewarded video, so the next foreground call may show.
        m_Scope.Platform.OnVideoAdReward(new QZAdData { mType = AdsType.AT_RewardVideo, mStatus = CallBackStatus.CALL_FALIED, mPlaceId = "sp_004" }.Serialization2());
        Ads.EnterForegroundPlayInterstitialAd();

        Assert.Equal(1, Interstitials("cp_001"));
    }
}
