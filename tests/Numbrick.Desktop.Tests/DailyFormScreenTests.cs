/*
 * Runs one named scene per test through WindowSceneRunner, then judges it by the values the scene
 * reported and, for the still forms, by the saved picture. The scene's own failure text is
 * asserted first, so a broken scene shows its message. Without a display the tests are skipped.
 */
using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The daily forms in a real window over the first stage: free gems, sign-in, the wheel mid-spin and the tasks page.</summary>
public sealed class DailyFormScreenTests
{
    [SkippableTheory]
    [InlineData(DailyFormScene.FreeGemsName)]
    [InlineData(DailyFormScene.SignName)]
    [InlineData(DailyFormScene.TasksName)]
    [InlineData(DailyFormScene.AchievementsName)]
    [InlineData(DailyFormScene.TaskFormName)]
    public void TheDailyFormIsDrawnOverTheGame(string scene)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, scene + ".png");

        SceneResult result = WindowSceneRunner.Run(scene, shot, 500, temp.Path);

        Assert.Equal(string.Empty, result.Text(DailyFormScene.Failure));
        Assert.True(result.Flag(DailyFormScene.Frozen) == true, "the form never reached the moment of the picture");
        Assert.True(DistinctColours(shot) > 200, "the picture is nearly flat");
    }

    [SkippableFact]
    public void TheWheelTurnsThreeOrFourTurnsOntoTheWinningSlot()
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, "wheel.png");

        SceneResult result = WindowSceneRunner.Run(DailyFormScene.WheelName, shot, 500, temp.Path);

        Assert.Equal(string.Empty, result.Text(DailyFormScene.Failure));
        float target = float.Parse(result.Text(DailyFormScene.WheelTarget) ?? "none", System.Globalization.CultureInfo.InvariantCulture);
        // The angle is negative: from three full turns (-1080) to four turns and seven slots of 45
        // degrees (-1755).
        Assert.InRange(target, -(4 * 360f + 315f), -3 * 360f);
        // Multiples of 45 in this range are exact in a float, so the remainder can be compared
        // with zero without a tolerance.
        Assert.Equal(0f, (-target) % 45f);
    }

    private static int DistinctColours(string shot)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var colours = new HashSet<int>();
        // Samples one pixel in 37, at four bytes a pixel, and packs red, green and blue into one
        // int; alpha is left out.
        for (int i = 0; i < image.Data.Length; i += 4 * 37) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return colours.Count;
    }
}
