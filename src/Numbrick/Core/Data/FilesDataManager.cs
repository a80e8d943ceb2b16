namespace Numbrick.Core;

/// <summary>
/// Lines of text kept in files: appended one at a time, read back all together, deleted. A file is named by a
/// folder and a plain file name; a name with folder parts in it is refused with an error line.
/// </summary>
public sealed class FilesDataManager : QZInstance<FilesDataManager>
{
    private FilesDataManager()
    {
        filepath = "jar:file://" + GameEntryBase.Context.AssetsFolder + "!/assets//my.xml";
    }

    /// <summary>The packaged-assets address of a phone build; nothing reads it on the desktop.</summary>
    public static string PathURL => "jar:file://" + GameEntryBase.Context.AssetsFolder + "!/assets/";

    public string filepath { get; }

    /// <summary>Appends a line to the file of that name in the user's data folder.</summary>
    public void CreateFile(string name, string info) => CreateFile(FileUtils.DataFolder, name, info);

    /// <summary>Appends <paramref name="info"/> and a line feed to the file, which is made when missing.</summary>
    public void CreateFile(string path, string name, string info)
    {
        if (!IsPlainName(name)) return;
        QZDebug.LogDR("{0}", path);
        File.AppendAllText(FileOf(path, name), info + "\n");
    }

    /// <summary>Every line of the file; none when it cannot be read.</summary>
    public List<string>? LoadFile(string path, string name)
    {
        if (!IsPlainName(name)) return null;
        try
        {
            return new List<string>(File.ReadAllLines(FileOf(path, name)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void DeleteFile(string path, string name)
    {
        if (IsPlainName(name)) File.Delete(FileOf(path, name));
    }

    private static string FileOf(string path, string name) => path + "//" + name;

    private static bool IsPlainName(string name)
    {
        if (!string.IsNullOrEmpty(name) && name != "." && name != ".." && Path.GetFileName(name) == name) return true;
        QZDebug.Error($"FilesDataManager: '{name}' is no plain file name.");
        return false;
    }
}
