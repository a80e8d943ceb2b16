/*
 * Lays out one fixed canvas screen from hard-coded positions, sizes and colours, so what appears
 * at a given point is known beforehand. Build creates the images and the title through the Add
 * helper, then hands over to BuildScrollView and BuildPreview for the two parts that need objects
 * of their own. WriteTexture has to run before the panel texture is loaded; SampleScene calls it
 * while preparing the asset folder. The pieces share the panel layout: its size and border are
 * written once as pixels and again as the sprite's rectangle and border.
 */
using System.Numerics;
using Numbrick.Engine.Drawing;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// A screen that uses every kind of drawing the toolkit emits, at known places: a plain image, a half-filled bar,
/// a sliced panel, a gray image, a quarter radial fill, outlined text, a clipped scroll view and a render-target
/// view of an offset camera. Canvas positions are from the screen centre, y up.
/// </summary>
internal sealed class SampleScreenApplication : CanvasScreenApplication
{
    /// <summary>
    /// The tail of this path must match the folder and file name WriteTexture uses, or the panel
    /// sprite points at a file that was not written.
    /// </summary>
    public const string TextureAsset = "Assets/Test/panel.png";

    public static readonly Color Background = new(27, 34, 51);
    public static readonly Color PanelBorder = new(250, 220, 40);
    public static readonly Color PanelCentre = new(40, 90, 220);
    public static readonly Color TargetBackground = new(255, 140, 0);

    protected override Color BackgroundColor => Background;

    /// <summary>Writes the panel texture: 30×30, a 10-pixel border around the centre colour.</summary>
    public static void WriteTexture(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, "Test");
        Directory.CreateDirectory(folder);
        PngFile.Write(Path.Combine(folder, "panel.png"), 30, 30, (x, y) =>
        {
            // Pixels 0 to 9 and 20 to 29 on either axis are border, which leaves 10 to 19 as the
            // centre: (9, 15) is border, (10, 15) is centre.
            var border = x < 10 || y < 10 || x >= 20 || y >= 20;
            var c = border ? PanelBorder : PanelCentre;
            return (c.R, c.G, c.B, 255);
        });
    }

    protected override void Build(HostContext context, Scene scene, SceneObject canvasObject)
    {
        var texture = new TextureId(TextureAsset);
        // The rectangle and the border of 10 repeat the numbers in WriteTexture; change them
        // together, or the slices cut through the wrong colour.
        var panel = new Sprite("panel", texture, new PixelRect(0, 0, 30, 30), border: new SpriteBorder(10, 10, 10, 10));

        Add<Image>(scene, canvasObject, new Vector2(-300, 700), new Vector2(200, 200)).Color = new Color(230, 30, 30);
        Add<Image>(scene, canvasObject, new Vector2(200, 700), new Vector2(400, 60)).Color = new Color(70, 70, 70);
        // Has the same place and size as the dark rectangle added just before it, so the dark one
        // shows through where the bar is not filled: 200 of its 400 units.
        var bar = Add<Image>(scene, canvasObject, new Vector2(200, 700), new Vector2(400, 60));
        bar.Color = new Color(40, 200, 60);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.5f;

        // Slicing stretches the blue centre and keeps the corners unscaled, whereas the gray image
        // below scales the same sprite whole, so its border grows to about 33 of 100 units.
        var sliced = Add<Image>(scene, canvasObject, new Vector2(-300, 400), new Vector2(300, 200));
        sliced.Sprite = panel;
        sliced.Type = ImageType.Sliced;
        var gray = Add<Image>(scene, canvasObject, new Vector2(0, 400), new Vector2(100, 100));
        gray.Sprite = panel;
        gray.Gray = true;
        var pie = Add<Image>(scene, canvasObject, new Vector2(300, 400), new Vector2(200, 200));
        pie.Color = new Color(220, 40, 220);
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        // The origin is a plain int whose meaning depends on the fill method, hence the cast. A
        // fill of 0.25 sweeps 90 degrees from the top.
        pie.FillOrigin = (int)RadialOrigin.Top;
        pie.FillAmount = 0.25f;

        var title = Add<Text>(scene, canvasObject, new Vector2(0, 100), new Vector2(1000, 200));
        title.Content = "Numbrick";
        title.FontSize = 140;
        title.Font = FontId.Bold;
        title.Color = new Color(255, 213, 74);
        title.OutlineWidth = 6;

        BuildScrollView(scene, canvasObject);
        BuildPreview(scene, canvasObject);
    }

    /// <summary>
    /// Names the object after its component type and returns the component, so callers can set its
    /// properties directly.
    /// </summary>
    private static T Add<T>(Scene scene, SceneObject parent, Vector2 centre, Vector2 size) where T : Component, new()
    {
        return Rect(scene, parent, typeof(T).Name, centre, size).AddComponent<T>();
    }

    /// <summary>A 400×300 view over six 100-high rows: rows 3 to 5 lie below the view and must not show.</summary>
    private static void BuildScrollView(Scene scene, SceneObject canvas)
    {
        var view = Add<Image>(scene, canvas, new Vector2(-250, -350), new Vector2(400, 300));
        view.Color = new Color(20, 20, 20);
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        SceneObject content = scene.Create("Content", view.SceneObject, isRect: true);
        content.Layer = SceneLayers.UI;
        RectTransform rt = content.RectTransform!;
        // Anchored and pivoted at the view's top edge: a width delta of 0 keeps the view's width,
        // and the 600 height, six rows of 100, hangs down past the 300 visible.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, 600);
        scroll.Content = rt;
        content.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 6; i++)
        {
            // The zero position is only a placeholder, since the layout group on the content
            // stacks the rows.
            var row = Add<Image>(scene, content, Vector2.Zero, new Vector2(400, 100));
            row.Color = i % 2 == 0 ? new Color(0, 160, 160) : new Color(200, 120, 0);
        }
    }

    /// <summary>A camera 100 units off to the side draws one cyan square into a target shown by a raw image.</summary>
    private static void BuildPreview(Scene scene, SceneObject canvas)
    {
        var target = new RenderTexture("Preview0", 200, 200);
        SceneObject eye = scene.Create("PreviewCamera");
        eye.Transform.Position = new Vector3(100, 0, -10);
        var camera = eye.AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        camera.TargetTexture = target;
        // Clears just the UI layer's bit, so the canvas objects stay out of the target.
        camera.CullingMask = ~(1 << SceneLayers.UI);
        camera.BackgroundColor = TargetBackground;
        SceneObject square = scene.Create("PreviewSquare");
        // Shares the camera's x and y, which centres the square in the target, with the orange
        // background around it.
        square.Transform.Position = new Vector3(100, 0, 0);
        var renderer = square.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("white", default, new PixelRect(0, 0, 100, 100));
        renderer.Color = new Color(0, 230, 230);
        Add<RawImage>(scene, canvas, new Vector2(250, -350), new Vector2(200, 200)).Show(target);
    }
}
