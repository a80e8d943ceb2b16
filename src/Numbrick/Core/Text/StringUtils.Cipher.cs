using System.Security.Cryptography;
using System.Text;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

public static partial class StringUtils
{
    /// <summary>
    /// The UTF-8 bytes of <paramref name="str"/> encrypted with AES (128-bit blocks) in the given mode and padding,
    /// as Base64. The key is the UTF-8 bytes of <paramref name="key"/> (16, 24 or 32 bytes), the vector those of
    /// <paramref name="iv"/> (16 bytes; the build's vector is the configuration's "AesIv"). Absent or empty text,
    /// and any failure (a key or vector of the wrong length, a mode the cipher lacks, a text that does not fill the
    /// blocks without padding), give nothing.
    /// </summary>
    public static string? AesEncrypt(string? str, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        if (string.IsNullOrEmpty(str)) return null;
        try
        {
            using Aes aes = CreateAes(key, iv, mode, padding);
            using ICryptoTransform encryptor = aes.CreateEncryptor();
            byte[] plain = s_StrictUtf8.GetBytes(str);
            return Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));
        }
        catch (Exception e) when (IsCipherFault(e))
        {
            // The key and the text stay out of the log.
            Log.Warning($"StringUtils.AesEncrypt: the text could not be encrypted ({e.GetType().Name}).");
            return null;
        }
    }

    /// <summary>
    /// The reverse of <see cref="AesEncrypt"/>: Base64 decode, decrypt, UTF-8 text. Absent or empty text, and any
    /// failure — no Base64, a wrong key or vector, bad padding, bytes that are no UTF-8 — give nothing; it never throws.
    /// </summary>
    public static string? AesDecrypt(string? str, string key, string iv, CipherMode mode, PaddingMode padding)
    {
        if (string.IsNullOrEmpty(str)) return null;
        try
        {
            byte[] cipher = Convert.FromBase64String(str);
            using Aes aes = CreateAes(key, iv, mode, padding);
            using ICryptoTransform decryptor = aes.CreateDecryptor();
            return s_StrictUtf8.GetString(decryptor.TransformFinalBlock(cipher, 0, cipher.Length));
        }
        catch (Exception e) when (IsCipherFault(e))
        {
            return null;
        }
    }

    private static Aes CreateAes(string key, string iv, CipherMode mode, PaddingMode padding)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(iv);
        var aes = Aes.Create();
        try
        {
            aes.BlockSize = 128;
            aes.Key = Encoding.UTF8.GetBytes(key);
            aes.IV = Encoding.UTF8.GetBytes(iv);
            aes.Mode = mode;
            aes.Padding = padding;
            return aes;
        }
        catch
        {
            aes.Dispose();
            throw;
        }
    }

    private static bool IsCipherFault(Exception e)
        => e is CryptographicException or FormatException or ArgumentException or NotSupportedException or DecoderFallbackException or EncoderFallbackException;
}
