using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A scene's application with its report taken as the window closes, before the game quits: quitting shuts the
/// game's framework down and closes its forms, and the report describes what the picture showed.
/// </summary>
internal sealed class ReportBeforeQuit(IGameApplication inner, Action report) : IGameApplication
{
    public int TargetFrameRate => inner.TargetFrameRate;

    public bool QuitRequested => inner.QuitRequested;

    public bool ReadyForScreenshot => inner.ReadyForScreenshot;

    public void Start(HostContext context) => inner.Start(context);

    public void Tick(double realDeltaSeconds) => inner.Tick(realDeltaSeconds);

    public void BuildDrawList(DrawList drawList) => inner.BuildDrawList(drawList);

    public void OnPointerDown(Vector2 designPosition) => inner.OnPointerDown(designPosition);

    public void OnPointerMove(Vector2 designPosition) => inner.OnPointerMove(designPosition);

    public void OnPointerUp(Vector2 designPosition) => inner.OnPointerUp(designPosition);

    public void OnWheel(float delta, Vector2 designPosition) => inner.OnWheel(delta, designPosition);

    public void OnKeyDown(HostKey key) => inner.OnKeyDown(key);

    public void OnFocusChanged(bool hasFocus) => inner.OnFocusChanged(hasFocus);

    public void OnQuitRequested()
    {
        report();
        inner.OnQuitRequested();
    }
}
