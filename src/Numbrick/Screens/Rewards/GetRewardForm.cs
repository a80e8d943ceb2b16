using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Screens.Rewards;

/// <summary>
/// The reward popup (<see cref="UIFormId.GetRewardForm"/>): lays a reward list out by its count (one big cell, or
/// rows of small ones), grants it as it opens unless the opener already did, flies the gems on collect, and offers
/// a rewarded video that grants the list again when every reward is gems. Collect waits while the video is out, and
/// each video answer grants and flies the list of the opening that asked for it.
/// </summary>
public sealed class GetRewardForm : MyQZHCanvasForm
{
    public const string DoubleAdPlace = QZAdPlaceId.sq_007;
    public const int GetSound = 20;

    private readonly List<GetRewardNode> m_Row1 = new();
    private readonly List<GetRewardNode> m_Row2 = new();
    private int m_Opening;

    public GetRewardNode? GetRewardNode;
    public SceneObject? ListNode;
    public SceneObject? RowNode1;
    public SceneObject? RowNode2;
    public Button? GetBtn;
    public SceneObject? Btns;
    public Button? GetBtn1;
    public Button? AdBtn;
    public SceneObject? TitleAnim;

    /// <summary>The payload of the current opening; null while closed.</summary>
    public GetRewardData? mGetRewardData { get; private set; }

    public IReadOnlyList<GetRewardNode> ListNodes1 => m_Row1;

