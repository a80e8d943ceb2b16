using System.Text;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Seeded damage to a valid input: truncations, garbled bytes (flips, structural characters, cut-out and repeated
/// spans, broken UTF-8), oversized forms (the input repeated past a few MiB, deep nesting, a huge number), and the
/// degenerate files (empty, zeros, a lone byte-order mark). The same seed always gives the same inputs.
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
            ("one long line", Encoding.ASCII.GetBytes(new string('9', OversizedBytes))),
        };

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
