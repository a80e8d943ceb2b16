/*
 * Checks that FileUtils keeps its paths inside the data folder and tidies directory trees.
 * DataFolder is static, so each test points it at a unique temporary folder and Dispose puts the
 * previous value back before deleting that folder.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public sealed class FileUtilsTests : IDisposable
{
    private readonly GameContext m_Context = OwnContext.Ensure();
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "numbrick-fileutils-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run in order and before the constructor body, so the context exists
    /// before this read, and the old folder is saved before it is replaced.
    /// </summary>
    private readonly string m_SavedDataFolder = FileUtils.DataFolder;

    public FileUtilsTests() => FileUtils.DataFolder = m_Folder;

    public void Dispose()
    {
        FileUtils.DataFolder = m_SavedDataFolder;
        // Tests of refused names need not create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, true);
    }

    [Fact]
    public void FoldersAreCreatedInsideTheDataFolder()
    {
        string path = FileUtils.GetReadWritePath("CacheImage");
        // Returned paths use forward slashes and end in one, so the temporary path is brought to
        // the same form before comparing.
        Assert.Equal(m_Folder.Replace('\\', '/') + "/CacheImage/", path);
        Assert.True(Directory.Exists(path));
        Assert.StartsWith(m_Folder.Replace('\\', '/'), FileUtils.GetCustomPath("Download"));
    }

    /// <summary>
    /// The second name starts inside the folder but climbs one level more than it descends; the
    /// third is rooted.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/../../b")]
    [InlineData("/etc")]
    public void NamesThatLeaveTheFolderAreRefused(string name)
    {
        Assert.Throws<ArgumentException>(() => FileUtils.GetReadWritePath(name));
        Assert.Throws<ArgumentException>(() => FileUtils.GetFileInReadWritePath(name));
    }

    [Fact]
    public void RemoveEmptyDirectoryKeepsGitkeepFiles()
    {
        string root = FileUtils.GetCustomPath("Tree");
        Directory.CreateDirectory(root + "a/b");
        Directory.CreateDirectory(root + "keep");
        File.WriteAllText(root + "a/b/x.txt", "x");
        File.WriteAllText(root + "keep/.gitkeep", "");
        // The branch "a" goes even though a/b holds x.txt, so the call removes more than folders
        // without files; "keep" survives with its .gitkeep.
        FileUtils.RemoveEmptyDirectory(root);
        Assert.False(Directory.Exists(root + "a"));
        Assert.True(File.Exists(root + "keep/.gitkeep"));
    }
}
