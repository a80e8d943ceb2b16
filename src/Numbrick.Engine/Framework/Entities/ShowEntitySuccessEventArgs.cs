/*
 * Reports a finished show to listeners; EntityComponent also fires it when OnInit or OnShow threw,
 * since it logs those exceptions and carries on.
 */
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>A show completed: the entity's hooks have run. Pooled; fired queued, and only while someone listens.</summary>
public sealed class ShowEntitySuccessEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.ShowEntitySuccess;

    public int EntityId { get; private set; }

    /// <summary>
    /// The entity may be hidden or reused before the queued dispatch, so Logic.Id can by then
    /// differ from EntityId, which was copied in Create.
    /// </summary>
    public EntityLogic? Logic { get; private set; }

    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(int entityId, EntityLogic logic, object? userData)
    {
        ShowEntitySuccessEventArgs args = Pooling.ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        args.EntityId = entityId;
        args.Logic = logic;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        EntityId = 0;
        Logic = null;
        UserData = null;
    }
}
