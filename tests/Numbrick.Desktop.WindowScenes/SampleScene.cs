using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The sample screen, on an asset folder of its own: the shipped fonts and the panel texture.</summary>
internal sealed class SampleScene : WindowScene
{
    public const string Name = "sample";

    public override string PrepareAssets(string dataDirectory)
    {
        var assets = Path.Combine(dataDirectory, "assets");
        var from = Path.Combine(AppContext.BaseDirectory, "assets", FontLibrary.FontFolder);
        var to = Path.Combine(assets, FontLibrary.FontFolder);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        SampleScreenApplication.WriteTexture(assets);
        return assets;
    }

    public override IGameApplication CreateApplication() => new SampleScreenApplication();
}
