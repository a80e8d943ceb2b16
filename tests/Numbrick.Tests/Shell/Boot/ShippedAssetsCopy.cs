using Numbrick.Tests.Content;

namespace Numbrick.Tests.Shell.Boot;

/// <summary>A temporary copy of the repository's whole asset folder, for a test that breaks a file of it.</summary>
internal static class ShippedAssetsCopy
{
    /// <summary>Copies "assets/" into a new temporary folder and answers it; the test deletes it.</summary>
    public static string Make()
    {
        string source = Path.Combine(RepoPaths.Root, "assets");
        string target = Path.Combine(Path.GetTempPath(), "numbrick-assets-" + Guid.NewGuid().ToString("N"));
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string destination = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
            File.Copy(file, destination);
        }
        return target;
    }
}
