using System.Numerics;
using StbImageSharp;

namespace Numbrick.Desktop.Tests;

/// <summary>The first stage played in a real window (Xvfb in CI) by scripted mouse drags on the board.</summary>
public sealed class MatchPlayTests
{
    // The host opens one window per process, and the sample screen test already takes this one; so this test
    // runs on request: NUMBRICK_MATCH_SCREENSHOT=1 dotnet test --filter MatchPlay.
    [SkippableFact]
    public void Three_turns_by_mouse_drags_and_a_screenshot_mid_volley()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NUMBRICK_MATCH_SCREENSHOT")), "runs alone, on request");
        Skip.IfNot(ProgramRunner.HasDisplay, "no DISPLAY to open a window on");
        using var temp = new TempFolder();
        var shot = Path.Combine(temp.Path, "volley.png");
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        Assert.True(CommandLineOptions.TryParse(new[] { "--screenshot", shot, "--frames", "4000" }, out var options, out var error), error);
        var script = new ScriptedMatchApplication(new Vector2(-2.2f, 3f), new Vector2(1.6f, 4f), new Vector2(0.4f, 4.5f));

        using (var game = new NumbrickGame(script, options, Path.Combine(temp.Path, "data"), assets))
        {
            game.Run();
            Assert.Equal(0, game.ExitCode);
        }
        var keep = Environment.GetEnvironmentVariable("NUMBRICK_KEEP_SCREENSHOT");
        if (!string.IsNullOrEmpty(keep)) File.Copy(shot, keep, overwrite: true);

        Assert.Null(script.Failure);
        Assert.Equal(3, script.TurnsFired);
        Assert.Equal(2, script.TurnsEnded);
        Assert.True(script.Frozen, "the game never reached the last volley's flight");
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal(540, image.Width);
    }
}
