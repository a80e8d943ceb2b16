/*
 * Drives state machines through their manager and checks the order of the state hooks, the refusal
 * of misuse, the named data and the procedures built on top. RecordingState writes the hooks into
 * the owner's list, so a machine's whole life can be compared at once. A machine is created with
 * its states, then started, then advanced by the manager's Update.
 */
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;

namespace Numbrick.Engine.Tests.Framework;

public class FsmTests
{
    private sealed class Owner
    {
        public readonly List<string> Calls = new();
    }

    private abstract class RecordingState : FsmState<Owner>
    {
        /// <summary>
        /// The runtime type gives the name, so hooks written once here are logged as Idle or Shoot.
        /// </summary>
        private string Name => GetType().Name;

        protected internal override void OnInit(IFsm<Owner> fsm) => fsm.Owner.Calls.Add($"{Name}.Init");
        protected internal override void OnEnter(IFsm<Owner> fsm) => fsm.Owner.Calls.Add($"{Name}.Enter");
        protected internal override void OnLeave(IFsm<Owner> fsm, bool isShutdown) => fsm.Owner.Calls.Add($"{Name}.Leave({isShutdown})");
        protected internal override void OnDestroy(IFsm<Owner> fsm) => fsm.Owner.Calls.Add($"{Name}.Destroy");

        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapsedSeconds, float realElapsedSeconds)
            => fsm.Owner.Calls.Add($"{Name}.Update({elapsedSeconds},{realElapsedSeconds})");
    }

    private sealed class Idle : RecordingState
    {
        protected internal override void OnUpdate(IFsm<Owner> fsm, float elapsedSeconds, float realElapsedSeconds)
        {
            // Calling the base records the update before the state changes; without it the list
            // would lack Idle.Update.
            base.OnUpdate(fsm, elapsedSeconds, realElapsedSeconds);
            ChangeState<Shoot>(fsm);
        }
    }

    private sealed class Shoot : RecordingState;

    /// <summary>
    /// This state is given to no machine, so that starting in it has to fail with its name in the
    /// message.
    /// </summary>
    private sealed class Missing : RecordingState;

    [Fact]
    public void HooksRunInOrderAndChangeStateIsSynchronous()
    {
        var manager = new FsmManager();
        var owner = new Owner();
        IFsm<Owner> fsm = manager.CreateFsm("Launcher", owner, new Idle(), new Shoot());
        Assert.Equal(new[] { "Idle.Init", "Shoot.Init" }, owner.Calls);
        // Creation initialises the states in the order given but enters none of them.
        Assert.Null(fsm.CurrentState);

        fsm.Start<Idle>();
        // Idle changes state inside this update, so Idle is left and Shoot entered before the call
        // returns. Shoot gets no update in this frame, and its time starts at 0 rather than 0.5.
        manager.Update(0.5f, 1f);
        Assert.IsType<Shoot>(fsm.CurrentState);
        Assert.Equal(0f, fsm.CurrentStateTime);

        manager.Update(0.25f, 0.25f);
        Assert.Equal(0.25f, fsm.CurrentStateTime);
        // Destroying leaves the current state with isShutdown true, where a normal change passes
        // false, and then destroys the states in the order they were given.
        manager.DestroyFsm(fsm);

        Assert.Equal(
            new[]
            {
                "Idle.Init", "Shoot.Init", "Idle.Enter", "Idle.Update(0.5,1)", "Idle.Leave(False)", "Shoot.Enter",
                "Shoot.Update(0.25,0.25)", "Shoot.Leave(True)", "Idle.Destroy", "Shoot.Destroy",
            },
            owner.Calls);
        Assert.True(fsm.IsDestroyed);
        Assert.False(manager.HasFsm<Owner>("Launcher"));
    }

    [Fact]
    public void MisuseFailsWithTheMachinesName()
    {
        var manager = new FsmManager();
        IFsm<Owner> fsm = manager.CreateFsm("Launcher", new Owner(), new Idle());

        // This has to come before Start, because the machine counts as not running only until
        // then.
        Assert.Contains("not running", Assert.Throws<InvalidOperationException>(() => fsm.ChangeState<Idle>()).Message);
        Assert.Contains("Missing", Assert.Throws<InvalidOperationException>(() => fsm.Start<Missing>()).Message);
        fsm.Start<Idle>();
        Assert.Throws<InvalidOperationException>(() => fsm.Start<Idle>());
        // The name is still held by the first machine, and a different owner object does not free
        // it.
        Assert.Throws<InvalidOperationException>(() => manager.CreateFsm("Launcher", new Owner(), new Idle()));
        // Two states of one type are refused because a state is addressed by its type.
        Assert.Throws<ArgumentException>(() => manager.CreateFsm("Twice", new Owner(), new Idle(), new Idle()));
    }

    private sealed class Launch : ProcedureBase
    {
        public int Updates;

        protected internal override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
        {
            // The first update counts 1 and stays in Launch; the second counts 2 and moves on to
            // Splash.
            if (++Updates == 2) ChangeState<Splash>(fsm);
        }
    }

    private sealed class Splash : ProcedureBase;

    [Fact]
    public void ProceduresStartAtTheEntranceAndAreDrivenByTheFsmManager()
    {
        var manager = new FsmManager();
        var procedures = new ProcedureComponent(manager);
        // The type argument picks the procedure to enter first out of the instances passed in.
        procedures.StartProcedures<Launch>(new Launch(), new Splash());

        Assert.IsType<Launch>(procedures.CurrentProcedure);
        manager.Update(0.1f, 0.1f);
        manager.Update(0.1f, 0.1f);
        Assert.IsType<Splash>(procedures.CurrentProcedure);
        Assert.True(procedures.HasProcedure<Splash>());

        procedures.Shutdown();
        Assert.Null(procedures.CurrentProcedure);
        // Shutting the procedures down also removes their machine from the manager that drove it.
        Assert.Equal(0, manager.Count);
    }

    [Fact]
    public void NamedValuesAreKeptForTheStatesAndReadOnlyAsTheirOwnType()
    {
        var manager = new FsmManager();
        IFsm<Owner> fsm = manager.CreateFsm("Data", new Owner(), new Idle());

        fsm.SetData("NextSceneId", 2);

        Assert.True(fsm.TryGetData("NextSceneId", out int id));
        Assert.Equal(2, id);
        // A value stored as an int cannot be read as a string, and the failed read leaves it in
        // place for RemoveData to find.
        Assert.False(fsm.TryGetData("NextSceneId", out string? _));
        Assert.True(fsm.RemoveData("NextSceneId"));
        Assert.False(fsm.TryGetData("NextSceneId", out int _));
    }
}
