using Numbrick.Data;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.App.Entry;

namespace Numbrick.App.Procedures;

/// <summary>The splash step; there is no editor resource mode here, so it always goes on to the version check.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public ProcedureSplash(BootContext context) : base(context) { }

    public override bool UseNativeDialog => true;

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
        => ChangeState<ProcedureCheckVersion>(fsm);
}
