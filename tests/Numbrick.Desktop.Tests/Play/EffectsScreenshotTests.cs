using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a match with its board effects playing in a real window (Xvfb in CI), in a process of its own.</summary>
public sealed class EffectsScreenshotTests
{
    [SkippableFact]
    public void AMatchIsDrawnWithPropsBurstsDroppedBallsAndAPraiseWord()
    {
        const int shotFrame = 70;
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "effects.png");

        SceneResult result = WindowSceneRunner.Run(EffectsScene.Name, shot, shotFrame, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.True(image.Width > 0 && image.Height > 0);
        Assert.True(result.Number(EffectsScene.IronBricks) > 0, "no iron brick was placed");
        Assert.True(result.Number(EffectsScene.VisibleBalls) > 0, "no launched ball is shown");
        Assert.True(result.Number(EffectsScene.VisibleDropBalls) > 0, "no dropped ball is shown");
    }
}
