namespace Numbrick.Engine.Scenes;

/// <summary>
/// The scene object or component that a timer, tween or routine belongs to, so that it ends with its owner.
/// Converts implicitly from both; <c>default</c> means "owned by nobody".
/// </summary>
public readonly struct LifetimeOwner
{
    private readonly object? m_Owner;

    private LifetimeOwner(object? owner) => m_Owner = owner;

    public static implicit operator LifetimeOwner(SceneObject? owner) => new(owner);

    public static implicit operator LifetimeOwner(Component? owner) => new(owner);

    public bool IsNone => m_Owner == null;

    /// <summary>The owner object itself (a <see cref="SceneObject"/> or a <see cref="Component"/>), or null.</summary>
    public object? Value => m_Owner;

    /// <summary>True when the owner was destroyed (a component, or its object, or the object itself).</summary>
    public bool IsDestroyed => m_Owner switch
    {
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    /// <summary>True when the owner is alive and its object is active in a scene (a disabled component still counts).</summary>
    public bool IsActive => m_Owner switch
    {
        Component c => !c.IsDestroyed && c.SceneObject.ActiveInHierarchy,
        SceneObject o => !o.IsDestroyed && o.ActiveInHierarchy,
        _ => false,
    };

    /// <summary>The owner object's deactivation count (see <see cref="SceneObject.DeactivationCount"/>).</summary>
    internal int ActivationEpoch => m_Owner switch
    {
        Component { IsDestroyed: false } c => c.SceneObject.DeactivationCount,
        SceneObject o => o.DeactivationCount,
        _ => 0,
    };

    public bool Is(LifetimeOwner other) => m_Owner != null && ReferenceEquals(m_Owner, other.m_Owner);

    public override string ToString() => m_Owner switch
    {
        Component c when !c.IsDestroyed => $"{c.GetType().Name} on \"{c.SceneObject.Name}\"",
        SceneObject o => $"\"{o.Name}\"",
        null => "(none)",
        _ => "(destroyed)",
    };
}
