/*
 * Exercises the stores that keep game data in preferences or in files, and the lookup of a
 * component by path. The preference tests share one in-memory store that also backs
 * GameEntryBase.Setting, so they can plant raw JSON before a read and inspect what a save wrote.
 * The file test works in a temporary folder that is made for each test and deleted afterwards.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Scenes;

namespace Numbrick.Tests.Core;

public sealed class DataStoreTests : IDisposable
{
    private readonly MemoryPreferenceStore m_Store = new();
    private readonly string m_Folder = Directory.CreateTempSubdirectory("numbrick-files-").FullName;

    public DataStoreTests()
    {
        OwnContext.Ensure();
        GameEntryBase.Setting = PreferenceSettingHelper.Create(m_Store);
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void AKeyedStoreReadsBackWhatItSavedAndIndexesAStoredRepeatOnce()
    {
        var store = new QZDataDictionary<int, Mail>("Mails");
        store.Add(new Mail { Id = 4, Title = "a" });
        store.Add(new Mail { Id = 9, Title = "b" });
        store.SaveData();

        // A second instance under the same key has only the saved text to go by, so its content
        // proves the round trip and that construction loads.
        var back = new QZDataDictionary<int, Mail>("Mails");
        Assert.Equal((2, "b"), (back.Count(), back[9].Title));
        Assert.Throws<ArgumentException>(() => back.Add(new Mail { Id = 4 }));

        // Stored text may repeat a key where Add throws. Both rows are kept, so the count is 2,
        // while the lookup by 1 answers the first.
        m_Store.SetString("Mails", "[{\"mId\":1,\"Title\":\"first\"},{\"mId\":1,\"Title\":\"again\"}]");
        var repeated = new QZDataDictionary<int, Mail>("Mails");
        Assert.Equal((2, "first"), (repeated.Count(), repeated[1].Title));
        Assert.Equal(0, new QZDataDictionary<int, Mail>("Missing").Count());
    }

    [Fact]
    public void CleaningAStoreAwayGivesItsRecordsBackToThePool()
    {
        var store = new QZDataDictionary<int, Mail>("");
        Mail mail = ReferencePool.Acquire<Mail>();
        mail.Id = 3;
        mail.Title = "kept";
        store.Add(mail);

        // The test still holds the record, so its title turning from "kept" to "" shows that Clear
        // ran as the store gave it back.
        store.CleanAlData(isRecycle: true);

        Assert.Equal("", mail.Title);
        Assert.Equal(0, store.Count());
        Assert.False(store.ContainsKey(3));
    }

    [Fact]
    public void ARecordIsReadFromItsKeyAndEveryRegisteredOneIsSavedWhenTheAppPauses()
    {
        m_Store.SetString("Profile", "{\"Level\":5}");
        Assert.Equal(5, Profile.Instance.Level);
        // Reading Instance is what enters the record in the manager's list, and it must be the
        // only one there.
        Assert.Same(Profile.Instance, Assert.Single(DataManager.Instance.datas));

        Profile.Instance.Level = 6;
        var pauser = new SceneObject("Player").AddComponent<GamePlayerData>();
        // False means the app resumes, which must not save: the stored level stays 5 although the
        // record already holds 6.
        pauser.OnApplicationPause(false);
        Assert.Equal("{\"Level\":5}", m_Store.GetString("Profile", ""));
        pauser.OnApplicationPause(true);
        Assert.Equal("{\"Level\":6}", m_Store.GetString("Profile", ""));

        Profile.Reset();
        Assert.Empty(DataManager.Instance.datas);
        // Reset dropped the instance and its registration, so this access builds a new one from
        // the stored text, and 6 comes from the save on pause.
        Assert.Equal(6, Profile.Instance.Level);
    }

    [Fact]
    public void LinesAppendedToAFileComeBackInOrderAndAMissingFileReadsAsNone()
    {
        FilesDataManager files = FilesDataManager.Instance;

        files.CreateFile(m_Folder, "notes.txt", "one");
        // Writing to an existing name appends a line rather than replacing the content.
        files.CreateFile(m_Folder, "notes.txt", "two");

        Assert.Equal(["one", "two"], files.LoadFile(m_Folder, "notes.txt"));
        files.DeleteFile(m_Folder, "notes.txt");
        Assert.Null(files.LoadFile(m_Folder, "notes.txt"));
        // A name that climbs out of the folder must leave no file behind, and the call is expected
        // to return without throwing.
        files.CreateFile(m_Folder, "../escape.txt", "x");
        Assert.False(File.Exists(Path.Combine(m_Folder, "..", "escape.txt")));
    }

    [Fact]
    public void APartFoundByPathAnswersItsComponentAndAMissingOneNone()
    {
        var root = new SceneObject("Root");
        var icon = new SceneObject("Icon");
        // Builds Root/Panel/Icon from the bottom up. The search path starts below the root, so
        // "Root" is not part of it.
        icon.SetParent(new SceneObject("Panel") { });
        icon.Parent!.SetParent(root);
        var item = icon.AddComponent<ProbeComponent>();

        Assert.Same(item, QZUIComponent.FindComponent<ProbeComponent>(root.Transform, "Panel/Icon"));
        Assert.Null(QZUIComponent.FindComponent<ProbeComponent>(root.Transform, "Panel/Missing"));
    }

    private sealed class Mail : QZDataBase<int>
    {
        public string Title = "";

        public override void Clear() => Title = "";
    }

    private sealed class Profile : Data<Profile>
    {
        public int Level;

        public override string name => "Profile";
    }

    private sealed class ProbeComponent : Component;
}
