/*
 * Names the turn change a GameStateEventArgs carries; a cleared one reads TurnEnd, the zero value.
 */
namespace Numbrick.Shell;

public enum GameStateEventType
{
    TurnEnd = 0,
    TurnBack = 1,
}
