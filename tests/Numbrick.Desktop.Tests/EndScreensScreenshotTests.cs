using Numbrick.Desktop.WindowScenes;
using Numbrick.Desktop.WindowScenes.End;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Stage 1 played in a real window to each screen that ends or pauses a match, in a process of its own.</summary>
public sealed class EndScreensScreenshotTests
{
    [SkippableTheory]
    [InlineData(EndScreensScene.ResultWinName)]
    [InlineData(EndScreensScene.ResultLossName)]
    [InlineData(EndScreensScene.ReviveName)]
    [InlineData(EndScreensScene.PauseName)]
    [InlineData(EndScreensScene.LeaveName)]
    [InlineData(EndScreensScene.HelpName)]
    [InlineData(EndScreensScene.UnlockName)]
    [InlineData(EndScreensScene.RewardPopupName)]
    [InlineData(EndScreensScene.GemFlightName)]
    public void TheScreenOpensOverTheMatch(string scene)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, scene + ".png");

        SceneResult result = WindowSceneRunner.Run(scene, shot, 6000, Path.Combine(temp.Path, "data"));

        Assert.True(result.Flag(EndScreensScene.Frozen) == true, $"{scene} was never reached");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The popup's panel lies over the middle of the window and is lighter than the dimmed board around it.
        Assert.True(Brightness(image, image.Width / 2, image.Height / 2 + image.Height / 8) > Brightness(image, 4, image.Height / 2), "no panel in the middle of the window");
    }

    private static int Brightness(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return image.Data[i] + image.Data[i + 1] + image.Data[i + 2];
    }
}
