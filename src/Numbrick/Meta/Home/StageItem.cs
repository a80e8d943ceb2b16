/*
 * Drives one level button of the stage map. RefreshUI takes a level, works out its state from the
 * player's progress and the pending reward, and Apply puts the resulting StageItemLook on the
 * graphics. RefreshUI also hooks the button, so a tap goes through OnClick with the level stored
 * last, then OnStageClick checks stamina and progress, and StartGame leaves the home screen for
 * the match. Until RefreshUI has run with a game present, the item holds no level and hooks no
 * tap.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Play.Rewards;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>One level button of the stage map: its look from <see cref="StageItemLook"/>, and a tap that starts an open level after the stamina check.</summary>
public sealed class StageItem : Component
{
    public const string StarOn = "Game/ui_bg_shengli5jiaoxing02";
    public const string StarOff = "Game/ui_bg_shengli5jiaoxing01";

    /// <summary>A locked level's number: readable on the grey button, quieter than an open one's.</summary>
    public static readonly Color DimNumber = new(214, 220, 240, 150);

    public Button? StageBtn;
    public VerticalLayoutGroup? LayoutGroup;
    public Image? Bg;
    public Text? StageText;
    public SceneObject? LockIcon;
    public SceneObject? StarNode;
    public Image? Star1;
    public Image? Star2;
    public Image? Star3;
    public SceneObject? GiftIcon;
    public SceneObject? SellectStageAnim;
    public Image? UnlockMode;
    /// <summary>
    /// Asked anew on each refresh and tap instead of being stored, so a null result just ends that
    /// call.
    /// </summary>
    public Func<BrickGameManager?>? Game;

    private StageData? m_Data;
    private Action? m_OnClick;

    public StageData? Data => m_Data;

    public void RefreshUI(StageData stageData, GameMode gameMode)
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        m_Data = stageData;
        GiftIcon?.SetActive(false);
        LockIcon?.SetActive(false);
        UnlockMode?.SceneObject.SetActive(false);
        // One cached delegate, added after the listeners are cleared: a button refreshed for
        // several levels in turn still handles a tap once.
        m_OnClick ??= OnClick;
        StageBtn?.OnClick.RemoveAllListeners();
        StageBtn?.OnClick.AddListener(m_OnClick);

        bool isCannon = gameMode != GameMode.Stage;
        int next = isCannon ? game.NextCannonId : game.NextStageId;
        // The next level raises an event that carries this item; with no event component to take
        // them, the pooled args are released here. Any other level hides its selection object
        // instead.
        if (stageData.StageId == next)
        {
            UIChangeEventArgs args = UIChangeEventArgs.Create(UIChangeEventType.SetSellectStage, this);
            if (GameEntryBase.Context.Event is { } events) events.Fire(this, args);
            else ReferencePool.Release(args);
        }
        else if (SellectStageAnim is not null)
        {
            SellectStageAnim.SetActive(false);
        }

        StageManager? rewards = game.StageRewards;
        // Without a StageManager no gift is pending, and a reward level counts only until its
        // reward is received.
        bool giftPending = rewards is not null && rewards.IsRewardStage(stageData.StageId, gameMode) && !rewards.IsReceived(stageData.StageId, gameMode);
        StageItemLook look = StageItemLook.Of(stageData.StageId, next, isCannon, giftPending, stageData.StarNum, game.Config.UnlockCannon);
        Apply(look, stageData.StageId);
    }

    private void Apply(StageItemLook look, int stageId)
    {
        GiftIcon?.SetActive(look.ShowGift);
        LockIcon?.SetActive(look.ShowLock);
        StarNode?.SetActive(look.ShowStars);
        if (StageText is not null)
        {
            StageText.Content = Numbrick.Core.QZString.Format("{0}", stageId);
            StageText.Color = look.DimNumber ? DimNumber : Color.White;
            StageText.SceneObject.SetActive(true);
        }
        // Apply only switches the banner on; clearing it after an earlier level relies on
        // RefreshUI hiding it first.
        if (look.ShowUnlockMode && UnlockMode is not null)
        {
            UnlockMode.SceneObject.SetActive(true);
            UIUtils.ReplaceImageAtlasInModules(UnlockMode, StageItemLook.UnlockModeSprite, false);
        }
        if (GiftIcon is not null) GiftIcon.Transform.LocalPosition = look.GiftPosition;
        if (LayoutGroup is not null)
        {
            LayoutGroup.Spacing = look.Spacing;
            // The padding is replaced as a whole, so the left and right insets are carried over.
            LayoutPadding p = LayoutGroup.Padding;
            LayoutGroup.Padding = new LayoutPadding(p.Left, p.Right, look.TopInset, look.BottomInset);
        }
        if (look.ShowStars)
        {
            // With 2 stars, Star1 and Star2 get StarOn and Star3 gets StarOff.
            UIUtils.ReplaceImageAtlasInModules(Star1, look.Stars >= 1 ? StarOn : StarOff, false);
            UIUtils.ReplaceImageAtlasInModules(Star2, look.Stars >= 2 ? StarOn : StarOff, false);
            UIUtils.ReplaceImageAtlasInModules(Star3, look.Stars >= 3 ? StarOn : StarOff, false);
        }
        UIUtils.ReplaceImageAtlasInModules(Bg, "Home/" + look.Background, false);
    }

    private void OnClick()
    {
        if (m_Data is { } data) OnStageClick(data);
    }

    /// <summary>A tap: the stamina form when the player cannot afford a match, else an open level (or any, with the test switch) starts.</summary>
    public void OnStageClick(StageData stageData)
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        HomeActions.PlayClick();
        bool isStage = game.CurTabType == TabType.Stage;
        // Stamina is checked before progress, so without enough of it a tap on a locked level
        // opens the stamina form too.
        if (!StaminaManager.Instance.CheckEnoughStamina())
        {
            HomeActions.OpenStamina(isStage ? GameMode.Stage : GameMode.Cannon);
            return;
        }
        int next = isStage ? game.NextStageId : game.NextCannonId;
        // With next at 5, level 5 and those below it start, while 6 does nothing unless IsGM is
        // set.
        if (HomeActions.IsGM || next >= stageData.StageId) StartGame(stageData);
    }

    public void StartGame(StageData stageData)
    {
        BrickGameManager? game = Game?.Invoke();
        // The tab is checked here as well because the method can be called directly; on any tab
        // but Stage nothing starts.
        if (game is null || game.CurTabType != TabType.Stage) return;
        HomeActions.ClearUnlockModeGo();
        HomeActions.Event("levelmode_in");
        HomeActions.Line("line_mode1_stage");
        game.StartGame(stageData.StageId, GameMode.Stage, 0);
        HomeActions.Close(UIFormId.HomeForm);
    }
}
