using StbImageSharp;

namespace Numbrick.Desktop.Tests.Play;

/// <summary>Draws a match with its board effects playing in a real window (Xvfb in CI) and checks the picture.</summary>
public sealed class EffectsScreenshotTests
{
    // The host opens one window per process: runs on request, NUMBRICK_EFFECTS_SCREENSHOT=1 dotnet test --filter EffectsScreenshot.
    [SkippableFact]
    public void A_match_is_drawn_with_props_bursts_dropped_balls_and_a_praise_word()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NUMBRICK_EFFECTS_SCREENSHOT")), "runs alone, on request");
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        const int freezeFrame = 44, shotFrame = 70;
        using var temp = new TempFolder();
        string assets = Numbrick.Play.Headless.HeadlessMatch.FindAssetsRoot();
        string shot = Path.Combine(temp.Path, "effects.png");
        Assert.True(CommandLineOptions.TryParse(new[] { "--screenshot", shot, "--frames", shotFrame.ToString() }, out var options, out var error), error);
        var app = new EffectsScreenApplication(freezeFrame);

        using (var game = new NumbrickGame(app, options, temp.Path, assets))
        {
            game.Run();
            Assert.Equal(0, game.ExitCode);
        }
        string? keep = Environment.GetEnvironmentVariable("NUMBRICK_KEEP_SCREENSHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, Path.Combine(keep, "board-effects.png"), overwrite: true);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.True(image.Width > 0 && image.Height > 0);
        Assert.Contains(app.Match.Game.Bricks, b => b.Data.IsIron);
        Assert.Contains(app.Match.Player!.ShootBallLogics, b => !b.IsHide);
        Assert.Contains(app.Match.Player.DropBallLogics, d => !d.IsHide);
    }
}
