using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Timers;
using Numbrick.Engine.Tweening;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Screens.Daily;

/// <summary>
/// The lucky wheel: one prize cell per slot, a free spin once the cooldown has passed, otherwise a countdown and a
/// spin for a rewarded advertisement. A spin turns the wheel three or four whole turns and onto the winning slot in
/// 5.32 s, then the reward popup shows the prize. The prize is granted as the spin is counted, before the wheel
/// turns, so a spin is never spent without its prize.
/// </summary>
public sealed class SpinForm : MyQZHCanvasForm
{
    public const string TimesKey = "SpinForm.Times";
    public const string AdPlace = "sq_008";
    public const float SpinSeconds = 5.32f;
    public const int SpinSound = 22;

    /// <summary>How far the hint bobs sideways, in world units (50 design pixels).</summary>
    public const float LuckBob = 0.5f;

    private readonly List<SpinItemNode> m_Cells = new();
    private TimerHandle m_CountDownTimer;
    private bool m_HasCountDownTimer;
    private Action? m_OnCountDown;
    private Action? m_OnSpinEnd;
    private GetRewardData? m_Prize;
#pragma warning disable IDE1006 // Names as the design documents give them
    private Vector2 mPosition;
#pragma warning restore IDE1006

    public Image? SpinBg { get; private set; }

    public Image? LuckIcon { get; private set; }

    public Button? PlayBtn { get; private set; }

    public Button? CloseBtn { get; private set; }

    public Button? AdBtn { get; private set; }

    public Text? CoolDownTimeText { get; private set; }

    public IReadOnlyList<SpinItemNode> SpinItemNodes => m_Cells;

    public SceneObject? TipsNode { get; private set; }

    /// <summary>The hint's rest position (local).</summary>
    public Vector2 RestPosition => mPosition;

    /// <summary>The winning slot of the running spin.</summary>
    public int mSelectIndex { get; private set; }

    /// <summary>A spin animation is running.</summary>
    public bool mIsSpin { get; private set; }

    /// <summary>The wheel's target rotation of the running spin, in degrees.</summary>
    public float TargetRotation { get; private set; }

    /// <summary>
    /// The wheel's turn for winning slot <paramref name="index"/> of <paramref name="slots"/>: whole turns plus the
    /// slot's angle, negative (clockwise), the angle worked in single precision and cut to whole degrees.
    /// </summary>
    public static float TargetAngle(int slots, int index, int turns)
    {
        float angle = MathF.Truncate(360f / slots * index);
        return -(turns * 360f + angle);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindTransform<Transform>("Content");
        SpinBg = FindTransform<Image>("Content/Wheel/SpinBg");
        LuckIcon = FindTransform<Image>("Content/LuckIcon");
        PlayBtn = FindTransformToBtn("Content/PlayBtn", OnPlayClick);
        CloseBtn = FindTransformToBtn("Content/CloseBtn", OnCloseClick);
        AdBtn = FindTransformToBtn("Content/AdBtn", OnAdClick);
        TipsNode = FindChild("Content/TipsNode");
        CoolDownTimeText = FindTransform<Text>("Content/TipsNode/CoolDownTimeText");
        SceneObject? cells = FindChild("Content/Wheel/SpinBg/Cells");
        if (cells is null) return;
        foreach (SceneObject child in cells.Children)
        {
            if (child.GetComponent<SpinItemNode>() is not { } cell) continue;
            cell.FindChildren();
            m_Cells.Add(cell);
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mIsSpin = false;
        SpinManager.Instance.ChanageInfos();
        ReloadUI();
        if (LuckIcon is null || Context.Tweens is not { } tweens) return;
        // Local units: the panel scales in from zero while the hint starts, and a world point has no meaning then.
        Vector3 rest = LuckIcon.SceneObject.Transform.LocalPosition;
        mPosition = new Vector2(rest.X, rest.Y);
        tweens.LocalMoveX(LuckIcon.SceneObject.Transform, mPosition.X + LuckBob, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (Context.Tweens is { } tweens)
        {
            if (LuckIcon != null) tweens.KillTweensOf(LuckIcon.SceneObject.Transform);
            if (SpinBg != null) tweens.KillTweensOf(SpinBg.SceneObject.Transform);
        }
        if (LuckIcon != null) LuckIcon.SceneObject.Transform.LocalPosition = new Vector3(mPosition.X, mPosition.Y, 0f);
        mIsSpin = false;
        CancelCountDown();
        base.OnClose(isShutdown, userData);
    }

    public override void OnCloseClick()
    {
        if (mIsSpin) return;
        base.OnCloseClick();
    }

    /// <summary>Buttons by the free spin, the countdown while it cools down, and the slots' prizes.</summary>
    public void ReloadUI()
    {
        SpinManager spin = SpinManager.Instance;
        bool cooling = !spin.IsFreeSpin();
        TipsNode?.SetActive(cooling);
        AdBtn?.SceneObject.SetActive(cooling);
        PlayBtn?.SceneObject.SetActive(!cooling);
        if (cooling)
        {
            CancelCountDown();
            if (Context.Timers is { } timers)
            {
                m_OnCountDown ??= OnCountDownTick;
                m_CountDownTimer = timers.Every(1f, m_OnCountDown);
                m_HasCountDownTimer = true;
            }
        }

        List<SpinUIData> slots = spin.UIDatas;
        for (int i = 0; i < slots.Count && i < m_Cells.Count; i++)
            if (slots[i].RewardDatas.Count > 0) m_Cells[i].ReloadUI(slots[i].RewardDatas[0], true);
    }

    public void ReloadTime()
    {
        double left = SpinManager.Instance.CountDownTS;
        long seconds = left <= 1 ? 0 : (long)left;
        if (CoolDownTimeText != null)
            CoolDownTimeText.Content = Context.Localization?.GetString(TimesKey, CountdownText.Format(seconds)) ?? CountdownText.Format(seconds);
    }

    private void OnCountDownTick()
    {
        ReloadTime();
        if (SpinManager.Instance.CountDownTS <= 1) CancelCountDown();
    }

    private void CancelCountDown()
    {
        if (!m_HasCountDownTimer) return;
        Context.Timers?.Cancel(ref m_CountDownTimer);
        m_HasCountDownTimer = false;
    }

    private void OnPlayClick()
    {
        PlayBtnSound();
        if (mIsSpin || !SpinManager.Instance.IsFreeSpin() || !SpinManager.Instance.CanSpin()) return;
        PlayBtn?.SceneObject.SetActive(false);
        StatManager.OnEvent("Wheel_free_click");
        int index = SpinManager.Instance.DoSpin(false);
        if (index < 0) return;
        m_Prize = GrantSlot(index);
        mSelectIndex = index;
        DoSpinAnim();
    }

    private void OnAdClick()
    {
        PlayBtnSound();
        if (mIsSpin || IsClickBtn) return;
        // A wheel whose pick could name no slot is refused before the advertisement is spent.
        if (!SpinManager.Instance.CanSpin()) return;
        IsClickBtn = true;
        StatManager.OnEvent("Wheel_ad_click");
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, AdPlace, 0, 0), (success, _) => OnAdAnswer(success));
    }

