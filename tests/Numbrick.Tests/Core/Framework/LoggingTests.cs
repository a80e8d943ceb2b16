/*
 * Checks the path of a log line from QZDebug and Log to the capture that QZLogHelper installs,
 * which reports errors to the platform bridge and can also write a local file. RegistryScope
 * supplies the configuration and the recording bridge, and LogLines collects the written lines.
 * LogMessageReceived installs the capture and Uninstall takes it away, so a test that installs
 * twice uninstalls in between.
 */
using Numbrick.Core;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Tests.Core.Framework;

[Collection(LogCaptureCollection.Name)]
public sealed class LoggingTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();
    private readonly LogLines m_Log = new();

    public void Dispose()
    {
        // Runs after every test, including those that never installed the capture, and before the
        // registry that holds the bridge is emptied.
        QZLogHelper.Uninstall();
        m_Log.Dispose();
        m_Registry.Dispose();
    }

    [Fact]
    public void GatedLinesNeedTheConfigurationAndThePlatformAndASwitch()
    {
        QZDebug.Log("hidden");
        Assert.Empty(m_Log.Lines);

        m_Registry.ShowAllLog();
        QZDebug.Log("shown");
        Assert.Equal("Info: [QZ] shown \n \n", Assert.Single(m_Log.Lines));

        // ShowAllLog is still on here, so the missing platform alone closes the gate.
        GameEntryBase.Platform = null;
        Assert.False(QZDebug.IsDeBug());
    }

    [Fact]
    public void ThePlatformsDebugAnswerOpensTheGate()
    {
        m_Registry.Platform.IsOpenDebug("1");
        Assert.True(QZDebug.IsDeBug());
    }

    [Fact]
    public void ErrorIsAlwaysWrittenAndLogErrorIsAGatedInfoLine()
    {
        QZDebug.Error("x");
        // Dropped because ShowAllLog comes only on the next line, while the Error call above is
        // written with the gate still closed.
        QZDebug.LogError("not shown");
        m_Registry.ShowAllLog();
        QZDebug.LogError("y", "stack");

        Assert.Equal(new[] { "Error: [QZ] x \n \n", "Info: [QZ] y \n \nstack" }, m_Log.Lines);
    }

    /// <summary>
    /// The first null ends the run of arguments: with null, 5 nothing is left to insert and the
    /// format comes back untouched, while 3, 4 fills both places.
    /// </summary>
    [Theory]
    [InlineData(null, 5, "{0}-{1}")]
    [InlineData(3, 4, "3-4")]
    public void FormattedLinesUseTheLeadingRunOfArguments(object? first, object? second, string expected)
    {
        Assert.Equal(expected, QZDebug.GetMessage("{0}-{1}", first, second, null, null));
    }

    /// <summary>
    /// Both halves are trimmed, so "  boom " arrives as "boom". Without a colon the name becomes
    /// "Exception" and the whole message is the reason.
    /// </summary>
    [Theory]
    [InlineData("NullReferenceException:  boom ", "NullReferenceException", "boom")]
    [InlineData("no colon here", "Exception", "no colon here")]
    public void ErrorLinesReachTheCrashReporterSplitAtTheFirstColon(string message, string name, string reason)
    {
        QZLogHelper.LogMessageReceived(Path.GetTempPath(), "Numbrick", DateTime.Now);

        Log.Error(message);

        Assert.Equal((name, reason), Assert.Single(m_Registry.Bridge.Exceptions));
    }

    [Fact]
    public void TheReportsOwnErrorLineIsNotReportedAgain()
    {
        m_Registry.ShowAllLog();
        QZLogHelper.LogMessageReceived(Path.GetTempPath(), "Numbrick", DateTime.Now);

        QZDebug.Error("Boom: once");

        // The relay wrote its "{name}-{reason}" error line, and that line stayed out of the reporter.
        Assert.Single(m_Registry.Bridge.Exceptions);
        // The prefix appears twice because the reported name already begins with "[QZ]" and the
        // relay's own line adds another. The total of two lines is the first error plus this one.
        Assert.Equal(1, m_Log.Count("[QZ] [QZ] Boom-once"));
        Assert.Equal(2, m_Log.Lines.Count);
    }

    [Fact]
    public void TheLocalFileIsOffByDefaultAndNamedByTheStartTime()
    {
        string folder = Path.Combine(Path.GetTempPath(), "numbrick-log-" + Guid.NewGuid().ToString("N"));
        QZLogHelper.LogMessageReceived(folder, "Numbrick", new DateTime(2024, 5, 1, 13, 45, 10));
        Assert.Null(QZLogHelper.LocalLogPath);
        QZLogHelper.Uninstall();

        m_Registry.Config.CustomDic["LogLocalWriter"] = new QZGroup(QZGroupDataType.Bool, "LogLocalWriter", true, "");
        m_Registry.Config.DeviceIdSource = () => "device-42";
        QZLogHelper.LogMessageReceived(folder, "Numbrick", new DateTime(2024, 5, 1, 13, 45, 10));
        try
        {
            Assert.Equal(Path.Combine(folder, "Numbrick_Log_2024-05-01-13-45-10.txt"), QZLogHelper.LocalLogPath);
            Log.Warning("kept line");
            Log.Warning("device device-42 signed in");
            Log.Warning("POST requestMsg=H4sI...");
            // Ends the capture before the file is read. The finally block calls it again, so that
            // a failed assertion above cannot leave the capture installed while the folder is
            // deleted.
            QZLogHelper.Uninstall();

            string text = File.ReadAllText(Path.Combine(folder, "Numbrick_Log_2024-05-01-13-45-10.txt"));
            Assert.Contains("kept line", text);
            Assert.DoesNotContain("device-42", text);
            Assert.DoesNotContain("requestMsg", text);
        }
        finally
        {
            QZLogHelper.Uninstall();
            Directory.Delete(folder, recursive: true);
        }
    }
}
