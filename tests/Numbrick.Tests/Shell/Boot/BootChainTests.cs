/*
 * Follows the boot from ProcedureLaunch to ProcedureMain and the hand-over to the first screen,
 * frame by frame on a manual clock. Most tests run frames until a procedure or a box shows up,
 * then read the calls noted by the fake starter, the boxes shown and the state of the loading
 * layer. Failures are staged by moving or deleting files before the entry is built, or by leaving
 * out a template. A failure in the preload keeps ProcedurePreload current until the player answers
 * the box.
 */
using Numbrick.UI;
using Numbrick.App.Procedures;
using Numbrick.Data;
using Numbrick.Tests.Core;

namespace Numbrick.Tests.Shell.Boot;

public class BootChainTests
{
    [Fact]
    public void ChainRunsThroughEachBootProcedureOncePerFrameUntilThePreloadAt60FramesPerSecond()
    {
        using var boot = new BootHarness();
        Assert.IsType<ProcedureLaunch>(boot.Current);
        // The boot runs at 60 frames per second; by the time ProcedureMain is current the target
        // has dropped to 45, which is checked further down.
        Assert.Equal(60, boot.Loop.Time.TargetFrameRate);
        Assert.Equal(1, boot.Platform.SdkInits);

        var seen = new List<Type>();
        boot.RunUntil(() =>
        {
            Type current = boot.Current!.GetType();
            // A procedure is added only when it differs from the last one, so one that lasts
            // several frames appears once. RunUntil also evaluates the condition again for its
            // final assertion, and this check keeps that from adding ProcedureMain twice.
            if (seen.Count == 0 || seen[^1] != current) seen.Add(current);
            return boot.Current is ProcedureMain;
        });

        // Shipped resources: the version check goes straight to the preload, without the resource update. The shipped
        // files answer within the frame the preload starts in, so it is never current between two frames.
        Assert.Equal(
            [typeof(ProcedureLaunch), typeof(ProcedureSDKInit), typeof(ProcedureSplash), typeof(ProcedureCheckVersion), typeof(ProcedureMain)],
            seen);
        Assert.True(boot.Entry.LoadingLayer.IsLoadNodeShown, "the preload ran");
        Assert.Equal(45, boot.Loop.Time.TargetFrameRate);
        Assert.Empty(boot.Boxes.Shown);
        Assert.Empty(boot.Commands.Sent);
    }

    [Fact]
    public void FinishedFirstGuideOpensTheHomeScreenAtOnce()
    {
        using var boot = new BootHarness(new BootHarnessOptions { FirstGuideDone = true });
        boot.RunUntilIn<ProcedureMain>();

        // The order matters: the data is started before any form opens, and the background opens
        // before the home screen.
        Assert.Equal(["StartData", "OpenBackgroundForm", "OpenHomeForm"], boot.Starter.Calls);
        // Sixty frames are one second, well past the 0.3 second delay after which stage one would
        // have started.
        boot.Frames(60);
        Assert.DoesNotContain("StartFirstStage", boot.Starter.Calls);
        Assert.True(boot.Entry.LoadingLayer.IsVisible, "the home screen, not the boot, closes the loading screen");
    }

    [Fact]
    public void UnfinishedFirstGuideStartsStageOneAfterThreeTenthsOfASecondAndClosesTheLoadingScreen()
    {
        using var boot = new BootHarness();
        boot.RunUntilIn<ProcedureMain>();
        // The time is taken in the frame that made ProcedureMain current, so the wait is measured
        // from the hand-over and not from launch.
        double handOver = boot.Loop.Time.Time;
        Assert.Equal(["StartData", "OpenBackgroundForm"], boot.Starter.Calls);

        boot.RunUntil(() => boot.Starter.Calls.Contains("StartFirstStage"));

        double waited = boot.Loop.Time.Time - handOver;
        // The upper bound allows two frames of slack, 0.3 + 2/60 or about 0.333 seconds, since the
        // delay can only end on a frame.
        Assert.InRange(waited, 0.3, 0.3 + 2 * BootHarness.FrameSeconds);
        Assert.DoesNotContain("OpenHomeForm", boot.Starter.Calls);
        Assert.False(boot.Entry.LoadingLayer.IsVisible);
    }

    [Fact]
    public void PreloadLoadsTheTablesAndDictionaryAndTheLoadingBarCreepsButNeverFills()
    {
        using var boot = new BootHarness(new BootHarnessOptions { FirstGuideDone = true });
        boot.RunUntilIn<ProcedureMain>();

        // Adding a table to the preload or dropping one changes this number.
        Assert.Equal(23, boot.Entry.Framework.DataTable.Count);
        Assert.NotNull(boot.Entry.Framework.DataTable.GetDataTable<Numbrick.Data.DataTables.QZSoundInfo>(""));
        Assert.True(boot.Entry.LoadingLayer.IsLoadNodeShown);
        Assert.Equal("Loading...", boot.Entry.LoadingLayer.TipText);

        // 60 * 60 frames are a minute of game time, after which the bar still rests near 0.9
        // instead of reaching 1.
        boot.Frames(60 * 60);
        Assert.InRange(boot.Entry.LoadingLayer.FillAmount, 0.89f, 0.91f);
    }

