using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The outlined title under its flow-light sweep and the card view held mid-swipe, in a real window.</summary>
public sealed class PeripheryScreenTests
{
    private const int Tolerance = 16;

    [SkippableFact]
    public void TheSweepLightsPartOfTheTitleAndTheCardsStandBetweenTwoPlaces()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "periphery.png");

        SceneResult result = WindowSceneRunner.Run(PeripheryScene.Name, shot, 600, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The title's row (design y 360, window y 180): some letters in their own gold, some lit by the band.
        int gold = 0, lit = 0;
        for (int x = 60; x < 480; x++)
        {
            var (r, g, b) = Pixel(image, x, 185);
            if (r > 240 && g is > 190 and < 235 && b < 120) gold++;
            if (r > 225 && g > 215 && b > 200) lit++;
        }
        Assert.True(gold > 20, $"{gold} gold pixels in the title row");
        Assert.True(lit > 5, $"{lit} lit pixels in the title row");
        // Card 2 (green) is in front, pulled 0.4 of a step left of the middle; card 3 (blue, fainter) follows it.
        Near(image, 150, 690, PeripheryScreenApplication.CardColors[1], 1f, "front card left of the middle");
        Near(image, 300, 690, PeripheryScreenApplication.CardColors[1], 1f, "front card reaching past the middle");
        Near(image, 340, 700, PeripheryScreenApplication.CardColors[2], 0.7f, "next card, faded");
        Near(image, 270, 855, PeripheryScreenApplication.DecodedColor, 1f, "PNG decoded by the host");
        // The game read its own window back mid-run: the decoded image's centre.
        Assert.Equal("0,200,200", result.Text("captured-pixel"));
    }

    private static void Near(ImageResult image, int x, int y, Engine.Rendering.Color card, float alpha, string what)
    {
        var bg = PeripheryScreenApplication.Background;
        (int R, int G, int B) expected = ((int)(card.R * alpha + bg.R * (1 - alpha)), (int)(card.G * alpha + bg.G * (1 - alpha)), (int)(card.B * alpha + bg.B * (1 - alpha)));
        var (r, g, b) = Pixel(image, x, y);
        bool near = Math.Abs(r - expected.R) <= Tolerance && Math.Abs(g - expected.G) <= Tolerance && Math.Abs(b - expected.B) <= Tolerance;
        Assert.True(near, $"{what} at ({x}, {y}): expected {expected}, got ({r}, {g}, {b})");
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
