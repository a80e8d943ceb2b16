using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// The seven-day sign-in: the cycle's day cells and two ways to sign today's day, a plain one and one that adds
/// <see cref="GameConfigData.AdSignGem"/> gems for a rewarded advertisement. The reward popup grants the rewards.
/// </summary>
public sealed class SignForm : MyQZHCanvasForm
{
    public const string GetBtnKey = "SignForm.GetBtn";
    public const string SignedKey = "SignForm.Signed";
    public const string AdPlace = "sq_009";

    private readonly List<DayItem> m_Days = new();

    public Button? CloseBtn { get; private set; }

    public Text? Title { get; private set; }

    public IReadOnlyList<DayItem> Days => m_Days;

    public Button? GetBtn { get; private set; }

    public Button? AdBtn { get; private set; }

    public SceneObject? GetMask { get; private set; }

    public SceneObject? AdMask { get; private set; }

    public Text? GetText { get; private set; }

    public Text? AdText { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindTransform<Transform>("Content");
        CloseBtn = FindTransformToBtn("Content/CloseBtn", OnCloseClick);
        Title = FindTransform<Text>("Content/Title/TitleText");
        for (int day = 1; day <= SignManager.MaxDay; day++)
        {
            DayItem? cell = FindTransform<DayItem>("Content/Days/Day" + day);
            if (cell is null) continue;
            cell.FindChildren();
            m_Days.Add(cell);
        }
        GetBtn = FindTransformToBtn("Content/GetBtn", OnGetBtnClick);
        AdBtn = FindTransformToBtn("Content/AdBtn", OnAdBtnClick);
        GetMask = FindChild("Content/GetBtn/Mask");
        AdMask = FindChild("Content/AdBtn/Mask");
        GetText = FindTransform<Text>("Content/GetBtn/Text");
        AdText = FindTransform<Text>("Content/AdBtn/Label");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ReloadUI();
        if (GetText != null) GetText.Content = Context.Localization?.GetString(GetBtnKey) ?? GetBtnKey;
        if (AdText != null) AdText.Content = "+" + AdSignGem;
    }

    /// <summary>Redraws the day cells and covers the buttons while nothing can be signed.</summary>
    public void ReloadUI()
    {
        List<SignUIData> entries = SignManager.Instance.UIDatas;
        for (int i = 0; i < m_Days.Count && i < entries.Count; i++) m_Days[i].ReloadUI(entries[i]);
        bool signed = SignManager.Instance.CheckTodayIsSignIn();
        GetMask?.SetActive(signed);
        AdMask?.SetActive(signed);
    }

    private static int AdSignGem => CommonDataManager.Instance.Config?.AdSignGem ?? 0;

    private void OnGetBtnClick()
    {
        PlayBtnSound();
        if (RefusedAsSigned()) return;
        StatManager.OnEvent("Signin_click");
        int day = SignManager.Instance.SignDay;
        if (!SignManager.Instance.SignDayEvent(day)) return;
        if (SignManager.Instance.GetSignUIData(day) is { } entry) OpenRewards(entry.RewardDatas);
        ReloadUI();
    }

    private void OnAdBtnClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        if (RefusedAsSigned()) return;
        StatManager.OnEvent("Signin_diamond_click");
        IsClickBtn = true;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlace, 0, 0), (success, _) => OnAdAnswer(success));
    }

    private void OnAdAnswer(bool success)
    {
        IsClickBtn = false;
        if (!success) return;
        // The answer may come after midnight or after a sign-in elsewhere: what can be signed is asked again.
        if (RefusedAsSigned()) return;
        int day = SignManager.Instance.SignDay;
        if (!SignManager.Instance.SignDayEvent(day)) return;
        if (SignManager.Instance.GetSignUIData(day) is { } entry)
        {
            // The bonus joins a copy: the day's own list stays as the table has it.
            var rewards = new List<RewardData>(entry.RewardDatas)
            {
                new() { gid = ItemId.GemId, nums = AdSignGem, ItemInfo = ItemDataManager.Instance.GemInfo },
            };
            OpenRewards(rewards);
        }
        if (Available) ReloadUI();
    }

    private bool RefusedAsSigned()
    {
        if (!SignManager.Instance.CheckTodayIsSignIn()) return false;
        UiManager.Instance.OpenUIForm(UIFormId.MsgDialog, Context.Localization?.GetString(SignedKey) ?? SignedKey);
        return true;
    }

    // Granted with the day's sign-in, in its frame; the popup opens a frame later and only shows them.
    private static void OpenRewards(List<RewardData> rewards) =>
        RewardPopups.Open(new GetRewardData { RewardDatas = rewards, IsShowTopNode = true, IsShowEffect = true });
}
