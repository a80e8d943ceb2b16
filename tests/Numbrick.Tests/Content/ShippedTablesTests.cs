/*
 * Checks the shipped data tables for agreement between their text and binary forms and for
 * references that lead nowhere. Rows come from ShippedTables.Load; the ids, keys and names in them
 * are then looked up in other tables, the English dictionary, the atlases through
 * AtlasFilesTests.Names, or the sound folder. The comparison of forms runs over the whole table
 * name list and reaches the generic CompareForms by reflection, while the other tests name their
 * row types directly.
 */
using System.Reflection;
using System.Text.Json;
using System.Xml.Linq;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Content;

/// <summary>The tables the game ships: both forms agree, and the ids other tables and code rely on exist.</summary>
public class ShippedTablesTests
{
    [Fact]
    public void EveryTableReadsTheSameFromTextAndBinary()
    {
        foreach (string name in QZDataTableNameList.DataTableNames)
        {
            // The row type is known only at run time, so the generic method is closed over it
            // here. CompareForms is private and static, and GetMethod finds it only with both
            // flags. A failed assertion inside it arrives wrapped in a TargetInvocationException,
            // so look at the inner exception.
            MethodInfo compare = typeof(ShippedTablesTests).GetMethod(nameof(CompareForms), BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(RowTypeOf(name));
            compare.Invoke(null, [name]);
        }
    }

    [Fact]
    public void EntityRowsSitAtThePositionsTheRulesEngineTakesThemFrom()
    {
        List<QZEntityInfo> rows = ShippedTables.Load<QZEntityInfo>("EntityInfo");
        Assert.Equal(30, rows.Count);
        // File order matters, not just the set of ids: row 0 must be 100000 and row 29 must be
        // 100029. Inserting or moving a row in the middle breaks this even if the ids stay unique.
        for (int i = 0; i < rows.Count; i++) Assert.Equal(100000 + i, rows[i].Id);
        Assert.All(rows, r => Assert.False(string.IsNullOrEmpty(r.AssetName)));
    }

    [Fact]
    public void PropsOneToFourteenExistAndNameDictionaryKeys()
    {
        List<QZPropInfo> props = ShippedTables.Load<QZPropInfo>("PropInfo");
        // Ids are sorted before comparing, so rows may stand in any order, but a missing, extra or
        // repeated id fails.
        Assert.Equal(Enumerable.Range(1, 14), props.Select(p => p.Id).OrderBy(i => i));
        HashSet<string> keys = DictionaryKeys();
        foreach (QZPropInfo prop in props)
        {
            Assert.Contains(prop.Title, keys);
            Assert.Contains(prop.Desc, keys);
        }
    }

    [Fact]
    public void TaskAndTipKeysExistInTheDictionary()
    {
        HashSet<string> keys = DictionaryKeys();
        foreach (QZTaskSystemInfo task in ShippedTables.Load<QZTaskSystemInfo>("TaskSystemInfo"))
            Assert.True(keys.Contains(task.TaskNameKey), $"task {task.Id}: missing key {task.TaskNameKey}");
        foreach (QZCannonTipsInfo tip in ShippedTables.Load<QZCannonTipsInfo>("CannonTipsInfo"))
            Assert.True(keys.Contains(tip.DescKey), $"cannon tip {tip.Id}: missing key {tip.DescKey}");
    }

    [Fact]
    public void EveryRewardCellParsesAndNamesAnExistingItem()
    {
        HashSet<int> items = ShippedTables.Load<QZItemInfo>("ItemInfo").Select(i => i.Id).ToHashSet();
        Assert.Contains(11, items); // gems
        // Each cell travels with its table and row id, so that a failure message says which row to
        // mend.
        var cells = new List<(string where, string cell)>();
        cells.AddRange(ShippedTables.Load<QZSignInfo>("SignInfo").Select(r => ($"SignInfo {r.Id}", r.Reward)));
        cells.AddRange(ShippedTables.Load<QZSpinInfo>("SpinInfo").Select(r => ($"SpinInfo {r.Id}", r.Reward)));
        cells.AddRange(ShippedTables.Load<QZStageRewardInfo>("StageRewardInfo").Select(r => ($"StageRewardInfo {r.Id}", r.Reward)));
        cells.AddRange(ShippedTables.Load<QZShopGiftBagInfo>("ShopGiftBagInfo").Select(r => ($"ShopGiftBagInfo {r.Id}", r.Rewards)));
        cells.AddRange(ShippedTables.Load<QZTaskSystemInfo>("TaskSystemInfo").Select(r => ($"TaskSystemInfo {r.Id}", r.Reward)));
        Assert.NotEmpty(cells);
        // Cells may carry doubled quotes, as in [{""gid"":11,""nums"":5}], which is not valid JSON
        // until each pair is reduced to one. Cells with single quotes pass through unchanged.
        foreach ((string where, string cell) in cells)
        {
            using JsonDocument doc = JsonDocument.Parse(cell.Replace("\"\"", "\""));
            Assert.True(doc.RootElement.GetArrayLength() > 0, where + ": empty reward list");
            foreach (JsonElement entry in doc.RootElement.EnumerateArray())
            {
                int gid = entry.GetProperty("gid").GetInt32();
                Assert.True(items.Contains(gid), $"{where}: item {gid} does not exist");
                Assert.True(entry.GetProperty("nums").GetInt32() > 0, $"{where}: count must be positive");
            }
        }
    }

    [Fact]
    public void SkinRowsRunParallelToShopRowsWithSkinOneTheDefault()
    {
        HashSet<int> skins = ShippedTables.Load<QZBallSkinInfo>("BallSkinInfo").Select(s => s.Id).ToHashSet();
        List<QZShopInfo> shop = ShippedTables.Load<QZShopInfo>("ShopInfo");
        Assert.Contains(1, skins);
        Assert.Contains(shop, s => s.Id == 2);
        // The check runs one way: each shop row needs an existing skin, but a skin without a shop
        // row is accepted.
        Assert.All(shop, s => Assert.Contains(s.BallSkinId, skins));
    }

    [Fact]
    public void EverySpriteAndSoundTheTablesNameIsShipped()
    {
        var sprites = new List<string>();
        foreach (QZPropInfo prop in ShippedTables.Load<QZPropInfo>("PropInfo"))
        {
            sprites.Add(prop.Icon);
            // A background is optional and skipped when empty; an empty icon is still added and
            // fails the Atlas/Name check below.
            if (prop.Bg.Length > 0) sprites.Add(prop.Bg);
        }
        sprites.AddRange(ShippedTables.Load<QZCannonTipsInfo>("CannonTipsInfo").Select(t => t.Image));
        // Skin rows hold a bare sprite name, so the atlas is put in front to give the same form as
        // the other entries.
        sprites.AddRange(ShippedTables.Load<QZBallSkinInfo>("BallSkinInfo").Select(s => "Game_Ball/" + s.NormalAsset));
        foreach (string sprite in sprites)
        {
            string[] parts = sprite.Split('/');
            Assert.True(parts.Length == 2, $"'{sprite}' is not Atlas/Name");
            Assert.True(AtlasFilesTests.Names(parts[0]).Contains(parts[1]), $"sprite '{sprite}' is not in its atlas");
        }

        foreach (QZSoundInfo sound in ShippedTables.Load<QZSoundInfo>("SoundInfo"))
            Assert.True(File.Exists(Path.Combine(RepoPaths.QResources, "Sounds", sound.AssetName + ".wav")), $"sound {sound.Id}: {sound.AssetName}.wav is missing");
    }

    /// <summary>
    /// Rows are paired by index, so both forms must list them in the same order. Counts are
    /// compared first, which keeps binary[i] in range.
    /// </summary>
    private static void CompareForms<TRow>(string name) where TRow : DataRowBase, new()
    {
        List<TRow> text = ShippedTables.Load<TRow>(name);
        List<TRow> binary = ShippedTables.Load<TRow>(name, binary: true);
        Assert.True(text.Count > 0, name + " has no rows");
        Assert.Equal(text.Count, binary.Count);
        PropertyInfo[] properties = typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        for (int i = 0; i < text.Count; i++)
            foreach (PropertyInfo p in properties)
            {
                object? a = p.GetValue(text[i]), b = p.GetValue(binary[i]);
                // Equals on two arrays compares references and would fail for equal contents, so
                // collections are compared element by element. A string is also enumerable but has
                // proper equality, so it takes the other branch.
                if (a is System.Collections.IEnumerable ea && a is not string)
                    Assert.Equal(ea.Cast<object>(), ((System.Collections.IEnumerable)b!).Cast<object>());
                else
                    Assert.True(Equals(a, b), $"{name} row {i} {p.Name}: text {a} vs binary {b}");
            }
    }

    /// <summary>
    /// ItemInfo becomes Numbrick.Data.DataTables.QZItemInfo, searched in the assembly of
    /// QZPropInfo. With throwOnError, a listed table without a row class fails here rather than
    /// later as a null type.
    /// </summary>
    private static Type RowTypeOf(string name) =>
        typeof(QZPropInfo).Assembly.GetType("Numbrick.Data.DataTables.QZ" + name, throwOnError: true)!;

    /// <summary>
    /// String elements are found at any depth, and repeated keys merge in the set without an error.
    /// </summary>
    private static HashSet<string> DictionaryKeys()
    {
        XDocument doc = XDocument.Load(Path.Combine(RepoPaths.QResources, "Localization", "English", "Dictionaries", "Default.xml"));
        return doc.Descendants("String").Select(e => (string)e.Attribute("Key")!).ToHashSet();
    }
}
