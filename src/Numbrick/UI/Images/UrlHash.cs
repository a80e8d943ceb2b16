using System.Text;

namespace Numbrick.UI;

/// <summary>A 32-bit hash of an address that is the same in every run (FNV-1a over its UTF-8 bytes), for cache file names.</summary>
public static class UrlHash
{
    public static int Of(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        uint hash = 2166136261u;
        Span<byte> buffer = stackalloc byte[256];
        int byteCount = Encoding.UTF8.GetByteCount(url);
        Span<byte> bytes = byteCount <= buffer.Length ? buffer[..byteCount] : new byte[byteCount];
        Encoding.UTF8.GetBytes(url, bytes);
        foreach (byte b in bytes) hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash);
    }

    /// <summary>The cache file name: the hash in signed decimal, then ".png".</summary>
    public static string FileNameOf(string url) => Of(url).ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
}
