using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Core;

/// <summary>Makes entity logics by their parameterless constructors and hands each one the game's context before it is added to its object.</summary>
public sealed class ContextEntityLogicFactory
{
    private readonly GameContext m_Context;

    public ContextEntityLogicFactory(GameContext context) => m_Context = context ?? throw new ArgumentNullException(nameof(context));

    public EntityLogic Create(Type logicType)
    {
        var logic = (EntityLogic)Activator.CreateInstance(logicType, nonPublic: true)!;
        if (logic is IGameContextUser user) user.Context = m_Context;
        return logic;
    }
}
