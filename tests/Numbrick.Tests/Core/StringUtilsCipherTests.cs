/*
 * Checks that the text cipher of StringUtils reproduces fixed cipher texts, reads them back, and
 * reports bad input in two ways. AesEncrypt and AesDecrypt answer null when the work cannot be
 * done, while the hex pair EncryptByAES and DecryptByAES throws on an unfit key. The tests share
 * constant keys, a vector and a sample text and keep no state, so they may run in any order.
 */
using System.Security.Cryptography;
using Numbrick.Core;

namespace Numbrick.Tests.Core;

/// <summary>The text cipher against cipher texts made by another AES implementation.</summary>
public class StringUtilsCipherTests
{
    /// <summary>
    /// AES takes its strength from the key length: 16 ASCII characters make a 128-bit key, 32 a
    /// 256-bit one. The vector must fill one 16-byte block whatever the key length.
    /// </summary>
    private const string Key16 = "0123456789abcdef";
    private const string Key32 = "0123456789abcdef0123456789ABCDEF";
    private const string Iv = "fedcba9876543210";
    /// <summary>
    /// The dash, the two Chinese characters and the tick take three UTF-8 bytes apiece, so 37
    /// characters become 45 bytes. PKCS7 adds three, giving 48 bytes, or the 64 Base64 characters
    /// expected below; another text encoding would change them.
    /// </summary>
    private const string Plain = "Numbrick: 3 stars, 1234 points — 数字 ✓";

    /// <summary>
    /// Without padding the plain text has to fill whole blocks, hence the 16-character text in the
    /// PaddingMode.None case.
    /// </summary>
    [Theory]
    [InlineData(Key16, CipherMode.CBC, PaddingMode.PKCS7, Plain, "MNfQHw7WiMSK036hOKlgc5VGW7ZiQQ6U04IaD49ewdUHHZjadn0PkZ8OEPPeFCaB")]
    [InlineData(Key32, CipherMode.CBC, PaddingMode.PKCS7, Plain, "eSveR5i9ZILS5nTJ9ju6MzNcm5oo0udj6L0tItMM22SxmxaNrZn78oXrhc28sL0c")]
    [InlineData(Key16, CipherMode.ECB, PaddingMode.PKCS7, Plain, "67IP6H9pf5Qp/XU6cXd8CjCmiG5UYydEaTBGFZumgSS9e6rSw0TA66TCoV7jDuYX")]
    [InlineData(Key16, CipherMode.CBC, PaddingMode.None, "0123456789abcdef", "ZXXPazdHnZIVM3/5dn/nhg==")]
    public void KnownCipherTextsAreMadeAndReadBack(string key, CipherMode mode, PaddingMode padding, string plain, string cipher)
    {
        Assert.Equal(cipher, StringUtils.AesEncrypt(plain, key, Iv, mode, padding));
        Assert.Equal(plain, StringUtils.AesDecrypt(cipher, key, Iv, mode, padding));
    }

    [Fact]
    public void AWrongKeyOrVectorGivesNothingAndNeverThrows()
    {
        string cipher = StringUtils.AesEncrypt(Plain, Key16, Iv, CipherMode.CBC, PaddingMode.PKCS7)!;

        // The last two key characters run from "Aa" (i = 0) to "Dp" (i = 63), so the key stays 16
        // bytes long. Some wrong keys may leave valid padding by chance and yield garbage instead
        // of null, so the check is for inequality.
        for (int i = 0; i < 64; i++)
        {
            string wrongKey = "0123456789abcd" + (char)('A' + (i / 16)) + (char)('a' + (i % 16));
            Assert.NotEqual(Plain, StringUtils.AesDecrypt(cipher, wrongKey, Iv, CipherMode.CBC, PaddingMode.PKCS7));
        }
        Assert.Null(StringUtils.AesDecrypt(cipher, Key32, Iv, CipherMode.CBC, PaddingMode.PKCS7));
        // In CBC a wrong vector garbles just the first block. The padding in the last block stays
        // valid, so null cannot be expected here.
        Assert.NotEqual(Plain, StringUtils.AesDecrypt(cipher, Key16, "0000000000000000", CipherMode.CBC, PaddingMode.PKCS7));
    }

    /// <summary>
    /// The rows fail for different reasons: no text, a 9-byte key, a 12-byte vector, 11 unpadded
    /// bytes, and CTS, a mode .NET's AES does not support.
    /// </summary>
    [Theory]
    [InlineData(null, Key16, Iv, CipherMode.CBC, PaddingMode.PKCS7)]
    [InlineData("", Key16, Iv, CipherMode.CBC, PaddingMode.PKCS7)]
    [InlineData("text", "short key", Iv, CipherMode.CBC, PaddingMode.PKCS7)]
    [InlineData("text", Key16, "short vector", CipherMode.CBC, PaddingMode.PKCS7)]
    [InlineData("not a block", Key16, Iv, CipherMode.CBC, PaddingMode.None)]
    [InlineData("text", Key16, Iv, CipherMode.CTS, PaddingMode.PKCS7)]
    public void EncryptionThatCannotBeDoneGivesNothing(string? plain, string key, string iv, CipherMode mode, PaddingMode padding)
        => Assert.Null(StringUtils.AesEncrypt(plain, key, iv, mode, padding));

    /// <summary>
    /// "AAAA" is valid Base64 but decodes to three bytes, less than one block, so it fails in the
    /// cipher and not in the decoding.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64!")]
    [InlineData("AAAA")]
    public void DecryptionOfTextThatIsNoCipherGivesNothing(string? cipher)
        => Assert.Null(StringUtils.AesDecrypt(cipher, Key16, Iv, CipherMode.CBC, PaddingMode.PKCS7));

    [Fact]
    public void TheHexCipherUsesTheFirst32KeyCharactersAndReadsBack()
    {
        const string Hex = "79-2B-DE-47-98-BD-64-82-D2-E6-74-C9-F6-3B-BA-33-16-1A-C0-60-BF-DC-73-8B-6C-71-0F-CD-E0-8C-4C-52";

        // Encrypting with eight extra key characters and decrypting without them shows that they
        // are ignored. The 17 characters need two blocks, hence 32 hex pairs.
        Assert.Equal(Hex, StringUtils.EncryptByAES("Numbrick: 3 stars", Key32 + "and more", Iv));
        Assert.Equal("Numbrick: 3 stars", StringUtils.DecryptByAES(Hex, Key32, Iv));
    }

    [Theory]
    [InlineData("0123456789abcdef0123456789ABCDE")] // 31 characters
    [InlineData("0123456789abcdef0123456789ABCDÉF")] // not all ASCII
    public void AHexCipherKeyOfFewerThan32AsciiCharactersIsRefused(string key)
    {
        // Assert.Throws accepts exactly ArgumentException, so a cryptographic error raised by the
        // incomplete block "00" would not pass for a refused key.
        Assert.Throws<ArgumentException>(() => StringUtils.EncryptByAES("text", key, Iv));
        Assert.Throws<ArgumentException>(() => StringUtils.DecryptByAES("00", key, Iv));
    }
}
