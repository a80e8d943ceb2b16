using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The first stage played in a real window (Xvfb in CI), in a process of its own, by scripted mouse drags on the board.</summary>
public sealed class MatchPlayTests
{
    [SkippableFact]
    public void ThreeTurnsByMouseDragsAndAScreenshotMidVolley()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "volley.png");

        SceneResult result = WindowSceneRunner.Run(MatchScene.Name, shot, 4000, Path.Combine(temp.Path, "data"));

        Assert.Equal(string.Empty, result.Text(MatchScene.Failure));
        Assert.Equal(3, result.Number(MatchScene.TurnsFired));
        Assert.Equal(2, result.Number(MatchScene.TurnsEnded));
        Assert.True(result.Flag(MatchScene.Frozen) == true, "the game never reached the last volley's flight");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(540, image.Width);
    }
}
