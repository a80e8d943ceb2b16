/*
 * Checks that a table baked to binary reads back with the same values as its text. The theory
 * passes a row class name and text lines, a switch picks the generic method, and AssertSameRows
 * parses the lines both directly and by way of Bake. Rows are then compared as strings built by
 * Describe.
 */
using System.Reflection;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Shell.DataTables;

public class RoundTripTests
{
    /// <summary>
    /// The samples cover values that can get lost on the way: negative numbers, empty strings,
    /// doubled quotes, non-ASCII text, mixed-case booleans, both list separators, and ids above 127
    /// that need more than one byte.
    /// </summary>
    public static TheoryData<string, string[]> Tables => new()
    {
        { nameof(QZPropInfo), ["#\tId\t\tGameId", TableFixtures.Row(1, "2", "150", "0.1", "-3", "Bomb", "Clears, \"\"all\"\"", "4", "1", "icon_bomb", "bg_1"), TableFixtures.Row(300, "5", "0", "2.75", "0", "", "", "0", "0", "", "")] },
        { nameof(QZTaskSystemInfo), ["\t1\t7\tremark\t12\t1\tkey.a\t100\t\"[{\"\"Id\"\":1}]\"\t1\t2\ttrue\t5\t0\tFALSE", "\t-2\t1\t\t3\t0\tkey.b\t-1\t[]\t2\t0\tFalse\t0\t1\tTrue"] },
        { nameof(QZDropLineGemInfo), [TableFixtures.Row(1, "3", "4", "2,9"), TableFixtures.Row(2, "10", "1", "5|5")] },
        { nameof(QZUIFormInfo), [TableFixtures.Row(10001, "UI", "", "GameForm", "Third", "false", "TRUE"), TableFixtures.Row(10002, "Modules", "Game", "中文", "Top", "true", "false")] },
        { nameof(QZSpinInfo), [TableFixtures.Row(1, "1", "[]", "0.333", "3600", "-1")] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void BakedBinaryReadsBackTheSameRowsAsTheText(string rowClass, string[] lines)
    {
        // Theory data carries the class as a string, but the generic call needs its type at
        // compile time. A class added to Tables therefore needs a case here too, or the default
        // branch throws.
        switch (rowClass)
        {
            case nameof(QZPropInfo): AssertSameRows<QZPropInfo>(lines); break;
            case nameof(QZTaskSystemInfo): AssertSameRows<QZTaskSystemInfo>(lines); break;
            case nameof(QZDropLineGemInfo): AssertSameRows<QZDropLineGemInfo>(lines); break;
            case nameof(QZUIFormInfo): AssertSameRows<QZUIFormInfo>(lines); break;
            case nameof(QZSpinInfo): AssertSameRows<QZSpinInfo>(lines); break;
            default: throw new ArgumentOutOfRangeException(nameof(rowClass), rowClass, null);
        }
    }

    private static void AssertSameRows<TRow>(string[] lines) where TRow : DataRowBase, new()
    {
        List<TRow> fromText = TableFixtures.ParseText<TRow>(lines);
        List<TRow> fromBinary = TableFixtures.Parse<TRow>(TableFixtures.Bake<TRow>(lines), isBinary: true);

        // Two empty lists would compare as equal, so this keeps the test from passing on nothing.
        Assert.NotEmpty(fromText);
        Assert.Equal(fromText.Select(Describe), fromBinary.Select(Describe));
    }

    /// <summary>
    /// Lists the public properties by reflection, so a property added to a row class is compared
    /// without any change here.
    /// </summary>
    private static string Describe(object row)
    {
        var parts = new List<string>();
        foreach (PropertyInfo property in row.GetType().GetProperties())
        {
            object? value = property.GetValue(row);
            // A list would otherwise print as its type name and hide differing elements, so
            // integers are joined: 2 and 9 become "2,9".
            string text = value is IEnumerable<int> list ? string.Join(",", list) : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
            parts.Add(property.Name + "=" + text);
        }

        return string.Join("; ", parts);
    }
}
