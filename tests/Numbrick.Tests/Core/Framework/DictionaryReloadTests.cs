/*
 * Follows a dictionary reload from the request to the notice that forms receive. The resource
 * component loads the text, the parser fills the localization component, an event reports the
 * outcome, and on success a notification goes out. The registry scope supplies the event and
 * configuration components these steps share, and the tests advance the steps by running frames.
 * Both tests also check that the load handlers are gone afterwards.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Tests.Core.Framework;

public sealed class DictionaryReloadTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "numbrick-dict-" + Guid.NewGuid().ToString("N"));
    private readonly ResourceComponent m_Resources;
    private readonly LocalizationComponent m_Localization;
    private readonly List<string> m_Notifications = new();

    public DictionaryReloadTests()
    {
        m_Resources = new ResourceComponent(m_Root);
        // Built on the registry's event component, so load results are delivered by the registry's
        // Tick in RunFrames.
        m_Localization = new LocalizationComponent(m_Resources, m_Registry.Events, new LineParser(), Language.English);
        GameEntryBase.Localization = m_Localization;
        QZNotification.AddNotification(QZConstant.Notification.EID_UI_BASE, OnNotification);
    }

    public void Dispose()
    {
        m_Registry.Dispose();
        // The failing test never creates this folder, so it may not be there to delete.
        if (Directory.Exists(m_Root)) Directory.Delete(m_Root, recursive: true);
    }

    [Fact]
    public void AReloadReplacesTheTextsAndTellsTheFormsOnce()
    {
        // The language name is part of the path, so the folder has to match the language set
        // below.
        string path = Path.Combine(m_Root, "GameMain", "QResources", "Localization", "English", "Dictionaries", "Default.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "Play=Play");
        // Planted before the reload to tell replacing from merging: it must be gone afterwards.
        m_Localization.AddRawString("Old", "gone");

        // English is already the current language, and the call must still reload the dictionary.
        GameEntryBase.SetLanguage(Language.English);
        RunFrames(3);

        Assert.False(m_Localization.HasRawString("Old"));
        Assert.Equal("Play", m_Localization.GetString("Play"));
        // Exactly one entry, so a second notice for the same reload would fail here.
        Assert.Equal(new[] { "Language" }, m_Notifications);
        Assert.Equal(0, m_Registry.Events.Count(FrameworkEventId.LoadDictionarySuccess));
    }

    [Fact]
    public void AFailedReloadIsAnErrorLineAndTellsNobody()
    {
        using var log = new LogLines();

        // No file was written, so the load fails. That must show as one error line and no
        // notification.
        m_Registry.Config.LoadDictionary("Default");
        RunFrames(3);

        Assert.Empty(m_Notifications);
        Assert.Equal(1, log.Count("Error: [QZ] Can not load dictionary"));
        Assert.Equal(0, m_Registry.Events.Count(FrameworkEventId.LoadDictionaryFailure));
    }

    private void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Resources come first, so a load that finishes in this frame can have its event
            // delivered by the Tick that follows.
            m_Resources.Update(0.016f, 0.016f);
            m_Registry.Tick();
        }
    }

    private void OnNotification(object? sender, GameEventArgs e) => m_Notifications.Add(((QZEventArgs)e).EventType);

    private sealed class LineParser : ILocalizationParser
    {
        /// <summary>
        /// Stands in for a real format with one key=value per line, whatever the file extension
        /// says. A line that does not split into exactly two parts is skipped, so "a=b=c" adds
        /// nothing, and the result is true even for empty text.
        /// </summary>
        public bool TryParse(LocalizationComponent localization, string dictionaryText, object? userData, out string errorMessage)
        {
            foreach (string line in dictionaryText.Split('\n'))
            {
                string[] parts = line.Split('=');
                if (parts.Length == 2) localization.AddRawString(parts[0], parts[1]);
            }

            errorMessage = "";
            return true;
        }
    }
}
