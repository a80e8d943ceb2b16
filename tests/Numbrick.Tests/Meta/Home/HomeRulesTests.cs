/*
 * Checks small rules behind the home screen without booting a game: the cannon lock text, the
 * extra balls for a video, the test switch and the score bar's text. The methods under test are
 * static and are called directly, with configuration objects built in the test. The test switch
 * reads its settings from GameEntryBase, so the constructor gives each test a fresh context and
 * Dispose resets it.
 */
using Numbrick.Tests.Core;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Meta.Home;
using Numbrick.Platform;
using Numbrick.Play.Board;

namespace Numbrick.Tests.Meta.Home;

public sealed class HomeRulesTests : IDisposable
{
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    public HomeRulesTests() => GameEntryBase.Context = new GameContext();

    public void Dispose() => GameEntryBase.ResetAll();

    [Theory]
    [InlineData(10, 10, StageTabNode.LockOneKey, 1)]
    [InlineData(10, 11, StageTabNode.LockOneKey, 0)]
    [InlineData(10, 7, StageTabNode.LockManyKey, 4)]
    [InlineData(10, 9, StageTabNode.LockManyKey, 2)]
    public void TheLockedCannonNamesTheLevelsLeft(int unlockCannon, int next, string key, int remaining)
    {
        // The count left is unlockCannon - next + 1, as the unlocking level itself has to be
        // played: 10 - 7 + 1 = 4. At 1 or 0 left the singular key is used.
        Assert.Equal(key, StageTabNode.CannonLockKey(unlockCannon, next, out int left));
        Assert.Equal(remaining, left);
    }

    [Theory]
    [InlineData(GameMode.Classic, 3)]
    [InlineData(GameMode.HundredBall, 10)]
    [InlineData(GameMode.Stage, 0)]
    public void TheVideoButtonAddsTheBallsOfItsMode(GameMode mode, int balls)
    {
        var config = new GameConfigData { ClassicAddBallCount = 3, AdAddBallCount = 10 };
        // A mode without a video offer, such as Stage, gets 0 balls.
        Assert.Equal(balls, StartGameForm.ExtraBalls(config, mode));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void TheTestSwitchOpensEveryLevelOnlyInADebugConfiguration(bool debug, bool gm, bool open)
    {
        var config = new QZConfigComponent();
        config.CustomDic["isDebug"] = new QZGroup(QZGroupDataType.Bool, "isDebug", debug, "");
        config.CustomDic["IsGM"] = new QZGroup(QZGroupDataType.Bool, "IsGM", gm, "");
        var platform = new PlatformComponent();
        GameEntryBase.QZConfig = config;
        GameEntryBase.Platform = platform;
        // The platform's JSON carries the same IsGM value as the config, so in the first case
        // isDebug alone keeps the levels shut.
        platform.GetTestConfig(gm ? "{\"IsGM\":true}" : "{\"IsGM\":false}");
        Assert.Equal(open, HomeActions.IsGM);
    }

    [Theory]
    [InlineData(12345, "12,345/48,000")]
    [InlineData(0, "0/48,000")]
    public void TheHundredBallBarGroupsItsThousands(int score, string text)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The thousands separator depends on the current culture, so it is pinned for the
        // comparison and put back in the finally block even when the assert fails.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(text, ChallangesTabNode.HundredBallBarText(score));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }
}
