/*
 * Carries the details of a failed show from EntityComponent to handlers: Create fills a pooled
 * instance, which is queued and then released after dispatch.
 */
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>A show could not complete (no such template, a logic that cannot be created). Pooled; fired queued.</summary>
public sealed class ShowEntityFailureEventArgs : GameEventArgs
{
    public override int Id => FrameworkEventId.ShowEntityFailure;

    /// <summary>
    /// The id the show asked for; it fails before registering an entity, so this show leaves none
    /// under the id.
    /// </summary>
    public int EntityId { get; private set; }

    public string AssetName { get; private set; } = string.Empty;

    public string GroupName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, string assetName, string groupName, string error, object? userData)
    {
        ShowEntityFailureEventArgs args = Pooling.ReferencePool.Acquire<ShowEntityFailureEventArgs>();
        args.EntityId = entityId;
        args.AssetName = assetName;
        args.GroupName = groupName;
        args.ErrorMessage = error;
        args.UserData = userData;
        return args;
    }

    /// <summary>
    /// Strings return to empty, not null, as their types are non-nullable; dropping UserData stops
    /// a pooled instance from keeping the caller's object alive.
    /// </summary>
    public override void Clear()
    {
        EntityId = 0;
        AssetName = string.Empty;
        GroupName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
