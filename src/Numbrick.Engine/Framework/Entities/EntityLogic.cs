using Numbrick.Engine.Scenes;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>
/// The behaviour of a shown entity, added to its scene object by the <see cref="EntityComponent"/>. The component
/// calls the hooks on the main thread: <see cref="OnInit"/> once per instance, <see cref="OnShow"/> and
/// <see cref="OnHide"/> around each stay, <see cref="OnUpdate"/> every frame while shown. A hidden instance is kept
/// for reuse by a later show of the same template and logic type, so hooks must reset what they change.
/// </summary>
public abstract class EntityLogic : Component
{
    private Entity? m_Entity;

    /// <summary>The entity this logic drives; set before <see cref="OnInit"/>.</summary>
    public Entity Entity => m_Entity ?? throw new InvalidOperationException($"{GetType().Name} has no entity yet.");

    /// <summary>The entity id of the current stay.</summary>
    public int Id => m_Entity?.Id ?? 0;

    /// <summary>True between the show and the hide.</summary>
    public bool Available { get; internal set; }

    internal void Bind(Entity entity) => m_Entity = entity;

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnShow(object? userData) { }

    /// <summary><paramref name="isShutdown"/> is true when the whole entity component is shutting down.</summary>
    protected internal virtual void OnHide(bool isShutdown, object? userData) { }

    /// <summary>Game and real seconds of this frame.</summary>
    protected internal virtual void OnUpdate(float elapsedSeconds, float realElapsedSeconds) { }

    protected internal virtual void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData) { }

    protected internal virtual void OnDetached(EntityLogic childEntity, object? userData) { }

    protected internal virtual void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData) { }

    protected internal virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) { }
}
