/*
 * Covers the game configuration: its defaults, its lookups by key, the switches that depend on
 * other settings, and its reader. Tests of plain values build a component of their own, while the
 * network log test uses the one in the registry scope, because that switch also looks at the
 * registered platform. The reader is tried on the shipped file and on broken text, where it must
 * answer false with a message.
 */
using Numbrick.Core;
using Numbrick.Tests.Content;

namespace Numbrick.Tests.Core.Framework;

public sealed class ConfigTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void ANewComponentHasTheBuildDefaults()
    {
        var config = new QZConfigComponent();
        Assert.Equal(QZLoadType.Bytes, config.GetLoadType());
        Assert.Equal("default", config.ChannelName);
        Assert.Equal("1.0.0", config.VersionName);
        Assert.Equal("123456", config.DebugOpenId);
    }

    [Fact]
    public void LenientLookupsAnswerDefaultsAndStrictOnesNameTheMissingKey()
    {
        var config = new QZConfigComponent();
        config.CustomDic["On"] = new QZGroup(QZGroupDataType.Bool, "On", true, "");

        // Lookups differ by type when a key is missing: CustomBool gives false, CustomStr an empty
        // string and AdConfigObject null, whereas CustomInt and AdConfigFloat throw. Callers of
        // the last two need the key to be present.
        Assert.True(config.CustomBool("On"));
        Assert.False(config.CustomBool("Missing"));
        Assert.Equal("", config.CustomStr("Missing"));
        Assert.Null(config.AdConfigObject("Missing"));
        var error = Assert.Throws<KeyNotFoundException>(() => config.CustomInt("Missing"));
        Assert.Contains("'Missing'", error.Message);
        Assert.Throws<KeyNotFoundException>(() => config.AdConfigFloat("Missing"));
    }

    [Fact]
    public void SettingAGroupTypeKeepsOnlyItsText()
    {
        var group = new QZGroup(QZGroupDataType.Int, "n", 7, "") { StrValue = "kept", Bool = true };
        // Assigning the type resets the typed values, so 7 becomes 0 and true becomes false. Only
        // the text is carried over, so a type must be set before its value.
        group.Type = QZGroupDataType.Float;
        Assert.Equal("kept", group.StrValue);
        Assert.Equal(0, group.Int);
        Assert.False(group.Bool);
    }

    [Fact]
    public void NetLogNeedsTheRegisteredPlatformWhateverTheSwitchSays()
    {
        m_Registry.Config.CustomDic["ShowNetLog"] = new QZGroup(QZGroupDataType.Bool, "ShowNetLog", true, "");
        Assert.True(m_Registry.Config.IsShowNetLog);

        // The switch stays on, so the change from true to false comes from the platform alone.
        GameEntryBase.Platform = null;
        Assert.False(m_Registry.Config.IsShowNetLog);
    }

    /// <summary>
    /// The first row has the GM switch on without debug and the second the reverse; both must be
    /// false, since the two settings are joined by "and".
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void TheGmSwitchWorksOnlyInADebugConfiguration(bool debug, bool gm, bool expected)
    {
        var config = new QZConfigComponent();
        config.CustomDic["isDebug"] = new QZGroup(QZGroupDataType.Bool, "isDebug", debug, "");
        config.CustomDic["IsGM"] = new QZGroup(QZGroupDataType.Bool, "IsGM", gm, "");
        Assert.Equal(expected, config.IsGM);
    }

    [Fact]
    public void TheShippedConfigurationReads()
    {
        string text = File.ReadAllText(Path.Combine(RepoPaths.Root, "assets", "GameMain", "Configs", "QZConfig.json"));

        // The reader's own message is passed to the assertion, so a broken file reports its
        // reason.
        Assert.True(QZConfigReader.TryRead(text, out QZConfigComponent config, out string error), error);
        Assert.Equal("http://127.0.0.1:8080/", config.NetConfigs["OnlineUrl"]);
        // The file says Text where a new component says Bytes, so this value must have been read.
        Assert.Equal(QZLoadType.Text, config.GetLoadType());
        Assert.False(config.IsLogLocalWriter);
        Assert.True(config.AdConfigBool("CanShowVideoView"));
        Assert.Equal("AdPanels/VideoView", config.AdConfigDic["AdVideoViewNode"].SceneObjectPath);
        Assert.Equal("123456", config.OpenIdUniqueIdentifier);
    }

    /// <summary>
    /// Three kinds of damage: a list at the top level, a group type that does not exist, and a list
    /// where named entries are expected.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"CustomDic\": {\"a\": {\"Type\": \"Colour\"}}}")]
    [InlineData("{\"NetConfigs\": []}")]
    public void ABadConfigurationIsReportedNotThrown(string text)
    {
        Assert.False(QZConfigReader.TryRead(text, out _, out string error));
        Assert.StartsWith("The configuration can not be read", error);
    }
}
