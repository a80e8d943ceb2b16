using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>
/// File-system helpers over the game's own folders. Phone storage ("/storage/emulated/0") maps to the user's
/// data folder, and every relative name given to these helpers must stay inside the folder it is joined to:
/// rooted names and ".." parts are refused.
/// </summary>
public static class FileUtils
{
    /// <summary>The user's data folder (XDG data home on Linux, local application data on Windows). The host may move it; tests do.</summary>
    public static string DataFolder { get => GameEntryBase.Context.DataFolder; set => GameEntryBase.Context.DataFolder = value; }

    /// <summary>The resource layer's read-write folder; by default the data folder.</summary>
    public static string? ReadWriteFolder { get => GameEntryBase.Context.ReadWriteFolder; set => GameEntryBase.Context.ReadWriteFolder = value; }

    private static string ReadWriteRoot => ReadWriteFolder ?? DataFolder;

    /// <summary>A folder under the data folder (the stand-in for external storage), created when missing; ends in '/'.</summary>
    public static string GetCustomPath(string path) => CreateUnder(DataFolder, path);

    /// <summary>A folder under the read-write folder, created when missing; ends in '/'.</summary>
    public static string GetReadWritePath(string path) => CreateUnder(ReadWriteRoot, path);

    /// <summary>A file path under the read-write folder; nothing is created.</summary>
    public static string GetFileInReadWritePath(string fileName)
        => AssetPathExtension.Combine(Slashed(ReadWriteRoot), CheckedRelative(fileName));

    public static bool IsExists(string fileName) => File.Exists(fileName);

    /// <summary>Creates the directory when missing.</summary>
    /// <exception cref="IOException">The directory could not be created.</exception>
    public static void IsNotExistsToCreateDirectory(string filePath)
    {
        try
        {
            if (!Directory.Exists(filePath)) Directory.CreateDirectory(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new IOException("创建目标目录失败：" + e.Message, e);
        }
    }

    /// <summary>Writes the whole text, replacing the file.</summary>
    public static void CreateFile(string path, string contents)
    {
        File.WriteAllText(path, contents);
        Log.Info("创建" + path);
    }

    /// <summary>Deletes the directory and everything in it when it exists.</summary>
    public static void DeleteDirectory(string path, bool isReadWritePath)
    {
        string target = isReadWritePath
            ? AssetPathExtension.Combine(Slashed(ReadWriteRoot), CheckedRelative(path) + "/")
            : path;
        if (!Directory.Exists(target)) return;
        Directory.Delete(target, recursive: true);
        Log.Info("Remove:" + target);
    }

    /// <summary>Deletes every file below the folder except ".gitkeep" files, then every directory left empty.</summary>
    public static void RemoveEmptyDirectory(string sourcePath)
    {
        if (!Directory.Exists(sourcePath)) return;
        foreach (string file in Directory.GetFiles(sourcePath, "*", SearchOption.AllDirectories))
            if (!file.Contains(".gitkeep", StringComparison.Ordinal)) File.Delete(file);
        Log.Info("Remove:" + sourcePath);
        RemoveEmptyChildren(sourcePath);
    }

    /// <summary>The paths of all files below "Assets/GameMain/{path}", ".meta" files left out; empty when it does not exist.</summary>
    public static List<string> GetFiles(string path)
    {
        string folder = AssetPathExtension.Assets2SystemPath(AssetPathExtension.Combine("Assets/GameMain", CheckedRelative(path)));
        var files = new List<string>();
        if (!Directory.Exists(folder)) return files;
        foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            if (!file.EndsWith(".meta", StringComparison.Ordinal)) files.Add(file);
        Log.Info(files.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return files;
    }

    public static string GetPlatformPath()
    {
        if (OperatingSystem.IsAndroid()) return "Android";
        if (OperatingSystem.IsIOS() || OperatingSystem.IsMacOS()) return "IOS";
        return "Windows64";
    }

    private static string CreateUnder(string root, string path)
    {
        string folder = AssetPathExtension.Combine(Slashed(root), CheckedRelative(path) + "/");
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Slashed(string folder) => folder.Replace('\\', '/');

    /// <summary>The name itself when it stays inside whatever folder it is joined to.</summary>
    private static string CheckedRelative(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string normal = name.Replace('\\', '/');
        if (Path.IsPathRooted(normal) || normal.StartsWith('/'))
            throw new ArgumentException($"'{name}' is rooted; only names inside the folder are allowed.", nameof(name));
        foreach (string part in normal.Split('/'))
            if (part == "..") throw new ArgumentException($"'{name}' leaves its folder.", nameof(name));
        return normal;
    }

    private static void RemoveEmptyChildren(string folder)
    {
        foreach (string child in Directory.GetDirectories(folder))
        {
            RemoveEmptyChildren(child);
            if (Directory.GetFileSystemEntries(child).Length == 0) Directory.Delete(child);
        }
    }
}
