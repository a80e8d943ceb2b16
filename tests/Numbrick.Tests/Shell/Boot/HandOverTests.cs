using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Play.Records;
using Numbrick.Core;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>The game's own hand-over: the start order, the rules engine and the first forms.</summary>
public class HandOverTests
{
    [Fact]
    public void FirstStartBuildsTheRulesEngineAndStartsStageOne()
    {
        // Opened before the harness so that lines logged while booting are counted too.
        using var log = new LogLines();
        using var boot = new BootHarness(new BootHarnessOptions { RealStarter = true, RegisterTemplates = false, PrepareAssets = _ => { } });
        RegisterScreenStandIns(boot);

        boot.RunUntil(() => boot.Entry.Play.Game is { CurStage: 1 }, maxFrames: 120);

        Assert.Equal(GameMode.Stage, boot.Entry.Play.Game!.CurGameMode);
        Assert.NotNull(boot.Entry.TimeManager);
        Assert.Equal(1, log.Count("Starting stage 1."));
        Assert.Equal(0, log.Count("Opening the home screen"));
    }

    [Fact]
    public void SecondStartWithTheFirstGuideDoneOpensTheHomeScreenInstead()
    {
        // The stored save is an ordinary GameData turned into JSON under the store's key, just as
        // the game would find it on a second start.
        var done = new GameData { FirstGuide = true };
        using var log = new LogLines();
        using var boot = new BootHarness(new BootHarnessOptions
        {
            RealStarter = true,
            RegisterTemplates = false,
            StoredSettings = new Dictionary<string, string> { [GameDataStore.Key] = FieldJson.ToJson(done) },
        });
        RegisterScreenStandIns(boot);

        boot.RunUntil(() => log.Count("Opening the home screen (10000).") == 1, maxFrames: 120);
        // Sixty more frames give a mistaken stage start time to appear; checking at the moment the
        // home screen opens could miss it.
        boot.Frames(60);
        Assert.Equal(0, log.Count("Starting stage 1."));
        Assert.Equal(0, boot.Entry.Play.Game!.CurStage);
    }

    [Fact]
    public void TheStartOrderBuildsThePropInventoryInTheSettingsAndMovesOldPropCountsIntoIt()
    {
        // Only the old per-prop field is set. No inventory is stored, so the count of 3 can reach
        // the inventory only by being moved.
        var older = new GameData { AddBallPropNum = 3 };
        using var boot = new BootHarness(new BootHarnessOptions
        {
            RealStarter = true,
            RegisterTemplates = false,
            StoredSettings = new Dictionary<string, string> { [GameDataStore.Key] = FieldJson.ToJson(older) },
        });
        RegisterScreenStandIns(boot);

        boot.RunUntil(() => boot.Entry.Play.Game is { CurStage: 1 }, maxFrames: 120);

        BrickGameManager game = boot.Entry.Play.Game!;
        PropDataManager props = Assert.IsType<PropDataManager>(game.Props);
        Assert.Equal(3, props.GetPropUIDataByGameId(PropId.AddBall)!.PropData.Count);
        // The old field must be back at 0, or the same three props would be there to move again on
        // the next start.
        Assert.Equal(0, game.GameData.AddBallPropNum);
        Assert.IsType<PropInventoryRows>(game.PropRows);
        // Reads the inventory back from the settings text, which shows that the moved count was
        // stored and not just held by the manager.
        string saved = boot.Entry.Framework.Setting.GetString(PropDataManager.SaveKey, "")!;
        Assert.Equal(3, JsonMapper.ToObject<PropUserData>(saved).Datas.Single(d => d.Id == (int)PropId.AddBall).Count);
    }

    // The match screen and the drop-ball entity are not built by the game yet; stand-ins let the preload finish.
    private static void RegisterScreenStandIns(BootHarness boot)
    {
        boot.Entry.Templates.Register(Numbrick.App.Entry.PlayBootstrap.GameFormAsset, static () => new Numbrick.Engine.Scenes.SceneObject("GameForm", true));
        boot.Entry.Templates.Register(AssetUtility.GetEntityAsset("Modules/Game/Entities/Ball/DropBall", true), static () => new Numbrick.Engine.Scenes.SceneObject("DropBall"));
    }
}
