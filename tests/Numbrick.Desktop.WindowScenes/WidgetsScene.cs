/*
 * Runs the widgets screen and afterwards copies what it recorded, such as presses, link clicks and
 * drawn positions, into text results. CreateApplication keeps the application so that Report can
 * read it.
 */
using Numbrick.Engine.Hosting;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>A lightning line, a wrapped text with links and inline images, and an alpha button, on the shipped assets.</summary>
internal sealed class WidgetsScene : WindowScene
{
    public const string Name = "widgets";

    private WidgetsScreenApplication? m_Application;

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() => m_Application = new WidgetsScreenApplication();

    public override void Report(SceneResult result)
    {
        // Without a created application there is nothing to read, so no results are set.
        if (m_Application is null) return;
        result.Set("alpha-presses", string.Join(",", m_Application.AlphaPresses));
        result.Set("link-clicks", string.Join(",", m_Application.LinkClicks));
        result.Set("link-boxes", m_Application.LinkBoxCount);
        result.Set("camera-capture", m_Application.CameraCapturePath ?? "none");
        // Rounded and culture-independent: centres (540.4, 360) and (600, 420) give
        // "540:360;600:420".
        result.Set("image-centres", string.Join(";", m_Application.ImageCentres.Select(c => FormattableString.Invariant($"{c.X:0}:{c.Y:0}"))));
    }
}
