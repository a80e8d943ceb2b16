using System.Globalization;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Core;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The offer to continue a lost match: gems (100 more for each gem revive of the match), one rewarded
/// advertisement per match, or giving up for the result screen. While the advertisement shows every button
/// waits, and an answer that arrives after the dialog has closed is dropped, so a match is revived at most once
/// per offer and never after it ended.
/// </summary>
public sealed class ReviveForm : MyQZHCanvasForm
{
    public const int CostStep = 100;

    private readonly MatchEndScreens m_Screens;
    private Button? m_CloseBtn;
    private Button? m_ContinueBtn;
    private Text? m_ContinueText;
    private Button? m_ContinueADBtn;
    private int m_Cost;
    private int m_Opening;

    public ReviveForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    private BrickGameManager Game => m_Screens.Game;

    /// <summary>The gem cost of this offer.</summary>
    public int Cost => m_Cost;

    /// <summary>The gem cost of the next gem revive after <paramref name="gemRevives"/> of them.</summary>
    public static int CostFor(int gemRevives) => (CostStep * Math.Max(0, gemRevives)) + CostStep;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseBtn = FindTransformToBtn("Content/CloseBtn", OnCloseClick);
        m_ContinueBtn = FindTransformToBtn("Content/ContinueBtn", OnContinueClick);
        m_ContinueText = FindTransform<Text>("Content/ContinueBtn/CostText");
        m_ContinueADBtn = FindTransformToBtn("Content/ContinueADBtn", OnContinueADClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Opening++;
        m_ContinueADBtn?.SceneObject.SetShown(!Game.HasADRevive);
        m_Cost = CostFor(Game.GemReviveNum);
        if (m_ContinueText != null) m_ContinueText.Content = m_Cost.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_Opening++;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Revive for gems, or offer gems when they are short.</summary>
    public void OnContinueClick()
    {
        PlayBtnSound();
        if (IsClickBtn) return;
        if (!Game.CheckGemEnough(m_Cost))
        {
            OnDiamondsBtnClick();
            MatchEndScreens.Open(UIFormId.MsgDialog, Context.Localization?.GetString("ShopItem.GemNotEnough") ?? "ShopItem.GemNotEnough");
            return;
        }
        if (!Game.AddGem(-m_Cost, true)) return;
        int mode = (int)Game.CurGameMode + 1;
        Revive(false);
        StatManager.OnEvent("Stage_mode" + mode.ToString(CultureInfo.InvariantCulture) + "_rebirth");
    }

    private void OnDiamondsBtnClick()
    {
        if (IsClickBtn) return;
        PlayBtnSound();
        int gems = Game.Config.AdAddGem;
        MatchEndScreens.Open(UIFormId.WatchAdForm, new WatchAdData
        {
            AddGem = gems,
            CallBackAction = () =>
            {
                StatManager.OnEvent("Sys_Add_Click");
                Game.AddGemOnShowForm(gems, null, null, false, false);
            },
        });
    }

    /// <summary>The one advertisement revive of the match.</summary>
    public void OnContinueADClick()
    {
        PlayBtnSound();
        if (IsClickBtn) return;
        IsClickBtn = true;
        int opening = m_Opening;
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, "sp_003", 0, 0), (success, _) => OnReviveAdAnswer(opening, success));
    }

    private void OnReviveAdAnswer(int opening, bool success)
    {
        if (opening != m_Opening || !Available)
        {
            Log.Warning("A revive advertisement answered after its dialog had closed; the answer is dropped.");
            return;
        }
        IsClickBtn = false;
        if (success) Revive(true);
    }

    private void Revive(bool isAD)
    {
        StatManager.OnEvent("Result_click_continue");
        Game.ReviveGame(isAD);
        MatchEndScreens.FireRestoreGame(Context);
        Close(true);
    }

    /// <summary>Gives up: the result screen as a loss.</summary>
    public override void OnCloseClick()
    {
        if (IsClickBtn) return;
        m_Screens.OpenResultForm(false);
        base.OnCloseClick();
    }
}
