using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Play.Board;

/// <summary>Base of every board entity's logic: finds the rules engine and places the object from its show data.</summary>
public abstract class BoardEntityLogic : EntityLogic
{
    private BrickGameManager? m_Game;

    protected BrickGameManager Game => m_Game ?? throw new InvalidOperationException($"{GetType().Name} was shown from a template without a {nameof(BoardLink)}.");

    protected override void OnInit(object? userData)
    {
        m_Game = GetComponent<BoardLink>()?.Game;
    }

    protected override void OnShow(object? userData)
    {
        if (userData is BoardEntityData data)
        {
            Transform.LocalPosition = data.Position;
            Transform.LocalRotation = data.Rotation;
        }
    }
}
