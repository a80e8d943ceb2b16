using Numbrick.App.Entry;

namespace Numbrick.Tests.Shell.Boot;

public sealed class SaveFailureBoxTests
{
    private const string Told = "Your progress cannot be saved: ";

    [Fact]
    public void ASaveThatKeepsFailingIsToldOnceInThePlayersLanguageAndItsButtonTriesAgain()
    {
        using var boot = new BootHarness();
        string settings = Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName);
        string temp = settings + ".tmp";
        Directory.CreateDirectory(Path.Combine(temp, "in the way"));
        boot.Entry.Framework.Setting.SetString("Probe", "kept");

        boot.RunUntil(() => boot.Boxes.Open is not null);
        boot.Frames(60 * 25); // past two retries

        var told = boot.Boxes.Shown.Where(box => box.Message.StartsWith(Told, StringComparison.Ordinal)).ToList();
        Assert.Equal(Told + $"something that is not a save file stands at {temp}. Play goes on, and the game tries again from time to time.", Assert.Single(told).Message);
        Assert.Equal(("OK", false), (told[0].ConfirmLabel, told[0].ShowCancel));
        Assert.False(File.Exists(settings) && File.ReadAllText(settings).Contains("Probe", StringComparison.Ordinal));

        Directory.Delete(temp, recursive: true);
        boot.Boxes.Press(confirm: true);

        Assert.Contains("\"Probe\": \"kept\"", File.ReadAllText(settings));
    }
}
