using System.Text;

namespace Numbrick.Data.DataTables;

/// <summary>
/// Walks the lines of a UTF-8 text table. A line ends at a line feed, a carriage return, or both in that order;
/// the end of the text ends the last line, so a final line break adds no empty line.
/// </summary>
internal sealed class TextTableLines
{
    private readonly string m_Text;
    private int m_Position;
    private int m_LineNumber;

    public TextTableLines(byte[] asset)
    {
        ReadOnlySpan<byte> bytes = asset;
        ReadOnlySpan<byte> preamble = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(preamble))
        {
            bytes = bytes[preamble.Length..];
        }

        m_Text = Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Gives the next line and its 1-based number; false at the end of the text.</summary>
    public bool TryReadLine(out int lineNumber, out string line)
    {
        if (m_Position >= m_Text.Length)
        {
            lineNumber = m_LineNumber;
            line = string.Empty;
            return false;
        }

        int start = m_Position;
        int breakOffset = m_Text.AsSpan(start).IndexOfAny('\r', '\n');
        int end;
        if (breakOffset < 0)
        {
            end = m_Text.Length;
            m_Position = end;
        }
        else
        {
            end = start + breakOffset;
            m_Position = end + 1;
            if (m_Text[end] == '\r' && m_Position < m_Text.Length && m_Text[m_Position] == '\n')
            {
                m_Position++;
            }
        }

        lineNumber = ++m_LineNumber;
        line = m_Text[start..end];
        return true;
    }
}
