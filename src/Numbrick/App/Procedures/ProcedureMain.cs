using Numbrick.Data;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.App.Entry;

namespace Numbrick.App.Procedures;

/// <summary>The end of the boot: from here the forms and managers run the game, at 45 frames per second.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    public const int FrameRate = 45;
    public const float GameOverDelayedSeconds = 2f;

    private bool m_GotoMenu;

    public ProcedureMain(BootContext context) : base(context) { }

    public override bool UseNativeDialog => false;

    public bool IsGotoMenu => m_GotoMenu;

    public void GotoMenu() => m_GotoMenu = true;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        Context.Time.TargetFrameRate = FrameRate;
        m_GotoMenu = false;
    }
}
