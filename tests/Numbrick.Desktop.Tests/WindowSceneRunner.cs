using System.Globalization;
using Numbrick.Desktop.WindowScenes;

namespace Numbrick.Desktop.Tests;

/// <summary>
/// Runs one window scene as a process of its own, since the host allows one window per process, and returns
/// what the scene reported. Set NUMBRICK_KEEP_SCREENSHOT to a folder to keep each picture there as SCENE.png.
/// </summary>
internal static class WindowSceneRunner
{
    private const string ScenesFile = "Numbrick.Desktop.WindowScenes.dll";

    // Window tests run side by side on a software renderer, so a long scene may take a while on a busy machine.
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(3);

    public static SceneResult Run(string scene, string screenshot, int frames, string dataDirectory)
    {
        var (exitCode, stdout, stderr) = ProgramRunner.RunAssembly(ScenesFile, null, s_Timeout,
            scene, "--screenshot", screenshot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDirectory);
        Assert.True(exitCode == 0, $"the {scene} scene exited with {exitCode}; stderr:\n{stderr}");
        Assert.True(File.Exists(screenshot), $"the {scene} scene wrote no screenshot; stderr:\n{stderr}");
        var keep = Environment.GetEnvironmentVariable("NUMBRICK_KEEP_SCREENSHOT");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(screenshot, Path.Combine(keep, scene + ".png"), overwrite: true);
        }
        return SceneResult.Parse(stdout);
    }
}
