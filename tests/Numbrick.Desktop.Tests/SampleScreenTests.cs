using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Renders the sample screen in a real window (Xvfb in CI), in a process of its own, and checks pixels of each kind of drawing.</summary>
public sealed class SampleScreenTests
{
    [SkippableFact]
    public void EveryKindOfDrawingLandsWhereTheToolkitPutIt()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "sample.png");

        WindowSceneRunner.Run(SampleScene.Name, shot, 3, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The window is 540×960: half the design size, so a design point (x, y) is pixel (x / 2, y / 2).
        ScreenPixels.AssertNear(image, 5, 480, SampleScreenApplication.Background, "background");
        ScreenPixels.AssertNear(image, 120, 130, (230, 30, 30), "plain image");
        ScreenPixels.AssertNear(image, 320, 130, (40, 200, 60), "filled half of the bar");
        ScreenPixels.AssertNear(image, 420, 130, (70, 70, 70), "empty half of the bar");
        ScreenPixels.AssertNear(image, 47, 232, SampleScreenApplication.PanelBorder, "sliced panel's corner");
        ScreenPixels.AssertNear(image, 120, 280, SampleScreenApplication.PanelCentre, "sliced panel's stretched centre");
        ScreenPixels.AssertNear(image, 270, 280, (90, 90, 90), "gray look of the panel's centre");
        ScreenPixels.AssertNear(image, 445, 255, (220, 40, 220), "radial fill's first quarter");
        ScreenPixels.AssertNear(image, 395, 305, SampleScreenApplication.Background, "radial fill's empty part");
        ScreenPixels.AssertNear(image, 145, 600, (0, 160, 160), "first row of the scroll view");
        ScreenPixels.AssertNear(image, 145, 755, SampleScreenApplication.Background, "row clipped below the scroll view");
        ScreenPixels.AssertNear(image, 395, 655, (0, 230, 230), "render target's square");
        ScreenPixels.AssertNear(image, 355, 655, SampleScreenApplication.TargetBackground, "render target's background");
    }
}
