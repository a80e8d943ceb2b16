namespace Numbrick.Engine.Imaging;

/// <summary>
/// The limits checked before encoded bytes reach a decoder, so a hostile or broken file cannot make the game
/// allocate a huge texture: a byte count, a side length and a pixel count, all read from the header.
/// </summary>
public sealed record ImageSizeLimit(int MaxBytes, int MaxSide, long MaxPixels)
{
    /// <summary>8 MiB of encoded bytes, 4096 pixels a side, 16 megapixels.</summary>
    public static ImageSizeLimit Default { get; } = new(8 * 1024 * 1024, 4096, 4096L * 4096L);

    /// <summary>Null when the bytes may be decoded, otherwise why not.</summary>
    public string? Check(ReadOnlySpan<byte> encoded)
    {
        if (encoded.Length == 0) return "no bytes";
        if (encoded.Length > MaxBytes) return $"{encoded.Length} bytes exceed the limit of {MaxBytes}";
        if (!ImageHeader.TryReadSize(encoded, out int width, out int height)) return "not a PNG or JPEG image";
        if (width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            return $"the image is {width}×{height}, above the limit of {MaxSide} a side and {MaxPixels} pixels";
        return null;
    }

    /// <summary>Decodes through <paramref name="decoder"/> when the bytes pass the limits; <paramref name="problem"/> says why not.</summary>
    public bool TryDecode(ITextureDecoder decoder, ReadOnlySpan<byte> encoded, out DecodedTexture texture, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        texture = default;
        problem = Check(encoded);
        if (problem is not null) return false;
        if (decoder.TryDecode(encoded, out texture)) return true;
        problem = "the decoder could not read the image";
        return false;
    }
}
