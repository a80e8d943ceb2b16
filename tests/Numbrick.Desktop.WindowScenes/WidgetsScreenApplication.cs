using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.UI;
using Numbrick.Play.Headless;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// At the top a lightning line between two balls; in the middle a wrapped paragraph with two links (their boxes
/// tinted behind the words) and two inline icons; at the bottom a ball with an alpha button over a wide panel.
/// The scene presses the ball's middle and its clear corner, clicks both links, then captures the main camera
/// alone (the world without the UI) to a PNG. Frames advance by a fixed 1/60 s until the picture stands still.
/// </summary>
internal sealed class WidgetsScreenApplication : CanvasScreenApplication
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const int StillAfterFrames = 30;

    public static readonly Color Background = new(24, 28, 44);
    public static readonly Color BoltColor = new(140, 220, 255);
    public static readonly Color TextColor = new(240, 240, 240);
    public static readonly Color RulesBox = new(255, 120, 60, 110);
    public static readonly Color ShopBox = new(90, 200, 120, 110);
    public static readonly Color PanelColor = new(70, 80, 120);

    /// <summary>World height of the lightning (design y 360 at 100 pixels a unit).</summary>
    public const float BoltY = 6f;

    public const string Paragraph = "Tap <a href=rules>the full rules of the game</a> to learn how to play, collect "
        + "<quad name=ui_bg_zuanshi(da) size=64 width=1 /> gems, charge <quad name=ui_icon_prop_lightning size=64 width=1 /> "
        + "and then visit <a href=shop>the shop</a> today.";

    private HostContext m_Context = null!;
    private LinkImageText m_Links = null!;
    private Image m_Ball = null!;
    private int m_Ticks;
    private bool m_Done;

    public List<string> AlphaPresses { get; } = new();

    public List<string> LinkClicks { get; } = new();

    public int LinkBoxCount { get; private set; }

    public string? CameraCapturePath { get; private set; }

    /// <summary>Where the inline images' centres were drawn, in design pixels from the top left.</summary>
    public List<Vector2> ImageCentres { get; } = new();

    protected override Color BackgroundColor => Background;

    public override bool ReadyForScreenshot => m_Done;

    public override void Tick(double realDeltaSeconds)
    {
        if (m_Ticks >= StillAfterFrames)
        {
            // A read-back finds nothing until a frame has been drawn; try again on a later update.
            if (!m_Done) Finish();
            return;
        }
        Loop.Tick(FrameSeconds);
        m_Ticks++;
        if (m_Ticks == 3) PressThrough();
        if (m_Ticks == 5) TintLinkBoxes();
    }

    protected override void Build(HostContext context, Scene scene, SceneObject canvas)
    {
        m_Context = context;
        GameEntryBase.Context = new GameContext();
        QZMath.Use(new SeededRandom(11));
        FileUtils.ReadWriteFolder = Path.Combine(context.DataDirectory, "rw");
        UIUtils.ScreenCapture = context.ScreenCapture;
        var sprites = new AtlasSpriteCatalogue(context.AssetsRoot);
        BuildBolt(scene, sprites);
        BuildLinks(scene, canvas, sprites);
        BuildAlphaButton(scene, canvas, sprites);
    }

    private static void BuildBolt(Scene scene, AtlasSpriteCatalogue sprites)
    {
        SceneObject from = scene.Create("From");
        from.Transform.Position = new Vector3(-4f, BoltY - 0.3f, 0f);
        SceneObject to = scene.Create("To");
        to.Transform.Position = new Vector3(4f, BoltY - 0.3f, 0f);
        foreach (SceneObject end in new[] { from, to })
        {
            var ball = end.AddComponent<SpriteRenderer>();
            ball.Sprite = sprites.GetSprite("Game_Ball", "ball_skin_1");
            ball.Size = new Vector2(0.6f, 0.6f);
        }
        SceneObject bolt = scene.Create("Bolt");
        var line = bolt.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = BoltColor;
        line.SortingOrder = 1;
        var lightning = bolt.AddComponent<UVChainLightning>();
        lightning.StartObject = from;
        lightning.TargetObject = to;
        lightning.YOffset = 0.3f;
        lightning.Displacement = 3.2f;
        lightning.Detail = 0.25f;
    }

    private void BuildLinks(Scene scene, SceneObject canvas, AtlasSpriteCatalogue sprites)
    {
        SceneObject obj = Rect(scene, canvas, "Paragraph", new Vector2(0, 80), new Vector2(900, 420));
        var text = obj.AddComponent<Text>();
        text.Color = TextColor;
        text.FontSize = 54;
        text.Wrap = true;
        text.LineSpacing = 1.2f;
        text.Alignment = TextAlignment.TopLeft;
        text.RaycastTarget = true;
        LinkImageText.FunLoadSprite = name => sprites.GetSprite("Game", name);
        m_Links = obj.AddComponent<LinkImageText>();
        m_Links.OnHrefClick += LinkClicks.Add;
        m_Links.Text = Paragraph;
    }

    private void BuildAlphaButton(Scene scene, SceneObject canvas, AtlasSpriteCatalogue sprites)
    {
        var panel = Rect(scene, canvas, "Panel", new Vector2(0, -600), new Vector2(900, 360)).AddComponent<Image>();
        panel.Color = PanelColor;
        panel.SceneObject.AddComponent(new PressLog { Presses = AlphaPresses });
        m_Ball = Rect(scene, canvas, "Ball", new Vector2(0, -600), new Vector2(300, 300)).AddComponent<Image>();
        m_Ball.Sprite = sprites.GetSprite("Game_Ball", "ball_skin_1");
        m_Ball.SceneObject.AddComponent<UIAlphaButton>();
        m_Ball.SceneObject.AddComponent(new PressLog { Presses = AlphaPresses });
    }

    /// <summary>The ball's middle, then a point inside its rect but outside the round ball (design, origin bottom left).</summary>
    private void PressThrough()
    {
        foreach (Vector2 at in new[] { new Vector2(540, 360), new Vector2(540 - 140, 360 + 140) })
        {
            Events.PointerDown(at);
            Events.PointerUp(at);
        }
    }

    /// <summary>A tinted rectangle behind each link box, so the picture shows where the boxes lie; then a click in the middle of each link's last box.</summary>
    private void TintLinkBoxes()
    {
        SceneObject paragraph = m_Links.SceneObject;
        Scene scene = paragraph.Scene!;
        Vector2 centre = paragraph.RectTransform!.AnchoredPosition;
        foreach (HrefInfo link in m_Links.HrefInfos)
        {
            foreach (Rect box in link.Boxes)
            {
                SceneObject tint = Rect(scene, paragraph.Parent!, "LinkBox", centre + box.Center, box.Size);
                tint.SiblingIndex = paragraph.SiblingIndex;
                var image = tint.AddComponent<Image>();
                image.Color = link.Name == "rules" ? RulesBox : ShopBox;
                image.RaycastTarget = false;
                LinkBoxCount++;
            }
            Vector3 world = m_Links.Transform.TransformPoint(new Vector3(link.Boxes[^1].Center, 0f));
            Vector3 screen = UiCamera().WorldToScreenPoint(world);
            Events.PointerDown(new Vector2(screen.X, screen.Y));
            Events.PointerUp(new Vector2(screen.X, screen.Y));
        }
    }

    private Camera UiCamera() => m_Links.SceneObject.GetComponentInParent<Canvas>()!.WorldCamera!;

    private void Finish()
    {
        var (width, height) = m_Context.ScreenCapture?.ScreenSize ?? (0, 0);
        if (width == 0) return;
        if (UIUtils.CaptureCamera(MainCamera, new RectangleF(0, 0, width, height), "world") is null) return;
        foreach (Image image in m_Links.ImagesPool)
        {
            Vector3 screen = UiCamera().WorldToScreenPoint(image.Transform.Position);
            ImageCentres.Add(new Vector2(screen.X, DesignSpace.Height - screen.Y));
        }
        CameraCapturePath = Path.Combine(FileUtils.GetReadWritePath(UIUtils.CaptureFolder), "world.png");
        m_Done = true;
    }

    /// <summary>Notes each press on its object by the object's name.</summary>
    private sealed class PressLog : Component, IPointerDownHandler
    {
        public List<string> Presses { get; init; } = null!;

        public void OnPointerDown(PointerEventData eventData) => Presses.Add(SceneObject.Name);
    }
}
