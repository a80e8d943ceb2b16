/*
 * Runs each scripted prop-bar scene in a window process and compares what the scene reports with
 * its row of test data. The failure text and the frozen flag come first, so a script that broke
 * off is named as such before its looks are compared.
 */
using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The prop bar in a real window (Xvfb in CI), each picture in a process of its own.</summary>
public sealed class PropScreenTests
{
    [SkippableTheory]
    [InlineData(PropScene.PopupName, "AddBall", "locked,locked,locked,locked,locked", 0)]
    [InlineData(PropScene.FingerName, "AddBall", "stock,locked,locked,locked,locked", 0)]
    [InlineData(PropScene.RowName, "", "gems,ad,stock,gems,locked", 0)]
    [InlineData(PropScene.CannonName, "", "", 4)]
    [InlineData(PropScene.IronGuideName, "AddIron", "", 0)]
    [InlineData(PropScene.LaserBricksGuideName, "MapLaser", "", 0)]
    [InlineData(PropScene.LightningGuideName, "Lightning", "", 0)]
    public void EachPictureOfThePropBarIsReachedAndShowsItsLooks(string scene, string guided, string rowLooks, int masked)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, scene + ".png");

        SceneResult result = WindowSceneRunner.Run(scene, shot, 1500, Path.Combine(temp.Path, "data"));

        Assert.Equal(string.Empty, result.Text(PropScene.Failure));
        Assert.True(result.Flag(PropScene.Frozen) == true, "the script never reached its picture");
        Assert.Equal(guided, result.Text(PropScene.Guided));
        // An empty rowLooks skips this check, whereas an empty guided value must still match
        // exactly.
        if (rowLooks.Length > 0) Assert.Equal(rowLooks, result.Text(PropScene.RowLooks));
        Assert.Equal(masked, result.Number(PropScene.Masked));
        // Only the cannon row, with 4 masked, gets here; a fill that was not reported counts as 0
        // and fails the range.
        if (masked > 0) Assert.InRange(result.Number(PropScene.MaskFill) ?? 0, 40, 80);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(540, image.Width);
    }
}
