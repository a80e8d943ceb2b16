/*
 * Drives the level page of the home screen. OnInit wires the buttons, OnOpen makes the stage tab
 * current and refreshes the page, and OnUIChange later refreshes single parts. The scroll list
 * calls back into OnStageItemRender for its rows and into ScrollToNextStage for its first layout,
 * while StageRows supplies the scroll arithmetic. The game is asked for through Game at each use
 * and may be null, in which case the methods that need it return early. The flag m_Scrolled is
 * shared by the refresh and the scroll, so the automatic jump happens once.
 */
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Rewards;
using Numbrick.UI;

namespace Numbrick.Meta.Home;

/// <summary>
/// Page 2 of the home screen: the stage map as a virtualised zig-zag list, the star bar, the sign-in and wheel
/// buttons with their dots, the continue button and the cannon-mode button.
/// </summary>
public sealed class StageTabNode : Component
{
    public const string LockOneKey = "Home.BtnLock1";
    public const string LockManyKey = "Home.BtnLock2";
    public const int StarsPerBar = 20;

    public ScrollList? StageScrollList;
    public ScrollRect? StageScrollRect;
    public Button? GoLastStageBtn;
    public RectTransform? List;
    public RectTransform? TempNode1;
    public RectTransform? TempNode2;
    public Button? SignBtn;
    public Button? SpinBtn;
    public SceneObject? SignBtnRedDot;
    public SceneObject? SpinBtnRedDot;
    public Text? RewadText;
    public Text? BarText;
    public Image? Bar;
    public Text? GemRewardText1;
    public Text? GemRewardText2;
    public HomeCannonButton? HomeCannonButton;
    public Func<BrickGameManager?>? Game;

    /// <summary>
    /// Both list callbacks are created on the first refresh and reused, so repeated refreshes hand
    /// the list the same delegates.
    /// </summary>
    private Action<int, SceneObject>? m_OnRender;
    private Action? m_OnFirstLayout;
    /// <summary>
    /// Set by the first scroll that goes through and not reset in this class, so a later refresh or
    /// reopening leaves the player's position alone.
    /// </summary>
    private bool m_Scrolled;

    public void OnInit()
    {
        SignBtn?.OnClick.AddListener(OnSignClick);
        SpinBtn?.OnClick.AddListener(OnSpinClick);
        GoLastStageBtn?.OnClick.AddListener(OnGoLastStageBtnClick);
        HomeCannonButton?.Btn?.OnClick.AddListener(OnCannonBtnClick);
        HomeCannonButton?.OnInit();
    }

