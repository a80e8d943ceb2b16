/*
 * Walks up the parent folders until one contains Numbrick.slnx, repeating the walk on each read.
 */
namespace Numbrick.Tests.Content;

/// <summary>Finds the committed asset tree from the test's output folder.</summary>
internal static class RepositoryAssets
{
    public static string ResourceRoot
    {
        get
        {
            // Parent is null at the drive root, which ends the loop and leads to the exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Numbrick.slnx")))
                    return Path.Combine(dir.FullName, "assets", "GameMain", "QResources");
            }

            throw new InvalidOperationException("Numbrick.slnx not found above " + AppContext.BaseDirectory);
        }
    }
}
