using System.Globalization;
using System.Text;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// Decodes the still-escaped text of a JSON string that the strict reader refuses because an escape names half a
/// surrogate pair: each lone half becomes U+FFFD, the standard replacement, and every other character is kept.
/// </summary>
internal static class LenientJsonString
{
    private const char Replacement = '\uFFFD';

    /// <param name="escaped">The string's UTF-8 bytes between its quotes, escapes not yet resolved (already checked by the reader).</param>
    public static string Decode(ReadOnlySpan<byte> escaped)
    {
        var text = new StringBuilder(escaped.Length);
        int run = 0;
        int i = 0;
        while (i < escaped.Length)
        {
            if (escaped[i] != (byte)'\\')
            {
                i++;
                continue;
            }

            text.Append(Encoding.UTF8.GetString(escaped[run..i]));
            char kind = (char)escaped[i + 1];
            i += 2;
            if (kind != 'u')
            {
                text.Append(Unescaped(kind));
            }
            else
            {
                char unit = Hex(escaped, i);
                i += 4;
                if (char.IsHighSurrogate(unit) && IsEscapedLowSurrogate(escaped, i, out char low))
                {
                    text.Append(unit).Append(low);
                    i += 6;
                }
                else
                {
                    text.Append(char.IsSurrogate(unit) ? Replacement : unit);
                }
            }

            run = i;
        }

        text.Append(Encoding.UTF8.GetString(escaped[run..]));
        return text.ToString();
    }

    private static bool IsEscapedLowSurrogate(ReadOnlySpan<byte> escaped, int at, out char low)
    {
        low = '\0';
        if (at + 6 > escaped.Length || escaped[at] != (byte)'\\' || escaped[at + 1] != (byte)'u') return false;
        low = Hex(escaped, at + 2);
        return char.IsLowSurrogate(low);
    }

    private static char Hex(ReadOnlySpan<byte> escaped, int at)
        => (char)int.Parse(Encoding.ASCII.GetString(escaped.Slice(at, 4)), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);

    private static char Unescaped(char kind) => kind switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        _ => kind, // '"', '\\' and '/' stand for themselves
    };
}
