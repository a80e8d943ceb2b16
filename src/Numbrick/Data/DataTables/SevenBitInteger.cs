namespace Numbrick.Data.DataTables;

/// <summary>
/// The 7-bit integer encoding of the binary tables: seven value bits per byte, low-order group first, bit 7 set
/// while more bytes follow, at most five bytes. Negative numbers keep their 32-bit pattern and so take five bytes.
/// </summary>
internal static class SevenBitInteger
{
    public const int MaxBytes = 5;

    public const string InvalidMessage = "7 bit encoded int is invalid.";

    public static void Write(Stream output, int value)
    {
        uint rest = (uint)value;
        while (rest >= 0x80)
        {
            output.WriteByte((byte)(rest | 0x80));
            rest >>= 7;
        }

        output.WriteByte((byte)rest);
    }

    /// <summary>
    /// Decodes one integer from <paramref name="data"/> between <paramref name="position"/> and <paramref name="end"/>,
    /// advancing the position. Answers null on success, otherwise why it failed.
    /// </summary>
    public static string? TryRead(byte[] data, ref int position, int end, out int value)
    {
        uint result = 0;
        for (int index = 0; index < MaxBytes; index++)
        {
            if (position >= end)
            {
                value = 0;
                return "the data ends inside a 7 bit encoded int.";
            }

            byte current = data[position++];
            result |= (uint)(current & 0x7F) << (7 * index);
            if ((current & 0x80) == 0)
            {
                value = (int)result;
                return null;
            }
        }

        value = 0;
        return InvalidMessage;
    }
}
