/*
 * Checks text lookup, argument formatting and dictionary loading, with a real resource component
 * over a temporary folder. ReadData only queues a file; once Frame updates the resources, its text
 * goes through LineParser, and the event update lets the handlers write the outcome to m_Outcomes.
 * Tests that add strings directly need no frame.
 */
using System.Globalization;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Tests.Framework;

public sealed class LocalizationComponentTests : IDisposable
{
    /// <summary>"Language|Key=Value" lines; only the current language's lines are read.</summary>
    private sealed class LineParser : ILocalizationParser
    {
        public bool TryParse(LocalizationComponent localization, string dictionaryText, object? userData, out string errorMessage)
        {
            foreach (string line in dictionaryText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                // "English|A=a" splits into "English", "A" and "a". A line of the current language
                // needs all three parts, and its text may hold neither separator, since only
                // parts[2] is taken.
                string[] parts = line.Split('|', '=');
                if (parts[0] != localization.Language.ToString()) continue;
                if (!localization.AddRawString(parts[1], parts[2]))
                {
                    // Parsing stops at the first duplicate, and the keys added before it stay.
                    errorMessage = $"duplicate key {parts[1]}";
                    return false;
                }
            }

            errorMessage = "";
            return true;
        }
    }

    private readonly TempFolder m_Assets = new();
    private readonly EventComponent m_Events = new();
    private readonly ResourceComponent m_Resources;
    private readonly LocalizationComponent m_Localization;
    private readonly List<string> m_Outcomes = new();

    public LocalizationComponentTests()
    {
        m_Resources = new ResourceComponent(m_Assets.Path);
        // The system language differs from the chosen one so that a test can tell them apart. The
        // invariant culture fixes the separators in formatted numbers whatever the machine's own
        // culture is.
        m_Localization = new LocalizationComponent(m_Resources, m_Events, new LineParser(), Language.ChineseSimplified)
        {
            Language = Language.English,
            FormatProvider = CultureInfo.InvariantCulture,
        };
        m_Events.Subscribe(FrameworkEventId.LoadDictionarySuccess, (_, e) =>
            m_Outcomes.Add($"ok {((LoadDictionarySuccessEventArgs)e).DictionaryAssetName} {((LoadDictionarySuccessEventArgs)e).UserData}"));
        m_Events.Subscribe(FrameworkEventId.LoadDictionaryFailure, (_, e) =>
            m_Outcomes.Add($"fail {((LoadDictionaryFailureEventArgs)e).ErrorMessage}"));
    }

    public void Dispose() => m_Assets.Dispose();

    private void Frame()
    {
        // Resources go first, so that the outcome of a finished load is heard in the same frame.
        m_Resources.Update(0f, 0f);
        m_Events.Update(0f, 0f);
    }

    [Fact]
    public void DuplicateKeyKeepsTheFirstTextAndIsLogged()
    {
        using var log = new LogCapture();
        Assert.True(m_Localization.AddRawString("Shop.Title", "Shop"));
        Assert.False(m_Localization.AddRawString("Shop.Title", "Store"));

        Assert.Equal("Shop", m_Localization.GetString("Shop.Title"));
        Assert.Equal(1, log.Count("Shop.Title"));
    }

    [Fact]
    public void MissingKeyAnswersAPlaceholderAndIsLoggedOnce()
    {
        using var log = new LogCapture();
        Assert.Equal("<NoKey>Home.Play", m_Localization.GetString("Home.Play"));
        // The overload with an argument gives the same placeholder and adds no second log line for
        // the key.
        Assert.Equal("<NoKey>Home.Play", m_Localization.GetString("Home.Play", 3));
        Assert.Equal(1, log.Count("Home.Play"));
    }

