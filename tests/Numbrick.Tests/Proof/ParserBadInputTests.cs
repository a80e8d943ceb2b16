/*
 * Feeds damaged forms of valid inputs to the readers of tables, maps, dictionary, configuration,
 * build records, settings, progress, custom records and server replies. Each test hands
 * BadInputRun.Check a callback that reads one input and returns null when it was accepted or the
 * refusal message when it was not; an unexpected exception is left to escape. Readers that report
 * only through the log have their message fetched by LastProblem, which also empties the log, so a
 * callback must finish its reading before calling it. Several tests then read the valid input once
 * more, to show that the damaged ones left nothing behind.
 */
using Numbrick.Tests.Core;
using System.Text;
using System.Text.Json;
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Platform;
using Numbrick.Play.Props;
using Numbrick.Play.Records;
using Numbrick.Platform.Net;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.App.Entry;
using Numbrick.Tests.Content;
using Numbrick.Tests.Play;
using Numbrick.Tests.Core.Framework;
using Xunit.Abstractions;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Every reader of outside data against truncated, garbled and oversized forms of a valid input: each refuses
/// with a message (or reads a still-valid form) and never throws, and reads a valid input again afterwards.
/// They share the soak test's collection so that their inputs of several MiB never run beside its memory figures.
/// </summary>
[Trait(LongTest.Category, LongTest.Long)]
[Collection(HeapFigureCollection.Name)]
public sealed class ParserBadInputTests
{
    private readonly ITestOutputHelper m_Output;

    public ParserBadInputTests(ITestOutputHelper output)
    {
        // xUnit builds a new instance for each test method, so this runs ahead of every test.
        OwnContext.Ensure();
        m_Output = output;
    }

    private static string DataTables => Path.Combine(RepoPaths.QResources, "DataTables");

    [Fact]
    public void DataTablesInTextAndBinaryForm()
    {
        foreach (string table in new[] { "EntityInfo", "PropInfo" })
        {
            byte[] text = File.ReadAllBytes(Path.Combine(DataTables, "Txt", table + ".txt"));
            byte[] binary = File.ReadAllBytes(Path.Combine(DataTables, "Bytes", table + ".bytes"));
            BadInputRun.Check(m_Output, $"{table} text table", BadInputs.From(text, seed: 11), bytes => ReadTable(table, bytes, false));
            BadInputRun.Check(m_Output, $"{table} binary table", BadInputs.From(binary, seed: 12), bytes => ReadTable(table, bytes, true));
            // ReadTable makes a new parser on each call, so a failure here points to state kept
            // outside the parser.
            Assert.Null(ReadTable(table, text, false));
            Assert.Null(ReadTable(table, binary, true));
        }
    }

    [Fact]
    public void MapFileRecordsOfEveryMode()
    {
        string maps = Path.Combine(RepoPaths.QResources, "Modules", "Game", "MapData");
        // The type argument fixes both the record the JSON is read into and the signature
        // FindFault is matched against, so a file and its type have to be changed together.
        BadInputRun.Check(m_Output, "stage map record", BadInputs.From(File.ReadAllBytes(Path.Combine(maps, "StageInfo", "mapdata40.txt")), seed: 21),
            bytes => ReadMap<StageInfo>(bytes, MapFileRules.FindFault));
        BadInputRun.Check(m_Output, "hundred-ball map record", BadInputs.From(File.ReadAllBytes(Path.Combine(maps, "HundredBallInfo", "mapdata100ball_3.txt")), seed: 22),
            bytes => ReadMap<HundredBallInfo>(bytes, MapFileRules.FindFault));
        BadInputRun.Check(m_Output, "daily map record", BadInputs.From(File.ReadAllBytes(Path.Combine(maps, "DailyChallengeInfo", "mapdataDaily_7.txt")), seed: 23),
            bytes => ReadMap<DailyStageChallengeInfo>(bytes, MapFileRules.FindFault));
        BadInputRun.Check(m_Output, "cannon map record", BadInputs.From(File.ReadAllBytes(Path.Combine(maps, "CannonInfo", "mapData_N20.txt")), seed: 24),
            bytes => ReadMap<CannonInfo>(bytes, MapFileRules.FindFault));
    }

