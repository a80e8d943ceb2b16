/*
 * Checks how the player is told that progress cannot be saved. The first test makes real saves
 * fail by blocking the temporary file, then clears the way and presses the box's button. The
 * second builds only the settings, localization and box on a hand-moved clock, to see which
 * wording appears when the dictionary comes in time or not at all. In both, one lasting failure
 * must give exactly one box.
 */
using Numbrick.App.Entry;
using Numbrick.App.Services;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;
using Numbrick.Tests.Content;
using Numbrick.Tests.Play;
using Numbrick.Data;

namespace Numbrick.Tests.Shell.Boot;

public sealed class SaveFailureBoxTests
{
    /// <summary>
    /// The start of the English message, used to pick this box out from any others the boot shows.
    /// </summary>
    private const string Told = "Your progress cannot be saved: ";

    [Fact]
    public void ASaveThatKeepsFailingIsToldOnceInThePlayersLanguageAndItsButtonTriesAgain()
    {
        using var boot = new BootHarness();
        string settings = Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName);
        string temp = settings + ".tmp";
        // Saving goes through a ".tmp" file beside the settings. A folder at that path blocks it,
        // and the folder inside keeps it from being empty, so a plain folder delete would fail
        // too.
        Directory.CreateDirectory(Path.Combine(temp, "in the way"));
        boot.Entry.Framework.Setting.SetString("Probe", "kept");

        boot.RunUntil(() => boot.Boxes.Open is not null);
        boot.Frames(60 * 25); // past two retries

        var told = boot.Boxes.Shown.Where(box => box.Message.StartsWith(Told, StringComparison.Ordinal)).ToList();
        Assert.Equal(Told + $"something that is not a save file stands at {temp}. Play goes on, and the game tries again from time to time.", Assert.Single(told).Message);
        Assert.Equal(("OK", false), (told[0].ConfirmLabel, told[0].ShowCancel));
        // The settings file may or may not exist by now; what counts is that the failed save did
        // not get the probe into it.
        Assert.False(File.Exists(settings) && File.ReadAllText(settings).Contains("Probe", StringComparison.Ordinal));

        Directory.Delete(temp, recursive: true);
        // With the obstacle gone, the button must save at once: the file is read right after the
        // press, with no frame in between.
        boot.Boxes.Press(confirm: true);

        Assert.Contains("\"Probe\": \"kept\"", File.ReadAllText(settings));
    }

    /// <summary>
    /// With the dictionary, its own text is used with {0} replaced by the cause. Without it, the
    /// built-in English sentence appears once the wait is over.
    /// </summary>
    [Theory]
    [InlineData(true, "The game may not save: the game may not write /data/settings.json.")]
    [InlineData(false, Told + "the game may not write /data/settings.json. Play goes on, and the game tries again from time to time.")]
    public void ACauseRaisedBeforeTheDictionaryIsInWaitsForItsWordsOrShowsTheBuiltInOnesAfterAWhile(bool dictionaryComes, string shown)
    {
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var loop = new FrameLoop(clock, new SeededRandom(1));
        var localization = new LocalizationComponent(new ResourceComponent(Path.Combine(RepoPaths.Root, "assets")), new EventComponent(), new XmlLocalizationHelper(), Language.English);
        var backend = new MemorySettingBackend { FailWith = new SaveProblem(SaveProblemKind.NoPermission, "/data/settings.json", "read-only") };
        var settings = new SettingComponent(backend, new JsonObjectHelper());
        var boxes = new FakeConfirmBoxes();
        loop.Add(FramePhase.EndOfFrame, new SaveFailureBox(settings, boxes, localization));

        settings.SetString("Probe", "1");
        Assert.False(settings.Save());
        clock.Advance(1.0 / 60.0);
        // One frame notices the failure but shows nothing, as there are no dictionary texts yet.
        loop.Tick(1.0 / 60.0);
        Assert.Empty(boxes.Shown);

        if (dictionaryComes)
        {
            Assert.True(localization.ParseData("<Dictionaries><Dictionary Language=\"English\">"
                + "<String Key=\"Save.Failed\" Value=\"The game may not save: {0}\" /></Dictionary></Dictionaries>"));
        }
        // Steps in sixtieths of a second until half a second past the wait limit. Clock and loop
        // move by the same step, so that time read from either agrees.
        for (double waited = 0; waited < SaveFailureBox.WaitForTextsSeconds + 0.5; waited += 1.0 / 60.0)
        {
            clock.Advance(1.0 / 60.0);
            loop.Tick(1.0 / 60.0);
        }

        Assert.Equal(shown, Assert.Single(boxes.Shown).Message);
    }
}
