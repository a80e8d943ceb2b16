using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Decoded pictures on a real graphics device: what no widget shows is freed with its alpha mask, and a freed id draws nothing.</summary>
public sealed class DecodedImagesScreenTests
{
    [SkippableFact]
    public void OnlyThePicturesStillShownStayOnTheDevice()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "decoded.png");

        SceneResult result = WindowSceneRunner.Run(DecodedImagesScene.Name, shot, 6, temp.Path);

        Assert.Equal(5, result.Number("decoded"));
        Assert.Equal(2, result.Number("live"));
        Assert.Equal(1, result.Number("masks"));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // 540×960 window: design (x, y) from the centre, y up, is pixel (270 + x / 2, 480 - y / 2).
        ScreenPixels.AssertNear(image, 145, 330, DecodedImagesApplication.Red, "the kept picture");
        ScreenPixels.AssertNear(image, 395, 330, DecodedImagesApplication.Blue, "the replacing picture");
        ScreenPixels.AssertNear(image, 145, 630, DecodedImagesApplication.Background, "a raw image naming a freed texture");
        ScreenPixels.AssertNear(image, 270, 630, DecodedImagesApplication.Background, "the destroyed image");
    }
}
