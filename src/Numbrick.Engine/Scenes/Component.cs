using Numbrick.Engine.Time;

namespace Numbrick.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The scene calls the hooks in this order: <see cref="Awake"/>
/// once when the object is first active in a scene; <see cref="OnEnable"/> each time the component becomes active
/// and enabled; <see cref="Start"/> once before its first <see cref="Update"/>; then per frame
/// <see cref="FixedUpdate"/> (per fixed step), <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it stops being active and enabled; <see cref="OnDestroy"/> once when destroyed
/// (only when it was awoken). Only overridden per-frame hooks are scheduled, so an empty component costs nothing.
/// </summary>
public abstract class Component
{
    private bool m_Enabled = true;
    private SceneObject? m_SceneObject;

    internal bool m_Awoken;
    internal bool m_Started;
    internal bool m_Running;
    internal ScheduleSlots m_Slots = ScheduleSlots.None;
    internal bool m_PendingStart;

    /// <summary>The object this component belongs to. Set before <see cref="Awake"/>; throws after destruction.</summary>
    public SceneObject SceneObject => m_SceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached (destroyed).");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene this component runs in, or null while its object is outside every scene.</summary>
    public Scene? Scene => m_SceneObject?.Scene;

    /// <summary>The frame time of the scene. Only valid while the object is in a scene.</summary>
    protected FrameTime Time => SceneObject.Scene?.Time ?? throw new InvalidOperationException($"{GetType().Name} on \"{SceneObject.Name}\" is not in a scene.");

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this component wants to run. A change on an active object sends <see cref="OnEnable"/> / <see cref="OnDisable"/>.</summary>
    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value) return;
            m_Enabled = value;
            m_SceneObject?.Scene?.RefreshComponent(this);
        }
    }

    /// <summary>True while enabled on an object that is active in a scene.</summary>
    public bool IsActiveAndEnabled => m_Running;

    public string Name => SceneObject.Name;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    internal void Attach(SceneObject owner) => m_SceneObject = owner;

    internal void Detach() => m_SceneObject = null;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Runs once when the component is destroyed, awoken or not: it lets go of what it holds outside the scene.</summary>
    private protected virtual void OnDestroyed() { }

    internal void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroyed();
    }
}
