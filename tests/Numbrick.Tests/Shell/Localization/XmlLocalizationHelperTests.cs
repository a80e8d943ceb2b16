/*
 * Checks how XmlLocalizationHelper reads dictionary XML into a LocalizationComponent, which
 * malformed texts it refuses, and how system language names map to dictionary languages. Most
 * cases parse short strings held in memory, either through the component or by calling the static
 * ParseData. One test loads the shipped English dictionary by way of the resource and event
 * components, and the last asks SettingManager which languages are filtered out.
 */
using Numbrick.App.Services;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Data;
using Numbrick.Tests.Content;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Shell.Localization;

public sealed class XmlLocalizationHelperTests
{
    private readonly EventComponent m_Events = new();
    private readonly LocalizationComponent m_Localization;

    public XmlLocalizationHelperTests()
    {
        // The component is built for English, which decides the Dictionary elements that are read
        // in the tests below.
        var resources = new ResourceComponent(Path.Combine(RepoPaths.Root, "assets"));
        m_Localization = new LocalizationComponent(resources, m_Events, new XmlLocalizationHelper(), Language.English);
    }

    private static string Dictionaries(string body) => "<?xml version=\"1.0\" encoding=\"utf-8\"?><Dictionaries>" + body + "</Dictionaries>";

    [Fact]
    public void OnlyTheCurrentLanguagesStringsInsideDictionaryElementsAreRead()
    {
        // Three things must be passed over: a String directly under the root, the Korean block
        // although it has the same key, and the unknown Note element between two strings. That
        // leaves Common.Ok and Common.Tip, hence the count of 2.
        string text = Dictionaries(
            "<String Key=\"Stray\" Value=\"x\"/>" +
            "<Dictionary Language=\"Korean\"><String Key=\"Common.Ok\" Value=\"확인\"/></Dictionary>" +
            "<Dictionary Language=\"English\"><String Key=\"Common.Ok\" Value=\"OK\"/><Note/><String Key=\"Common.Tip\" Value=\"Tips\"/></Dictionary>");

        Assert.True(m_Localization.ParseData(text));
        Assert.Equal(2, m_Localization.Count);
        Assert.Equal("OK", m_Localization.GetString("Common.Ok"));
        Assert.False(m_Localization.HasRawString("Stray"));
    }

    [Fact]
    public void ARepeatedKeyKeepsItsFirstTextIsLoggedAndTheRestIsStillRead()
    {
        // Capture has to start before parsing, or the message about the repeated key would be
        // missed.
        using var log = new LogLines();
        string text = Dictionaries("<Dictionary Language=\"English\">" +
            "<String Key=\"A\" Value=\"first\"/><String Key=\"A\" Value=\"second\"/><String Key=\"B\" Value=\"after\"/></Dictionary>");

        // A repeated key is not a failure: the call still returns true, and "B" after it proves
        // that reading went on.
        Assert.True(XmlLocalizationHelper.ParseData(m_Localization, text, null, out string error), error);
        Assert.Equal("first", m_Localization.GetString("A"));
        Assert.Equal("after", m_Localization.GetString("B"));
        Assert.Equal(1, log.Count("'A' is already present"));
    }

    /// <summary>
    /// The first text lacks its closing root tag. The next two carry a document type declaration,
    /// one defining an entity and one naming an external file, and are refused as not well-formed.
    /// The last two are valid XML with the wrong root or without a Value attribute.
    /// </summary>
    [Theory]
    [InlineData("<Dictionaries><Dictionary Language=\"English\"><String Key=\"A\" Value=\"a\"/></Dictionary>", "not well-formed")]
    [InlineData("<!DOCTYPE Dictionaries [<!ENTITY boom \"bang\">]><Dictionaries><Dictionary Language=\"English\"><String Key=\"A\" Value=\"&boom;\"/></Dictionary></Dictionaries>", "not well-formed")]
    [InlineData("<!DOCTYPE Dictionaries SYSTEM \"file:///etc/passwd\"><Dictionaries/>", "not well-formed")]
    [InlineData("<Strings/>", "no \"Dictionaries\" root")]
    [InlineData("<Dictionaries><Dictionary Language=\"English\"><String Key=\"A\"/></Dictionary></Dictionaries>", "lacks its \"Key\" or \"Value\"")]
    public void MalformedFilesAndDocumentTypeDeclarationsAreRefused(string text, string reason)
    {
        Assert.False(XmlLocalizationHelper.ParseData(m_Localization, text, null, out string error));
        Assert.Contains(reason, error);
        // In the first case "A" is complete before the error is reached, so its absence shows that
        // strings are not stored while the text is still being read.
        Assert.False(m_Localization.HasRawString("A"));
    }

    [Fact]
    public void TheShippedDefaultDictionaryReadsThroughTheComponent()
    {
        var outcomes = new List<string>();
        // Both outcomes go into one list, so a failure shows its error message in the assertion
        // below.
        m_Events.Subscribe(FrameworkEventId.LoadDictionarySuccess, (_, _) => outcomes.Add("ok"));
        m_Events.Subscribe(FrameworkEventId.LoadDictionaryFailure, (_, e) => outcomes.Add(((LoadDictionaryFailureEventArgs)e).ErrorMessage));
        // Builds its own resource component because the constructor keeps none, and this test
        // needs one to call Update on.
        var resources = new ResourceComponent(Path.Combine(RepoPaths.Root, "assets"));
        var localization = new LocalizationComponent(resources, m_Events, new XmlLocalizationHelper(), Language.English);

        localization.ReadData("Assets/GameMain/QResources/Localization/English/Dictionaries/Default.xml");
        // Order matters: updating the resources finishes the load, which raises the event, and
        // updating the events then delivers it to the handlers.
        resources.Update(0f, 0f);
        m_Events.Update(0f, 0f);

        Assert.Equal(new[] { "ok" }, outcomes);
        Assert.True(localization.Count > 0);
    }

    /// <summary>
    /// "Unknown" maps to Unspecified, while a name that is not recognised at all, such as
    /// "Klingon", falls back to English. The plain names "Chinese" and "Portuguese" each pick one
    /// regional variant.
    /// </summary>
    [Theory]
    [InlineData("Chinese", Language.ChineseSimplified)]
    [InlineData("Portuguese", Language.PortuguesePortugal)]
    [InlineData("Unknown", Language.Unspecified)]
    [InlineData("Korean", Language.Korean)]
    [InlineData("Klingon", Language.English)]
    public void SystemLanguagesMapToDictionaryLanguages(string systemLanguage, Language expected)
        => Assert.Equal(expected, XmlLocalizationHelper.MapSystemLanguage(systemLanguage));

    [Fact]
    public void OnlyEnglishIsOffered()
    {
        // Puts the shared context in place before SettingManager.Instance is used, so the test
        // does not depend on another one having run first.
        Core.OwnContext.Ensure();
        SettingManager settings = SettingManager.Instance;
        // IsFilter returns true for a language that is withheld, so false means that English is
        // offered.
        Assert.False(settings.IsFilter(Language.English));
        Assert.True(settings.IsFilter(Language.Korean));
    }
}
