using Numbrick.Desktop.WindowScenes;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a cannon level firing in a real window (Xvfb in CI), in a process of its own.</summary>
public sealed class CannonScreenshotTests
{
    [SkippableFact]
    public void ACannonLevelIsDrawnWithItsMultiCellBricksStreamingBallsAndItsCountdownRunning()
    {
        const int shotFrame = 170;
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "cannon.png");

        SceneResult result = WindowSceneRunner.Run(CannonScene.Name, shot, shotFrame, temp.Path);

        ScreenshotPicture.LoadDrawn(shot);
        Assert.True(result.Number(CannonScene.VisibleBricks) > 20, $"bricks shown: {result.Text(CannonScene.VisibleBricks) ?? "not reported"}");
        Assert.True(result.Number(CannonScene.MultiCellBricks) >= 5, $"multi-cell bricks shown: {result.Text(CannonScene.MultiCellBricks) ?? "not reported"}");
        Assert.True(result.Number(CannonScene.VisibleBalls) > 1, $"balls in flight: {result.Text(CannonScene.VisibleBalls) ?? "not reported"}");
        Assert.True(result.Flag(CannonScene.CountdownRunning), "the line countdown does not run");
        // Started at 10 s when the finger went down, two and a half seconds earlier.
        Assert.InRange(result.Number(CannonScene.CountdownTenths) ?? -1, 70, 80);
    }
}
