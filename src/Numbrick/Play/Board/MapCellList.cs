using System.Globalization;

namespace Numbrick.Play.Board;

/// <summary>
/// Reads a comma-separated cell list of a map file. Elements are decimal integers with optional blanks; anything
/// else reads as 0, and so does an index past the end of the list.
/// </summary>
public static class MapCellList
{
    public static int[] Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Array.Empty<int>();
        string[] parts = text.Split(',');
        var cells = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            cells[i] = int.TryParse(parts[i].AsSpan().Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : 0;
        }
        return cells;
    }

    public static int At(int[] cells, int index) => index >= 0 && index < cells.Length ? cells[index] : 0;
}
