using Numbrick.Engine.Framework.Fsm;

namespace Numbrick.Engine.Framework.Procedures;

/// <summary>
/// Runs the game's procedures as one machine owned by this component. The machine is updated by the
/// <see cref="FsmManager"/>, so this component has no per-frame work of its own.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    public const string FsmName = "Procedure";

    private readonly FsmManager m_FsmManager;
    private IFsm<ProcedureComponent>? m_Fsm;

    public ProcedureComponent(FsmManager fsmManager)
    {
        m_FsmManager = fsmManager ?? throw new ArgumentNullException(nameof(fsmManager));
    }

    /// <summary>The running procedure, or null before <see cref="StartProcedures{TEntrance}"/>.</summary>
    public ProcedureBase? CurrentProcedure => (ProcedureBase?)m_Fsm?.CurrentState;

    /// <summary>Seconds of game time in the current procedure.</summary>
    public float CurrentProcedureTime => m_Fsm?.CurrentStateTime ?? 0f;

    /// <summary>Creates the machine from every procedure (each one's init runs), then enters <typeparamref name="TEntrance"/>.</summary>
    public void StartProcedures<TEntrance>(params ProcedureBase[] procedures) where TEntrance : ProcedureBase
    {
        if (m_Fsm is not null) throw new InvalidOperationException("The procedures are already started.");

        m_Fsm = m_FsmManager.CreateFsm<ProcedureComponent>(FsmName, this, procedures);
        if (!m_Fsm.HasState<TEntrance>())
            throw new InvalidOperationException($"The entrance procedure {typeof(TEntrance).Name} is not among the procedures.");
        m_Fsm.Start<TEntrance>();
    }

    public bool HasProcedure<T>() where T : ProcedureBase => m_Fsm?.HasState<T>() ?? false;

    public T? GetProcedure<T>() where T : ProcedureBase => m_Fsm?.GetState<T>();

    public override void Shutdown()
    {
        if (m_Fsm is not null) m_FsmManager.DestroyFsm(m_Fsm);
        m_Fsm = null;
    }
}
