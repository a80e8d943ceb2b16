using System.Numerics;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// An outlined title with a flow-light sweep running over it, and below it a card view held mid-swipe between
/// its second and third card, and a PNG decoded by the host at the bottom. Frames advance by a fixed 1/60 s, so a screenshot after N frames is repeatable.
/// </summary>
internal sealed class PeripheryScreenApplication : CanvasScreenApplication
{
    public const double FrameSeconds = 1.0 / 60.0;
    public const float SweepSeconds = 2f;
    public const float SwipePosition = 1.4f;

    public static readonly Color Background = new(27, 34, 51);
    public static readonly Color TitleColor = new(255, 213, 74);
    public static readonly Color[] CardColors = [new(220, 60, 60), new(60, 170, 90), new(60, 110, 220), new(230, 150, 40), new(160, 70, 200)];

    public static readonly Color DecodedColor = new(0, 200, 200);

    /// <summary>The frame after which the window's own picture is read back through the host's capture.</summary>
    public const int CaptureFrame = 20;

    private QZCardView m_Cards = null!;
    private IScreenCapture? m_Capture;
    private bool m_Swiped;
    private int m_Ticks;

    /// <summary>The window pixel at the decoded image's centre as read back after <see cref="CaptureFrame"/> frames; null before or without a capture.</summary>
    public (byte R, byte G, byte B)? CapturedDecodedPixel { get; private set; }

    protected override Color BackgroundColor => Background;

    /// <summary>
    /// Frames after which the scene stands still. The host may run several updates per drawn frame on a busy machine,
    /// so the picture is held by update count, not by the number of frames drawn.
    /// </summary>
    public const int StillAfterFrames = 40;

    /// <summary>The scene stands still and the read-back is done: the screenshot can be taken.</summary>
    public override bool ReadyForScreenshot => m_Ticks >= StillAfterFrames && CapturedDecodedPixel is not null;

    public override void Tick(double realDeltaSeconds)
    {
        if (m_Ticks >= StillAfterFrames)
        {
            // A read-back finds nothing until a frame has been drawn; try again on a later update.
            if (CapturedDecodedPixel is null) ReadBack();
            return;
        }
        Loop.Tick(FrameSeconds);
        if (++m_Ticks >= CaptureFrame && CapturedDecodedPixel is null) ReadBack();
        if (m_Swiped) return;
        // The first frame started the view with its three sample cards: number them and add two more.
        for (int i = 0; i < m_Cards.Count; i++) m_Cards.SetCardName(i, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        while (m_Cards.Count < CardColors.Length) m_Cards.Spawn((m_Cards.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        m_Cards.Current = 1f;
        m_Cards.Refresh();
        // Dragged to the left and still held: the view stands between its second and third card.
        m_Swiped = true;
        m_Cards.DragBy(-(SwipePosition - 1f) / m_Cards.MoveSpeed);
    }

    protected override void Build(HostContext context, Scene scene, SceneObject canvas)
    {
        m_Capture = context.ScreenCapture;
        BuildTitle(scene, canvas);
        BuildCards(scene, canvas);
        BuildDecodedImage(context, scene, canvas);
    }

    /// <summary>The decoded image's centre in a 540×960 window: design (540, 1710) at half size.</summary>
    private void ReadBack()
    {
        if (m_Capture is null) return;
        var (width, height) = m_Capture.ScreenSize;
        RgbPixels? pixel = m_Capture.Read(new PixelRect(width / 2, height * 1710 / 1920, 1, 1));
        if (pixel is not null) CapturedDecodedPixel = (pixel.Data[0], pixel.Data[1], pixel.Data[2]);
    }

    private static void BuildTitle(Scene scene, SceneObject canvas)
    {
        SceneObject title = Rect(scene, canvas, "Title", new Vector2(0, 600), new Vector2(1000, 220));
        var text = title.AddComponent<Text>();
        text.Content = "Numbrick";
        text.Font = FontId.Bold;
        text.FontSize = 170;
        text.Color = TitleColor;
        var outline = title.AddComponent<TextOutline>();
        outline.OutlineColor = new Color(120, 40, 10);
        outline.OutlineWidth = 8;
        // Colour and width take effect at the next enable; the component was enabled when it was added.
        outline.SetParams();
        var flow = title.AddComponent<SetFlowTexMaterial>();
        flow.Color = new Color(255, 255, 255);
        flow.Power = 0.9f;
        flow.Length = 0.12f;
        flow.MoveTime = SweepSeconds;
    }

    private void BuildCards(Scene scene, SceneObject canvas)
    {
        SceneObject view = Rect(scene, canvas, "Cards", new Vector2(0, -250), new Vector2(1000, 700));
        m_Cards = view.AddComponent<QZCardView>();
        m_Cards.Offset = new Vector2(230, 0);
        m_Cards.IsScale = true;
        m_Cards.ReduceScale = 0.18f;
        int made = 0;
        m_Cards.Template = () =>
        {
            int index = made++;
            SceneObject card = Rect(scene, view, "card", Vector2.Zero, new Vector2(360, 520));
            card.AddComponent<Image>().Color = CardColors[index % CardColors.Length];
            SceneObject label = Rect(scene, card, "Number", Vector2.Zero, new Vector2(360, 200));
            var number = label.AddComponent<Text>();
            number.Content = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            number.FontSize = 150;
            number.Font = FontId.Bold;
            number.OutlineWidth = 5;
            return card;
        };
    }

    /// <summary>PNG bytes made here and decoded by the host, as a downloaded image would be.</summary>
    private static void BuildDecodedImage(HostContext context, Scene scene, SceneObject canvas)
    {
        var pixels = new byte[16 * 16 * 3];
        for (int i = 0; i < 16 * 16; i++)
        {
            pixels[i * 3] = DecodedColor.R;
            pixels[i * 3 + 1] = DecodedColor.G;
            pixels[i * 3 + 2] = DecodedColor.B;
        }
        byte[] png = PngEncoder.Encode(new RgbPixels(16, 16, pixels));
        if (!ImageSizeLimit.Default.TryDecode(context.TextureDecoder, png, out DecodedTexture texture, out string? problem))
            throw new InvalidOperationException("The host could not decode the test image: " + problem);
        var image = Rect(scene, canvas, "Decoded", new Vector2(0, -750), new Vector2(200, 200)).AddComponent<Image>();
        image.Sprite = UIUtils.MakeSprite("decoded", new DecodedTextureOwner().Adopt(texture, context.TextureDecoder), isCenterPivot: true);
    }
}
