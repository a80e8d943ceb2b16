/*
 * Serves item rows from the shipped table and turns a reward cell's JSON into reward entries, so
 * tests can count parses and see what was granted without a real catalogue.
 */
using System.Text.Json;
using Numbrick.Data;
using Numbrick.Play.Rewards;
using Numbrick.Data.DataTables;

namespace Numbrick.Tests.Play;

/// <summary>The shipped item table with a plain reward-cell parser; counts the parses.</summary>
internal sealed class FakeItemCatalogue : IItemCatalogue
{
    private readonly List<QZItemInfo> m_Rows = RewardTestGame.Table<QZItemInfo>("ItemInfo");

    public QZItemInfo? GemInfo => m_Rows.FirstOrDefault(r => r.Id == ItemId.GemId);

    public int Parses { get; private set; }

    /// <summary>The entries handed over for granting, in order.</summary>
    public List<RewardData> Granted { get; } = new();

    public void GrantItem(RewardData entry) => Granted.Add(entry);

    public List<RewardData> GetRewards(string text)
    {
        Parses++;
        // A cell may carry its quotes doubled, so each pair is halved before parsing, as
        // {""gid"":1} becomes {"gid":1}.
        var list = new List<RewardData>();
        using JsonDocument document = JsonDocument.Parse(text.Replace("\"\"", "\""));
        foreach (JsonElement entry in document.RootElement.EnumerateArray())
        {
            int gid = entry.GetProperty("gid").GetInt32();
            // A gid without a row in the table leaves ItemInfo null; the entry is still listed.
            list.Add(new RewardData { gid = gid, nums = entry.GetProperty("nums").GetInt32(), ItemInfo = m_Rows.FirstOrDefault(r => r.Id == gid) });
        }
        return list;
    }
}
