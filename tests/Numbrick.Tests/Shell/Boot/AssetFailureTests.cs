/*
 * Damages asset files and checks what the player is told and how the game recovers. The stage file
 * test plays the headless game on its own copy of the assets and taps the real box by coordinates.
 * The others break a file through the harness's PrepareAssets hook, leave out a template or remove
 * texts, then run frames until the fake boxes report an open one. A retry works only if the file
 * is mended before the button is pressed, so each test that goes on restores the file first.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.App.Services;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Shell.Boot;

public class AssetFailureTests
{
    private const string StageOne = "GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata1.txt";
    /// <summary>
    /// Press points on the two-button box, confirm to the left of cancel; they must follow the
    /// box's layout if it moves.
    /// </summary>
    private static readonly Vector2 s_ConfirmButton = new(330, 1190);
    private static readonly Vector2 s_CancelButton = new(750, 1190);

    [Theory]
    [InlineData("not a map", true)]
    [InlineData("", false)]
    public void AnUnreadableStageFileShowsABoxNamingItWhoseRetryPlaysItOnceMendedAndWhoseHomeLeavesTheMatch(string text, bool retry)
    {
        string root = ShippedAssetsCopy.Make();
        try
        {
            string stage = Path.Combine(root, StageOne);
            // The good text is kept before the file is overwritten, so that it can be put back
            // while the box is still open.
            string shipped = File.ReadAllText(stage);
            File.WriteAllText(stage, text);
            using var game = new HeadlessGame(root);
            var box = (BootConfirmBox)game.App.Entry!.ConfirmBoxes;

            // The limit is 60 * 30 = 1800 frames, and the run ends as soon as the box is up.
            Assert.True(game.RunUntil(() => box.IsShowing, 60 * 30), "no box for the broken level file");
            Assert.Contains("mapdata1.txt", box.Current!.Message);
            Assert.Equal(("Retry", "Home", true), (box.Current.ConfirmLabel, box.Current.CancelLabel, box.Current.ShowCancel));
            game.Frames(60);
            Assert.True(box.IsShowing, "the box stays while the game runs on");

            // The file is mended in both rows, so the button alone decides between replaying the
            // stage and going home.
            File.WriteAllText(stage, shipped);
            Vector2 button = retry ? s_ConfirmButton : s_CancelButton;
            // A press counts only when down and up land on the same button, hence one point for
            // both calls.
            game.App.OnPointerDown(button);
            game.App.OnPointerUp(button);

            if (retry) Assert.True(game.RunUntil(() => game.WaitsForAim, 60 * 30), "stage 1 did not start again after Retry");
            else Assert.True(game.RunUntil(() => game.Game?.CurHomeForm is not null && game.Form is null, 60 * 30), "Home did not leave the match for the home screen");
            Assert.False(box.IsShowing);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("{ \"MinAngle\": ")]
    [InlineData(null)]
    public void ABrokenTuningFileIsNamedFirstInTheBootBoxInThePlayersLanguage(string? text)
    {
        // PrepareAssets runs after the configs are copied and before the entry is built, so the
        // game never sees the good file. The null row deletes it, the other row leaves JSON that
        // stops in the middle.
        using var boot = new BootHarness(new BootHarnessOptions
        {
            RegisterTemplates = false,
            PrepareAssets = root =>
            {
                string config = Path.Combine(root, "GameMain", "Configs", "GameConfig.json");
                if (text is null) File.Delete(config);
                else File.WriteAllText(config, text);
            },
        });
        boot.Entry.Templates.Register(PlayBootstrap.GameFormAsset, static () => new Numbrick.Engine.Scenes.SceneObject("Template"));

        boot.RunUntil(() => boot.Boxes.Open is not null);

        string[] lines = boot.Boxes.Open!.Message.Split('\n');
        Assert.Equal("Some game files could not be loaded. Please try again.", lines[0]);
        Assert.Equal("GameConfig.json", lines[1]);
        Assert.Equal(("Retry", "Quit"), (boot.Boxes.Open.ConfirmLabel, boot.Boxes.Open.CancelLabel));
        // The range is the main block of Chinese characters; one of them in the message would mean
        // that the built-in text was used instead of the English dictionary.
        Assert.DoesNotContain(boot.Boxes.Open.Message, c => c >= '\u4e00' && c <= '\u9fff');

        // Overwriting is needed for the row that left a broken file in place; without it the copy
        // would throw.
        File.Copy(Path.Combine(RepoPaths.Configs, "GameConfig.json"), Path.Combine(boot.AssetsRoot, "GameMain", "Configs", "GameConfig.json"), overwrite: true);
        boot.Boxes.Press(confirm: true);
        boot.RunUntilIn<ProcedureMain>();
        // Shown also holds closed boxes, so a single entry proves that the retry raised no second
        // one.
        Assert.Single(boot.Boxes.Shown);
    }

    [Fact]
    public void WithoutItsTextsTheBootBoxFallsBackToTheBuiltInChinese()
    {
        using var boot = new BootHarness(new BootHarnessOptions { MissingTemplate = PlayBootstrap.GameFormAsset });
        // The texts are removed after the harness is built but before any frame runs, so the box
        // finds none of the three keys.
        foreach (string key in new[] { ProcedurePreload.LoadFailedKey, ProcedurePreload.RetryKey, ProcedurePreload.QuitKey })
            boot.Entry.Framework.Localization.RemoveRawString(key);

        boot.RunUntil(() => boot.Boxes.Open is not null);

        // Only the start is compared, because the names of the failed files follow the message.
        Assert.StartsWith(ProcedurePreload.LoadFailedMessage, boot.Boxes.Open!.Message);
        Assert.Equal((ProcedureCheckVersion.RetryLabel, ProcedurePreload.QuitLabel), (boot.Boxes.Open.ConfirmLabel, boot.Boxes.Open.CancelLabel));
    }

    [Fact]
    public void ADataTableErrorNamesTheTable()
    {
        // Capture starts before the harness is built, so that lines logged during construction are
        // kept too.
        using var log = new LogLines();
        using var boot = new BootHarness(new BootHarnessOptions
        {
            PrepareAssets = root =>
            {
                string table = Path.Combine(root, "GameMain", "QResources", "DataTables", "Txt", "PropInfo.txt");
                // Trailing white space is cut first, so exactly one empty line and then the broken
                // row follow the last good row.
                File.WriteAllText(table, File.ReadAllText(table).TrimEnd() + "\n\n\t9\tbroken\n");
            },
        });

        boot.RunUntil(() => boot.Boxes.Open is not null);

        // Both fragments must be in the same line: the outer error and the cause inside it each
        // name the table.
        Assert.Contains(log.Lines, l => l.Contains("Can not read data table 'PropInfo'", StringComparison.Ordinal) && l.Contains("Data table 'PropInfo'", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Contains("data table ''", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("PropInfo.txt", boot.Boxes.Open!.Message);
    }
}
