using Numbrick.Core;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Meta;

/// <summary>
/// The watch-ad form (<see cref="UIFormId.WatchAdForm"/>): gems for a rewarded video. It grants nothing itself: a
/// watched video runs the opener's callback and closes the form. The callback runs even when the answer comes after
/// the form was closed, since it needs nothing of the form.
/// </summary>
public sealed class WatchAdForm : MyQZHCanvasForm
{
    public const string AdPlace = QZAdPlaceId.sq_004;

    public Button? mCloseBtn;
    public Button? mWatchAdBtn;
    public Text? mTipsText;
    public Text? mAdValueText;

    public WatchAdData? mWatchAdData { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        mCloseBtn = FindTransformToBtn("Content/Bg/CloseButton", OnCloseClick);
        mWatchAdBtn = FindTransformToBtn("Content/Bg/WatchAdBtn", OnWatchAdClick);
        mTipsText = FindTransform<Text>("Content/Bg/TipsText");
        mAdValueText = FindTransform<Text>("Content/Bg/WatchAdBtn/ValueText");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mWatchAdData = userData as WatchAdData;
        if (mWatchAdData == null) QZDebug.Error("The watch-ad form opened without its payload; a watched video only closes it.");
        if (mTipsText != null) mTipsText.Content = GameEntryBase.Localization?.GetString("WatchAdForm.Tips") ?? "";
        MetaGameLinks.Instance.Game?.NewPlayerStep("D");
        if (mAdValueText != null) mAdValueText.Content = QZString.Format("+{0}", mWatchAdData?.AddGem ?? 0);
    }

    public void OnWatchAdClick()
    {
        PlayBtnSound();
        if (IsClickBtn) return;
        IsClickBtn = true;
        WatchAdData? asked = mWatchAdData;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlace, 0, 0), (success, _) =>
        {
            bool open = ReferenceEquals(asked, mWatchAdData) && Available;
            if (open) IsClickBtn = false;
            if (!success) return;
            asked?.CallBackAction?.Invoke();
            if (open) Close(true);
        });
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        mWatchAdData = null;
        base.OnClose(isShutdown, userData);
    }
}
