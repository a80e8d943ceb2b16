using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The meta forms and the gem flight over the test form in a real window, each in a process of its own.</summary>
public sealed class MetaScreenshotTests
{
    [SkippableTheory]
    [InlineData(MetaScene.GemFlightName, 40)]
    [InlineData(MetaScene.RewardOneName, 40)]
    [InlineData(MetaScene.RewardFourName, 40)]
    [InlineData(MetaScene.StaminaName, 40)]
    [InlineData(MetaScene.WatchAdName, 40)]
    [InlineData(MetaScene.TopBarName, MetaScene.TopBarUpdates)]
    public void TheMetaSceneDrawsOverTheTestForm(string scene, int frames)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, scene + ".png");

        WindowSceneRunner.Run(scene, shot, frames, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.True(image.Width > 0 && image.Height > 0);
    }
}
