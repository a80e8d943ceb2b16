using Numbrick.Data;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.App.Entry;

namespace Numbrick.App.Procedures;

/// <summary>Gives the native SDKs started by the launch one frame, then moves on to the splash.</summary>
public sealed class ProcedureSDKInit : ProcedureBase
{
    public ProcedureSDKInit(BootContext context) : base(context) { }

    public override bool UseNativeDialog => true;

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
        => ChangeState<ProcedureSplash>(fsm);
}
