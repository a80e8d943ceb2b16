/*
 * The kinds a GameStateEventArgs carries; TurnEnd, being 0, is also what Clear leaves.
 */
namespace Numbrick.Data;

public enum GameStateEventType
{
    TurnEnd = 0,
    TurnBack = 1,
}