    /// <summary>
    /// The tab type is set before the list refresh because OnStageItemRender reads it to choose the
    /// mode of each row. With no game nothing is refreshed, and the cannon button is not opened
    /// either.
    /// </summary>
    public void OnOpen()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        game.CurTabType = TabType.Stage;
        HomeCannonButton?.OnOpen();
        RefreshStageList();
        RefreshSign();
        HomeCannonButton?.RefreshHomeCannon();
        RefreshSpin();
        CheckUnlockCannon();
    }

    public void OnClose() => HomeCannonButton?.OnClose();

    public void RefreshStageList()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        int stars = game.GetStageBarStar();
        // The cast makes this a float division: 5 stars of 20 fill 0.25 of the bar, where integer
        // division would give 0.
        if (Bar is not null) Bar.FillAmount = stars / (float)StarsPerBar;
        if (BarText is not null) BarText.Content = QZString.Format("{0}/{1}", stars, StarsPerBar);
        if (RewadText is not null) RewadText.Content = HomeActions.Text("HomeForm.StageTabNode.Reward");
        if (GemRewardText1 is not null) GemRewardText1.Content = QZString.Format("X{0}", game.Config.Result10StarAddGem);
        if (GemRewardText2 is not null) GemRewardText2.Content = QZString.Format("X{0}", game.Config.Result20StarAddGem);

        if (StageScrollList is null) return;
        m_OnRender ??= OnStageItemRender;
        m_OnFirstLayout ??= ScrollToNextStage;
        // The callbacks are in place before SetChildCount, so rows or a first layout that the new
        // count brings about already find them.
        StageScrollList.onItemRender = m_OnRender;
        StageScrollList.onInitScrollList = m_OnFirstLayout;
        StageScrollList.SetChildCount(game.HomeStageListCount, true);
        // The first layout has run already on a reopened screen: its scroll position stays.
        if (StageScrollList.TotalCount > 0 && !m_Scrolled) ScrollToNextStage();
    }

    private void ScrollToNextStage()
    {
        BrickGameManager? game = Game?.Invoke();
        // The flag is set only after these checks pass, so a call that comes before the game or
        // the list exists does not use up the one scroll.
        if (game is null || StageScrollList is null || StageScrollRect is null || m_Scrolled) return;
        m_Scrolled = true;
        // For next level 23 the target is row 3 from the bottom (23 / 5 truncated, less 1), which
        // is 3 × 236 = 708 units up. With content 4720 high and a view of 1180, the position is
        // 708 / 3540 = 0.2. Content no taller than the view gives 0.
        StageScrollRect.VerticalNormalizedPosition = StageRows.FirstScrollPosition(game.NextStageId, StageScrollList.ContentSize.Y, List?.Size.Y ?? 0f);
    }

    /// <summary>
    /// The mode is read at render time, not stored with the row: the cannon tab gives cannon rows
    /// and any other tab type stage rows. A row object without a StageListItem is skipped.
    /// </summary>
    public void OnStageItemRender(int index, SceneObject row)
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        GameMode mode = game.CurTabType == TabType.Cannon ? GameMode.Cannon : GameMode.Stage;
        row.GetComponent<StageListItem>()?.RefreshUI(index, mode);
    }

    /// <summary>
    /// The dot is the reverse of the check: it shows while today's sign-in is still open.
    /// </summary>
    public void RefreshSign() => SignBtnRedDot?.SetActive(!SignManager.Instance.CheckTodayIsSignIn());

    public void RefreshSpin() => SpinBtnRedDot?.SetActive(SpinManager.Instance.IsFreeSpin());

    public void RefreshHomeCannon() => HomeCannonButton?.RefreshHomeCannon();

    public void CheckUnlockCannon()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null || HomeCannonButton is null) return;
        // The request flag lives on the game and is cleared once the animation has been started,
        // so the next opening takes the SetUnlock branch. Without a cannon button the method
        // returns first and the flag stays set.
        if (game.IsShowUnlockCannonAnim)
        {
            HomeCannonButton.DoShowUnlockCannonAnim();
            game.IsShowUnlockCannonAnim = false;
        }
        else
        {
            HomeCannonButton.SetUnlock();
        }
    }

    public void OnUIChange(UIChangeEventArgs? args)
    {
        // Null arguments give a null event type, which matches no case, so they are ignored like
        // other event types.
        switch (args?.EventType)
        {
            case UIChangeEventType.ReloadSignRedPoint: RefreshSign(); break;
            case UIChangeEventType.ReloadCannonBoxCount: HomeCannonButton?.RefreshHomeCannon(); break;
            case UIChangeEventType.RefreshSpin: RefreshSpin(); break;
        }
    }

    /// <summary>
    /// The list takes the size and place of the marker for a layout with or without the banner strip. The rows keep
    /// their place above the list's lower edge, which moves with the strip, so a list resting on a row still does.
    /// </summary>
    public void RelaodBottomTabNodeView(bool show)
    {
        float content = StageScrollList?.ContentSize.Y ?? 0f;
        // Turns the normalised position into units below the view's lower edge. This must be read
        // before CopyRect changes the list's height, because the same normalised value means
        // another distance in a view of another size.
        float above = StageScrollRect is null || List is null ? 0f : StageScrollRect.VerticalNormalizedPosition * Math.Max(0f, content - List.Size.Y);
        HomeLayout.CopyRect(List, show ? TempNode1 : TempNode2);
        if (StageScrollRect is null || List is null) return;
        float range = content - List.Size.Y;
        // With content 4720, a view growing from 1180 to 1416 and position 0.2, the 708 units
        // below the edge become 708 / 3304, about 0.214. When the content fits the view there is
        // no range to divide by, and the position is left as it is.
        if (range > 0f) StageScrollRect.VerticalNormalizedPosition = Math.Clamp(above / range, 0f, 1f);
    }

    public void OnGoLastStageBtnClick()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        HomeActions.PlayClick();
        // Too little stamina leads to the stamina form instead, before any start event is logged,
        // and the home form stays open.
        if (!StaminaManager.Instance.CheckEnoughStamina())
        {
            HomeActions.OpenStamina(GameMode.Stage);
            return;
        }
        HomeActions.ClearUnlockModeGo();
        HomeActions.Event("Main_Start_Click");
        HomeActions.Event("levelmode_in");
        HomeActions.Line("line_mode1_stage");
        game.StartGame(game.NextStageId, GameMode.Stage, 0);
        HomeActions.Close(UIFormId.HomeForm);
    }

    public void OnSignClick()
    {
        HomeActions.PlayClick();
        HomeActions.Event("Main_signin_click");
        HomeActions.Open(UIFormId.SignForm);
    }

    public void OnSpinClick()
    {
        HomeActions.PlayClick();
        HomeActions.Event("Main_wheel_click");
        HomeActions.Open(UIFormId.SpinForm);
    }

    public void OnCannonBtnClick()
    {
        BrickGameManager? game = Game?.Invoke();
        if (game is null) return;
        HomeActions.PlayClick();
        HomeActions.Event("Main_cannon_click");
        if (game.GameData.IsUnlockCannon)
        {
            HomeCannonButton?.HideGuide();
            HomeActions.Open(UIFormId.CannonStartForm);
            return;
        }
        HomeActions.Toast(CannonLockText(game.Config.UnlockCannon, game.NextStageId));
    }

    /// <summary>The toast on the locked cannon button: how many levels remain before the cannon unlocks.</summary>
    public static string CannonLockText(int unlockCannon, int nextStageId)
    {
        string key = CannonLockKey(unlockCannon, nextStageId, out int remaining);
        // Only the plural text receives the number; the other text is fetched without an argument.
        return key == LockManyKey ? HomeActions.Text(key, remaining) : HomeActions.Text(key);
    }

    /// <summary>The dictionary key of <see cref="CannonLockText"/>, and the number of levels it names.</summary>
    public static string CannonLockKey(int unlockCannon, int nextStageId, out int remaining)
    {
        // The next level itself still has to be played, hence the + 1: unlock level 10 with next
        // level 8 leaves 3 (8, 9 and 10) and picks the plural key. With next level 10 it leaves 1,
        // and that key also covers results below 1.
        remaining = unlockCannon - nextStageId + 1;
        return remaining >= 2 ? LockManyKey : LockOneKey;
    }
}
