/*
 * Tests BackgroundPngDecoder, which decodes PNG files started under a key and hands each result
 * back once, either by key or as whichever has finished. Each test makes its own decoder and
 * writes small pictures into a temp folder that belongs to that test case and is deleted by
 * Dispose. Some tests set a limit on decoded bytes to see which decodes wait.
 */
using Numbrick.Engine.Imaging;
using Xunit;

namespace Numbrick.Engine.Tests.Imaging;

public sealed class BackgroundPngDecoderTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("numbrick-png-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_key_started_twice_is_decoded_once_and_handed_back_once()
    {
        var decoder = new BackgroundPngDecoder();
        string file = WritePicture("a.png", 3, 2);

        decoder.Start("a", file);
        decoder.Start("a", file);

        Assert.Equal(1, decoder.Count);
        Assert.True(decoder.TryTake("a", out RgbaPixels? pixels, out string error), error);
        Assert.Equal((3, 2), (pixels!.Width, pixels.Height));
        // The take removes the key, so the decoder no longer knows it and a second take answers
        // false.
        Assert.False(decoder.IsStarted("a"));
        Assert.False(decoder.TryTake("a", out _, out _));
    }

    [Fact]
    public void Finished_decodes_come_back_one_at_a_time_without_being_asked_by_key()
    {
        var decoder = new BackgroundPngDecoder();
        decoder.Start("a", WritePicture("a.png", 1, 1));
        decoder.Start("b", WritePicture("b.png", 2, 2));

        var taken = new List<string>();
        // Decodes finish at their own pace, so the test polls; past the deadline the loop ends and
        // the list comparison fails instead of hanging.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (taken.Count < 2 && DateTime.UtcNow < deadline)
        {
            if (decoder.TryTakeFinished(out string key, out RgbaPixels? pixels, out _))
            {
                Assert.NotNull(pixels);
                taken.Add(key);
            }
            else
            {
                Thread.Sleep(5);
            }
        }

        // Sorted, because either decode may finish first.
        Assert.Equal(["a", "b"], taken.Order());
        Assert.Equal(0, decoder.Count);
        Assert.False(decoder.TryTakeFinished(out _, out _, out _));
    }

    [Fact]
    public void A_missing_or_foreign_file_comes_back_without_pixels_and_with_the_reason()
    {
        var decoder = new BackgroundPngDecoder();
        string jpeg = Path.Combine(m_Folder, "photo.png");
        // The first bytes of a JPEG under a .png name, so only the content can give it away.
        File.WriteAllBytes(jpeg, [0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10]);
        decoder.Start("missing", Path.Combine(m_Folder, "none.png"));
        decoder.Start("jpeg", jpeg);

        // True means the key was started, not that the decode succeeded; a failure shows as null
        // pixels with a reason.
        Assert.True(decoder.TryTake("missing", out RgbaPixels? missing, out string missingError));
        Assert.True(decoder.TryTake("jpeg", out RgbaPixels? foreign, out string foreignError));

        Assert.Null(missing);
        Assert.Null(foreign);
        Assert.NotEmpty(missingError);
        Assert.Contains("PNG", foreignError);
    }

    [Fact]
    public void Decodes_past_the_limit_wait_for_a_take_while_one_that_fits_goes_ahead()
    {
        // 4 × 4 pixels take 64 bytes decoded, 2 × 2 pixels 16.
        var decoder = new BackgroundPngDecoder(waitingBytesLimit: 100);
        decoder.Start("first", WritePicture("first.png", 4, 4));
        decoder.Start("large", WritePicture("large.png", 4, 4));
        decoder.Start("small", WritePicture("small.png", 2, 2));

        Assert.Equal(3, decoder.Count);
        // 64 + 64 = 128 bytes pass the limit of 100, so "large" waits, while 64 + 16 = 80 fit and
        // "small" goes ahead.
        Assert.Equal(1, decoder.WaitingCount);
        Assert.True(decoder.IsStarted("large"));

        Assert.True(decoder.TryTake("first", out RgbaPixels? first, out _));
        Assert.NotNull(first);
        // Taking "first" frees its 64 bytes; 16 + 64 = 80 fit, so "large" no longer waits.
        Assert.Equal(0, decoder.WaitingCount);
        Assert.True(decoder.TryTake("large", out RgbaPixels? large, out _));
        Assert.Equal((4, 4), (large!.Width, large.Height));
    }

    [Fact]
    public void A_waiting_decode_taken_by_its_key_is_decoded_at_once()
    {
        // Even the 16 bytes of the first picture exceed this limit, yet only one of the two waits:
        // a picture too large for the limit can still start.
        var decoder = new BackgroundPngDecoder(waitingBytesLimit: 1);
        decoder.Start("first", WritePicture("first.png", 2, 2));
        decoder.Start("second", WritePicture("second.png", 3, 3));
        Assert.Equal(1, decoder.WaitingCount);

        // The take does not wait for room: it succeeds while "first" is still held, which the
        // count of 1 below shows.
        Assert.True(decoder.TryTake("second", out RgbaPixels? second, out string error), error);

        Assert.Equal((3, 3), (second!.Width, second.Height));
        Assert.Equal(1, decoder.Count);
        Assert.True(decoder.TryTake("first", out _, out _));
        Assert.Equal(0, decoder.Count);
    }

    private string WritePicture(string name, int width, int height)
    {
        string path = Path.Combine(m_Folder, name);
        // Three zero bytes for each pixel make a black picture; the tests look only at its size.
        File.WriteAllBytes(path, PngEncoder.Encode(new RgbPixels(width, height, new byte[width * height * 3])));
        return path;
    }
}
