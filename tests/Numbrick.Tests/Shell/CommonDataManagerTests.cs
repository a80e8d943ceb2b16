/*
 * Tests the manager that starts the game's data systems and keeps custom records as JSON text in
 * the settings, and also the reader of the tuning file. The start tests give the shared
 * CommonDataManager instance a starter and a source for the tuning values, then call StartData and
 * check the order or the results. The record tests write through the manager or straight into the
 * settings, and read back what survives. The tuning tests call GameConfigData.TryRead on the
 * shipped file, on edited copies of it and on small texts.
 */
using Numbrick.App.Entry;
using Numbrick.Play.Board;
using Numbrick.Core;
using Numbrick.Meta;
using Numbrick.Data;
using Numbrick.Tests.Content;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Shell;

public sealed class CommonDataManagerTests : IDisposable
{
    /// <summary>
    /// Supplies the settings and preferences that the tests look into; xUnit makes a new instance
    /// of the class for each test, so each gets its own scope.
    /// </summary>
    private readonly ShellScope m_Scope = new();

    public void Dispose() => m_Scope.Dispose();

    [Fact]
    public void TheManagersStartInTheFixedOrderAfterTheTuningValues()
    {
        var starter = new RecordingStarter();
        var config = new GameConfigData();
        CommonDataManager manager = CommonDataManager.Instance;
        manager.Starter = starter;
        // The source writes into the same list as the starter, which lets one comparison show that
        // the tuning values are read before the first manager starts.
        manager.ConfigSource = () =>
        {
            starter.Steps.Add("config");
            return config;
        };
        // Set to true only to show that StartData turns it off.
        manager.IsShowBanner = true;

        manager.StartData();

        Assert.Equal(new[]
        {
            "config", "StartItems", "StartSign", "StartSpin", "InitDailyTasks", "InitChallenges", "CreateTime", "CreateStat",
            "StartAds", "StartFreeDiamonds", "StartShop", "StartStamina", "StartProps", "StartRules",
        }, starter.Steps);
        // The manager keeps the very object the source returned, not a copy.
        Assert.Same(config, manager.Config);
        Assert.False(manager.IsShowBanner);
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheLaterManagersStillStart()
    {
        // CreateTime stands in the middle of the order, so there are later steps left to show that
        // the start goes on.
        var starter = new RecordingStarter { FailingStep = "CreateTime" };
        CommonDataManager.Instance.Starter = starter;
        CommonDataManager.Instance.ConfigSource = () => new GameConfigData();
        using var log = new LogLines();

        CommonDataManager.Instance.StartData();

        Assert.Equal("StartRules", starter.Steps[^1]);
        // The exception doesn't leave StartData; it turns into one log line that names the step.
        Assert.Equal(1, log.Count("CreateTime failed"));
    }

    [Fact]
    public void TheGamesStarterCreatesTheTaskSystemsWithTheirKeys()
    {
        // The time, props and rules steps are replaced by empty actions, while the other steps run
        // the game's own code.
        var starter = new GameManagerStarter { TimeStep = () => { }, PropsStep = () => { }, RulesStep = () => { } };
        CommonDataManager.Instance.Starter = starter;
        CommonDataManager.Instance.ConfigSource = () => new GameConfigData();

        CommonDataManager.Instance.StartData();

        // The two task systems need different types and keys, or one would write over the other's
        // record.
        Assert.Equal((1, "DailyTaskData"), (TaskManager.Instance.SystemType, TaskManager.Instance.DataKeyName));
        Assert.Equal((2, "ChallengeData"), (ChallengeManager.Instance.SystemType, ChallengeManager.Instance.DataKeyName));
        Assert.True(ShopDataManager.HasInstance);
        Assert.True(Numbrick.Platform.AdManager.Instance.InitGame);
    }

    [Fact]
    public void CustomRecordsRoundTripAndAnEmptyOneIsARecordWithDefaults()
    {
        CommonDataManager manager = CommonDataManager.Instance;
        // A key that was never saved gives null, unlike the saved null further down.
        Assert.Null(manager.GetCustomData<StaminaRecord>("StaminaUserData"));

        manager.SaveCustomData("StaminaUserData", new StaminaRecord { Stamina = 4, LastTime = 1_717_000_000_123L });
        StaminaRecord read = manager.GetCustomData<StaminaRecord>("StaminaUserData")!;
        Assert.Equal((4, 1_717_000_000_123L), (read.Stamina, read.LastTime));

        // Saving null writes an empty object and does not remove the key, so the next read gives a
        // record with its defaults: Stamina is 5 again, not the 4 saved before.
        manager.SaveCustomData("StaminaUserData", null);
        Assert.Equal("{}", m_Scope.Settings.GetString("StaminaUserData"));
        Assert.Equal(5, manager.GetCustomData<StaminaRecord>("StaminaUserData")!.Stamina);
    }

    /// <summary>
    /// One text is broken JSON, the other is valid JSON whose root is an array where an object is
    /// needed; both make the whole record unreadable.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    public void AnUnreadableRecordIsNoRecordAndItsTextIsKept(string text)
    {
        m_Scope.Settings.SetString("ShopData", text);
        using var log = new LogLines();

        Assert.Null(CommonDataManager.Instance.GetCustomData<StaminaRecord>("ShopData"));
        // The text is copied to a second key, so a later save under "ShopData" doesn't destroy the
        // only copy.
        Assert.Equal(text, m_Scope.Settings.GetString("ShopData" + CommonDataManager.UnreadableSuffix));
        Assert.Equal(1, log.Count("'ShopData' can not be read"));
    }

    [Fact]
    public void AMemberOfTheWrongShapeTakesItsDefaultAndTheRestIsKept()
    {
        // Stamina has the wrong type, while LastTime is too large for a double to hold exactly, so
        // its last digit also shows that the number is read as a whole number.
        m_Scope.Settings.SetString("StaminaUserData", "{\"Stamina\": \"lots\", \"LastTime\": 638700000000000001}");
        using var log = new LogLines();

        StaminaRecord record = CommonDataManager.Instance.GetCustomData<StaminaRecord>("StaminaUserData")!;

        // Only the bad member falls back to its default of 5; the record itself is not dropped.
        Assert.Equal((5, 638700000000000001L), (record.Stamina, record.LastTime));
        Assert.Contains("lots", m_Scope.Settings.GetString("StaminaUserData" + CommonDataManager.UnreadableSuffix));
        Assert.Equal(1, log.Count("(Stamina)"));
    }

    [Fact]
    public void ASecondBadTextIsKeptBesideTheFirst()
    {
        m_Scope.Settings.SetString("ShopData", "{ first");
        CommonDataManager.Instance.GetCustomData<StaminaRecord>("ShopData");
        m_Scope.Settings.SetString("ShopData", "{ second");
        CommonDataManager.Instance.GetCustomData<StaminaRecord>("ShopData");

        Assert.Equal("{ first", m_Scope.Settings.GetString("ShopData" + CommonDataManager.UnreadableSuffix));
        // The first kept text is not overwritten; the second goes under the same key with ".2"
        // added.
        Assert.Equal("{ second", m_Scope.Settings.GetString("ShopData" + CommonDataManager.UnreadableSuffix + ".2"));
    }

    [Fact]
    public void SettingsAreWrittenWhenTheFrameworkEnds()
    {
        var components = new Numbrick.Engine.Framework.FrameworkComponents();
        components.Add(m_Scope.Settings);
        // Shutdown works on the static Base, so the settings have to be registered there before
        // the call.
        GameEntryBase.Base = components;
        m_Scope.Settings.SetInt("Unsaved", 1);

        GameEntryBase.Shutdown(ShutdownType.Quit);

        // The count of 1 covers the change and the shutdown together, so the settings are written
        // exactly once.
        Assert.Equal(1, m_Scope.Preferences.SaveCount);
    }

    [Fact]
    public void TheShippedTuningFileFillsEveryField()
    {
        string text = File.ReadAllText(Path.Combine(RepoPaths.Root, "assets", "GameMain", "Configs", "GameConfig.json"));

        Assert.True(GameConfigData.TryRead(text, out GameConfigData? config, out string error), error);

        using var document = System.Text.Json.JsonDocument.Parse(text);
        string[] keys = document.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Constants and static fields are left out, since they are not read from the file.
        string[] fields = typeof(GameConfigData).GetFields().Where(f => !f.IsStatic && !f.IsLiteral).Select(f => f.Name).ToArray();
        // The comparison includes the order: a new field needs a key in the shipped file at the
        // same position as its declaration.
        Assert.Equal(keys, fields);
        // One plain number and one vector of each size are checked by value, since matching names
        // alone would not show that the values arrive.
        Assert.Equal(1.18f, config!.BrickSize);
        Assert.Equal(new System.Numerics.Vector2(-1f, 1f), config.PieceJumpOffsetX);
        Assert.Equal(new System.Numerics.Vector3(-2.95f, 1.78f, 0f), config.Stage2GuideVec);
    }

    [Fact]
    public void TheDefaultTuningValuesWrittenOutReadBackWhole()
    {
        // The start's warm-up reads them so, to run every field's reader before the boot reads the shipped file.
        string text = System.Text.Json.JsonSerializer.Serialize(new GameConfigData(), GameConfigJsonContext.Default.GameConfigData);

        Assert.True(GameConfigData.TryRead(text, out GameConfigData? config, out string error), error);
        Assert.Equal(new GameConfigData().Stage2GuideVec, config!.Stage2GuideVec);
    }

    /// <summary>
    /// The cases are a name that no field has, a value of the wrong type and a document that is
    /// only null.
    /// </summary>
    [Theory]
    [InlineData("{\"MinAngel\": 10}")]
    [InlineData("{\"MinAngle\": \"ten\"}")]
    [InlineData("null")]
    public void ABadTuningFileIsReportedNotThrown(string text)
    {
        Assert.False(GameConfigData.TryRead(text, out _, out string error));
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Each row replaces one shipped piece of text with a value that breaks one rule. A MinAngle of
    /// 175 lies between 0 and 180 and is refused only because MaxAngle is 170; a CannonBoxGemNumMin
    /// of 31 likewise fails against its maximum of 30.
    /// </summary>
    [Theory]
    [InlineData("\"MaxAngle\": 170", "\"MaxAngle\": -400", "MaxAngle is -400: it runs from 0 to 180")]
    [InlineData("\"MinAngle\": 10", "\"MinAngle\": 175", "MinAngle is 175: it must lie below MaxAngle (170)")]
    [InlineData("\"BallSpeed\": 18.0", "\"BallSpeed\": 0", "BallSpeed is 0: it is above 0 and at most 1000")]
    [InlineData("\"ShootInterval\": 0.08", "\"ShootInterval\": -1", "ShootInterval is -1")]
    [InlineData("\"AdAddGem\": 30", "\"AdAddGem\": -30", "AdAddGem is -30: it runs from 0 to 1000000")]
    [InlineData("\"MaxStage\": 100", "\"MaxStage\": 0", "MaxStage is 0")]
    [InlineData("\"CannonBoxGemNumMin\": 10", "\"CannonBoxGemNumMin\": 31", "CannonBoxGemNumMin is 31: it must lie below CannonBoxGemNumMax (30)")]
    [InlineData("\"y\": 3.54", "\"y\": 1e30", "Stage3GuideVec.y is 1E+30")]
    public void ATuningValueOutOfItsRangeIsRefusedNamingTheFieldAndTheValue(string shipped, string edited, string fault)
    {
        string text = File.ReadAllText(Path.Combine(RepoPaths.Root, "assets", "GameMain", "Configs", "GameConfig.json"));
        // If the shipped value changes, the replacement would find nothing and the file would stay
        // valid; this check points at the outdated row instead.
        Assert.Contains(shipped, text);

        Assert.False(GameConfigData.TryRead(text.Replace(shipped, edited, StringComparison.Ordinal), out GameConfigData? config, out string error));

        // A refused file gives no partly filled result.
        Assert.Null(config);
        Assert.Contains(fault, error);
    }

    public sealed class StaminaRecord
    {
        /// <summary>
        /// The default differs from int's own zero, so a test can tell a member that took its
        /// default from one that was set to zero.
        /// </summary>
        public int Stamina { get; set; } = 5;

        public long LastTime { get; set; }
    }

    private sealed class RecordingStarter : IManagerStarter
    {
        public List<string> Steps { get; } = new();

        /// <summary>
        /// The name of the step that throws; null lets all of them succeed.
        /// </summary>
        public string? FailingStep { get; init; }

        public void StartItems() => Add(nameof(StartItems));
        public void StartSign() => Add(nameof(StartSign));
        public void StartSpin() => Add(nameof(StartSpin));
        public void InitDailyTasks() => Add(nameof(InitDailyTasks));
        public void InitChallenges() => Add(nameof(InitChallenges));
        public void CreateTime() => Add(nameof(CreateTime));
        public void CreateStat() => Add(nameof(CreateStat));
        public void StartAds() => Add(nameof(StartAds));
        public void StartFreeDiamonds() => Add(nameof(StartFreeDiamonds));
        public void StartShop() => Add(nameof(StartShop));
        public void StartStamina() => Add(nameof(StartStamina));
        public void StartProps() => Add(nameof(StartProps));
        public void StartRules() => Add(nameof(StartRules));

        private void Add(string step)
        {
            // Recorded before the throw, so a failing step still appears in the list.
            Steps.Add(step);
            if (step == FailingStep) throw new InvalidOperationException("boom");
        }
    }
}
