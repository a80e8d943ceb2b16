using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Core;

/// <summary>
/// The entity id counter and the hides that take an entity's parent links down with it. Ids run -1, -2, -3 …, so
/// they never meet the ids of table rows, which show data also carries. The counter lives on the game's context: a
/// restart carries it on, and two games in one process (tests) never draw from the same one.
/// </summary>
public static class EntityExtensionBase
{
    /// <summary>The next entity id; the component only names whose ids they are.</summary>
    public static int GenerateSerialId(this EntityComponent? entityComponent) => GameEntryBase.Context.GetOrAdd<SerialIds>().Next();

    /// <summary>Hides a form's entity: detached from its parent entity, or moved back from its parent transform, first.</summary>
    public static void HideEntity(this EntityComponent entityComponent, Entity entity)
    {
        EntityData? data = entity.EntityData;
        if (data is null)
        {
            entityComponent.HideEntity(entity.Id);
            return;
        }
        if (data.ParentEntityId != 0) entityComponent.DetachAndHideEntity(entity.Id);
        else if (data.ParentTransform is not null) entityComponent.HideChangeParentEntity(entity.Id);
        else entityComponent.HideEntity(entity.Id);
    }

    public static void DetachAndHideEntity(this EntityComponent entityComponent, int entityId)
    {
        entityComponent.DetachEntity(entityId);
        entityComponent.HideEntity(entityId);
    }

    /// <summary>A loading entity is only cancelled; a shown one goes back under its group's root, then hides.</summary>
    public static void HideChangeParentEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.IsLoadingEntity(entityId))
        {
            entityComponent.HideEntity(entityId);
            return;
        }
        var shown = entityComponent.GetEntity(entityId);
        if (shown is null) return;
        shown.SceneObject.SetParent(shown.Group.Root);
        entityComponent.HideEntity(entityId);
    }

    /// <summary>Hides the entity when it is shown or loading; any other id is left alone, without a log line.</summary>
    public static void ForceHideEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.HasEntity(entityId) || entityComponent.IsLoadingEntity(entityId)) entityComponent.HideEntity(entityId);
    }

    /// <summary>The form entity shown under that id; none when there is none or its logic is of another kind.</summary>
    public static Entity? GetGameEntity(this EntityComponent entityComponent, int entityId) =>
        entityComponent.GetEntity(entityId)?.Logic as Entity;

    /// <summary>Attaches the entity under the owner's child at the path (the owner's root for none).</summary>
    public static bool AttachEntity(this EntityComponent entityComponent, Entity entity, int ownerId, string? parentTransformPath, object? userData = null) =>
        entityComponent.AttachEntity(entity.Id, ownerId, parentTransformPath, userData);

    private sealed class SerialIds
    {
        private int m_Last;

        public int Next() => --m_Last;
    }
}
