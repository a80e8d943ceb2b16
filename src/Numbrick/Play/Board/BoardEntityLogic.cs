using Numbrick.Core;

namespace Numbrick.Play.Board;

/// <summary>
/// Base of every board entity's logic: finds the rules engine; the base places the object from its show data. The
/// entity factory hands it the game's context before its first hook.
/// </summary>
public abstract class BoardEntityLogic : QZHEntityLogic, IGameContextUser
{
    private BrickGameManager? m_Game;
    private GameContext? m_Context;

    /// <summary>The game's context, handed by the entity factory; a logic made without one reads the registry's.</summary>
    protected GameContext Context => m_Context ?? GameEntryBase.Context;

    GameContext IGameContextUser.Context { set => m_Context = value; }

    protected BrickGameManager Game => m_Game ?? throw new InvalidOperationException($"{GetType().Name} was shown from a template without a {nameof(BoardLink)}.");

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Game = GetComponent<BoardLink>()?.Game;
    }
}
