namespace Numbrick.Tests.Screens.End;

/// <summary>
/// The shipped asset tree seen through links, with some files replaced: a game booted on it plays the shipped
/// assets except those. Deleting it removes only the links and the replaced files.
/// </summary>
internal sealed class AssetMirror : IDisposable
{
    public AssetMirror(string assetsRoot, string relativeFile, string contents)
    {
        Root = Path.Combine(Path.GetTempPath(), "numbrick-assets-" + Guid.NewGuid().ToString("N"));
        string[] parts = relativeFile.Split('/');
        string source = assetsRoot;
        string target = Root;
        Directory.CreateDirectory(target);
        for (int i = 0; i < parts.Length; i++)
        {
            foreach (string entry in Directory.EnumerateFileSystemEntries(source))
            {
                string name = Path.GetFileName(entry);
                if (name == parts[i]) continue;
                string link = Path.Combine(target, name);
                if (Directory.Exists(entry)) Directory.CreateSymbolicLink(link, entry);
                else File.CreateSymbolicLink(link, entry);
            }
            source = Path.Combine(source, parts[i]);
            target = Path.Combine(target, parts[i]);
            if (i < parts.Length - 1) Directory.CreateDirectory(target);
        }
        File.WriteAllText(target, contents);
    }

    public string Root { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
