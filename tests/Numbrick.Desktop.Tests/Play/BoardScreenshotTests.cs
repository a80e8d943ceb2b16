using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a headless-built stage 1 board in a real window (Xvfb in CI), in a process of its own, and checks the picture.</summary>
public sealed class BoardScreenshotTests
{
    [SkippableFact]
    public void StageOneIsDrawnWithItsBricksLauncherAndBalls()
    {
        const int shotFrame = 60;
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "flight.png");

        SceneResult result = WindowSceneRunner.Run(BoardScene.Name, shot, shotFrame, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // A 540×960 window: 50 pixels per world unit, world (0, 0) at pixel (270, 480).
        Assert.NotEqual(Pixel(image, 5, 5), Pixel(image, 270, 686)); // the brick of column 4, row 1
        Assert.NotEqual(Pixel(image, 5, 5), Pixel(image, 270, 760)); // the launcher's ball
        Assert.True(result.Number(BoardScene.VisibleBalls) > 0, $"no launched ball is shown: {result.Text(BoardScene.VisibleBalls) ?? "not reported"}");
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
