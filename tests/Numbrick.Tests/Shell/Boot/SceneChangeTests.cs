/*
 * Takes a booted game through a change from the Main scene to the Menu scene. The test first makes
 * a stage worth clearing: a loaded scene, stopped time, one entity on show and one still loading.
 * It then runs the change procedure in a state machine of its own, apart from the boot's, and
 * checks that the old scene and both entities are gone, the new scene is loaded and time runs
 * again.
 */
using Numbrick.App.Procedures;
using Numbrick.Core;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.SceneLoading;
using Numbrick.Engine.Scenes;

namespace Numbrick.Tests.Shell.Boot;

public sealed class SceneChangeTests
{
    [Fact]
    public void AChangeOfSceneClearsTheStageAndLoadsTheSceneOfTheNextIdsRow()
    {
        using var boot = new BootHarness(new BootHarnessOptions { FirstGuideDone = true });
        boot.RunUntilIn<ProcedureMain>();
        var scenes = new SceneComponent(boot.Entry.SceneObject.Scene!, boot.Entry.Templates, boot.Entry.Framework.Event);
        boot.Entry.Framework.Components.Add(scenes);
        // This reference is static, so it has to point at the component made here before the
        // procedure runs.
        GameEntryBase.Scene = scenes;
        string menu = AssetUtility.GetSceneAsset("Menu");
        boot.Entry.Templates.Register(menu, () => new SceneObject("Menu"));
        boot.Entry.Templates.Register(AssetUtility.GetSceneAsset("Main"), () => new SceneObject("Main"));
        scenes.LoadScene(AssetUtility.GetSceneAsset("Main"));
        // Lets the Main scene finish loading, so that the change has a scene to unload.
        boot.Frame();
        // Time is stopped as in a paused stage; the change must set the scale back to 1.
        boot.Entry.Context.Time.TimeScale = 0f;
        boot.Entry.Entities.AddEntityGroup("Stage");
        boot.Entry.Templates.Register("Assets/Prop.template", () => new SceneObject("Prop"));
        // This entity is shown at once while the next is only requested, giving the counts (1, 1).
        // Clearing has to remove the one and cancel the other.
        boot.Entry.Entities.ShowEntityNow(-900, typeof(Prop), "Assets/Prop.template", "Stage");
        boot.Entry.Entities.ShowEntity(-901, typeof(Prop), "Assets/Prop.template", "Stage");
        Assert.Equal((1, 1), (boot.Entry.Entities.EntityCount, boot.Entry.Entities.LoadingCount));

        var change = new ProcedureChangeScene(boot.Entry.Context);
        IFsm<ProcedureComponent> fsm = boot.Entry.Framework.Fsm.CreateFsm("SceneChange", boot.Procedures, change);
        // The target id must be in the machine's data before the start, since the procedure takes
        // its destination from there.
        fsm.SetData(ProcedureChangeScene.NextSceneIdKey, ProcedureChangeScene.MenuSceneId);
        fsm.Start<ProcedureChangeScene>();
        boot.Frames(2);

        Assert.True(change.IsChangeSceneComplete);
        Assert.True(change.ChangeToMenu);
        // The music id belongs to the menu scene's table row, so it also shows that the right row
        // was read.
        Assert.Equal(100, change.BackgroundMusicId);
        Assert.Equal(1f, boot.Entry.Context.Time.TimeScale);
        Assert.True(scenes.SceneIsLoaded(menu));
        Assert.False(scenes.SceneIsLoaded(AssetUtility.GetSceneAsset("Main")));
        Assert.Equal((0, 0), (boot.Entry.Entities.EntityCount, boot.Entry.Entities.LoadingCount));
    }

    private sealed class Prop : Numbrick.Engine.Framework.Entities.EntityLogic;
}
