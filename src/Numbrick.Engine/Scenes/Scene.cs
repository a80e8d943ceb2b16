using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Scenes;

/// <summary>
/// The tree of scene objects that run, and the schedule of their components' per-frame hooks. Objects join by being
/// parented (directly or through ancestors) under <see cref="Root"/>; <see cref="AddRoot"/> does that.
/// Components run in the order they started running; one that is stopped mid-frame is skipped at once.
/// </summary>
public sealed class Scene
{
    private readonly ComponentSchedule m_Updates = new(ScheduleKind.Update);
    private readonly ComponentSchedule m_LateUpdates = new(ScheduleKind.LateUpdate);
    private readonly ComponentSchedule m_FixedUpdates = new(ScheduleKind.FixedUpdate);
    private readonly List<Component> m_PendingStarts = new();
    private readonly List<Component> m_StartBuffer = new();
    private readonly Dictionary<Type, object> m_Services = new();

    public Scene(FrameTime time)
    {
        Time = time;
        Root = new SceneObject(this);
    }

    public FrameTime Time { get; }

    /// <summary>The invisible root; its children are the scene's root objects.</summary>
    public SceneObject Root { get; }

    public IReadOnlyList<SceneObject> Roots => Root.Children;

    /// <summary>Number of components currently scheduled for Update (for tests and diagnostics).</summary>
    public int UpdateCount => m_Updates.LiveCount;

    /// <summary>
    /// Registers the one instance of a service the scene's components share (the random source, the text measurer,
    /// the event system), replacing an earlier one of the same type.
    /// </summary>
    public void SetService<T>(T service) where T : class => m_Services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>The service registered as <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>() where T : class => m_Services.TryGetValue(typeof(T), out object? s) ? (T)s : null;

    /// <summary>Makes <paramref name="obj"/> a root object of this scene.</summary>
    public SceneObject AddRoot(SceneObject obj)
    {
        obj.SetParent(Root);
        return obj;
    }

    /// <summary>Creates a new object under <paramref name="parent"/>, or as a root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null, bool isRect = false)
    {
        var obj = new SceneObject(name, isRect);
        obj.SetParent(parent ?? Root);
        return obj;
    }

    /// <summary>The object at an absolute slash path whose first segment names a root ("Builtin/UI/UICamera"), or null.</summary>
    public SceneObject? Find(string absolutePath) => Root.Find(absolutePath);

    /// <summary>Runs Start for components that became ready since the last call, then Update.</summary>
    internal void RunUpdate()
    {
        RunPendingStarts();
        m_Updates.Run(static c => c.Update(), "Update");
    }

    internal void RunLateUpdate() => m_LateUpdates.Run(static c => c.LateUpdate(), "LateUpdate");

    internal void RunFixedUpdate() => m_FixedUpdates.Run(static c => c.FixedUpdate(), "FixedUpdate");

    /// <summary>Brings a component's running state in line with its object's state and its enabled flag.</summary>
    internal void SyncComponent(Component c)
    {
        if (c.IsDestroyed) return;
        SceneObject obj = c.SceneObject;
        if (obj.ActiveInHierarchy && !c.m_Awoken)
        {
            c.m_Awoken = true;
            SafeInvoke(c, static x => x.Awake(), "Awake");
            if (c.IsDestroyed) return;
        }
        bool shouldRun = c.Enabled && obj.ActiveInHierarchy && ReferenceEquals(obj.Scene, this);
        if (shouldRun && !c.m_Running)
        {
            c.m_Running = true;
            ComponentHooks hooks = ComponentHooks.Of(c.GetType());
            if (hooks.HasUpdate) m_Updates.Add(c);
            if (hooks.HasLateUpdate) m_LateUpdates.Add(c);
            if (hooks.HasFixedUpdate) m_FixedUpdates.Add(c);
            if (!c.m_Started && !c.m_PendingStart)
            {
                c.m_PendingStart = true;
                m_PendingStarts.Add(c);
            }
            SafeInvoke(c, static x => x.OnEnable(), "OnEnable");
        }
        else if (!shouldRun && c.m_Running)
        {
            Stop(c);
        }
    }

    /// <summary>Stops a running component (OnDisable) and takes it off the schedule.</summary>
    internal void Stop(Component c)
    {
        if (!c.m_Running) return;
        c.m_Running = false;
        m_Updates.Remove(c);
        m_LateUpdates.Remove(c);
        m_FixedUpdates.Remove(c);
        SafeInvoke(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void RefreshComponent(Component c) => SyncComponent(c);

    /// <summary>Calls a hook, logging (not rethrowing) what it throws so one faulty component cannot stop the frame.</summary>
    internal static void SafeInvoke(Component c, Action<Component> hook, string hookName)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            string owner = c.IsDestroyed ? "(destroyed)" : SafeName(c);
            Log.Error($"{c.GetType().Name}.{hookName} on \"{owner}\" threw: {e}");
        }
    }

    private static string SafeName(Component c)
    {
        try { return c.SceneObject.GetPath(); }
        catch (InvalidOperationException) { return "?"; }
    }

    private void RunPendingStarts()
    {
        if (m_PendingStarts.Count == 0) return;
        // Starts may enable more components; those wait for the next frame.
        m_StartBuffer.AddRange(m_PendingStarts);
        m_PendingStarts.Clear();
        for (int i = 0; i < m_StartBuffer.Count; i++)
        {
            Component c = m_StartBuffer[i];
            c.m_PendingStart = false;
            if (c.IsDestroyed || c.m_Started) continue;
            if (!c.m_Running)
            {
                // Disabled before its first frame: it starts when it next runs.
                continue;
            }
            c.m_Started = true;
            SafeInvoke(c, static x => x.Start(), "Start");
        }
        m_StartBuffer.Clear();
    }
}
