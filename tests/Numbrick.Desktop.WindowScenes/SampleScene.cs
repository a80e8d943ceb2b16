using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The sample screen, on an asset folder of its own: the shipped fonts and the panel texture.</summary>
internal sealed class SampleScene : WindowScene
{
    public const string Name = "sample";

    public override string PrepareAssets(string dataDirectory)
    {
        var assets = FontAssets.CopyInto(dataDirectory);
        SampleScreenApplication.WriteTexture(assets);
        return assets;
    }

    public override IGameApplication CreateApplication() => new SampleScreenApplication();
}
