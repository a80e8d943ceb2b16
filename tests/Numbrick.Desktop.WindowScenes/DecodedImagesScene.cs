using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>Decoded pictures shown, replaced, destroyed and never shown, with what stays on the device reported.</summary>
internal sealed class DecodedImagesScene : WindowScene
{
    public const string Name = "decoded-images";

    public override string PrepareAssets(string dataDirectory) => FontAssets.CopyInto(dataDirectory);

    public override IGameApplication CreateApplication() => new DecodedImagesApplication();

    public override void Report(SceneResult result)
    {
        result.Set("live", DecodedImagesApplication.LiveTextures);
        result.Set("decoded", DecodedImagesApplication.DecodedTextures);
        result.Set("masks", DecodedImagesApplication.AlphaMasks);
    }
}
