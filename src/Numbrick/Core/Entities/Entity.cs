using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Entities;

namespace Numbrick.Core;

/// <summary>
/// Base of an entity shown inside a form: keeps its show data when it is an <see cref="Core.EntityData"/>, names
/// its object after the entity and places it from the data, and caches its animation players.
/// </summary>
public abstract class Entity : EntityLogic
{
    private EntityData? m_EntityData;

    /// <summary>The data of the current show; none when it was shown with something else.</summary>
    public EntityData? EntityData => m_EntityData;

    /// <summary>The animation player on the object itself.</summary>
    public ClipPlayer? CachedAnimation { get; private set; }

    /// <summary>The first animation player on the object or below it.</summary>
    public ClipPlayer? CachedAnimator { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CachedAnimation = GetComponent<ClipPlayer>();
        CachedAnimator = SceneObject.GetComponentInChildren<ClipPlayer>(includeInactive: true);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EntityData = userData as EntityData;
        if (m_EntityData is not null) EntityPlacement.Place(this, m_EntityData);
    }
}
