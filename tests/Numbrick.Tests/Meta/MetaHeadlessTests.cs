/*
 * Plays rewards through the whole game run headless over the repository's assets, from the rules
 * engine to the popup and the top bar. Each test first waits until stage 1 accepts an aim, then
 * causes a grant and steps the game until the form it expects appears. Gems are stored at the
 * moment of the grant, and the forms that follow merely show them.
 */
using Numbrick.App.Headless;
using Numbrick.Meta;
using Numbrick.Play.Board;
using Numbrick.Screens.Rewards;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

public sealed class MetaHeadlessTests
{
    [Fact]
    public void AWonStageFiveOnAFreshSaveGrantsItsClearRewardWithTheWinAndThePopupShowsIt()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        // The limit turns a boot that hangs into a failed test with a message.
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 1 did not start");
        BrickGameManager rules = game.Game!;
        Assert.Same(ItemDataManager.Instance, rules.RewardServices.Items);
        Assert.IsType<MetaRewardPresenter>(rules.RewardServices.Presenter);
        int gems = rules.GameData.GemNum;

        rules.StartGame(5, GameMode.Stage, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 5 did not start");
        // Asked before the clear is recorded, to show that the reward of stage 5 is still open on
        // this save.
        Assert.True(rules.CanGetStageReward(5));
        rules.RecordStageClear();

        int granted = rules.GameData.GemNum;
        Assert.True(granted > gems, "the clear reward was not granted with the win");
        GetRewardForm? popup = null;
        // The form may be in the scene before its data has been handed over, so the wait asks for
        // both.
        Assert.True(game.RunUntil(() => (popup = Find<GetRewardForm>(game)) is { mGetRewardData: not null }, 120), "the clear reward popup did not open");
        Assert.Equal(rules.StageRewards!.GetStageRewardInfo(5)!.RewardDatas, popup!.mGetRewardData!.RewardDatas);
        // Opening the popup must not pay the reward a second time.
        Assert.Equal(granted, rules.GameData.GemNum);
    }

    [Fact]
    public void TwentyGemsQueuedByTheRulesEngineOpenThePopupFlyAndEndOnTheStoredTotal()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 1 did not start");
        BrickGameManager rules = game.Game!;
        UiManager.Instance.OpenUIForm(UIFormId.PlayerInfoForm);
        Assert.True(game.RunUntil(() => rules.CurPlayerInfoForm != null, 60), "the top bar did not open");
        var bar = (PlayerInfoForm)rules.CurPlayerInfoForm!;
        int gems = rules.GameData.GemNum;

        rules.AddGemOnShowForm(20, null, bar.DiamondsNode!.DianondsIcon!.Transform, true, true);
        GetRewardForm? popup = null;
        Assert.True(game.RunUntil(() => (popup = Find<GetRewardForm>(game)) is { mGetRewardData: not null }, 120), "the popup did not open");
        Assert.Equal(gems + 20, rules.GameData.GemNum);
        // The stored total already includes the twenty gems while the top bar still shows the old
        // number; the bar catches up after the icons fly.
        Assert.Equal(gems.ToString(), bar.DiamondsNode.DianondsNumText!.Content);

        popup!.OnGetBtnClick();
        Assert.True(game.RunUntil(() => Find<AssetEffectForm>(game) is { ListRedPacks.Count: > 0 }, 60), "no gem icons flew");
        // The text and the counting flag are both awaited, since the right number alone does not
        // prove that the counter has come to rest.
        Assert.True(game.RunUntil(() => bar.DiamondsNode.DianondsNumText.Content == (gems + 20).ToString() && !bar.DiamondsNode.IsCounting, 60 * 5), "the counter did not reach the stored total");
        Assert.Equal(0, bar.mShowDepthCount);
    }

    /// <summary>
    /// Searches the scene from its root and gives null while no such form exists, which lets
    /// RunUntil poll it.
    /// </summary>
    private static T? Find<T>(HeadlessGame game) where T : class => game.App.Entry!.Loop.Scene.Root.GetComponentInChildren<T>();
}
