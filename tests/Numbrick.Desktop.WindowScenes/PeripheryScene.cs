using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The UI effects and widgets screen, on an asset folder with the shipped fonts only.</summary>
internal sealed class PeripheryScene : WindowScene
{
    public const string Name = "periphery";

    public override string PrepareAssets(string dataDirectory) => FontAssets.CopyInto(dataDirectory);

    public override IGameApplication CreateApplication() => new PeripheryScreenApplication();
}
