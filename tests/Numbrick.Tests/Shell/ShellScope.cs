/*
 * Gives shell tests a small working game environment without real audio or shared files. The
 * constructor clears the singletons, builds the components and publishes them through the static
 * GameEntryBase fields, so only one scope should be in use at a time. Tests write tables and
 * sounds under Root, then call Frame to let loads, events and sounds advance. Voices that the
 * sound component starts end up in Output, where their clip, loop flag and volume can be read.
 */
using Numbrick.Core;
using Numbrick.Engine.Audio;
using Numbrick.Engine.Framework.DataTables;
using Numbrick.Engine.Framework.Resources;
using Numbrick.Engine.Framework.Sound;
using Numbrick.Meta;
using Numbrick.Platform;
using Numbrick.Data;
using Numbrick.Data.DataTables;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Shell;

/// <summary>
/// A registry with resources over a temporary asset folder, data tables loaded from texts the test writes, and a
/// sound component over a recording audio output. Every shared singleton is forgotten on dispose.
/// </summary>
internal sealed class ShellScope : IDisposable
{
    private readonly RegistryScope m_Registry = new();

    public ShellScope()
    {
        // Singletons outlive a test, so state left by an earlier one is dropped before anything
        // new is built.
        ResetSingletons();
        // The random part gives each scope its own folder, so scopes do not overwrite each other's
        // files.
        Root = Path.Combine(Path.GetTempPath(), "numbrick-shell-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources = new ResourceComponent(Root);
        Tables = new DataTableComponent(Resources, Events);
        Output = new RecordingAudioOutput();
        Sound = new SoundComponent(Resources, Output);
        // The three groups must exist before a sound is played into them.
        Sound.AddSoundGroup(SoundExtension.MusicGroupName);
        Sound.AddSoundGroup(SoundExtension.SoundGroupName);
        Sound.AddSoundGroup(SoundExtension.UISoundGroupName);
        GameEntryBase.Resource = Resources;
        GameEntryBase.DataTable = Tables;
        GameEntryBase.Sound = Sound;
    }

    public string Root { get; }

    public Numbrick.Engine.Framework.Events.EventComponent Events => m_Registry.Events;

    public Numbrick.Engine.Framework.Settings.SettingComponent Settings => m_Registry.Settings;

    public MemoryPreferenceStore Preferences => m_Registry.Preferences;

    public ResourceComponent Resources { get; }

    public DataTableComponent Tables { get; }

    public RecordingAudioOutput Output { get; }

    public SoundComponent Sound { get; }

    /// <summary>Writes a text table with the given data rows (cells after the leading empty one) and loads it.</summary>
    public void LoadTable(string name, params string[] rows)
    {
        string path = Path.Combine(Root, "GameMain", "QResources", "DataTables", "Txt", name + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The leading tab makes the empty first cell, so a test passes "11\tGems" and the file
        // holds "\t11\tGems".
        File.WriteAllLines(path, rows.Select(row => "\t" + row));
        DataTableExtension.LoadDataTable(new DataTableComponentLoader(Tables, Events), name, AssetUtility.GetDataTableAsset(name, QZLoadType.Text), null);
        // The load is answered within this one frame, so the table is ready when the method
        // returns.
        Frame();
    }

    /// <summary>A playable stand-in sound file for the bare asset name.</summary>
    public void WriteSound(string assetName)
    {
        // Root takes the place of the "Assets" folder in asset names: "click" is written here and
        // played as "Assets/GameMain/QResources/Sounds/click.wav".
        string path = Path.Combine(Root, "GameMain", "QResources", "Sounds", assetName + ".wav");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Three bytes are enough, because the recording output does not decode them.
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
    }

    /// <summary>One frame: loads answer, events are dispatched, sounds advance.</summary>
    public void Frame()
    {
        // Resources go first, so that events raised by finished loads are dispatched and new
        // sounds advance within the same frame.
        Resources.Update(0.016f, 0.016f);
        Events.Update(0.016f, 0.016f);
        Sound.Update(0.016f, 0.016f);
    }

    public void Dispose()
    {
        // The singletons go before the registry whose events and settings they may still use.
        ResetSingletons();
        m_Registry.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static void ResetSingletons()
    {
        SoundExtension.ResetState();
        CommonDataManager.ResetInstance();
        QZPlayerDataManager.ResetInstance();
        ItemDataManager.ResetInstance();
        SignManager.ResetInstance();
        SpinManager.ResetInstance();
        FreeDiamondsManager.ResetInstance();
        ShopDataManager.ResetInstance();
        StaminaManager.ResetInstance();
        TaskManager.ResetInstance();
        ChallengeManager.ResetInstance();
        StatManager.ResetInstance();
        AdManager.ResetInstance();
        AssetEffectManager.ResetInstance();
    }
}

/// <summary>An audio output whose voices only record what they were asked.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public List<RecordingVoice> Voices { get; } = new();

    public bool IsAvailable => true;

    /// <summary>
    /// The name is all that is kept, which lets a test tell from a voice which asset was played.
    /// </summary>
    public IAudioClip? CreateClip(string name, byte[] wavBytes) => new Clip(name);

    public IAudioVoice Play(IAudioClip clip, bool loop, float volume, float pitch)
    {
        // The cast requires a clip made by CreateClip of this class. Pitch is not recorded.
        var voice = new RecordingVoice(((Clip)clip).Name, loop) { Volume = volume };
        Voices.Add(voice);
        return voice;
    }

    public void PauseAll()
    {
    }

    public void ResumeAll()
    {
    }

    private sealed class Clip(string name) : IAudioClip
    {
        public string Name { get; } = name;

        public float Duration => 1f;
    }
}

internal sealed class RecordingVoice(string clip, bool loop) : IAudioVoice
{
    public string Clip { get; } = clip;

    public bool Loop { get; } = loop;

    public float Volume { get; set; }

    /// <summary>
    /// True from creation until Stop. A voice does not finish by itself, and Pause leaves this
    /// unchanged.
    /// </summary>
    public bool IsPlaying { get; private set; } = true;

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Stop() => IsPlaying = false;
}
