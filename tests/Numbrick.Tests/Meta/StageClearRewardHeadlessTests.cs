/*
 * Runs the headless game from a fresh start to stage 5 and checks that clearing it hands the
 * reward to the popup and does not add gems straight away. The waits allow up to 60 * 30 steps,
 * and each requires the game to be ready for aiming.
 */
using Numbrick.App.Headless;
using Numbrick.Meta;
using Numbrick.Play.Board;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

[Collection(StaticStateCollection.Name)]
public sealed class StageClearRewardHeadlessTests
{
    [Fact]
    public void AWonStageFiveOnAFreshSaveQueuesItsClearRewardInsteadOfGrantingItUnseen()
    {
        using var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"));
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 1 did not start");
        BrickGameManager rules = game.Game!;
        Assert.Same(ItemDataManager.Instance, rules.RewardServices.Items);
        Assert.IsType<MetaRewardPresenter>(rules.RewardServices.Presenter);
        int gems = rules.GameData.GemNum;

        rules.StartGame(5, GameMode.Stage, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 5 did not start");
        Assert.True(rules.CanGetStageReward(5));
        rules.RecordStageClear();

        Assert.Equal(gems, rules.GameData.GemNum);
        // Either a form already showing or one still queued counts as handed over, since the popup
        // may not have opened yet.
        Assert.True(UiManager.Instance.mCurrentShowUIFormId.HasValue || UiManager.Instance.HadUiFormList(), "the clear reward was not handed to the reward popup");
    }
}
