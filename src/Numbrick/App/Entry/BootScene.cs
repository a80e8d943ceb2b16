/*
 * Creates the scene's nodes in code, parent before child, and returns nothing: the result is
 * reached afterwards by node name, through the path constants. Build makes the main and UI cameras
 * with complementary layer masks, then hands the UI node to BuildLoading and BuildPreviewLabels.
 * Loading-screen nodes go through UiNode or Add, which put them on the UI layer, while the preview
 * labels are created directly on the scene to stay off it. Dress settles for each loading image
 * whether it gets a sprite or a plain colour.
 */
using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.App.Services;

namespace Numbrick.App.Entry;

/// <summary>
/// Builds the boot scene: the main camera, the UI camera under "Builtin/UI" (where the UI component puts the form
/// root, "Builtin/UI/UI Form Instances"), the loading screen,
/// and the four daily-challenge preview cameras under "Customs/DailyChallengeCameras" (switched off until the
/// home screen shows them). Canvas positions are from the screen centre, y up. The loading screen wears the
/// game's baked backdrop and bar sprites, or plain colours where those are missing.
/// </summary>
public static class BootScene
{
    /// <summary>
    /// These paths repeat the names passed to Create below, so a node and its path must be renamed
    /// together.
    /// </summary>
    public const string UICameraPath = "Builtin/UI/UICamera";
    public const string UIPath = "Builtin/UI";
    public const string FormRootPath = "Builtin/UI/UI Form Instances";
    public const string LoadingPath = "Builtin/UI/Loading";
    public const string DailyCamerasPath = "Customs/DailyChallengeCameras";
    public const int DailyCameraCount = 4;
    public const string HPCanvasPath = "Builtin/UI/HPCanvas";

    private static readonly Color s_Backdrop = Color.FromHex(GameInfo.BackdropHex);
    private static readonly Color s_TitleColor = Color.FromHex("#FFD54A");
    private static readonly Color s_TipColor = Color.FromHex("#E8ECF4");
    private static readonly Color s_BarBack = Color.FromHex("#2E3A52");
    private static readonly Color s_BarFill = Color.FromHex("#FFD54A");

    public static void Build(Scene scene, BootSprites? sprites = null)
    {
        Camera main = scene.Create("Main Camera").AddComponent<Camera>();
        // All layers but UI; the UI camera's mask is the exact complement, so no layer is drawn by
        // both.
        main.CullingMask = ~(1 << SceneLayers.UI);
        main.ClearToColor = true;
        main.BackgroundColor = s_Backdrop;

        SceneObject builtin = scene.Create("Builtin");
        SceneObject ui = scene.Create("UI", builtin);
        Camera uiCamera = scene.Create("UICamera", ui).AddComponent<Camera>();
        uiCamera.CullingMask = 1 << SceneLayers.UI;
        uiCamera.Depth = 1;
        BuildLoading(scene, ui, uiCamera, sprites);
        BuildPreviewLabels(scene, ui);

        SceneObject daily = scene.Create("DailyChallengeCameras", scene.Create("Customs"));
        // Counts from 1 because the number becomes part of the name: Camera1 to Camera4.
        for (int i = 1; i <= DailyCameraCount; i++)
        {
            SceneObject eye = scene.Create("Camera" + i, daily);
            eye.AddComponent<Camera>();
            eye.SetActive(false);
        }
    }

    // The numbers over the home previews live in world space on the default layer, so the preview cameras draw them
    // over the preview bricks; one design pixel is 0.01 world units, as on the match board.
    private static void BuildPreviewLabels(Scene scene, SceneObject ui)
    {
        SceneObject canvas = scene.Create("HPCanvas", ui, isRect: true);
        canvas.AddComponent<Canvas>().SortingLayerName = SortingLayers.Anim;
        // With unscaled parents, the 110 by 60 label below covers 1.1 by 0.6 world units.
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        SceneObject node = scene.Create("HPTextNode", canvas, isRect: true);
        Text hp = scene.Create("HPText", node, isRect: true).AddComponent<Text>();
        hp.RectTransform.SizeDelta = new Vector2(110, 60);
        hp.Font = FontId.Bold;
        hp.FontSize = 46;
        hp.Color = Color.White;
        hp.OutlineColor = Color.FromHex("#14162C");
        hp.OutlineWidth = 3;
        hp.SceneObject.SetActive(false);
        // Stays active, unlike HPText, yet shows nothing at first: Text skips drawing while its
        // Content is empty.
        Text count = scene.Create("BallCountText", node, isRect: true).AddComponent<Text>();
        count.RectTransform.SizeDelta = new Vector2(200, 60);
        count.Font = FontId.Bold;
        count.FontSize = 44;
        count.Color = Color.White;
        count.OutlineColor = hp.OutlineColor;
        count.OutlineWidth = 3;
    }

