/*
 * Covers the main font from both ends: a whole boot whose preload must publish the font's asset
 * name, and the loader called directly on a file, a missing path and a folder. The fonts here are
 * blocks of zero bytes, so what is checked is that a file is found and named, not that its glyphs
 * can be read.
 */
using Numbrick.App.Entry;
using Numbrick.App.Procedures;
using Numbrick.Core;
using Numbrick.UI;

namespace Numbrick.Tests.Shell.Boot;

public sealed class FontLoadTests
{
    [Fact]
    public void ThePreloadFindsTheMainFontAndAnswersItsReference()
    {
        string font = AssetUtility.GetFontAsset(ProcedurePreload.MainFontName);
        using var boot = new BootHarness(new BootHarnessOptions
        {
            PrepareAssets = root =>
            {
                // The asset name starts with "Assets/" while the harness root already is that
                // folder, so the prefix is cut off before the paths are joined.
                string path = Path.Combine(root, font["Assets/".Length..]);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, new byte[64]);
            },
        });
        boot.RunUntilIn<ProcedureMain>();

        Assert.Equal(font, CanvasFormBase.MainFont);
    }

    [Fact]
    public void AFontFileIsAnsweredByNameWhileAMissingOneOrAFolderInItsPlaceIsNot()
    {
        string folder = Directory.CreateTempSubdirectory("numbrick-font-").FullName;
        try
        {
            var loader = new FontAssetLoader();
            string face = Path.Combine(folder, "Face.ttf");
            File.WriteAllBytes(face, new byte[16]);
            string inTheWay = Path.Combine(folder, "Folder.ttf");
            // A folder bearing a font's name: the path exists, yet it must be refused with a
            // different error from the one for a missing file.
            Directory.CreateDirectory(inTheWay);

            // The loader's error text doubles as the assertion message, so a failure here says why
            // the font was refused.
            Assert.True(loader.TryLoad("Assets/Face.ttf", face, out object? asset, out string error), error);
            Assert.Equal(new FontReference("Assets/Face.ttf"), asset);
            Assert.False(loader.TryLoad("Assets/None.ttf", Path.Combine(folder, "None.ttf"), out _, out error));
            Assert.Contains("does not exist", error);
            Assert.False(loader.TryLoad("Assets/Folder.ttf", inTheWay, out _, out error));
            Assert.Contains("not a regular file", error);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
