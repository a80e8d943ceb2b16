using System.Text;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

/// <summary>Prop rows for a test: the shipped prop table, or rows written for the test.</summary>
internal static class PropRowsFixture
{
    /// <summary>The shipped prop table.</summary>
    public static PropTableRows Shipped()
    {
        string path = Path.Combine(HeadlessMatch.FindAssetsRoot(), "GameMain", "QResources", "DataTables", "Txt", "PropInfo.txt");
        return new PropTableRows(Parse(File.ReadAllText(path)));
    }

    /// <summary>One row per prop: its rate or seconds and its damage or count.</summary>
    public static PropTableRows With(params (PropId Id, float EffectTime, int Damage)[] rows)
    {
        var text = new StringBuilder();
        text.AppendLine("#\tPropInfo\ttest rows");
        text.AppendLine("#\tId\tRemark\tGameId\tPrice\tEffectTime\tDamage\tTitle\tDesc\tStageId\tInitCount\tIcon\tBg");
        text.AppendLine("#\tint\tstring\tint\tint\tfloat\tint\tstring\tstring\tint\tint\tstring\tstring");
        foreach (var (id, effect, damage) in rows)
        {
            text.AppendLine(FormattableString.Invariant($"\t{(int)id}\t{id}\t{(int)id}\t10\t{effect}\t{damage}\tT\tD\t1\t0\tIcon\tBg"));
        }
        return new PropTableRows(Parse(text.ToString()));
    }

    private static List<QZPropInfo> Parse(string text)
    {
        var rows = new List<QZPropInfo>();
        Assert.True(new DataTableParser<QZPropInfo>().TryParse("PropInfo", Encoding.UTF8.GetBytes(text), false, rows, out string error), error);
        return rows;
    }
}
