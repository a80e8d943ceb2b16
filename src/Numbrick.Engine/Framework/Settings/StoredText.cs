using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Numbrick.Engine.Framework.Settings;

/// <summary>
/// The text of one entry of a store kept as a file: a string, or UTF-8 bytes in a buffer the entry keeps from write
/// to write, so a record stored again at every save makes no new text. Bytes become a string only when the entry is
/// read as one, and are written to the file as the same JSON the string would be.
/// </summary>
internal sealed class StoredText
{
    private string? m_Text;
    private byte[] m_Utf8 = [];

    // The length of the bytes the entry holds; -1 while it holds only its string.
    private int m_Utf8Length = -1;

    public StoredText(string text) => m_Text = text;

    public StoredText(ReadOnlySpan<byte> utf8) => Set(utf8);

    public string Text => m_Text ??= Encoding.UTF8.GetString(m_Utf8, 0, m_Utf8Length);

    private ReadOnlySpan<byte> Utf8 => m_Utf8.AsSpan(0, m_Utf8Length);

    public void Set(string text)
    {
        m_Text = text;
        m_Utf8Length = -1;
    }

    /// <summary>Takes a copy of <paramref name="utf8"/>; bytes that are not UTF-8 are kept as the string they decode to, as any text would be.</summary>
    public void Set(ReadOnlySpan<byte> utf8)
    {
        if (!System.Text.Unicode.Utf8.IsValid(utf8))
        {
            Set(Encoding.UTF8.GetString(utf8));
            return;
        }

        Hold(utf8);
        m_Text = null;
    }

    /// <summary>
    /// Whether the entry's text is exactly the UTF-8 <paramref name="utf8"/>. An entry held only as its string (as
    /// read from the file) is turned into bytes to compare, and keeps them when they match, so the next comparison
    /// is of bytes alone.
    /// </summary>
    public bool Matches(ReadOnlySpan<byte> utf8)
    {
        if (m_Utf8Length >= 0) return utf8.SequenceEqual(Utf8);
        string text = m_Text!;
        byte[] bytes = ArrayPool<byte>.Shared.Rent(Math.Max(1, Encoding.UTF8.GetMaxByteCount(text.Length)));
        try
        {
            // A string with half a surrogate pair has no UTF-8 form: it equals no bytes.
            if (System.Text.Unicode.Utf8.FromUtf16(text, bytes, out _, out int written, replaceInvalidSequences: false) != OperationStatus.Done) return false;
            if (!utf8.SequenceEqual(bytes.AsSpan(0, written))) return false;
            Hold(utf8);
            return true;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    public void WriteTo(Utf8JsonWriter writer, string name)
    {
        if (m_Utf8Length >= 0) writer.WriteString(name, Utf8);
        else writer.WriteString(name, m_Text);
    }

    private void Hold(ReadOnlySpan<byte> utf8)
    {
        if (m_Utf8.Length < utf8.Length) m_Utf8 = new byte[Math.Max(utf8.Length, m_Utf8.Length * 2)];
        utf8.CopyTo(m_Utf8);
        m_Utf8Length = utf8.Length;
    }
}
