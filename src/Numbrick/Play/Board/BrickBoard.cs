using Numbrick.Core;
using Numbrick.Engine.Framework.Entities;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Play.Bricks;

namespace Numbrick.Play.Board;

/// <summary>
/// The bricks shown on the board, in order of showing (bricks add and remove themselves), and the map bricks still
/// waiting above the visible rows. Walks go over a snapshot appended past any outer walk's, because a hit can break
/// a bomb whose sweep walks the board inside the outer walk, and breaking hides bricks.
/// </summary>
public sealed class BrickBoard
{
    private readonly List<BrickLogic> m_Shown = new();
    private readonly List<BrickData> m_Waiting = new();
    private readonly List<BrickLogic> m_Snapshot = new();
    private readonly List<BrickLogic> m_Candidates = new();
    private readonly List<int> m_Picks = new();

    public IReadOnlyList<BrickLogic> Shown => m_Shown;

    /// <summary>The add-laser prop's cell picker over the shown bricks.</summary>
    public LaserCellPicker LaserCells { get; } = new();

    /// <summary>The board's background entity has been shown; it stays for the life of the rules engine.</summary>
    public bool BackgroundShown { get; set; }

    /// <summary>Map bricks above the visible rows; the map loader fills it and turn ends bring rows in.</summary>
    public List<BrickData> Waiting => m_Waiting;

    public void Add(BrickLogic brick) => m_Shown.Add(brick);

    public void Remove(BrickLogic brick) => m_Shown.Remove(brick);

    /// <summary>Hides every shown brick, last shown first.</summary>
    public void HideAll(EntityComponent entities) => HideAll(m_Shown, entities);

    /// <summary>Hides every entity of a list the entities take themselves off when hidden, last shown first.</summary>
    internal static void HideAll<T>(List<T> shown, EntityComponent entities) where T : BoardEntityLogic
    {
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (i < shown.Count) entities.HideEntity(shown[i].Id);
        }
        shown.Clear();
    }

    /// <summary>Returns the waiting bricks to their pool.</summary>
    public void ReleaseWaiting()
    {
        for (int i = m_Waiting.Count - 1; i >= 0; i--) ReferencePool.Release(m_Waiting[i]);
        m_Waiting.Clear();
    }

    /// <summary>True while a shown brick has points left.</summary>
    public bool AnyLive()
    {
        for (int i = 0; i < m_Shown.Count; i++)
        {
            if (m_Shown[i].Data.HP > 0) return true;
        }
        return false;
    }

    /// <summary>The lowest row of a shown brick with points left; int.MaxValue with none.</summary>
    public int LowestLiveRow()
    {
        int lowest = int.MaxValue;
        for (int i = 0; i < m_Shown.Count; i++)
        {
            if (m_Shown[i].Data.HP > 0 && m_Shown[i].Data.YIndex < lowest) lowest = m_Shown[i].Data.YIndex;
        }
        return lowest;
    }

    /// <summary>The most points of a shown or waiting brick that is at or below <paramref name="topRow"/> after a move of <paramref name="downLine"/> rows.</summary>
    public int MaxHpAfterMove(int downLine, int topRow)
    {
        int max = 0;
        for (int i = 0; i < m_Shown.Count; i++)
        {
            if (m_Shown[i].Data.YIndex - downLine <= topRow) max = Math.Max(max, m_Shown[i].Data.HP);
        }
        for (int i = 0; i < m_Waiting.Count; i++)
        {
            if (m_Waiting[i].YIndex - downLine <= topRow) max = Math.Max(max, m_Waiting[i].HP);
        }
        return max;
    }

    /// <summary>
    /// Calls <paramref name="visit"/> on each brick shown when the walk starts and still not hidden when its turn
    /// comes, last shown first unless <paramref name="lastShownFirst"/> is false. Pass a static lambda and its
    /// state, so a walk allocates nothing.
    /// </summary>
    public void ForEachLive<TState>(TState state, Action<BrickLogic, TState> visit, bool lastShownFirst = true)
    {
        int start = m_Snapshot.Count;
        m_Snapshot.AddRange(m_Shown);
        int end = m_Snapshot.Count;
        try
        {
            if (lastShownFirst)
            {
                for (int i = end - 1; i >= start; i--) Visit(m_Snapshot[i], state, visit);
            }
            else
            {
                for (int i = start; i < end; i++) Visit(m_Snapshot[i], state, visit);
            }
        }
        finally
        {
            m_Snapshot.RemoveRange(start, end - start);
        }
    }

    /// <summary>Visits up to <paramref name="count"/> distinct random shown bricks that are <paramref name="eligible"/>.</summary>
    public void ForRandom<TState>(int count, Predicate<BrickData> eligible, TState state, Action<BrickLogic, TState> visit)
    {
        m_Candidates.Clear();
        for (int i = 0; i < m_Shown.Count; i++)
        {
            if (eligible(m_Shown[i].Data)) m_Candidates.Add(m_Shown[i]);
        }
        PickDistinct(count, 0, m_Candidates.Count, m_Picks);
        for (int i = 0; i < m_Picks.Count; i++) visit(m_Candidates[m_Picks[i]], state);
        m_Candidates.Clear();
    }

    /// <summary><paramref name="count"/> distinct integers from [min, max) in random order, into <paramref name="results"/>.</summary>
    public static void PickDistinct(int count, int min, int max, List<int> results)
    {
        results.Clear();
        for (int v = min; v < max; v++) results.Add(v);
        int take = Math.Min(count, results.Count);
        for (int i = 0; i < take; i++)
        {
            int j = QZMath.RandomRange(i, results.Count);
            (results[i], results[j]) = (results[j], results[i]);
        }
        results.RemoveRange(take, results.Count - take);
    }

    private static void Visit<TState>(BrickLogic brick, TState state, Action<BrickLogic, TState> visit)
    {
        if (brick.Available) visit(brick, state);
    }
}
