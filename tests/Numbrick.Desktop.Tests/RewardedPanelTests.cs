/*
 * Runs a named window scene through WindowSceneRunner and judges it by the values the scene
 * reports. The first test also reads the saved screenshot, to see that the panel was really drawn;
 * the second follows a rewarded request from the wait overlay to the panel's closing. Both are
 * skipped without a display.
 */
using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The simulated platform's rewarded-video panel drawn over the match screen in a real window.</summary>
public sealed class RewardedPanelTests
{
    [SkippableFact]
    public void TheRewardedPanelCoversTheMatchScreenWithItsKindAndCloseButton()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, RewardedPanelScene.Name + ".png");

        SceneResult result = WindowSceneRunner.Run(RewardedPanelScene.Name, shot, 4000, Path.Combine(temp.Path, "data"));

        // Compared first, so that a scene that failed shows its own text in the test result
        // instead of a less telling later mismatch.
        Assert.Equal(string.Empty, result.Text(RewardedPanelScene.Failure));
        Assert.True(result.Flag(RewardedPanelScene.PanelShown) == true, "the video panel was not on screen");
        Assert.Equal("AT_RewardVideo", result.Text(RewardedPanelScene.Label));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The close button's red sits below the panel's centre.
        int i = ((image.Height / 2 + image.Height * 220 / 1920) * image.Width + image.Width / 2) * 4;
        // The index points at a pixel's red byte, with green next and four bytes per pixel. In a
        // 960-row image the offset is 110 rows, giving row 590 in the middle column.
        Assert.True(image.Data[i] > 150 && image.Data[i + 1] < 120, "no close button under the panel's centre");
    }

    [SkippableFact]
    public void ARewardedRequestWaitsBehindTheOverlayShowsThePanelAndItsCloseButtonAnswersSuccess()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, RewardedVideoScene.Name + ".png");

        SceneResult result = WindowSceneRunner.Run(RewardedVideoScene.Name, shot, 40, temp.Path);

        Assert.True(result.Flag(RewardedVideoScene.OverlayShown) == true, "no wait overlay");
        Assert.True(result.Flag(RewardedVideoScene.PanelShown) == true, "no video panel");
        // The answer arrives as text, hence the string and not a flag.
        Assert.Equal("True", result.Text(RewardedVideoScene.Answer));
        Assert.True(result.Flag(RewardedVideoScene.SuccessLogged) == true, "no success line");
        Assert.True(result.Flag(RewardedVideoScene.PanelHidden) == true, "the panel stayed");
    }
}
