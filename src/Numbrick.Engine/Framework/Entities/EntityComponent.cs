using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Scenes.Templates;

namespace Numbrick.Engine.Framework.Entities;

/// <summary>
/// Shows templates as entities in named groups, each driven by a logic type. A show completes on the next
/// <see cref="Update"/> (like a template load), or at once through <see cref="ShowEntityNow"/>. Hiding is always
/// immediate: the logic's hide hook runs, attached children are hidden first, and the instance is parked inactive
/// under its group root for reuse. Main thread only.
/// </summary>
public sealed class EntityComponent : FrameworkComponent
{
    private readonly Scene m_Scene;
    private readonly TemplateRegistry m_Templates;
    private readonly EventComponent? m_Events;
    private readonly SceneObject m_Root;
    private readonly Dictionary<string, EntityGroup> m_Groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Entity> m_Entities = new();
    private readonly List<Entity> m_Shown = new();
    private readonly List<PendingShow> m_Pending = new();
    private readonly List<PendingShow> m_Running = new();
    private Entity[] m_UpdateBuffer = new Entity[64];

    /// <param name="events">Receives <see cref="ShowEntityFailureEventArgs"/>; null to only log failures.</param>
    public EntityComponent(Scene scene, TemplateRegistry templates, EventComponent? events = null)
    {
        m_Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        m_Templates = templates ?? throw new ArgumentNullException(nameof(templates));
        m_Events = events;
        m_Root = scene.Create("Entity Instances");
    }

    /// <summary>Makes the logic of a new instance from its logic type, before the logic is added to the object; null creates it by its parameterless constructor.</summary>
    public Func<Type, EntityLogic>? LogicFactory { get; set; }

    public int EntityCount => m_Entities.Count;

    public int LoadingCount => m_Pending.Count;

    /// <summary>Hidden instances waiting for reuse in every group; with <see cref="EntityCount"/>, every instance ever made.</summary>
    public int ParkedCount
    {
        get
        {
            int count = 0;
            foreach (EntityGroup group in m_Groups.Values) count += group.ParkedCount;
            return count;
        }
    }

    public bool AddEntityGroup(string groupName)
    {
        ArgumentException.ThrowIfNullOrEmpty(groupName);
        if (m_Groups.ContainsKey(groupName)) return false;
        m_Groups.Add(groupName, new EntityGroup(groupName, m_Scene.Create("Entity Group - " + groupName, m_Root)));
        return true;
    }

    public EntityGroup? GetEntityGroup(string groupName) => m_Groups.TryGetValue(groupName, out EntityGroup? g) ? g : null;

    public bool HasEntity(int entityId) => m_Entities.ContainsKey(entityId);

    public bool IsLoadingEntity(int entityId)
    {
        for (int i = 0; i < m_Pending.Count; i++)
        {
            if (m_Pending[i].EntityId == entityId) return true;
        }
        return false;
    }

    public Entity? GetEntity(int entityId) => m_Entities.TryGetValue(entityId, out Entity? e) ? e : null;

    /// <summary>Queues a show; it completes on the next <see cref="Update"/>. A used or loading id is refused.</summary>
    public void ShowEntity(int entityId, Type logicType, string assetName, string groupName, object? userData = null)
    {
        if (!CheckShow(entityId, logicType, assetName, groupName)) return;
        m_Pending.Add(new PendingShow(entityId, logicType, assetName, groupName, userData));
    }

    /// <summary>Shows at once; the logic's show hook has run when this returns. Null when the show failed.</summary>
    public EntityLogic? ShowEntityNow(int entityId, Type logicType, string assetName, string groupName, object? userData = null)
    {
        if (!CheckShow(entityId, logicType, assetName, groupName)) return null;
        return Complete(new PendingShow(entityId, logicType, assetName, groupName, userData));
    }

