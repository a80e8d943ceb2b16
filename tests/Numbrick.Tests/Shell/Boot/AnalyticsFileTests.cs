/*
 * Boots the game through its own platform facade and looks for analytics.jsonl in the logs folder
 * under the harness's data directory. The theory rows show that the file appears only when the
 * debug flag and the sink's switch are both true.
 */
using Numbrick.Core;
using Numbrick.App.Procedures;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>The desktop's analytics file, written by the simulated platform in a debug configuration that asks for it.</summary>
public sealed class AnalyticsFileTests
{
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AFirstBootWritesItsEventsOnlyWithTheSwitchOn(bool debug, bool switchOn, bool written)
    {
        var config = new QZConfigComponent();
        config.CustomDic[QZConstant.Config.IsDebug] = new QZGroup(QZGroupDataType.Bool, QZConstant.Config.IsDebug, debug, "");
        config.CustomDic[Numbrick.Platform.AnalyticsFileSink.SwitchKey] = new QZGroup(QZGroupDataType.Bool, Numbrick.Platform.AnalyticsFileSink.SwitchKey, switchOn, "");
        // Both settings must be in the configuration before this constructor runs, because the
        // harness hands it to the game entry there.
        using var boot = new BootHarness(new BootHarnessOptions { Config = config, RealPlatformFacade = true });

        boot.RunUntilIn<ProcedureMain>();

        string file = Path.Combine(boot.DataDirectory, "logs", "analytics.jsonl");
        Assert.Equal(written, File.Exists(file));
        // The rows that expect no file end here, as reading it would throw.
        if (!written) return;
        string[] lines = File.ReadAllLines(file);
        Assert.Contains("{\"event\":\"main_open_screen\",\"params\":{}}", lines);
        Assert.Contains("{\"event\":\"line_frist_open\",\"params\":{\"line\":\"1\"}}", lines);
    }
}
