using Numbrick.App.Entry;
using Numbrick.Data;

namespace Numbrick.App.Procedures;

/// <summary>A procedure of the game: a step of the boot chain or the game itself, with the boot's services at hand.</summary>
public abstract class ProcedureBase : Numbrick.Engine.Framework.Procedures.ProcedureBase
{
    protected ProcedureBase(BootContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
    }

    /// <summary>True for the procedures that run before the game's own form system is up.</summary>
    public abstract bool UseNativeDialog { get; }

    protected BootContext Context { get; }

    /// <summary>Tells the loading screen (and anyone listening) which boot step runs; it hears it on the next update.</summary>
    protected void Announce(UpdateResourceEventType kind)
        => Context.Framework.Event.Fire(this, UpdateResourceEventArgs.Create(kind));
}
