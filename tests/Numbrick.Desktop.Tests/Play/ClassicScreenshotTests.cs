using Numbrick.Desktop.WindowScenes;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a classic match a few turns in, a volley in flight, in a real window (Xvfb in CI), in a process of its own.</summary>
public sealed class ClassicScreenshotTests
{
    [SkippableFact]
    public void AClassicMatchIsDrawnLinesInWithAVolleyInFlightAndBursts()
    {
        const int shotFrame = 30;
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "classic.png");

        SceneResult result = WindowSceneRunner.Run(ClassicScene.Name, shot, shotFrame, temp.Path);

        ScreenshotPicture.LoadDrawn(shot);
        Assert.True(result.Number(ClassicScene.LinesSurvived) > 0, $"lines survived: {result.Text(ClassicScene.LinesSurvived) ?? "not reported"}");
        Assert.True(result.Number(ClassicScene.VisibleBalls) > 1, $"balls in flight: {result.Text(ClassicScene.VisibleBalls) ?? "not reported"}");
        Assert.True(result.Number(ClassicScene.Bursts) + result.Number(ClassicScene.AnimEffects) > 0, "neither a break burst nor a praise word plays");
    }
}