    private void OnAdAnswer(bool success)
    {
        IsClickBtn = false;
        if (!success) return;
        int index = SpinManager.Instance.DoSpin(true);
        if (index < 0) return;
        GetRewardData? prize = GrantSlot(index);
        if (!Available)
        {
            // The form closed while the video played: the prize is shown without the wheel.
            ShowPrize(prize);
            return;
        }
        m_Prize = prize;
        TipsNode?.SetActive(false);
        AdBtn?.SceneObject.SetActive(false);
        mSelectIndex = index;
        DoSpinAnim();
    }

    private void DoSpinAnim()
    {
        mIsSpin = true;
        PlayBtnSound(SpinSound);
        LuckIcon?.SceneObject.SetActive(false);
        int slots = SpinManager.Instance.WeightLists.Count;
        int turns = QZMath.RandomRange(3, 5);
        TargetRotation = TargetAngle(slots, mSelectIndex, turns);
        if (SpinBg is null || Context.Tweens is not { } tweens)
        {
            OnSpinEnd();
            return;
        }
        Transform wheel = SpinBg.SceneObject.Transform;
        // From the rest angle in [0, 360), so the turns are all played.
        wheel.LocalEulerZ = ((wheel.LocalEulerZ % 360f) + 360f) % 360f;
        m_OnSpinEnd ??= OnSpinEnd;
        tweens.LocalRotate(wheel, TargetRotation, SpinSeconds).SetEase(Ease.OutQuad).OnComplete(m_OnSpinEnd);
    }

    private void OnSpinEnd()
    {
        mIsSpin = false;
        LuckIcon?.SceneObject.SetActive(true);
        GetRewardData? prize = m_Prize;
        m_Prize = null;
        ShowPrize(prize);
        ReloadUI();
    }

    /// <summary>Grants the prize of slot <paramref name="index"/> and answers the popup that shows it; null for no slot.</summary>
    private static GetRewardData? GrantSlot(int index)
    {
        List<SpinUIData> slots = SpinManager.Instance.UIDatas;
        if (index < 0 || index >= slots.Count) return null;
        SpinUIData slot = slots[index];
        var prize = new GetRewardData { RewardDatas = slot.RewardDatas, IsShowTopNode = true, IsShowEffect = true };
        RewardPopups.Grant(prize);
        // A skin won is owned now: the wheel offers another in its slot.
        if (slot.RewardDatas.Count > 0 && slot.RewardDatas[0].ItemInfo?.ItemType == ItemType.Skin) SpinManager.Instance.ChanageInfos();
        return prize;
    }

    private static void ShowPrize(GetRewardData? prize)
    {
        if (prize != null) RewardPopups.Open(prize);
    }
}
