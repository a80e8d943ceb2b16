using StbImageSharp;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a headless-built stage 1 board in a real window (Xvfb in CI) and checks the picture.</summary>
public sealed class BoardScreenshotTests
{
    // The host opens one window per process, and the sample screen test already takes this one; so this test
    // runs on request: NUMBRICK_BOARD_SCREENSHOT=1 dotnet test --filter BoardScreenshot.
    [SkippableFact]
    public void Stage_one_is_drawn_with_its_bricks_launcher_and_balls()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NUMBRICK_BOARD_SCREENSHOT")), "runs alone, on request");
        const string name = "flight";
        const int aimFrame = 5, shootFrame = 9, freezeFrame = 24, shotFrame = 60;
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        string assets = Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot();
        string shot = Path.Combine(temp.Path, name + ".png");
        Assert.True(CommandLineOptions.TryParse(new[] { "--screenshot", shot, "--frames", shotFrame.ToString() }, out var options, out var error), error);
        var app = new BoardScreenApplication(aimFrame, shootFrame, freezeFrame);

        using (var game = new NumbrickGame(app, options, temp.Path, assets))
        {
            game.Run();
            Assert.Equal(0, game.ExitCode);
        }
        string? keep = Environment.GetEnvironmentVariable("NUMBRICK_KEEP_SCREENSHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, "board-" + name + ".png"), overwrite: true);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        // A 540×960 window: 50 pixels per world unit, world (0, 0) at pixel (270, 480).
        Assert.NotEqual(Pixel(image, 5, 5), Pixel(image, 270, 686)); // the brick of column 4, row 1
        Assert.NotEqual(Pixel(image, 5, 5), Pixel(image, 270, 760)); // the launcher's ball
        Assert.Contains(app.Match.Player!.ShootBallLogics, b => !b.IsHide);
    }

    private static (byte, byte, byte) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
