using System.Numerics;
using Numbrick.Desktop.Rendering;
using Numbrick.Engine.Hosting;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// Pictures decoded on the graphics device and freed again: the left image keeps its red picture, the right one
/// is given green and then blue, a third shows magenta and is destroyed, a yellow one is never shown, and a raw
/// image keeps naming the freed green texture without holding it. Only red and blue stay on the device, the
/// freed id draws nothing, and of the alpha masks read from red and green only red's is kept.
/// </summary>
internal sealed class DecodedImagesApplication : CanvasScreenApplication
{
    public static readonly Color Background = new(27, 34, 51);
    public static readonly Color Red = new(230, 30, 30);
    public static readonly Color Blue = new(40, 90, 220);

    private readonly DecodedTextureOwner m_Owner = new();
    private DesktopTextureDecoder? m_Decoder;
    private TextureAlphaMasks? m_Masks;
    private int m_Frames;

    /// <summary>Decoded textures on the device a few frames in, and all made; -1 when the host decoder is another.</summary>
    public static int LiveTextures { get; private set; } = -1;

    public static int DecodedTextures { get; private set; } = -1;

    /// <summary>Alpha masks kept a few frames in; -1 when the host reads no masks.</summary>
    public static int AlphaMasks { get; private set; } = -1;

    protected override Color BackgroundColor => Background;

    public override void Tick(double realDeltaSeconds)
    {
        base.Tick(realDeltaSeconds);
        if (++m_Frames != 3 || m_Decoder is null) return;
        LiveTextures = m_Decoder.LiveCount;
        DecodedTextures = m_Decoder.DecodedCount;
        AlphaMasks = m_Masks?.Count ?? -1;
    }

    protected override void Build(HostContext context, Scene scene, SceneObject canvas)
    {
        m_Decoder = context.TextureDecoder as DesktopTextureDecoder;
        m_Masks = context.AlphaMasks as TextureAlphaMasks;
        Image left = Add<Image>(scene, canvas, "Left", new Vector2(-250, 300));
        Image right = Add<Image>(scene, canvas, "Right", new Vector2(250, 300));
        Image gone = Add<Image>(scene, canvas, "Gone", new Vector2(0, -300));
        RawImage stale = Add<RawImage>(scene, canvas, "Stale", new Vector2(-250, -300));

        SharedTexture red = Decode(context, Red);
        left.Sprite = Whole(red);
        SharedTexture green = Decode(context, new Color(40, 200, 60));
        m_Masks?.GetMask(red.Id, 128);
        m_Masks?.GetMask(green.Id, 128);
        right.Sprite = Whole(green);
        right.Sprite = Whole(Decode(context, Blue));
        gone.Sprite = Whole(Decode(context, new Color(220, 40, 220)));
        gone.SceneObject.Destroy();
        Decode(context, new Color(250, 220, 40));
        m_Owner.ReleaseUnclaimed();
        stale.Texture = green.Id;
    }

    private SharedTexture Decode(HostContext context, Color colour)
    {
        var pixels = new byte[8 * 8 * 3];
        for (int i = 0; i < pixels.Length; i += 3) (pixels[i], pixels[i + 1], pixels[i + 2]) = (colour.R, colour.G, colour.B);
        if (!context.TextureDecoder.TryDecode(PngEncoder.Encode(new RgbPixels(8, 8, pixels)), out DecodedTexture decoded))
            throw new InvalidOperationException("the host could not decode a plain PNG");
        return m_Owner.Adopt(decoded, context.TextureDecoder);
    }

    private static Sprite Whole(SharedTexture texture) =>
        new("decoded", texture.Id, new PixelRect(0, 0, texture.Width, texture.Height)) { SharedTexture = texture };

    private static T Add<T>(Scene scene, SceneObject parent, string name, Vector2 centre) where T : Component, new() =>
        Rect(scene, parent, name, centre, new Vector2(300, 300)).AddComponent<T>();
}
