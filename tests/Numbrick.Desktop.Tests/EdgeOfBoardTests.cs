using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Stage one in a real window with the launcher near the right wall and a styled word on show.</summary>
public sealed class EdgeOfBoardTests
{
    // Window pixels: the launcher at world x 4.52 stands at x 496; its count row (below the bottom bricks and the
    // launcher's ball) and the word's band.
    private const int LauncherX = 496;
    private const int CountTop = 771;
    private const int CountBottom = 790;
    private const int WordTop = 455;
    private const int WordBottom = 505;

    [SkippableTheory]
    [InlineData(EdgeOfBoardScene.PraiseName)]
    [InlineData(EdgeOfBoardScene.GameOverName)]
    public void TheCountStaysWholeLeftOfALauncherAtTheWallAndTheWordIsDrawnAsArt(string scene)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, scene + ".png");

        SceneResult result = WindowSceneRunner.Run(scene, shot, 4000, Path.Combine(temp.Path, "data"));

        Assert.True(result.Flag(EdgeOfBoardScene.Frozen) == true, "the stage never reached its aim");
        Assert.True(result.Flag(EdgeOfBoardScene.CountOnLeft) == true, "the count stayed right of the launcher");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        int rightmost = -1, leftmost = image.Width;
        for (int y = CountTop; y < CountBottom; y++)
        {
            for (int x = LauncherX - 200; x < image.Width; x++)
            {
                if (!IsWhite(image, x, y)) continue;
                leftmost = Math.Min(leftmost, x);
                rightmost = Math.Max(rightmost, x);
            }
        }
        Assert.True(rightmost >= 0, "no count text drawn");
        Assert.True(rightmost < LauncherX - 8 && leftmost > LauncherX - 120, $"the count spans x {leftmost}..{rightmost}, not whole left of the launcher at {LauncherX}");

        // The words are filled with a strong red to pink gradient; the stage has no such colour elsewhere there.
        int word = 0;
        for (int y = WordTop; y < WordBottom; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                int at = ((y * image.Width) + x) * 4;
                byte r = image.Data[at], g = image.Data[at + 1], b = image.Data[at + 2];
                if (r > 180 && g < 120 && r - b > 40) word++;
            }
        }
        Assert.True(word > 1500, $"only {word} pixels of the styled word");
    }

    private static bool IsWhite(ImageResult image, int x, int y)
    {
        int at = ((y * image.Width) + x) * 4;
        return image.Data[at] > 200 && image.Data[at + 1] > 200 && image.Data[at + 2] > 200;
    }
}
