using Numbrick.Core;

namespace Numbrick.Play.Board;

/// <summary>
/// The game's counter of entity ids: -1, -2, -3 ... Negative ids never meet the ids of table rows, which the shown
/// data also carries. The counter lives on the game's context, so a restart carries it on and two games in one
/// process (tests) never draw from the same one.
/// </summary>
public static class EntitySerialIds
{
    public static int GenerateSerialId() => GameEntryBase.Context.GetOrAdd<Counter>().Next();

    private sealed class Counter
    {
        private int m_Last;

        public int Next() => --m_Last;
    }
}