    [Fact]
    public void MissingTableStopsTheBootWithABoxNamingItAndRetryGoesOnOnceItIsBack()
    {
        // Set inside PrepareAssets, which the harness constructor calls, so it has a value before
        // the first frame runs.
        string? keptAside = null;
        using var boot = new BootHarness(new BootHarnessOptions
        {
            PrepareAssets = root =>
            {
                string table = Path.Combine(root, "GameMain", "QResources", "DataTables", "Txt", "PropInfo.txt");
                // The table is moved and not deleted, so that the same file can come back for the
                // retry.
                keptAside = table + ".aside";
                File.Move(table, keptAside);
            },
        });

        boot.RunUntil(() => boot.Boxes.Open is not null);
        // Half a second more shows that the boot stands still behind one box and does not raise
        // another each frame.
        boot.Frames(30);
        Assert.IsType<ProcedurePreload>(boot.Current);
        Assert.Single(boot.Boxes.Shown);
        Assert.Contains("PropInfo.txt", boot.Boxes.Open!.Message);
        Assert.Empty(boot.Starter.Calls);

        // The table must be back before the press, because confirm starts the loading again.
        File.Move(keptAside!, boot.TablePath("PropInfo"));
        boot.Boxes.Press(confirm: true);
        boot.RunUntilIn<ProcedureMain>();
        Assert.NotNull(boot.Entry.Framework.DataTable.GetDataTable<Numbrick.Data.DataTables.QZPropInfo>(""));
    }

    [Fact]
    public void MissingTemplateStopsTheBootAndQuitEndsTheGame()
    {
        using var boot = new BootHarness(new BootHarnessOptions { MissingTemplate = Numbrick.App.Entry.PlayBootstrap.GameFormAsset });
        boot.RunUntil(() => boot.Boxes.Open is not null);

        Assert.Contains("GameForm.template", boot.Boxes.Open!.Message);
        // A template that is registered must not be listed, so the message names only what is
        // missing.
        Assert.DoesNotContain("Wall.template", boot.Boxes.Open.Message);
        boot.Boxes.Press(confirm: false);
        Assert.True(boot.Platform.QuitCalled);
        // The fake platform only records the quit, so the procedure that was waiting is still
        // current afterwards.
        Assert.IsType<ProcedurePreload>(boot.Current);
    }

    [Fact]
    public void MissingFontAtlasesAndStageFileLeaveTheDefaultsAndTheBootGoesOn()
    {
        // The asset path begins with Assets/, which is cut off because the harness's asset root
        // takes the place of that folder.
        using var boot = new BootHarness(new BootHarnessOptions
        {
            PrepareAssets = root => File.Delete(Path.Combine(root, ProcedurePreload.StageInfoAsset["Assets/".Length..])),
        });
        boot.RunUntilIn<ProcedureMain>();

        // The harness copies no Fonts folder, so no font is found and the main font stays null.
        Assert.Null(CanvasForm.MainFont);
        Assert.Empty(boot.Boxes.Shown);
    }

    [Fact]
    public void TheFontThePreloadLoadsBecomesEveryFormsMainFont()
    {
        using var boot = new BootHarness(new BootHarnessOptions
        {
            PrepareAssets = root =>
            {
                string font = Path.Combine(root, "GameMain", "QResources", "Fonts", ProcedurePreload.MainFontName + ".ttf");
                Directory.CreateDirectory(Path.GetDirectoryName(font)!);
                // Four bytes are enough here, as the test asks only which path becomes the main
                // font.
                File.WriteAllBytes(font, [0, 1, 0, 0]);
            },
        });
        boot.RunUntilIn<ProcedureMain>();

        // The main font is held as an asset path starting with Assets/, not as the path on disk.
        Assert.Equal("Assets/GameMain/QResources/Fonts/" + ProcedurePreload.MainFontName + ".ttf", CanvasForm.MainFont);
    }

    [Fact]
    public void LoadingScreenShowsATipPerAnnouncedStepAndHidesWhenTheFirstScreenSaysSo()
    {
        using var boot = new BootHarness();
        Announce(boot, UpdateResourceEventType.UpdateBuildInfo);
        Assert.Equal("Checking for updates...", boot.Entry.LoadingLayer.TipText);
        Announce(boot, UpdateResourceEventType.UpdateResource);
        Assert.Equal("Updating resources...", boot.Entry.LoadingLayer.TipText);
        Announce(boot, UpdateResourceEventType.CloseLoading);
        Assert.False(boot.Entry.LoadingLayer.IsVisible);
    }

    private static void Announce(BootHarness boot, UpdateResourceEventType kind)
    {
        boot.Entry.Framework.Event.Fire(null, UpdateResourceEventArgs.Create(kind));
        // The frame after Fire gives the event its turn, so the loading layer has reacted when the
        // caller asserts.
        boot.Frame();
    }
}
