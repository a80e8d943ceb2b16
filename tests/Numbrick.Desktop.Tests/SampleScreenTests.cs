using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Renders the sample screen in a real window (Xvfb in CI), in a process of its own, and checks pixels of each kind of drawing.</summary>
public sealed class SampleScreenTests
{
    private const int Tolerance = 14;

    [SkippableFact]
    public void EveryKindOfDrawingLandsWhereTheToolkitPutIt()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "sample.png");

        WindowSceneRunner.Run(SampleScene.Name, shot, 3, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The window is 540×960: half the design size, so a design point (x, y) is pixel (x / 2, y / 2).
        AssertPixel(image, 5, 480, SampleScreenApplication.Background, "background");
        AssertPixel(image, 120, 130, (230, 30, 30), "plain image");
        AssertPixel(image, 320, 130, (40, 200, 60), "filled half of the bar");
        AssertPixel(image, 420, 130, (70, 70, 70), "empty half of the bar");
        AssertPixel(image, 47, 232, SampleScreenApplication.PanelBorder, "sliced panel's corner");
        AssertPixel(image, 120, 280, SampleScreenApplication.PanelCentre, "sliced panel's stretched centre");
        AssertPixel(image, 270, 280, (90, 90, 90), "gray look of the panel's centre");
        AssertPixel(image, 445, 255, (220, 40, 220), "radial fill's first quarter");
        AssertPixel(image, 395, 305, SampleScreenApplication.Background, "radial fill's empty part");
        AssertPixel(image, 145, 600, (0, 160, 160), "first row of the scroll view");
        AssertPixel(image, 145, 755, SampleScreenApplication.Background, "row clipped below the scroll view");
        AssertPixel(image, 395, 655, (0, 230, 230), "render target's square");
        AssertPixel(image, 355, 655, SampleScreenApplication.TargetBackground, "render target's background");
    }

    private static void AssertPixel(ImageResult image, int x, int y, Engine.Rendering.Color expected, string what) =>
        AssertPixel(image, x, y, (expected.R, expected.G, expected.B), what);

    private static void AssertPixel(ImageResult image, int x, int y, (int R, int G, int B) expected, string what)
    {
        var i = (y * image.Width + x) * 4;
        var (r, g, b) = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        var near = Math.Abs(r - expected.R) <= Tolerance && Math.Abs(g - expected.G) <= Tolerance && Math.Abs(b - expected.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}): expected {expected}, got ({r}, {g}, {b})");
    }
}
