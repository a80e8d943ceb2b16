/*
 * Drives rewarded videos through the ad manager from request to callback. Show asks for a video
 * and records what its callback brings, Answer plays the platform's reply, and the tests then
 * compare the recorded answers, the wait overlay and the failure box. The manager and the services
 * on GameEntryBase are static, so the constructor sets them up for each test before StartData, and
 * Dispose resets the manager.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Platform;
using Numbrick.Tests.Platform;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

/// <summary>Rewarded videos of the advertisement service behind the wait overlay, with the failure box, over a recording bridge.</summary>
public sealed class RewardedAdTests : IDisposable
{
    private readonly UIWorld m_World = new();
    private readonly RecordingFacade m_Facade = new();
    /// <summary>
    /// One entry per callback run, in order, so a callback that ran twice or not at all shows up in
    /// the count.
    /// </summary>
    private readonly List<(string Who, bool Success, AdResultsData Result)> m_Answers = new();

    public RewardedAdTests()
    {
        AdManager.ResetInstance();
        GameEntryBase.Platform = m_Facade;
        GameEntryBase.QZConfig = new QZConfigComponent();
        GameEntryBase.Setting = PreferenceSettingJsonHelper.Create(new MemoryPreferenceStore());
        m_World.Localization.AddRawString("Common.AdLoadFail", "Not ready");
        AdManager.Instance.StartData();
    }

    public void Dispose()
    {
        AdManager.ResetInstance();
        m_World.Dispose();
    }

    private void Show(string who, string place)
        => AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, place, 0, 0), (ok, result) => m_Answers.Add((who, ok, result)));

    /// <summary>
    /// Sends the reply in serialized form through the facade's own entry point, so parsing and
    /// matching by place are exercised as well.
    /// </summary>
    private void Answer(string place, CallBackStatus status)
        => m_Facade.OnVideoAdReward(new QZAdData { mType = AdsType.AT_RewardVideo, mPlaceId = place, mStatus = status }.Serialization2());

    /// <summary>
    /// Steps the world one frame before looking, so a call also moves time on.
    /// </summary>
    private bool FailureBoxOpen()
    {
        m_World.Frame();
        return m_World.UI.HasUIForm(UIFormPaths.ConfirmForm);
    }

    [Fact]
    public void ASkippedVideoOpensAndClosesTheOverlayInTheCallAndReachesNoFacade()
    {
        // The skip needs its setup before Show: the debug flag in the config and the skip flag in
        // the test JSON.
        GameEntryBase.QZConfig!.CustomDic[QZConstant.Config.IsDebug] = new QZGroup(QZGroupDataType.Bool, "isDebug", true, "");
        m_Facade.GetTestConfig("{\"IsSkipAd\":true}");

        Show("skip", "sp_004");

        (string _, bool success, AdResultsData result) = Assert.Single(m_Answers);
        Assert.Equal((true, true, 1), (success, result.ret, result.adStatus));
        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.Empty(m_Facade.Bridge.ConfigAds);
        Assert.False(AdManager.Instance.isShowRewardVideo);
    }

    [Fact]
    public void ASuccessClosesTheOverlayAndEachAnswerReachesItsOwnCallbackOnce()
    {
        Show("first", "sp_004");
        Assert.NotNull(MainUIManger.LoadWaitForm);
        Answer("sp_004", CallBackStatus.CALL_SUCCESS);
        Show("second", "sp_002");
        Answer("sp_002", CallBackStatus.CALL_SUCCESS);
        // A repeated success for the first place, whose callback has already run; the list below
        // must still hold two entries, not three.
        Answer("sp_004", CallBackStatus.CALL_SUCCESS);

        Assert.Equal(new[] { ("first", true), ("second", true) }, m_Answers.Select(a => (a.Who, a.Success)));
        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.False(FailureBoxOpen());
    }

    [Fact]
    public void AFailureClosesTheOverlayOpensTheBoxAndAnswersFalse()
    {
        Show("video", "sp_003");
        Answer("sp_003", CallBackStatus.CALL_FALIED);

        Assert.Equal(("video", false), (m_Answers.Single().Who, m_Answers.Single().Success));
        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.True(FailureBoxOpen());
    }

    [Fact]
    public void WithoutAnyAnswerTheOverlayTimesOutAndFreesTheForegroundInterstitial()
    {
        Show("video", "sp_004");
        Assert.True(AdManager.Instance.isShowRewardVideo);

        // Runs just past the overlay's timeout. The timeout closes the overlay and clears the
        // showing flag but calls no callback, hence the empty answers.
        m_World.Run(10.2f);

        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.False(AdManager.Instance.isShowRewardVideo);
        Assert.Empty(m_Answers);
    }
}
