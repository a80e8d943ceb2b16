using Numbrick.Desktop.WindowScenes.Dialogs;
using Numbrick.Engine.Hosting;
using Numbrick.Play.Headless;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The UI framework's test form with one of its dialogs open over it.</summary>
internal sealed class DialogsScene(UITestAction action) : WindowScene
{
    public const string ConfirmFormName = "confirm-form";
    public const string ToastName = "toast";
    public const string WaitOverlayName = "wait-overlay";
    public const string ConfirmBoxName = "confirm-box";

    public override string PrepareAssets(string dataDirectory) => HeadlessMatch.FindAssetsRoot();

    public override IGameApplication CreateApplication() => new UITestScene(action);
}