    public IReadOnlyList<GetRewardNode> ListNodes2 => m_Row2;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild(GetRewardFormTemplate.ContentPath)?.Transform;
        TitleAnim = FindChild(GetRewardFormTemplate.TitlePath);
        GetRewardNode = FindTransform<GetRewardNode>(GetRewardFormTemplate.BigCellPath);
        ListNode = FindChild(GetRewardFormTemplate.ListPath);
        RowNode1 = FindChild(GetRewardFormTemplate.Row1Path);
        RowNode2 = FindChild(GetRewardFormTemplate.Row2Path);
        Btns = FindChild(GetRewardFormTemplate.BtnsPath);
        GetBtn = FindTransformToBtn(GetRewardFormTemplate.GetBtnPath, OnGetBtnClick);
        GetBtn1 = FindTransformToBtn(GetRewardFormTemplate.GetBtn1Path, OnGetBtnClick);
        AdBtn = FindTransformToBtn(GetRewardFormTemplate.AdBtnPath, OnAdClick);
        Collect(RowNode1, m_Row1);
        Collect(RowNode2, m_Row2);
        GetRewardNode?.Bind();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Opening++;
        PlayBtnSound(GetSound);
        GetRewardData data = mGetRewardData = userData as GetRewardData ?? new GetRewardData();
        Layout(data.RewardDatas);
        if (!data.IsNotAdd) ItemDataManager.Instance.DoGetReward(data.RewardDatas);
        PlayTitle();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GetRewardNode?.OnClose();
        for (int i = 0; i < m_Row1.Count; i++) m_Row1[i].OnClose();
        for (int i = 0; i < m_Row2.Count; i++) m_Row2[i].OnClose();
        if (TitleAnim != null) Context.Tweens?.KillTweensOf(TitleAnim.Transform);
        mGetRewardData = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Collect: flies the gems (when the opener asked for it) and closes; ignored while the double video is out.</summary>
    public void OnGetBtnClick()
    {
        PlayBtnSound();
        GetRewardData? data = mGetRewardData;
        if (IsClickBtn || data == null) return;
        Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.PropReloadCount));
        int gems = GemSum(data.RewardDatas, out bool hasGems);
        if (hasGems && data.IsShowEffect) FlyGems(data, gems);
        // No flight brings the counters up: they show the stored count at once.
        else if (hasGems) Context.Event?.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset));
        Close(true);
    }

    /// <summary>Double by rewarded video: the whole list once more, and twice the gems fly.</summary>
    public void OnAdClick()
    {
        PlayBtnSound();
        if (IsClickBtn || mGetRewardData == null) return;
        IsClickBtn = true;
        GetRewardData asked = mGetRewardData;
        int opening = m_Opening;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, DoubleAdPlace, 0, 0), (success, _) => OnDoubleAnswer(asked, opening, success));
    }

    private void OnDoubleAnswer(GetRewardData asked, int opening, bool success)
    {
        bool sameOpening = opening == m_Opening && ReferenceEquals(asked, mGetRewardData);
        if (sameOpening) IsClickBtn = false;
        if (!success) return;
        StatManager.OnEvent(StatKey.double_diamond_click);
        ItemDataManager.Instance.DoGetReward(asked.RewardDatas);
        FlyGems(asked, 2 * GemSum(asked.RewardDatas, out _));
        if (sameOpening) Close(true);
    }

    private void FlyGems(GetRewardData data, int gems)
    {
        var offset = new AssetOffset { AssetRequstId = data.AssetRequstId, Offset = gems };
        Vector3 start = data.StartTransform?.Position ?? Vector3.Zero;
        Vector3 end = data.EndTransform?.Position ?? Vector3.Zero;
        AssetEffectManager.Instance.ShowAssetEffect(new AssetEffectData(AssetEffectType.Gem, gems, data.AssetRequstId,
            () => Context.Event?.Fire(AssetEffectManager.Instance, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset, offset)),
            start, end, data.IsShowTopNode));
    }

    private static int GemSum(List<RewardData> rewards, out bool hasGems)
    {
        hasGems = false;
        int sum = 0;
        for (int i = 0; i < rewards.Count; i++)
        {
            if (!IsGem(rewards[i])) continue;
            hasGems = true;
            sum += rewards[i].nums;
        }

        return sum;
    }

    private static bool IsGem(RewardData reward) => (reward.ItemInfo?.ItemType ?? ItemType.Gem) == ItemType.Gem;

    private void Layout(List<RewardData> rewards)
    {
        int n = rewards.Count;
        if (n == 1)
        {
            ListNode?.SetActive(false);
            GetRewardNode?.SceneObject.SetActive(true);
            GetRewardNode?.ReloadUI(rewards[0], false);
            ShowButtons(IsGem(rewards[0]));
            return;
        }

        bool gemsOnly = true;
        for (int i = 0; i < n; i++) gemsOnly &= IsGem(rewards[i]);
        ShowButtons(gemsOnly);
        ListNode?.SetActive(true);
        GetRewardNode?.SceneObject.SetActive(false);
        for (int i = 0; i < m_Row1.Count; i++) m_Row1[i].SceneObject.SetActive(false);
        for (int i = 0; i < m_Row2.Count; i++) m_Row2[i].SceneObject.SetActive(false);
        RowNode1?.SetActive(true);
        RowNode2?.SetActive(n >= 4);
        int shown = 0;
        for (int i = 0; i < n; i++)
        {
            GetRewardNode? cell = n < 4 || i < 3 ? Cell(m_Row1, i) : Cell(m_Row2, i - 3);
            if (cell == null) continue;
            cell.SceneObject.SetActive(true);
            cell.ReloadUI(rewards[i], true);
            shown++;
        }

        if (shown < n) QZDebug.Error($"The reward popup has cells for {shown} of its {n} rewards; the rest are granted but not shown.");
        // The rows centre their shown cells now, so the open animation and the gems' flight start from them.
        RowNode1?.GetComponent<LayoutGroup>()?.ApplyLayout();
        RowNode2?.GetComponent<LayoutGroup>()?.ApplyLayout();
    }

    private static GetRewardNode? Cell(List<GetRewardNode> row, int index) => index < row.Count ? row[index] : null;

    private void ShowButtons(bool gemsOnly)
    {
        GetBtn?.SceneObject.SetActive(!gemsOnly);
        Btns?.SetActive(gemsOnly);
    }

    // The title drops in with a little bounce each opening.
    private void PlayTitle()
    {
        if (TitleAnim == null || Context.Tweens is not { } tweens) return;
        Transform title = TitleAnim.Transform;
        tweens.KillTweensOf(title);
        title.LocalScale = new Vector3(0.6f);
        tweens.Scale(title, 1f, 0.45f).SetEase(Numbrick.Engine.Tweening.Ease.OutBack);
    }

    private static void Collect(SceneObject? row, List<GetRewardNode> cells)
    {
        cells.Clear();
        if (row == null) return;
        for (int i = 0; i < row.Children.Count; i++)
        {
            GetRewardNode? cell = row.Children[i].GetComponent<GetRewardNode>();
            if (cell == null) continue;
            cell.Bind();
            cells.Add(cell);
        }
    }
}
