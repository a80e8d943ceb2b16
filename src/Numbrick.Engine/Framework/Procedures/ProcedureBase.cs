using Numbrick.Engine.Framework.Fsm;

namespace Numbrick.Engine.Framework.Procedures;

/// <summary>A boot or game phase: a state of the <see cref="ProcedureComponent"/>'s machine.</summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>
{
}
