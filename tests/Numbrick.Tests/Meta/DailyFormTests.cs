/*
 * Drives the daily screens (free gems, sign-in, wheel and tasks page) through their buttons and
 * compares them with the managers behind them. The constructor resets the managers, then loads the
 * data tables, texts and templates that the forms need, all before a form opens. A test opens its
 * form with Open, presses buttons, runs frames to let time and popups move on, and reads gems,
 * counters and node states. Advertisements are answered by hand through MetaUIWorld.AnswerVideo.
 */
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Meta;
using Numbrick.Screens.Daily;
using Numbrick.Screens.Tasks;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

public sealed class DailyFormTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the context is in place before MetaUIWorld is
    /// built below.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    private readonly MetaUIWorld m_Meta = new();

    public DailyFormTests()
    {
        ResetDaily();
        m_Meta.Load<QZFreeDiamondsInfo>("FreeDiamondsInfo");
        m_Meta.Load<QZSignInfo>("SignInfo");
        m_Meta.Load<QZSpinInfo>("SpinInfo");
        m_Meta.Load<QZPropInfo>("PropInfo");
        m_Meta.Load<QZPlayerDataInfo>("PlayerDataInfo");
        m_Meta.Load<QZTaskSystemInfo>("TaskSystemInfo");
        m_Meta.World.Localization.AddRawString("SignForm.Signed", "Signed");
        m_Meta.World.Localization.AddRawString("SignDayItem.Title", "Day {0}");
        DailyFormTemplates.Register(m_Meta.World.Templates);
    }

    public void Dispose()
    {
        ResetDaily();
        m_Meta.Dispose();
    }

    /// <summary>
    /// These managers are singletons that outlive a test; without the reset, one test's signs,
    /// spins and counters would leak into the next. Runs at both ends, so no earlier test has to
    /// have cleaned up.
    /// </summary>
    private static void ResetDaily()
    {
        FreeDiamondsManager.ResetInstance();
        SignManager.ResetInstance();
        SpinManager.ResetInstance();
        TaskManager.ResetInstance();
        ChallengeManager.ResetInstance();
        QZPlayerDataManager.ResetInstance();
    }

    /// <summary>
    /// Runs thirty frames, half a second at 60 a second, so the form can open before it is looked
    /// up. A form that is missing then throws with its id, which tells more than a later null
    /// reference.
    /// </summary>
    private T Open<T>(UIFormId id) where T : class
    {
        UiManager.Instance.OpenUIForm(id);
        m_Meta.Frames(30);
        return m_Meta.Form<T>() ?? throw new InvalidOperationException($"{id} did not open");
    }



    [Fact]
    public void AWaitingCellShowsItsCountdownWithHoursAndTurnsToCollectAtZero()
    {
        FreeDiamondsManager slots = FreeDiamondsManager.Instance;
        // The times are seconds: 125 reads 02:05, and 3700 reads 01:01:40 because the hours appear
        // once there are any. Opening takes half a second, too short to change the texts.
        slots.GetFreeDiamondsData(1)!.Time = 2;
        slots.GetFreeDiamondsData(2)!.Time = 125;
        slots.GetFreeDiamondsData(3)!.Time = 3700;
        FreeDiamondsForm form = Open<FreeDiamondsForm>(UIFormId.FreeDiamondsForm);

        Assert.Equal("02:05", form.FreeItemNode_2!.TimeText!.Content);
        Assert.Equal("01:01:40", form.FreeItemNode_3!.TimeText!.Content);
        Assert.False(form.FreeItemNode_2.Button!.Interactable);

        // Four seconds outlast the first slot's two, while the second slot still has about two
        // minutes to wait.
        m_Meta.Frames(4 * 60);
        Assert.True(form.FreeItemNode_1!.CollectNode!.ActiveSelf);
        Assert.False(form.FreeItemNode_1.TimeNode!.ActiveSelf);
        Assert.True(form.FreeItemNode_1.Button!.Interactable);

        // A tap on a waiting cell grants nothing.
        int gems = m_Meta.Gems;
        form.FreeItemNode_2.Button.OnClick.Invoke();
        Assert.Equal(gems, m_Meta.Gems);
        form.FreeItemNode_1.Button.OnClick.Invoke();
        Assert.Equal(gems + 10, m_Meta.Gems);
    }

    [Fact]
    public void TheAdvertisementBonusJoinsACopyAndASecondSignInTheSameDayIsRefused()
    {
        SignForm form = Open<SignForm>(UIFormId.SignForm);
        // Holds the manager's own list from before the bonus. If the advertisement's reward were
        // added to it instead of to a copy, the single-entry check below would fail.
        List<RewardData> dayOne = SignManager.Instance.GetSignUIData(1)!.RewardDatas;
        int tableGems = dayOne.Sum(static r => r.nums);

        form.AdBtn!.OnClick.Invoke();
        m_Meta.AnswerVideo(SignForm.AdPlace, true);
        m_Meta.Frames(2);

        Assert.True(SignManager.Instance.GetSignDayData(1)!.IsSign);
        Assert.Single(dayOne);
        Assert.Equal(tableGems, dayOne[0].nums);
        Assert.True(form.GetMask!.ActiveSelf && form.AdMask!.ActiveSelf);

        // Signed today: the plain button only says so.
        form.GetBtn!.OnClick.Invoke();
        // One sign-in has moved SignDay on to 2; a second one accepted today would move it
        // further.
        Assert.Equal(2, SignManager.Instance.SignDay);
    }

    [Fact]
    public void ASignInGrantsTheDaysRewardsAsItIsMadeAndItsPopupOnlyShowsThem()
    {
        SignForm form = Open<SignForm>(UIFormId.SignForm);
        int gems = m_Meta.Gems;
        int dayGems = SignManager.Instance.GetSignUIData(1)!.RewardDatas.Sum(static r => r.nums);

        form.GetBtn!.OnClick.Invoke();

        Assert.True(SignManager.Instance.GetSignDayData(1)!.IsSign);
        // Checked before any frame runs, so the gems must come from the sign-in itself. The same
        // sum after the popup has opened shows that they are not granted twice.
        Assert.Equal(gems + dayGems, m_Meta.Gems);
        m_Meta.Frames(2);
        Assert.True(m_Meta.Form<Numbrick.Screens.Rewards.GetRewardForm>()!.mGetRewardData!.IsNotAdd);
        Assert.Equal(gems + dayGems, m_Meta.Gems);
    }

    [Fact]
    public void AFreeSpinTurnsOntoItsSlotAndTheFormCannotCloseWhileItTurns()
    {
        SpinForm form = Open<SpinForm>(UIFormId.SpinForm);
        Assert.True(form.PlayBtn!.SceneObject.ActiveSelf);
        int gems = m_Meta.Gems;

        form.PlayBtn.OnClick.Invoke();

        // The prize is granted with the spin that is counted, before the wheel turns; the popup only shows it.
        RewardData prize = SpinManager.Instance.UIDatas[form.mSelectIndex].RewardDatas[0];
        // The slot is not fixed by the test, so the expected gain follows the prize: its amount
        // for gems, zero for any other item.
        int granted = prize.ItemInfo?.ItemType == ItemType.Gem ? prize.nums : 0;
        Assert.Equal(gems + granted, m_Meta.Gems);
        Assert.True(form.mIsSpin);
        Assert.False(form.PlayBtn.SceneObject.ActiveSelf);
        // A rotation beyond -1440 degrees has had one extra full turn, which leaves the same slot
        // selected. For example, -1500 must equal a TargetAngle of -1140 less 360.
        Assert.Equal(SpinForm.TargetAngle(8, form.mSelectIndex, 3) - (form.TargetRotation < -1440f ? 360f : 0f), form.TargetRotation);
        form.OnCloseClick();
        Assert.NotNull(m_Meta.Form<SpinForm>());

        // The length of the turn in frames at 60 a second, plus ten to spare for the stop and the
        // popup.
        m_Meta.Frames((int)(SpinForm.SpinSeconds * 60) + 10);
        Assert.False(form.mIsSpin);
        Assert.True(m_Meta.Form<Numbrick.Screens.Rewards.GetRewardForm>()!.mGetRewardData!.IsNotAdd);
        Assert.Equal(gems + granted, m_Meta.Gems);
        Assert.True(form.TipsNode!.ActiveSelf);
        Assert.True(form.AdBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAdvertisementAnsweredAfterTheWheelClosedStillGrantsItsPrize()
    {
        SpinForm form = Open<SpinForm>(UIFormId.SpinForm);
        // Uses up a spin on the manager directly, without turning the wheel. The form does not
        // hear of it, so ReloadUI has to run before the advertisement button shows.
        SpinManager.Instance.DoSpin(false);
        form.ReloadUI();
        Assert.True(form.AdBtn!.SceneObject.ActiveSelf);

        form.AdBtn.OnClick.Invoke();
        // The form goes away while the video is still unanswered, so the answer has to grant the
        // prize without it. The count of 2 below is the direct spin plus this one.
        form.OnCloseClick();
        m_Meta.Frames(2);
        Assert.Null(m_Meta.Form<SpinForm>());
        m_Meta.AnswerVideo(SpinForm.AdPlace, true);
        m_Meta.Frames(30);

        Assert.Equal(2, SpinManager.Instance.UserData.SpinCount);
        Assert.NotNull(m_Meta.Form<Numbrick.Screens.Rewards.GetRewardForm>());
    }

    /// <summary>
    /// The page opens on daily tasks unless achievements alone have something to collect. A dot
    /// marks the tab that is not shown: with 3 and 3 the daily tab is open and the achievement tab
    /// carries the dot.
    /// </summary>
    [Theory]
    [InlineData(3, 3, TaskFormType.Task, false, true)]
    [InlineData(0, 1, TaskFormType.Challenge, false, false)]
    [InlineData(0, 0, TaskFormType.Task, false, false)]
    public void TheTasksPageOpensWhereSomethingIsToCollect(int daily, int achievements, TaskFormType shown, bool dailyDot, bool achievementDot)
    {
        TaskManager.Instance.InitManager(1, "DailyTaskData");
        ChallengeManager.Instance.InitManager(2, "ChallengeData");
        // Each step raises one counter far enough to finish a task. The third daily task has no
        // step of its own and comes from the thirty stars, so daily = 3 works only together with
        // achievements = 3; the count check below guards this.
        QZPlayerDataManager counters = QZPlayerDataManager.Instance;
        if (daily >= 1) counters.AddValue(1, 1);
        if (daily >= 2) counters.AddValue(9, 3);
        if (achievements >= 1) counters.AddValue(6, 10);
        if (achievements >= 2) counters.AddValue(7, 5);
        // Thirty stars finish the star achievement and, today, the five-star daily task too.
        if (achievements >= 3) counters.AddValue(8, 30);
        Assert.Equal((daily, achievements), (TaskManager.Instance.RedPointNum, ChallengeManager.Instance.RedPointNum));
        // The page is built by hand here, not opened through UiManager, so the test itself must
        // call OnInit and then OnOpen, after the counters are set.
        var slot = TemplateNodes.Root("TaskTabNode");
        slot.SetParent(m_Meta.World.Scene.Root);
        TaskPageTemplate.Build(slot);
        TaskTabNode page = slot.GetComponent<TaskTabNode>()!;
        page.OnInit();

        page.OnOpen();
        m_Meta.Frames(2);

        Assert.Equal(shown, page.TaskFormType);
        Assert.Equal((dailyDot, achievementDot), (page.TaskTabBtn1!.HadRedDot, page.TaskTabBtn2!.HadRedDot));
        Assert.Equal(shown == TaskFormType.Task, page.TaskNode!.SceneObject.ActiveSelf);
    }
}
