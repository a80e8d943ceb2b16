using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;
using Numbrick.Play.Board;

namespace Numbrick.Meta.Home;

/// <summary>Registers the home screen's forms with the templates, each handed the rules engine and the preview cameras, and points the preview cameras at their boards.</summary>
public static class HomeScreens
{
    public const float PreviewOrthographicSize = 6.1f;
    public const float PreviewCentreY = 0.1f;
    public const int PreviewPixelWidth = 348;
    public const int PreviewPixelHeight = 396;
    public static readonly Color PreviewBackground = Color.FromHex("#141C36");

    /// <param name="buildTaskPage">Builds the tasks page into its slot (page 4); null leaves the slot empty.</param>
    public static void Register(TemplateRegistry templates, Func<BrickGameManager?> game, Func<IReadOnlyList<Camera>> cameras, Action<SceneObject>? buildTaskPage = null)
    {
        Add(templates, "HomeForm", () => HomeFormTemplate.Build(game, cameras, buildTaskPage));
        Add(templates, "BGForm", () => BGFormTemplate.Build(game));
        Add(templates, "StartGameForm", () => StartGameFormTemplate.Build(game, cameras));
        Add(templates, "CannonStartForm", () => CannonStartFormTemplate.Build(game));
    }

    /// <summary>Camera i draws preview slot i + 1 into its own texture; they stay off until the home screen shows.</summary>
    public static void ConfigurePreviewCameras(IReadOnlyList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
        {
            Camera camera = cameras[i];
            camera.Transform.Position = new Vector3(BrickGameManager.PreviewSlotOffset * (i + 1), PreviewCentreY, -10f);
            camera.OrthographicSize = PreviewOrthographicSize;
            camera.TargetTexture ??= new RenderTexture("DailyStagePreview" + (i + 1), PreviewPixelWidth, PreviewPixelHeight);
            camera.CullingMask = ~(1 << SceneLayers.UI);
            camera.BackgroundColor = PreviewBackground;
        }
    }

    public static void ShowPreviewCameras(IReadOnlyList<Camera> cameras, bool show)
    {
        for (int i = 0; i < cameras.Count; i++) cameras[i].SceneObject.SetActive(show);
    }

    private static void Add(TemplateRegistry templates, string asset, Func<SceneObject> build)
    {
        string path = AssetUtility.GetUIFormAsset(asset, "Home", "Modules");
        if (!templates.Contains(path)) templates.Register(path, build);
    }
}
