/*
 * Opens the reward popup through the UI manager and checks its layout, its payment and its two
 * ways out, collect and double by video. Open queues the form with a GetRewardData and runs the
 * frames it needs, and Entry builds the rewards inside that data. The popup pays when it opens
 * unless IsNotAdd is set, so the layout tests set that flag to leave the balance alone. The gem
 * flight and the closing take time, so tests run frames before they read the fired events or
 * expect mGetRewardData to be null.
 */
using Numbrick.Data;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Screens.Rewards;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

public sealed class GetRewardFormTests : IDisposable
{
    private readonly MetaUIWorld m_Meta = new();

    public void Dispose() => m_Meta.Dispose();

    /// <summary>
    /// ItemInfo is looked up from the gid here, so a gid used in a test has to exist in the item
    /// table.
    /// </summary>
    private static RewardData Entry(int gid, int nums) => new() { gid = gid, nums = nums, ItemInfo = ItemDataManager.Instance.GetQZItemInfo(gid) };

    private GetRewardForm Open(GetRewardData data)
    {
        UiManager.Instance.OpenUIForm(UIFormId.GetRewardForm, data, UiFormOpenType.Queue);
        // A queued form is not there at once; two frames are run before it is looked up.
        m_Meta.Frames(2);
        return m_Meta.Form<GetRewardForm>() ?? throw new InvalidOperationException("the reward popup did not open");
    }

    /// <summary>
    /// ActiveInHierarchy is false for a cell below a hidden parent, so cells left active inside a
    /// hidden list count as zero.
    /// </summary>
    private static int Shown(IReadOnlyList<GetRewardNode> row) => row.Count(c => c.SceneObject.ActiveInHierarchy);

