/*
 * Checks that an image with an alpha threshold takes a press only where its sprite is opaque
 * enough, and otherwise lets it fall to the image behind. The constructor puts a large Back image
 * in the scene, and Front lays a smaller one over it whose pixels come from MaskSource. Both carry
 * a Recorder writing to the same journal, so the first entry after a press names the image that
 * took it.
 */
using System.Numerics;
using Numbrick.Engine.Imaging;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;

namespace Numbrick.Engine.Tests.UI;

public class AlphaHitTestTests
{
    private static readonly TextureId s_Texture = new("Assets/test/holes.png");
    private readonly UiWorld m_World = new();
    private readonly List<string> m_Journal = new();
    private readonly MaskSource m_Masks = new();

    public AlphaHitTestTests()
    {
        // Has no threshold and covers the points the tests press, so a press that passes through
        // Front still leaves an entry for PressedAt to read.
        var back = m_World.Add<Image>("Back", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(800, 800));
        back.SceneObject.AddComponent(new Recorder { Journal = m_Journal });
    }

    /// <summary>
    /// A 4×4 texture whose columns are solid, clear, solid, clear; its top row has alpha 127 in column 0 and 128 in
    /// column 2, either side of a half threshold.
    /// </summary>
    private sealed class MaskSource : IAlphaMaskSource
    {
        /// <summary>
        /// Counts GetMask calls, which lets a test see whether the mask is kept between presses.
        /// </summary>
        public int Made { get; private set; }

        public AlphaMask? GetMask(TextureId texture, byte minAlpha)
        {
            Made++;
            var rgba = new byte[4 * 4 * 4];
            for (int y = 0; y < 4; y++)
            {
                // Four bytes a pixel with alpha last, so the offset of pixel (x, y) is (y × 4 + x)
                // × 4 + 3. The colour bytes stay zero, as only alpha matters here.
                for (int x = 0; x < 4; x++) rgba[(y * 4 + x) * 4 + 3] = x % 2 == 0 ? (byte)255 : (byte)0;
            }
            // 127 / 255 is about 0.498 and 128 / 255 about 0.502, so a threshold of 0.5 separates
            // them.
            rgba[3] = 127;
            rgba[2 * 4 + 3] = 128;
            return AlphaMask.FromRgba(4, 4, rgba, minAlpha);
        }
    }

    private Image Front(Vector2 size, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        // Registered here and not in the constructor, so that a test which builds its own image
        // runs without a mask source.
        m_World.Scene.SetService<IAlphaMaskSource>(m_Masks);
        var image = m_World.Add<Image>("Front", m_World.Canvas.SceneObject, Vector2.Zero, size);
        image.SceneObject.AddComponent(new Recorder { Journal = m_Journal });
        image.Sprite = new Sprite("holes", s_Texture, new PixelRect(0, 0, 4, 4), null, pixelsPerUnit, border);
        image.AlphaHitTestMinimumThreshold = 0.5f;
        return image;
    }

    private string PressedAt(float x, float y)
    {
        // Emptied first, so that index 0 is the Down of this press and not of an earlier one.
        m_Journal.Clear();
        m_World.Press(UiWorld.Screen(x, y));
        m_World.Release(UiWorld.Screen(x, y));
        return m_Journal[0];
    }

    /// <summary>
    /// At 200 units wide a column covers 50: −75 lies in column 0, −25 in column 1, 25 in column 2
    /// and 75 in column 3. The top row spans y 50 to 100, hence the 80.
    /// </summary>
    [Theory]
    [InlineData(-75f, 0f, SpriteFlip.None, "Front.Down")]   // column 0, solid
    [InlineData(-25f, 0f, SpriteFlip.None, "Back.Down")]    // column 1, clear: the press goes through
    [InlineData(-75f, 80f, SpriteFlip.None, "Back.Down")]   // top row, alpha 127: just under half
    [InlineData(25f, 80f, SpriteFlip.None, "Front.Down")]   // top row, alpha 128: half reached
    [InlineData(75f, 0f, SpriteFlip.None, "Back.Down")]
    [InlineData(75f, 0f, SpriteFlip.Horizontal, "Front.Down")] // mirrored: column 3 shows column 0
    public void PixelsFainterThanTheThresholdLetThePressThrough(float x, float y, SpriteFlip flip, string first)
    {
        Front(new Vector2(200, 200)).Flip = flip;

        Assert.Equal(first, PressedAt(x, y));
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAtTheirSize()
    {
        // Two units a pixel: the one-pixel borders stay 50 wide, the middle two pixels stretch over 300 units.
        Front(new Vector2(400, 200), 2f, new SpriteBorder(1, 0, 1, 0)).Type = ImageType.Sliced;

        // The middle runs from −150 to 150, 150 units a pixel, so 100 falls in column 2. Stretched
        // evenly at 100 units a pixel it would fall in column 3, which is clear.
        Assert.Equal("Front.Down", PressedAt(100, 0));   // column 2 (stretched it would be column 3)
        Assert.Equal("Back.Down", PressedAt(-100, 0));   // column 1
        Assert.Equal("Front.Down", PressedAt(-180, 0));  // left border, column 0
    }

    [Fact]
    public void TheMaskIsAskedForOnceAndNoThresholdTakesTheWholeRect()
    {
        Image image = Front(new Vector2(200, 200));
        // Two different points, one clear and one solid, are tested against the same mask.
        PressedAt(-25, 0);
        PressedAt(-75, 0);
        Assert.Equal(1, m_Masks.Made);

        image.AlphaHitTestMinimumThreshold = 0f;
        // The same point in the clear column that went through to Back above.
        Assert.Equal("Front.Down", PressedAt(-25, 0));
    }

    [Fact]
    public void UnreadablePixelsTakeTheWholeRectWithOneWarning()
    {
        using var log = new LogCapture();
        // Built without Front, so no IAlphaMaskSource is registered by this test. Both points
        // pressed below lie in columns the mask would have called clear.
        var image = m_World.Add<Image>("Front", m_World.Canvas.SceneObject, Vector2.Zero, new Vector2(200, 200));
        image.SceneObject.AddComponent(new Recorder { Journal = m_Journal });
        image.Sprite = new Sprite("holes", s_Texture, new PixelRect(0, 0, 4, 4));
        image.AlphaHitTestMinimumThreshold = 0.5f;

        Assert.Equal("Front.Down", PressedAt(-25, 0));
        Assert.Equal("Front.Down", PressedAt(75, 0));
        Assert.Equal(1, log.Count("cannot be read"));
    }
}
