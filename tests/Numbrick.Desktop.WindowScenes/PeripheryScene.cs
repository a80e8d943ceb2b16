using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The UI effects and widgets screen, on an asset folder with the shipped fonts only.</summary>
internal sealed class PeripheryScene : WindowScene
{
    public const string Name = "periphery";

    public override string PrepareAssets(string dataDirectory) => FontAssets.CopyInto(dataDirectory);

    private PeripheryScreenApplication? m_Application;

    public override IGameApplication CreateApplication() => m_Application = new PeripheryScreenApplication();

    public override void Report(SceneResult result)
    {
        var pixel = m_Application?.CapturedDecodedPixel;
        result.Set("captured-pixel", pixel is { } p ? $"{p.R},{p.G},{p.B}" : "none");
    }
}
