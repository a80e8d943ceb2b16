using Numbrick.Desktop.WindowScenes;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>Each dialog of the UI framework opened over the test form in a real window, in a process of its own.</summary>
public sealed class DialogScreenshotTests
{
    [SkippableTheory]
    [InlineData(DialogsScene.ConfirmFormName)]
    [InlineData(DialogsScene.ToastName)]
    [InlineData(DialogsScene.WaitOverlayName)]
    [InlineData(DialogsScene.ConfirmBoxName)]
    public void TheDialogDrawsOverTheTestForm(string scene)
    {
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string shot = Path.Combine(temp.Path, scene + ".png");

        WindowSceneRunner.Run(scene, shot, 40, temp.Path);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // The dialog sits in the middle of the window; its centre differs from the dimmed corner.
        Assert.NotEqual(Pixel(image, 4, 4), Pixel(image, image.Width / 2, image.Height / 2));
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
