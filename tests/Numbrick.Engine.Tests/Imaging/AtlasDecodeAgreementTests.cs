using Numbrick.Engine.Imaging;
using StbImageSharp;

namespace Numbrick.Engine.Tests.Imaging;

/// <summary>
/// The engine's decoder against stb's, the one the host's own texture loader is built on, on every atlas picture the
/// game ships: the preloaded pictures must be byte for byte what the host would have loaded itself.
/// </summary>
public class AtlasDecodeAgreementTests
{
    public static TheoryData<string> AtlasPictures()
    {
        var data = new TheoryData<string>();
        foreach (string path in Directory.GetFiles(AssetsRoot(), "*.png", SearchOption.AllDirectories))
            if (path.Contains(Path.DirectorySeparatorChar + "Atlas" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) data.Add(Path.GetRelativePath(AssetsRoot(), path));
        return data;
    }

    [Theory]
    [MemberData(nameof(AtlasPictures))]
    public void EveryShippedAtlasDecodesToStbsPremultipliedPixels(string picture)
    {
        byte[] file = File.ReadAllBytes(Path.Combine(AssetsRoot(), picture));

        Assert.True(PngDecoder.TryDecode(file, out RgbaPixels? pixels, out string error), error);

        ImageResult expected = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((expected.Width, expected.Height), (pixels!.Width, pixels.Height));
        byte[] rgba = expected.Data;
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int alpha = rgba[i + 3];
            for (int c = 0; c < 3; c++) rgba[i + c] = (byte)(rgba[i + c] * alpha / 255);
        }
        Assert.True(rgba.AsSpan().SequenceEqual(pixels.Data), $"{picture} decodes to other pixels than stb's");
    }

    private static string AssetsRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string assets = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "GameMain"))) return assets;
        }
        throw new DirectoryNotFoundException("No asset tree above " + AppContext.BaseDirectory);
    }
}
