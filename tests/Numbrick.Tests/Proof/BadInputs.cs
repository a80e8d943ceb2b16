using System.Text;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Seeded damage to a valid input: truncations, garbled bytes (flips, structural characters, cut-out and repeated
/// spans, broken UTF-8), oversized forms (the input repeated past a few MiB, deep nesting, a huge number), values out
/// of range (numbers past the integer range, negative ones), half a surrogate pair escaped in a string, a JSON
/// object's first member repeated, and the degenerate files (empty, zeros, a lone byte-order mark). The same seed
/// always gives the same inputs.
/// </summary>
internal static class BadInputs
{
    public const int OversizedBytes = 4 * 1024 * 1024;

    private static readonly byte[] s_Structural = "{}[]<>\"'\t\n\r,:;=/\\#&0-9eE.".Select(c => (byte)c).ToArray();

    /// <summary><paramref name="count"/> damaged forms of <paramref name="valid"/>, each named by how it was damaged.</summary>
    public static List<(string Kind, byte[] Bytes)> From(byte[] valid, int seed, int count = 240)
    {
        var random = new Random(seed);
        var inputs = new List<(string, byte[])>
        {
            ("empty", []),
            ("zeros", new byte[4096]),
            ("byte-order mark only", [0xEF, 0xBB, 0xBF]),
            ("not UTF-8", [0xC3, 0x28, 0xA0, 0xA1, 0xE2, 0x28, 0xA1, 0xF0, 0x28, 0x8C, 0xBC, 0xFF, 0xFE]),
            ("repeated past the cap", Repeat(valid, OversizedBytes)),
            ("deep brackets", Encoding.ASCII.GetBytes(new string('[', 200_000) + new string(']', 200_000))),
            ("deep braces", Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 100_000)) + "1" + new string('}', 100_000))),
            ("deep elements", Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("<a>", 100_000)) + string.Concat(Enumerable.Repeat("</a>", 100_000)))),
            ("huge numbers", HugeNumbers(valid)),
            ("numbers past the integer range", EveryNumber(valid, _ => "2147483648")),
            ("negative numbers", EveryNumber(valid, digits => "-" + digits)),
            ("half a surrogate pair in the first string", LoneSurrogate(valid, first: true)),
            ("half a surrogate pair in the last string", LoneSurrogate(valid, first: false)),
            ("one long line", Encoding.ASCII.GetBytes(new string('9', OversizedBytes))),
        };
        if (RepeatedFirstMember(valid) is { } repeated) inputs.Add(("the first member repeated at the end", repeated));

        int fixedCount = inputs.Count;
        while (inputs.Count < count)
        {
            int kind = (inputs.Count - fixedCount) % 5;
            inputs.Add(kind switch
            {
                0 => Truncated(valid, random),
                1 => Flipped(valid, random),
                2 => WithStructural(valid, random),
                3 => SpanCutOrRepeated(valid, random),
                _ => Mixed(valid, random),
            });
        }
        return inputs;
    }

    private static (string, byte[]) Truncated(byte[] valid, Random random)
    {
        int cut = valid.Length == 0 ? 0 : random.Next(0, valid.Length);
        return ($"truncated at {cut}", valid[..cut]);
    }

    private static (string, byte[]) Flipped(byte[] valid, Random random)
    {
        byte[] bytes = (byte[])valid.Clone();
        int flips = 1 + random.Next(8);
        for (int i = 0; i < flips && bytes.Length > 0; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return ($"{flips} bits flipped", bytes);
    }

    private static (string, byte[]) WithStructural(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        int changes = 1 + random.Next(6);
        for (int i = 0; i < changes; i++)
        {
            byte b = s_Structural[random.Next(s_Structural.Length)];
            int at = random.Next(bytes.Count + 1);
            if (bytes.Count > 0 && random.Next(2) == 0) bytes[Math.Min(at, bytes.Count - 1)] = b;
            else bytes.Insert(at, b);
        }
        return ($"{changes} structural characters", bytes.ToArray());
    }

    private static (string, byte[]) SpanCutOrRepeated(byte[] valid, Random random)
    {
        if (valid.Length < 2) return ("short input doubled", [.. valid, .. valid]);
        int start = random.Next(valid.Length - 1);
        int length = 1 + random.Next(Math.Min(64, valid.Length - start));
        bool cut = random.Next(2) == 0;
        byte[] bytes = cut
            ? [.. valid[..start], .. valid[(start + length)..]]
            : [.. valid[..(start + length)], .. valid[start..]];
        return ($"{length} bytes at {start} {(cut ? "cut out" : "repeated")}", bytes);
    }

    private static (string, byte[]) Mixed(byte[] valid, Random random)
    {
        (_, byte[] flipped) = Flipped(valid, random);
        (_, byte[] truncated) = Truncated(flipped, random);
        return ("flipped and truncated", truncated);
    }

    private static byte[] Repeat(byte[] valid, int atLeast)
    {
        if (valid.Length == 0) return new byte[atLeast];
        var bytes = new byte[atLeast + valid.Length - (atLeast % valid.Length)];
        for (int at = 0; at < bytes.Length; at += valid.Length) valid.CopyTo(bytes, at);
        return bytes;
    }

    /// <summary>Every run of digits (not preceded by a letter, so names keep theirs) replaced as <paramref name="replace"/> says.</summary>
    private static byte[] EveryNumber(byte[] valid, Func<string, string> replace)
    {
        string text = Encoding.UTF8.GetString(valid);
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (!char.IsAsciiDigit(text[i]) || (i > 0 && (char.IsAsciiLetter(text[i - 1]) || text[i - 1] == '_' || text[i - 1] == '-')))
            {
                result.Append(text[i++]);
                continue;
            }
            int end = i;
            while (end < text.Length && char.IsAsciiDigit(text[end])) end++;
            result.Append(replace(text[i..end]));
            i = end;
        }
        return Encoding.UTF8.GetBytes(result.ToString());
    }

    /// <summary>An escaped lone high surrogate inside the first or the last string (before its closing quote, outside any escape).</summary>
    private static byte[] LoneSurrogate(byte[] valid, bool first)
    {
        string text = Encoding.UTF8.GetString(valid);
        int quote = first ? text.IndexOf('"') + 1 : text.LastIndexOf('"');
        if (quote <= 0) return Encoding.UTF8.GetBytes("\\ud800" + text);
        while (quote > 0 && text[quote - 1] == '\\') quote--;
        return Encoding.UTF8.GetBytes(text[..quote] + "\\ud800" + text[quote..]);
    }

    /// <summary>A JSON object with its first member written again before its end; null for anything else.</summary>
    private static byte[]? RepeatedFirstMember(byte[] valid)
    {
        try
        {
            var reader = new System.Text.Json.Utf8JsonReader(valid);
            if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.StartObject) return null;
            if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.PropertyName) return null;
            int start = (int)reader.TokenStartIndex;
            reader.Read();
            reader.Skip();
            int end = (int)reader.BytesConsumed;
            int close = Array.LastIndexOf(valid, (byte)'}');
            return [.. valid[..close], (byte)',', .. valid[start..end], .. valid[close..]];
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Every run of digits made far longer than any integer or float holds.</summary>
    private static byte[] HugeNumbers(byte[] valid)
    {
        var text = new StringBuilder();
        foreach (char c in Encoding.UTF8.GetString(valid))
        {
            text.Append(c);
            if (char.IsAsciiDigit(c)) text.Append('9', 40);
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
