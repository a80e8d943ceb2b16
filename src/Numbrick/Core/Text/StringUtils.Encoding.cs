using System.IO.Compression;
using System.Text;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

public static partial class StringUtils
{
    /// <summary>The most bytes <see cref="DecompressString"/> inflates by default.</summary>
    public const int DefaultMaxDecompressedBytes = 16 * 1024 * 1024;

    private const int GzipTimeOffset = 4;
    private static readonly byte[] s_GzipTimeStamp = [0x19, 0x86, 0x02, 0x20];

    // Strict: a text with a lone surrogate or bytes that are no UTF-8 fail instead of turning into '?'.
    private static readonly Encoding s_StrictUtf8 = new UTF8Encoding(false, true);

    /// <summary>The UTF-8 bytes of the text as standard Base64, or nothing (with an error line) when it cannot be encoded.</summary>
    public static string? Base64Encode(string input) => Base64Encode(s_StrictUtf8, input);

    public static string? Base64Encode(Encoding encoding, string input)
    {
        try
        {
            return Convert.ToBase64String(encoding.GetBytes(input));
        }
        catch (Exception e) when (e is EncoderFallbackException or ArgumentException)
        {
            Log.Error($"StringUtils.Base64Encode: the text cannot be encoded as {encoding.WebName}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// A Base64 text read back as UTF-8, or nothing (with an error line) when its bytes are no text: handing back
    /// the input there would pass encoded text off as decoded.
    /// </summary>
    /// <exception cref="FormatException">The input is no Base64.</exception>
    public static string? Base64Decode(string input) => Base64Decode(s_StrictUtf8, input);

    /// <inheritdoc cref="Base64Decode(string)"/>
    public static string? Base64Decode(Encoding encoding, string input)
    {
        byte[] bytes = Convert.FromBase64String(input);
        try
        {
            return encoding.GetString(bytes);
        }
        catch (Exception e) when (e is DecoderFallbackException or ArgumentException)
        {
            Log.Error($"StringUtils.Base64Decode: the bytes are no {encoding.WebName} text: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Base64 of the gzip compression of the text's UTF-8 bytes. The header's modification time (bytes 4 to 7) is
    /// the fixed stamp 19 86 02 20 of the framework's stock compressor, not the current time.
    /// </summary>
    public static string CompressString(string str)
    {
        byte[] raw = Encoding.UTF8.GetBytes(str);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(raw, 0, raw.Length);
        byte[] packed = output.GetBuffer();
        s_GzipTimeStamp.CopyTo(packed.AsSpan(GzipTimeOffset));
        return Convert.ToBase64String(packed, 0, (int)output.Length);
    }

    /// <summary>
    /// The reverse of <see cref="CompressString"/>. Inflation stops with an error once it passes
    /// <paramref name="maxBytes"/>, so a small hostile text cannot fill the memory.
    /// </summary>
    /// <exception cref="FormatException">The text is no Base64.</exception>
    /// <exception cref="InvalidDataException">The bytes are no gzip, or inflate beyond the cap.</exception>
    public static string DecompressString(string str, int maxBytes = DefaultMaxDecompressedBytes)
    {
        byte[] compressed = Convert.FromBase64String(str);
        using var input = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        byte[] buffer = new byte[8192];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new InvalidDataException($"StringUtils.DecompressString: the text inflates beyond {maxBytes} bytes.");
            output.Write(buffer, 0, read);
        }

        return s_StrictUtf8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