    /// <summary>
    /// "&lt;bad&gt;" marks a format that cannot be applied: {1} has no second argument, and "{0" is
    /// never closed. The raw text is then expected back unchanged. In the good cases N0 groups
    /// 12345 as 12,345 and F1 rounds 2.26 to 2.3.
    /// </summary>
    [Theory]
    [InlineData("Gems: {0:N0}", 12345, "Gems: 12,345")]
    [InlineData("{0:F1}s", 2.26, "2.3s")]
    [InlineData("Stage {0} of {1}", 3, "<bad>")]
    [InlineData("Unclosed {0", 3, "<bad>")]
    public void ArgumentsUseCompositeFormatting(string text, object arg, string expected)
    {
        m_Localization.AddRawString("Key", text);
        string result = m_Localization.GetString("Key", arg);
        Assert.Equal(expected == "<bad>" ? text : expected, result);
    }

    [Fact]
    public void OneArgumentIsFormattedWithTheKeysCurrentTextAndMakesOnlyTheResult()
    {
        m_Localization.AddRawString("Wheel.Times", "Free spin in {0}");
        // This first call gets one-time work, such as compiling the method, out of the way before
        // allocation is measured.
        Assert.Equal("Free spin in 01:00", m_Localization.GetString("Wheel.Times", "01:00"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        string text = m_Localization.GetString("Wheel.Times", "00:59");
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal("Free spin in 00:59", text);
        // A string takes two bytes per character plus a small fixed part. "Free spin in 00:59" has
        // 18 characters, so the limit is 32 + 36 = 68 bytes, which leaves no room for a second
        // object such as an argument array.
        Assert.True(made <= 32 + (2 * text.Length), $"formatting one argument made {made} bytes");

        // The key has to be removed first, because adding an existing key keeps the old text. The
        // new text has its argument in another place, so a format remembered from the old one
        // would show up as a wrong result.
        m_Localization.RemoveRawString("Wheel.Times");
        m_Localization.AddRawString("Wheel.Times", "{0} until a free spin");
        Assert.Equal("00:58 until a free spin", m_Localization.GetString("Wheel.Times", "00:58"));
    }

    [Fact]
    public void ReadingADictionaryAddsOnlyTheCurrentLanguage()
    {
        m_Assets.Write("GameMain/Localization/English/Dictionaries/Default.txt", "English|A=a\nKorean|B=b\nEnglish|C=c\n");
        m_Localization.ReadData("Assets/GameMain/Localization/English/Dictionaries/Default.txt", "boot");
        // Nothing is read inside ReadData itself, so the count is still zero before the frame.
        Assert.Equal(0, m_Localization.Count);

        Frame();

        // The trailing "boot" is the user data given to ReadData, handed back with the event.
        Assert.Equal(new[] { "ok Assets/GameMain/Localization/English/Dictionaries/Default.txt boot" }, m_Outcomes);
        Assert.Equal("c", m_Localization.GetString("C"));
        Assert.False(m_Localization.HasRawString("B"));
        Assert.Equal(Language.ChineseSimplified, m_Localization.SystemLanguage);
    }

    [Fact]
    public void DictionaryWithARepeatedKeyFailsAndKeepsWhatCameBefore()
    {
        m_Assets.Write("d.txt", "English|A=a\nEnglish|A=again\nEnglish|C=c\n");
        m_Localization.ReadData("Assets/d.txt");
        m_Localization.ReadData("Assets/none.txt");
        Frame();

        // Both requests fail in one frame and are reported in the order they were made.
        Assert.Equal(2, m_Outcomes.Count);
        Assert.Equal("fail duplicate key A", m_Outcomes[0]);
        Assert.Contains("none.txt", m_Outcomes[1]);
        Assert.Equal("a", m_Localization.GetString("A"));
        // The parser returned at the second line, so C on the third was never reached, while the
        // first A was not rolled back.
        Assert.False(m_Localization.HasRawString("C"));

        m_Localization.RemoveAllRawStrings();
        Assert.Equal(0, m_Localization.Count);
    }
}
