/*
 * Checks that switching language reloads the dictionaries and that an empty dictionary name is
 * ignored. The tests write XML assets into a UIWorld, start a load and call Run so that the work
 * and its events can complete. The wait overlay, the stored strings and the received events then
 * show the outcome.
 */
using Numbrick.App.Services;
using Numbrick.Data;
using Numbrick.Engine.Framework.Events;
using Numbrick.Tests.UI;
using Numbrick.UI;

namespace Numbrick.Tests.Shell.Localization;

public sealed class LanguageReloadTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void AReloadReadsTheBuiltInAndNamedDictionariesAgainBehindTheWaitOverlayAndTellsTheForms()
    {
        // The reload reads two files, the built-in one and the one named in the call, so each gets
        // a key of its own to prove that it was read.
        m_World.WriteAsset(SettingManager.BuiltinDictionaryAsset, Dictionary(("Common.Tip", "Notice"), (SettingManager.SwitchingKey, "Switching...")));
        m_World.WriteAsset("Assets/GameMain/QResources/Localization/English/Dictionaries/Default.xml", Dictionary(("Home.Play", "Play")));
        // This key is in neither file, so it can disappear only if the old strings are cleared
        // before reading.
        m_World.Localization.AddRawString("Stale.Key", "old");
        m_World.Localization.AddRawString(SettingManager.SwitchingKey, "Switching...");
        var changes = new List<UIChangeEventType>();
        m_World.Events.Subscribe(UIChangeEventArgs.EventId, (_, e) => changes.Add(((UIChangeEventArgs)e).EventType));

        SettingManager.Instance.LoadDictionary("Default");
        // The overlay must be up as soon as the call returns, before any frame has run, and gone
        // once the reload is done.
        Assert.NotNull(MainUIManger.LoadWaitForm);
        m_World.Run(1f);

        Assert.Null(MainUIManger.LoadWaitForm);
        Assert.False(m_World.Localization.HasRawString("Stale.Key"));
        Assert.Equal(("Notice", "Play"), (m_World.Localization.GetString("Common.Tip"), m_World.Localization.GetString("Home.Play")));
        // Exactly one change event is expected, although two dictionaries were read.
        Assert.Equal([UIChangeEventType.LanauageChange], changes);
    }

    [Fact]
    public void AnEmptyDictionaryNameReadsNothing()
    {
        m_World.Localization.LoadDictionary("", Numbrick.Core.QZLoadType.Text, null);
        var answers = new List<int>();
        // Success and failure are both watched, since an empty name must give no answer of either
        // kind.
        m_World.Events.Subscribe(FrameworkEventId.LoadDictionaryFailure, (_, e) => answers.Add(e.Id));
        m_World.Events.Subscribe(FrameworkEventId.LoadDictionarySuccess, (_, e) => answers.Add(e.Id));
        m_World.Run(0.2f);

        Assert.Empty(answers);
    }

    /// <summary>
    /// Keys and values go into the XML unescaped, so they must not contain quotes, ampersands or
    /// angle brackets.
    /// </summary>
    private static string Dictionary(params (string Key, string Value)[] strings)
    {
        var text = new System.Text.StringBuilder("<Dictionaries><Dictionary Language=\"English\">");
        foreach ((string key, string value) in strings) text.Append("<String Key=\"").Append(key).Append("\" Value=\"").Append(value).Append("\" />");
        return text.Append("</Dictionary></Dictionaries>").ToString();
    }
}
