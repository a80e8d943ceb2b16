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
            return Convert.ToBase64String(Transform(s_StrictUtf8.GetBytes(str), key, iv, mode, padding, encrypt: true));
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
            return s_StrictUtf8.GetString(Transform(Convert.FromBase64String(str), key, iv, mode, padding, encrypt: false));
        }
        catch (Exception e) when (IsCipherFault(e))
        {
            return null;
        }
    }

    /// <summary>
    /// The UTF-8 bytes of <paramref name="input"/> encrypted with AES-256 in CBC mode with PKCS#7 padding, as
    /// upper-case hexadecimal pairs joined by "-" (0A-FF-3C). The key is the first 32 characters of
    /// <paramref name="key"/>, the vector the 16 UTF-8 bytes of <paramref name="iv"/>; both come from the caller,
    /// the game holds none of its own.
    /// </summary>
    /// <exception cref="ArgumentException">The key has fewer than 32 characters, or they are not all ASCII; the vector is not 16 bytes.</exception>
    public static string EncryptByAES(string input, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(input);
        byte[] cipher = Transform(s_StrictUtf8.GetBytes(input), AesKey256(key), iv, CipherMode.CBC, PaddingMode.PKCS7, encrypt: true);
        return BitConverter.ToString(cipher);
    }

    /// <summary>The reverse of <see cref="EncryptByAES"/>.</summary>
    /// <exception cref="ArgumentException">The key or the vector breaks the rule of <see cref="EncryptByAES"/>.</exception>
    /// <exception cref="FormatException">A part of the input is no hexadecimal byte.</exception>
    /// <exception cref="CryptographicException">The input was not made with this key and vector.</exception>
    public static string DecryptByAES(string input, string key, string iv)
    {
        ArgumentNullException.ThrowIfNull(input);
        string[] parts = input.Split('-');
        byte[] cipher = new byte[parts.Length];
        for (int i = 0; i < parts.Length; i++) cipher[i] = byte.Parse(parts[i], System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture);
        return s_StrictUtf8.GetString(Transform(cipher, AesKey256(key), iv, CipherMode.CBC, PaddingMode.PKCS7, encrypt: false));
    }

    private static string AesKey256(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length < 32 || !Ascii.IsValid(key.AsSpan(0, 32))) throw new ArgumentException("The AES key needs at least 32 characters, the first 32 of them ASCII.", nameof(key));
        return key[..32];
    }

    private static byte[] Transform(byte[] data, string key, string iv, CipherMode mode, PaddingMode padding, bool encrypt)
    {
        using Aes aes = CreateAes(key, iv, mode, padding);
        using ICryptoTransform transform = encrypt ? aes.CreateEncryptor() : aes.CreateDecryptor();
        return transform.TransformFinalBlock(data, 0, data.Length);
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