    [Fact]
    public void TheDictionaryXml()
    {
        var localization = new LocalizationComponent(new ResourceComponent(Path.Combine(RepoPaths.Root, "assets")), new EventComponent(), new XmlLocalizationHelper(), Language.English);
        byte[] valid = File.ReadAllBytes(Path.Combine(RepoPaths.Configs, "BuiltinDictionary.xml"));

        BadInputRun.Check(m_Output, "dictionary XML", BadInputs.From(valid, seed: 31), bytes =>
        {
            // One component serves the whole run; without this, strings added by an earlier input
            // would still be there when the next is parsed.
            localization.RemoveAllRawStrings();
            // The helper is called directly because it hands back the error text; the check after
            // the run goes through ParseData, the component's own route.
            return new XmlLocalizationHelper().TryParse(localization, Encoding.UTF8.GetString(bytes), null, out string error) ? null : error;
        });

        // Emptied first, so that the count above zero can only come from the valid text.
        localization.RemoveAllRawStrings();
        Assert.True(localization.ParseData(Encoding.UTF8.GetString(valid)));
        Assert.True(localization.Count > 0);
    }

    [Fact]
    public void TheConfigurationFile()
    {
        byte[] valid = File.ReadAllBytes(Path.Combine(RepoPaths.Configs, "QZConfig.json"));

        // Decoding with Encoding.UTF8 turns invalid bytes into replacement characters instead of
        // throwing, so garbled bytes reach the reader as odd text and the refusal has to come from
        // the reader itself.
        BadInputRun.Check(m_Output, "QZConfig reader", BadInputs.From(valid, seed: 41),
            bytes => QZConfigReader.TryRead(Encoding.UTF8.GetString(bytes), out _, out string error) ? null : error);
        Assert.True(QZConfigReader.TryRead(Encoding.UTF8.GetString(valid), out _, out _));
    }

    [Fact]
    public void TheBuiltInBuildAndVersionRecords()
    {
        const string build = "{\"mGameVersion\":\"1.2.0\",\"mInternalGameVersion\":42,\"mCheckVersionUrl\":\"http://127.0.0.1/v.json\",\"mStronger\":1}";
        const string version = "{\"ForceGameUpdate\":false,\"LatestGameVersion\":\"1.2.0\",\"InternalGameVersion\":\"42\",\"InternalResourceVersion\":7,\"GameUpdateUrl\":\"http://127.0.0.1/app\"}";
        var json = new JsonObjectHelper();
        using var log = new LogLines();

        // Only the build text is damaged while the version text stays valid, so a missing
        // BuildInfo can be put down to the input.
        BadInputRun.Check(m_Output, "build record", BadInputs.From(Encoding.UTF8.GetBytes(build), seed: 51), bytes =>
        {
            var data = new BuiltinDataComponent(Encoding.UTF8.GetString(bytes), version, null, json);
            data.InitBuildInfo();
            // InitBuildInfo returns nothing: a refusal shows as a null record, and its message has
            // to be taken from the log.
            return data.BuildInfo == null ? LastProblem(log) : null;
        });
        BadInputRun.Check(m_Output, "version record", BadInputs.From(Encoding.UTF8.GetBytes(version), seed: 52), bytes =>
        {
            var data = new BuiltinDataComponent(build, Encoding.UTF8.GetString(bytes), null, json);
            data.InitBuildInfo();
            // The two records are read independently: a damaged version text must not cost the
            // build record.
            Assert.NotNull(data.BuildInfo);
            return data.VersionInfo == null ? LastProblem(log) : null;
        });

        var good = new BuiltinDataComponent(build, version, null, json);
        good.InitBuildInfo();
        Assert.Equal(42, good.BuildInfo!.InternalGameVersion);
        Assert.Equal(7, good.VersionInfo!.InternalResourceVersion);
    }

