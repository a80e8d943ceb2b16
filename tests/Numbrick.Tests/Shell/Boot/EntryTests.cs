/*
 * Checks what the started entry does on quit, on focus changes and right after boot, and how it
 * copes with a web server that never replies. Three tests call the entry's handlers or read its
 * state straight after the harness is built. The web request test instead runs frames until the
 * loopback server and the event system show progress. Saved settings are checked by reading the
 * settings file, so a value that only reached memory would fail.
 */
using Numbrick.Core;
using Numbrick.App.Entry;
using Numbrick.Tests.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.WebRequests;
using Numbrick.Tests.Platform.Net;

namespace Numbrick.Tests.Shell.Boot;

public class EntryTests
{
    [Fact]
    public void QuitWritesTheGameClockTimeWithMillisecondsAndSavesTheSettings()
    {
        var map = new MemoryStringMap();
        using var boot = new BootHarness(new BootHarnessOptions
        {
            UtcStart = new DateTime(2024, 5, 1, 5, 7, 9, 42, DateTimeKind.Utc),
            StringMap = map,
        });
        boot.Entry.Framework.Setting.SetString("Probe", "kept");

        boot.Entry.OnApplicationQuit();

        // The start time is 05:07:09.042 UTC and the stored text says 13:07:09 042, so the quit
        // time is written on a clock eight hours ahead of UTC, with the milliseconds as three
        // digits after a space.
        Assert.Equal("2024-05-01 13:07:09 042", map.GetValue(GameEntry.OffLineDataKey, ""));
        Assert.Contains("\"Probe\"", File.ReadAllText(Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName)));
    }

    [Fact]
    public void FocusLossPausesEverySoundAndSavesAndFocusBackResumes()
    {
        using var boot = new BootHarness();
        boot.Entry.Framework.Setting.SetString("Probe", "kept");

        boot.Entry.OnApplicationFocus(false);
        Assert.True(boot.Entry.Framework.Sound.IsPaused);
        Assert.Contains("\"Probe\"", File.ReadAllText(Path.Combine(boot.DataDirectory, FrameworkSet.SettingsFileName)));

        boot.Entry.OnApplicationFocus(true);
        Assert.False(boot.Entry.Framework.Sound.IsPaused);
        // Pausing and muting are separate states: a pause for lost focus must not leave the music
        // group muted.
        Assert.False(boot.Entry.Framework.Sound.IsMuted("Music"));
    }

    [Fact]
    public void TheEntryTakesOneTouchAtATimeAndNotesTheOfflineFlagAndTheFormRootsMatch()
    {
        using var boot = new BootHarness();

        Assert.False(boot.Entry.EventSystem.MultiTouchEnabled);
        Assert.True(boot.Entry.Framework.DataNode.TryGetData(QZConstant.Player.NeedOffLine, out bool needOffLine) && needOffLine);
        Assert.Same(boot.Entry.Framework.DataNode, GameEntryBase.DataNode);
        Assert.Equal(1f, GameEntry.OriginalMatchWidthOrHeight);
    }

    [Fact]
    public void AServerThatNeverAnswersHoldsUpOnlyItsOwnWebRequest()
    {
        using var server = new LoopbackGameServer();
        server.Behave("held", GameServerReply.Never);
        server.Answer("/page", 200, "page");
        using var boot = new BootHarness(new BootHarnessOptions { UseHttp = true });
        WebRequestComponent web = boot.Entry.Framework.WebRequest;
        var answered = new List<int>();
        boot.Entry.Framework.Event.Subscribe(FrameworkEventId.WebRequestSuccess, (_, e) => answered.Add(((WebRequestSuccessEventArgs)e).SerialId));

        web.AddWebRequest(server.BaseUri + "held.action", [1]);
        int page = web.AddWebRequest(server.BaseUri + "page");
        // Both conditions matter. The page answer shows the second request got through, and the
        // hit on the held path shows the first really reached the server instead of waiting in a
        // queue.
        boot.RunUntil(() => answered.Contains(page) && server.Hits("/held.action") == 1, maxFrames: 300, waitForNetwork: true);

        // The one agent still working is the one holding the unanswered request; the page's agent
        // has been released.
        Assert.Equal(1, web.WorkingAgentCount);
    }
}
