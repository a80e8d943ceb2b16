using StbImageSharp;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Reads a scene's screenshot and checks it shows a picture at all.</summary>
internal static class ScreenshotPicture
{
    /// <summary>Loads <paramref name="path"/> and fails when every pixel has the same colour (nothing was drawn).</summary>
    public static ImageResult LoadDrawn(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is empty");
        byte[] data = image.Data;
        bool varied = false;
        for (int i = 4; i < data.Length && !varied; i += 4)
        {
            varied = data[i] != data[0] || data[i + 1] != data[1] || data[i + 2] != data[2];
        }
        Assert.True(varied, $"{path} is a single colour");
        return image;
    }
}