    [Fact]
    public void TheSettingsFile()
    {
        string folder = Path.Combine(Path.GetTempPath(), "numbrick-bad-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        string validPath = Path.Combine(folder, "valid.json");
        // The valid file is written by the backend itself, so the damage starts from its real
        // format. The quotes in the player name add escapes, and the progress record goes in as
        // JSON inside a JSON string, so damage can strike either level.
        var writer = new JsonFileSettingBackend(validPath, clock);
        writer.SetString("Player.Name", "Ada \"the\" player");
        writer.SetInt("Stage.Best", 37);
        writer.SetFloat("Sound.Volume", 0.75f);
        writer.SetBool("Guide.Done", true);
        writer.SetString(GameDataStore.Key, FieldJson.ToJson(StoredProgress()));
        Assert.True(writer.Save());
        byte[] valid = File.ReadAllBytes(validPath);
        using var log = new LogLines();
        int run = 0;

        try
        {
            BadInputRun.Check(m_Output, "settings file", BadInputs.From(valid, seed: 61), bytes =>
            {
                // A new file for each input, because the Save below writes to the backend's path
                // and must not supply the next input.
                string path = Path.Combine(folder, $"settings-{run++}.json");
                File.WriteAllBytes(path, bytes);
                var backend = new JsonFileSettingBackend(path, clock);
                bool loaded = backend.Load();
                // Whatever the file held, the store goes on answering and taking values, and the progress in it loads in range.
                backend.SetInt("After", 5);
                Assert.Equal(5, backend.GetInt("After"));
                AssertInRange(new GameDataStore(new SettingComponent(backend, new JsonObjectHelper())).Load(10, 2, 10, out _));
                // The result is dropped since either answer is acceptable here; what matters is
                // that saving after a bad load does not throw.
                _ = backend.Save();
                // Read last, so the message is the newest problem line logged by any of the steps
                // above.
                return loaded ? null : LastProblem(log);
            });
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheProgressRecord()
    {
        using var registry = new RegistryScope();
        byte[] valid = Encoding.UTF8.GetBytes(FieldJson.ToJson(StoredProgress()));
        using var log = new LogLines();

        BadInputRun.Check(m_Output, "progress record", BadInputs.From(valid, seed: 75), bytes =>
        {
            // The text is put in as a plain setting value, so the settings store stays intact and
            // only the record inside it is damaged.
            registry.Settings.SetString(GameDataStore.Key, Encoding.UTF8.GetString(bytes));
            AssertInRange(LoadProgress(registry.Settings));
            // Loading gives a usable record whatever the text held, so there is no success flag to
            // test: a logged error or warning is the message, and a silent load counts as
            // accepted.
            return LastProblem(log);
        });

        registry.Settings.SetString(GameDataStore.Key, Encoding.UTF8.GetString(valid));
        // 122 is the gem count StoredProgress puts in, so a default record would not pass.
        Assert.Equal(122, LoadProgress(registry.Settings).GemNum);
    }

    [Fact]
    public async Task FilesThatAreNoRegularFiles()
    {
        if (OperatingSystem.IsWindows()) return; // no pipes or devices in the file system there
        string folder = Path.Combine(Path.GetTempPath(), "numbrick-bad-kinds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        using var log = new LogLines();
        try
        {
            foreach (string kind in new[] { "pipe", "device", "folder", "link to a folder" })
            {
                string path = Path.Combine(folder, kind.Replace(' ', '-') + ".json");
                // Opening a pipe for reading blocks until someone opens it for writing, and nobody
                // does here: a reader that does not look at the kind of file first would hang.
                if (kind == "pipe") { using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path); await mkfifo.WaitForExitAsync(); }
                else if (kind == "device") File.CreateSymbolicLink(path, "/dev/null");
                else if (kind == "folder") Directory.CreateDirectory(path);
                else File.CreateSymbolicLink(path, folder);

                // Run on a pool thread so that a blocked read holds up that thread and not the
                // test.
                Task<string> read = Task.Run(() =>
                {
                    var backend = new JsonFileSettingBackend(path, clock);
                    Assert.False(backend.Load());
                    Assert.False(new BytesAssetLoader().TryLoad("table", path, out _, out string error));
                    return error;
                });
                // WhenAny returns whichever task ends first, so getting the delay back means the
                // read was still waiting after ten seconds. A read that failed an assertion also
                // counts as ended, and its exception comes out at the await below.
                Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, $"a read waited on the {kind}");
                m_Output.WriteLine($"{kind}: {await read}");
                Assert.Contains(path, await read);
                // The log is not cleared between kinds, but each kind has its own path, so a line
                // from an earlier one cannot satisfy this.
                Assert.Contains(log.Lines, line => line.Contains(path, StringComparison.Ordinal));
            }
        }
        finally
        {
            // The recursive delete removes the symbolic link itself without following it, which
            // matters as it points back at this very folder.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void CustomRecordsKeptInTheSettings()
    {
        using var registry = new RegistryScope();
        var record = new PropUserData { Datas = [new PropData { Id = 3, Count = 2 }, new PropData { Id = 7, Count = 11 }] };
        byte[] valid = Encoding.UTF8.GetBytes(JsonMapper.ToJson(record));
        using var log = new LogLines();

        BadInputRun.Check(m_Output, "custom record", BadInputs.From(valid, seed: 71), bytes =>
        {
            registry.Settings.SetString("Props", Encoding.UTF8.GetString(bytes));
            // Empty text may give no record without a complaint, so it is passed as accepted; for
            // any other text a null record needs its message from the log.
            return CommonDataManager.Instance.GetCustomData<PropUserData>("Props") == null && bytes.Length > 0 ? LastProblem(log) : null;
        });

        // Written again because the setting still holds the last damaged text; the 11 checked
        // below is the count of the second entry.
        registry.Settings.SetString("Props", Encoding.UTF8.GetString(valid));
        Assert.Equal(11, CommonDataManager.Instance.GetCustomData<PropUserData>("Props")!.Datas[1].Count);
    }

    [Fact]
    public void ServerReplyBodiesAndReplyTexts()
    {
        var clock = new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // The time helpers and the frame loop share one manual clock, so real time spent on the
        // inputs does not count towards a request's time-out.
        QZTimeUtils.Use(clock);
        var loop = new FrameLoop(clock, new SeededRandom(1));
        var transport = new HeldTransport();
        var service = new CommandService(transport, new TimerRegistry(loop));
        CommandHandler.Register(service);
        using var log = new LogLines();

        // The body: Base64 of a gzip stream; only the failures the reply decoder turns into a failure reply may occur.
        string reply = "{\"responseMsg\":{\"mCommand\":\"hotter\",\"mTimestamp\":\"1\",\"mData\":{\"mInternalGameVersion\":42}}}";
        // Compressed by the game's own helper, so the undamaged body is one that DecompressString
        // accepts.
        byte[] body = Encoding.UTF8.GetBytes(StringUtils.CompressString(reply));
        BadInputRun.Check(m_Output, "server reply body", BadInputs.From(body, seed: 81), bytes =>
        {
            // The filter names bad Base64, a broken gzip stream and undecodable text; an exception
            // of another type passes through it and fails the test.
            try
            {
                _ = StringUtils.DecompressString(Encoding.UTF8.GetString(bytes));
                return null;
            }
            catch (Exception e) when (e is FormatException or InvalidDataException or DecoderFallbackException)
            {
                return e.Message;
            }
        });

        // The decoded text: each damaged reply goes to a pending "hotter" request, which ends or is left for its
        // time-out; a request sent after it is still answered.
        BadInputRun.Check(m_Output, "server reply text", BadInputs.From(Encoding.UTF8.GetBytes(reply), seed: 82), bytes =>
        {
            (NetData broken, Func<CallBackStatus?> brokenStatus) = Send(service, "hotter");
            // A reply finds its request by the timestamp, so the "1" in the text is swapped for
            // the request's index: index 5 gives "mTimestamp":"5". Where the damage hit that very
            // field, Replace finds nothing to change and the reply may match no pending request.
            transport.Reply(Encoding.UTF8.GetString(bytes).Replace("\"mTimestamp\":\"1\"", $"\"mTimestamp\":\"{broken.Index}\""));
            // Replies are handled on the loop, so a frame has to pass before the status can
            // change.
            loop.Tick(1.0 / 60.0);

            (NetData next, Func<CallBackStatus?> nextStatus) = Send(service, "hotter");
            // The undamaged reply, addressed to the second request: its success shows that the
            // broken one did not block the service.
            transport.Reply(reply.Replace("\"mTimestamp\":\"1\"", $"\"mTimestamp\":\"{next.Index}\""));
            loop.Tick(1.0 / 60.0);
            Assert.Equal(CallBackStatus.CALL_SUCCESS, nextStatus());
            CallBackStatus? status = brokenStatus();
            // Three outcomes: success is an accepted input; a null status means the callback has
            // not run, as two frames are far short of the 30 s time-out; any other status is a
            // refusal, described by the log or, failing that, by the error code.
            return status == CallBackStatus.CALL_SUCCESS ? null : status == null ? "left pending for its time-out" : LastProblem(log) ?? $"failed with error {broken.ErrorCode}";
        });
    }

    /// <summary>A record of 122 gems and ten stages of two stars each.</summary>
    private static GameData StoredProgress()
    {
        var data = new GameData { GemNum = 122, AddBallPropNum = 3 };
        // Scores run from 0 for stage 1 to 360 for stage 10, so the record covers a zero as well
        // as larger values.
        for (int i = 0; i < 10; i++) data.StageDatas.Add(new StageData { StageId = i + 1, StarNum = 2, HighestScore = 40 * i });
        return data;
    }

    /// <summary>The progress record as play loads it; the record the load stores is written at once, so the next text set is the one read.</summary>
    private static GameData LoadProgress(SettingComponent settings)
    {
        GameData data = new GameDataStore(settings).Load(10, 2, 10, out _);
        _ = settings.GetString(GameDataStore.Key);
        return data;
    }

    /// <summary>Whatever the stored text held, what play reads of it is in range.</summary>
    private static void AssertInRange(GameData data)
    {
        Assert.True(data.GemNum >= 0 && data.AddBallPropNum >= 0 && data.LightningPropNum >= 0 && data.RetreatPropNum >= 0, "a negative count was kept");
        // Stage and cannon records follow the same rule, zero to three stars and no negative
        // score, so both lists are checked as one.
        Assert.All(data.StageDatas.Concat(data.CannonDatas), stage => Assert.True(stage.StarNum is >= 0 and <= 3 && stage.HighestScore >= 0, $"stage {stage.StageId} kept {stage.StarNum} stars"));
    }

    private static (NetData, Func<CallBackStatus?>) Send(CommandService service, string command)
    {
        // The callback and the returned function share this variable, so the caller sees a status
        // that arrives after Send has returned; null means no answer yet.
        CallBackStatus? status = null;
        var nd = new NetData(command, null, (s, _) => status = s, queue: false, asyn: true, isToJson: true);
        service.AddCommand(nd);
        return (nd, () => status);
    }

    private static string? ReadTable(string table, byte[] bytes, bool binary)
    {
        // The name picks the row type, and any name but EntityInfo is read as PropInfo, so a
        // further table needs an arm of its own. The parsed rows go into a throwaway list; only
        // the error is kept.
        return table switch
        {
            "EntityInfo" => new DataTableParser<QZEntityInfo>().TryParse(table, bytes, binary, [], out string e1) ? null : e1,
            _ => new DataTableParser<QZPropInfo>().TryParse(table, bytes, binary, [], out string e2) ? null : e2,
        };
    }

    /// <summary>The game's own reading of a map file: the record, then its range rules.</summary>
    private static string? ReadMap<T>(byte[] bytes, Func<T, string?> findFault) where T : class
    {
        try
        {
            // The JSON text "null" is valid and deserializes to a null reference, hence the
            // separate message. Only JsonException counts as a refusal; another exception type
            // would fail the test.
            T? map = JsonSerializer.Deserialize<T>(bytes);
            return map == null ? "the file holds no record" : findFault(map);
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private static string? LastProblem(LogLines log)
    {
        // Takes the newest line that starts with exactly "Error" or "Warning", or null if there is
        // none. Clearing afterwards keeps one input's message from being credited to a later one.
        string? line = log.Lines.LastOrDefault(l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Warning", StringComparison.Ordinal));
        log.Lines.Clear();
        return line;
    }

    /// <summary>A transport that sends nothing; the test hands the replies in.</summary>
    private sealed class HeldTransport : ICommandTransport
    {
        /// <summary>
        /// Set by Connect, which has to run before Reply, since Reply calls it without a null
        /// check.
        /// </summary>
        private Action<string>? m_AddReply;

        public float TimeoutSeconds => 30f;

        public void Connect(Action<string> addReply) => m_AddReply = addReply;

        /// <summary>
        /// Does nothing, so a request stays open until the test calls Reply or its time-out passes.
        /// </summary>
        public void HttpUrl(NetData netData)
        {
        }

        public void Reply(string text) => m_AddReply!(text);
    }
}
