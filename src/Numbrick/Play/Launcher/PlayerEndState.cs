using Numbrick.Engine.Framework.Fsm;

namespace Numbrick.Play.Launcher;

/// <summary>After leaving a match: the launcher shows neither its ball nor its barrel until the next match.</summary>
public sealed class PlayerEndState : PlayerBaseState
{
    protected override void OnEnter(IFsm<PlayerLogic> fsm)
    {
        base.OnEnter(fsm);
        fsm.Owner.ShowLauncherParts(iconVisible: false, cannonVisible: false);
    }
}
