/*
 * Checks reading a picture's width and height from PNG and JPEG bytes, declining cut or foreign
 * data, and refusing a file over a byte limit. PngEncoder supplies the PNG input; the JPEG is
 * built by hand, segment by segment.
 */
using Numbrick.Engine.Imaging;

namespace Numbrick.Engine.Tests.Imaging;

public sealed class ImageHeaderTests
{
    [Fact]
    public void APngWrittenHereReadsBackItsSize()
    {
        // The sides differ so that swapping width and height would fail.
        byte[] png = PngEncoder.Encode(new RgbPixels(7, 3, new byte[7 * 3 * 3]));

        Assert.True(ImageHeader.TryReadSize(png, out int width, out int height));
        Assert.Equal((7, 3), (width, height));
    }

    [Fact]
    public void AJpegSizeComesFromItsFrameHeaderPastOtherSegments()
    {
        // A segment's length counts its own two bytes, so 0x0004 leaves 2 bytes to skip and 0x0003
        // leaves 1. The frame stores height before width: 0x01E0 is 480, 0x0280 is 640.
        byte[] jpeg =
        [
            0xFF, 0xD8,                                     // start of image
            0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00,             // an application segment of 2 bytes
            0xFF, 0xC4, 0x00, 0x03, 0x00,                   // a table segment, which carries no size
            0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x01, 0xE0, 0x02, 0x80, 0x01, 0x01, 0x11, 0x00, // frame: 480 high, 640 wide
        ];

        Assert.True(ImageHeader.TryReadSize(jpeg, out int width, out int height));
        Assert.Equal((640, 480), (width, height));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x01 })]
    [InlineData(new byte[] { 0x47, 0x49, 0x46, 0x38, 0x39, 0x61 })]
    public void TruncatedOrOtherBytesHaveNoSize(byte[] data) =>
        Assert.False(ImageHeader.TryReadSize(data, out _, out _));

    [Fact]
    public void TheLimitRefusesTooManyBytesBeforeLookingAtThem()
    {
        // A 2 by 2 picture fits both other limits, so only the 16 bytes can refuse it.
        var limit = new ImageSizeLimit(MaxBytes: 16, MaxSide: 100, MaxPixels: 100);
        byte[] png = PngEncoder.Encode(new RgbPixels(2, 2, new byte[12]));

        Assert.Contains("exceed the limit", limit.Check(png));
        Assert.False(limit.TryDecode(new HeaderOnlyTextureDecoder(), png, out _, out string? problem));
        Assert.NotNull(problem);
    }
}