    private static void BuildLoading(Scene scene, SceneObject ui, Camera uiCamera, BootSprites? sprites)
    {
        SceneObject layer = UiNode(scene, "Loading", ui);
        layer.AddComponent<Canvas>().FitToScreen(uiCamera);
        Image backdrop = Add<Image>(scene, layer, "Background", Vector2.Zero, new Vector2(GameInfo.DesignWidth, GameInfo.DesignHeight));
        Dress(backdrop, sprites, BootSprites.BackgroundAtlas, "ui_bg_home", s_Backdrop);

        Text title = Add<Text>(scene, layer, "Title", new Vector2(0, 200), new Vector2(1000, 220));
        title.Content = GameInfo.Title;
        title.Font = FontId.Bold;
        // An upper limit, since Text has BestFit on by default: the title shrinks if it passes its
        // 1000 by 220 box less the outline of 6 on every side, which leaves 988 by 208.
        title.FontSize = 160;
        title.Color = s_TitleColor;
        title.OutlineWidth = 6;

        Text tip = Add<Text>(scene, layer, LoadingLayer.TipTextName, new Vector2(0, -360), new Vector2(1000, 80));
        tip.FontSize = 56;
        tip.Color = s_TipColor;
        tip.OutlineColor = s_Backdrop;
        tip.OutlineWidth = 3;

        SceneObject slider = UiNode(scene, LoadingLayer.LoadSliderName, layer);
        slider.RectTransform!.AnchoredPosition = new Vector2(0, -458);
        slider.RectTransform.SizeDelta = new Vector2(800, 48);
        Image track = Add<Image>(scene, slider, "Background", Vector2.Zero, new Vector2(800, 48));
        Dress(track, sprites, BootSprites.CommonAtlas, "ui_bg_bar", s_BarBack);
        track.Type = ImageType.Sliced;
        // The fill sits inside the track's rim.
        SceneObject fillArea = UiNode(scene, "Fill Area", slider);
        // Centred in the 800 by 48 track, this leaves a rim of 12 at each end and 9 above and
        // below.
        fillArea.RectTransform!.SizeDelta = new Vector2(776, 30);
        Image fill = Add<Image>(scene, fillArea, "Fill", Vector2.Zero, new Vector2(776, 30));
        Dress(fill, sprites, BootSprites.CommonAtlas, "ui_bar_fill_gold", s_BarFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty and grows as the amount is raised.
        fill.FillAmount = 0f;

        // Added last, when the tip and slider nodes that carry its name constants already exist.
        layer.AddComponent<LoadingLayer>();
    }

    /// <summary>
    /// The fallback colour is used both when there is no sprite set at all and when the set lacks
    /// this one; an image that gets its sprite keeps its own colour, so the art is not tinted.
    /// </summary>
    private static void Dress(Image image, BootSprites? sprites, string atlas, string spriteName, Color fallback)
    {
        if (sprites?.Get(atlas, spriteName) is { } sprite) image.Sprite = sprite;
        else image.Color = fallback;
    }

    /// <summary>
    /// The layer is set on every node made here because the UI camera draws that layer alone and
    /// the main camera leaves it out.
    /// </summary>
    private static SceneObject UiNode(Scene scene, string name, SceneObject parent)
    {
        SceneObject node = scene.Create(name, parent, isRect: true);
        node.Layer = SceneLayers.UI;
        return node;
    }

    private static T Add<T>(Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size) where T : Component, new()
    {
        SceneObject node = UiNode(scene, name, parent);
        node.RectTransform!.SizeDelta = size;
        node.RectTransform.AnchoredPosition = centre;
        T component = node.AddComponent<T>();
        // Text already turns this off in its constructor, so the line matters for the images: the
        // loading screen's graphics are not raycast targets.
        if (component is Graphic graphic) graphic.RaycastTarget = false;
        return component;
    }
}