    [Theory]
    // entries (gem ids 11, prop 102, skin 203), big cell, row 1, row 2 shown, cells in row 2, gems-only buttons
    [InlineData(new[] { 11 }, true, 0, false, 0, true)]
    [InlineData(new[] { 102 }, true, 0, false, 0, false)]
    [InlineData(new int[0], false, 0, false, 0, true)]
    [InlineData(new[] { 11, 11, 11 }, false, 3, false, 0, true)]
    [InlineData(new[] { 11, 102, 203 }, false, 3, false, 0, false)]
    [InlineData(new[] { 11, 102, 203, 11 }, false, 3, true, 1, false)]
    [InlineData(new[] { 11, 11, 11, 11, 11, 11, 11 }, false, 3, true, 3, true)]
    public void ThePopupLaysItsRewardsOutByCountAndKind(int[] gids, bool bigCell, int row1, bool row2Shown, int row2, bool gemsOnly)
    {
        // IsNotAdd keeps the popup from paying, as these cases are about the layout alone.
        var data = new GetRewardData { IsNotAdd = true };
        foreach (int gid in gids) data.RewardDatas.Add(Entry(gid, 5));

        GetRewardForm form = Open(data);

        // One reward uses the big cell. Any other number uses the list, in rows of three: 4
        // entries give 3 + 1, and 7 entries give 3 + 3, with the seventh left without a cell. An
        // empty list also takes the list layout.
        Assert.Equal(bigCell, form.GetRewardNode!.SceneObject.ActiveSelf);
        Assert.Equal(!bigCell, form.ListNode!.ActiveSelf);
        Assert.Equal(row1, Shown(form.ListNodes1));
        Assert.Equal(row2Shown, form.RowNode2!.ActiveInHierarchy);
        Assert.Equal(row2, Shown(form.ListNodes2));
        // The two button sets exclude each other. Gems alone, or no rewards at all, bring up Btns;
        // a single prop or skin among the gems brings up GetBtn.
        Assert.Equal(gemsOnly, form.Btns!.ActiveSelf);
        Assert.Equal(!gemsOnly, form.GetBtn!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 11, 102 })]
    [InlineData(new[] { 11, 102, 203 })]
    [InlineData(new[] { 11, 102, 203, 11 })]
    [InlineData(new[] { 11, 102, 203, 11, 102 })]
    public void EachRowsShownRewardsStandInTheMiddleOfThePopup(int[] gids)
    {
        var data = new GetRewardData { IsNotAdd = true };
        foreach (int gid in gids) data.RewardDatas.Add(Entry(gid, 5));

        GetRewardForm form = Open(data);

        foreach (var (row, cells) in new[] { (form.RowNode1!, form.ListNodes1), (form.RowNode2!, form.ListNodes2) })
        {
            var shown = cells.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => c.Transform.Position.X).ToList();
            // With two or three rewards the second row shows nothing, and Average would throw on
            // an empty list.
            if (shown.Count == 0) continue;
            // The mean X of the shown cells must be the row's own X to two decimals, so a row with
            // one or two cells is centred again and not left-aligned.
            Assert.Equal(row.Transform.Position.X, shown.Average(), 2);
        }
    }

    [Fact]
    public void ThePopupGrantsOnceAtOpeningAndCollectFliesTheGems()
    {
        int gems = m_Meta.Gems;
        var data = new GetRewardData { IsShowEffect = true };
        data.RewardDatas.Add(Entry(11, 30));
        GetRewardForm form = Open(data);
        // The 30 gems are paid on opening, before a button is pressed; the collect below must
        // leave the balance at the same sum.
        Assert.Equal(gems + 30, m_Meta.Gems);

        form.OnGetBtnClick();
        m_Meta.Frames(90);

        Assert.Equal(gems + 30, m_Meta.Gems);
        // Single also fails on a second RefreshAsset event, so the flight is announced exactly
        // once.
        Assert.Equal(30, Assert.IsType<AssetOffset>(m_Meta.Fired.Single(f => f.Kind == UIChangeEventType.RefreshAsset).Payload).Offset);
        Assert.Contains(m_Meta.Fired, f => f.Kind == UIChangeEventType.PropReloadCount);
        Assert.Null(form.mGetRewardData);
    }

    [Fact]
    public void AnOpenerThatGrantedAlreadyIsNotPaidTwice()
    {
        int gems = m_Meta.Gems;
        var data = new GetRewardData { IsNotAdd = true, IsShowEffect = true };
        data.RewardDatas.Add(Entry(11, 30));
        Open(data).OnGetBtnClick();
        m_Meta.Frames(90);

        // The balance stays as it was although the gems still fly: IsNotAdd stops the payment, not
        // the effect.
        Assert.Equal(gems, m_Meta.Gems);
        Assert.Contains(m_Meta.Fired, f => f.Kind == UIChangeEventType.RefreshAsset);
    }

    [Fact]
    public void TheDoubleGrantsAgainAndFliesTwiceTheGemsWhileCollectWaits()
    {
        int gems = m_Meta.Gems;
        var data = new GetRewardData();
        data.RewardDatas.Add(Entry(11, 50));
        GetRewardForm form = Open(data);

        form.OnAdClick();
        // The collect comes while the video is still unanswered. It must be ignored, or the popup
        // would close before the double is paid.
        form.OnGetBtnClick();
        Assert.NotNull(form.mGetRewardData);
        m_Meta.AnswerVideo(GetRewardForm.DoubleAdPlace, success: true);
        m_Meta.Frames(90);

        // 50 gems at opening and 50 for the video make 100, and the flight shows the whole 100 in
        // one event.
        Assert.Equal(gems + 100, m_Meta.Gems);
        Assert.Equal(100, Assert.IsType<AssetOffset>(m_Meta.Fired.Single(f => f.Kind == UIChangeEventType.RefreshAsset).Payload).Offset);
        Assert.Null(form.mGetRewardData);
    }

    [Fact]
    public void AFailedDoubleLeavesThePopupToCollect()
    {
        int gems = m_Meta.Gems;
        var data = new GetRewardData();
        data.RewardDatas.Add(Entry(11, 50));
        GetRewardForm form = Open(data);

        form.OnAdClick();
        m_Meta.AnswerVideo(GetRewardForm.DoubleAdPlace, success: false);

        // IsClickBtn has to be back to false after the failed video so that the buttons work
        // again. The 50 gems from the opening stay paid.
        Assert.False(form.IsClickBtn);
        Assert.NotNull(form.mGetRewardData);
        Assert.Equal(gems + 50, m_Meta.Gems);
    }

    [Fact]
    public void TheRulesEnginesGemPopupReachesTheQueuedPopup()
    {
        // The rules engine reaches the popup through its RewardServices, so the presenter is set
        // before gems are added.
        m_Meta.Play.Game.RewardServices = new Numbrick.Play.Rewards.PlayRewardServices { Items = ItemDataManager.Instance, Presenter = new MetaRewardPresenter() };
        int gems = m_Meta.Gems;

        m_Meta.Play.Game.AddGemOnShowForm(20, null, null, false, true);
        m_Meta.Frames(2);

        GetRewardForm form = m_Meta.Form<GetRewardForm>()!;
        Assert.Equal(20, form.mGetRewardData!.RewardDatas[0].nums);
        // The gems are paid once on the way from the rules engine to the popup; a second payment
        // would make it 40.
        Assert.Equal(gems + 20, m_Meta.Gems);
    }
}
