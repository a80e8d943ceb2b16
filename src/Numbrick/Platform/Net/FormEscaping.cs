using System.Text;

namespace Numbrick.Platform.Net;

/// <summary>
/// The form escaping of the server command body, byte by byte over the UTF-8 text: the blank, control bytes,
/// bytes above 0x7E and 25 punctuation characters become "%" and two lower-case hexadecimal digits; letters,
/// digits, "-", "_", "." and "~" (and the few other printable characters) stay as they are.
/// </summary>
public static class FormEscaping
{
    private const string Escaped = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
    private const string HexDigits = "0123456789abcdef";

    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        var result = new StringBuilder(bytes.Length + bytes.Length / 4);
        foreach (byte b in bytes)
        {
            if (NeedsEscape(b))
            {
                result.Append('%');
                result.Append(HexDigits[b >> 4]);
                result.Append(HexDigits[b & 0xF]);
            }
            else
            {
                result.Append((char)b);
            }
        }

        return result.ToString();
    }

    private static bool NeedsEscape(byte b) => b <= 0x20 || b > 0x7E || Escaped.IndexOf((char)b) >= 0;
}