    /// <summary>Hides a shown entity at once, or cancels a show still loading. Unknown ids log and do nothing.</summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        for (int i = 0; i < m_Pending.Count; i++)
        {
            if (m_Pending[i].EntityId != entityId) continue;
            m_Pending.RemoveAt(i);
            return;
        }
        if (!m_Entities.TryGetValue(entityId, out Entity? entity))
        {
            Log.Warning($"HideEntity: no entity {entityId}.");
            return;
        }
        Hide(entity, userData, isShutdown: false);
    }

    /// <summary>Cancels every show still loading.</summary>
    public void HideAllLoadingEntities() => m_Pending.Clear();

    /// <summary>Hides every shown entity, the last shown first.</summary>
    public void HideAllLoadedEntities(object? userData = null)
    {
        for (int i = m_Shown.Count - 1; i >= 0; i--)
            if (i < m_Shown.Count) Hide(m_Shown[i], userData, isShutdown: false);
    }

    /// <summary>Attaches a shown entity under a child path of another (the parent's root when the path is null).</summary>
    public bool AttachEntity(int childId, int parentId, string? parentPath = null, object? userData = null)
    {
        if (!m_Entities.TryGetValue(childId, out Entity? child) || !m_Entities.TryGetValue(parentId, out Entity? parent) || child == parent)
        {
            Log.Warning($"AttachEntity: cannot attach {childId} to {parentId}.");
            return false;
        }
        SceneObject? under = parentPath == null ? parent.SceneObject : parent.SceneObject.Find(parentPath);
        if (under == null) return false;
        if (child.Parent != null) DetachEntity(childId, userData);
        child.Parent = parent;
        parent.Children.Add(child);
        child.SceneObject.SetParent(under, worldPositionStays: true);
        child.Logic.OnAttachTo(parent.Logic, under.Transform, userData);
        parent.Logic.OnAttached(child.Logic, under.Transform, userData);
        return true;
    }

    public bool DetachEntity(int childId, object? userData = null)
    {
        if (!m_Entities.TryGetValue(childId, out Entity? child) || child.Parent == null) return false;
        Entity parent = child.Parent;
        parent.Children.Remove(child);
        child.Parent = null;
        child.SceneObject.SetParent(child.Group.Root, worldPositionStays: true);
        child.Logic.OnDetachFrom(parent.Logic, userData);
        parent.Logic.OnDetached(child.Logic, userData);
        return true;
    }

    /// <summary>Completes the shows queued before this call, then updates every shown entity.</summary>
    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_Pending.Count > 0)
        {
            m_Running.AddRange(m_Pending);
            m_Pending.Clear();
            for (int i = 0; i < m_Running.Count; i++) Complete(m_Running[i]);
            m_Running.Clear();
        }

        // A stable copy: logics show and hide entities from inside their updates.
        int count = m_Shown.Count;
        if (m_UpdateBuffer.Length < count) m_UpdateBuffer = new Entity[Math.Max(count, m_UpdateBuffer.Length * 2)];
        m_Shown.CopyTo(m_UpdateBuffer);
        for (int i = 0; i < count; i++)
        {
            Entity entity = m_UpdateBuffer[i];
            m_UpdateBuffer[i] = null!;
            if (!entity.Logic.Available) continue;
            try
            {
                entity.Logic.OnUpdate(elapsedSeconds, realElapsedSeconds);
            }
            catch (Exception e)
            {
                Log.Error($"{entity.Logic.GetType().Name}.OnUpdate of entity {entity.Id} threw: {e}");
            }
        }
    }

    public override void Shutdown()
    {
        m_Pending.Clear();
        for (int i = m_Shown.Count - 1; i >= 0; i--)
        {
            if (i < m_Shown.Count) Hide(m_Shown[i], null, isShutdown: true);
        }
    }

    private bool CheckShow(int entityId, Type logicType, string assetName, string groupName)
    {
        ArgumentNullException.ThrowIfNull(logicType);
        if (!typeof(EntityLogic).IsAssignableFrom(logicType) || logicType.IsAbstract)
            throw new ArgumentException($"ShowEntity: {logicType.Name} is not a concrete {nameof(EntityLogic)}.", nameof(logicType));
        if (!m_Groups.ContainsKey(groupName))
            throw new ArgumentException($"ShowEntity: no entity group \"{groupName}\".", nameof(groupName));
        if (m_Entities.ContainsKey(entityId) || IsLoadingEntity(entityId))
        {
            Log.Error($"ShowEntity: entity id {entityId} is already in use.");
            return false;
        }
        return true;
    }

    private EntityLogic? Complete(in PendingShow show)
    {
        EntityGroup group = m_Groups[show.GroupName];
        Entity? entity = group.TakeParked(show.AssetName, show.LogicType);
        if (entity == null)
        {
            SceneObject? obj = string.IsNullOrEmpty(show.AssetName) ? null : m_Templates.Instantiate(show.AssetName, group.Root);
            if (obj == null)
            {
                Fail(show, $"no template at \"{show.AssetName}\"");
                return null;
            }
            EntityLogic logic;
            try
            {
                logic = obj.AddComponent(LogicFactory?.Invoke(show.LogicType) ?? (EntityLogic)Activator.CreateInstance(show.LogicType, nonPublic: true)!);
            }
            catch (Exception e)
            {
                obj.Destroy();
                Fail(show, $"{show.LogicType.Name} could not be created: {e.Message}");
                return null;
            }
            entity = new Entity(show.AssetName, group, obj, logic);
            logic.Bind(entity);
            group.Reserve(show.AssetName, show.LogicType);
        }

        entity.Id = show.EntityId;
        m_Entities.Add(entity.Id, entity);
        m_Shown.Add(entity);
        entity.SceneObject.SetActive(true);
        EntityLogic shown = entity.Logic;
        try
        {
            if (!entity.Initialised)
            {
                entity.Initialised = true;
                shown.OnInit(show.UserData);
            }
            shown.Available = true;
            shown.OnShow(show.UserData);
        }
        catch (Exception e)
        {
            Log.Error($"{shown.GetType().Name} failed to show entity {entity.Id}: {e}");
        }
        // Told only to listeners: the board shows entities every turn, and nothing in play waits for them.
        if (m_Events != null && m_Events.Count(FrameworkEventId.ShowEntitySuccess) > 0)
            m_Events.Fire(this, ShowEntitySuccessEventArgs.Create(entity.Id, shown, show.UserData));
        return shown;
    }

    private void Hide(Entity entity, object? userData, bool isShutdown)
    {
        if (!entity.Logic.Available) return;
        while (entity.Children.Count > 0) Hide(entity.Children[^1], userData, isShutdown);
        if (entity.Parent != null) DetachEntity(entity.Id, userData);

        entity.Logic.Available = false;
        m_Entities.Remove(entity.Id);
        m_Shown.Remove(entity);
        try
        {
            entity.Logic.OnHide(isShutdown, userData);
        }
        catch (Exception e)
        {
            Log.Error($"{entity.Logic.GetType().Name} failed to hide entity {entity.Id}: {e}");
        }
        entity.Id = 0;
        if (entity.SceneObject.IsDestroyed) return;
        entity.SceneObject.SetActive(false);
        if (entity.SceneObject.Parent != entity.Group.Root) entity.SceneObject.SetParent(entity.Group.Root);
        entity.Group.Park(entity);
    }

    private void Fail(in PendingShow show, string error)
    {
        Log.Error($"Show entity {show.EntityId} failed: {error}.");
        m_Events?.Fire(this, ShowEntityFailureEventArgs.Create(show.EntityId, show.AssetName, show.GroupName, error, show.UserData));
    }

    private readonly record struct PendingShow(int EntityId, Type LogicType, string AssetName, string GroupName, object? UserData);
}
