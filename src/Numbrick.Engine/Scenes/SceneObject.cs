using System.Globalization;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, tag and layer, an own active flag, a transform, children in sibling order and
/// components. An object runs (its components get their hooks) only while it is active in a <see cref="Scene"/>:
/// its own flag and every parent's are set and its root is the scene's root. Objects built outside a scene (for
/// example by a template) wake when attached.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> m_Children = new();
    private readonly List<Component> m_Components = new(2);
    private SceneObject? m_Parent;
    private bool m_ActiveSelf = true;
    private string m_Name = string.Empty;
    private string? m_NamePrefix;
    private int m_NameNumber;
    private string m_NameSuffix = string.Empty;
    private bool m_ActiveInHierarchy;

    /// <param name="name">The name used by path lookups.</param>
    /// <param name="isRect">True for UI objects, which get a <see cref="Scenes.RectTransform"/>.</param>
    public SceneObject(string name = "SceneObject", bool isRect = false)
    {
        Name = name;
        Transform = isRect ? new RectTransform(this) : new Transform(this);
    }

    internal SceneObject(Scene scene) : this("", false)
    {
        Scene = scene;
        m_ActiveInHierarchy = true;
    }

    public string Name
    {
        get
        {
            if (m_NamePrefix != null)
            {
                m_Name = string.Concat(m_NamePrefix, m_NameNumber.ToString(CultureInfo.InvariantCulture), m_NameSuffix);
                m_NamePrefix = null;
            }
            return m_Name;
        }
        set
        {
            m_Name = value;
            m_NamePrefix = null;
        }
    }

    /// <summary>
    /// Names the object <paramref name="prefix"/>, the number, <paramref name="suffix"/>. The text is built when the
    /// name is first read, so a pooled object renamed on every reuse (an entity named after its id) allocates
    /// nothing in frames where nobody asks for it.
    /// </summary>
    public void SetNumberedName(string prefix, int number, string suffix)
    {
        m_NamePrefix = prefix;
        m_NameNumber = number;
        m_NameSuffix = suffix;
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer number, 0..31 (see <see cref="SceneLayers"/>).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object, or null.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object is in, or null while detached.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent => m_Parent is { IsSceneRoot: false } ? m_Parent : null;

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => m_ActiveSelf;

    /// <summary>True when this object and all its parents are active and it is in a scene.</summary>
    public bool ActiveInHierarchy => m_ActiveInHierarchy;

    public int ChildCount => m_Children.Count;

    public IReadOnlyList<SceneObject> Children => m_Children;

    internal List<SceneObject> ChildList => m_Children;

    internal bool IsSceneRoot => Scene != null && ReferenceEquals(Scene.Root, this);

    internal SceneObject? RawParent => m_Parent;

    /// <summary>
    /// How often this object has stopped being active in a scene. Whatever must end with an activation (routines)
    /// notes it at the start, so a switch off and on again between two checks is still seen.
    /// </summary>
    internal int DeactivationCount { get; private set; }

    public SceneObject GetChild(int index) => m_Children[index];

    /// <summary>Position among the parent's children; setting it moves this object there (clamped).</summary>
    public int SiblingIndex
    {
        get => m_Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (m_Parent == null) return;
            List<SceneObject> siblings = m_Parent.m_Children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Sets the own active flag. Setting the current value sends nothing; a change under an inactive parent changes
    /// the flag but wakes nothing until the parent activates.
    /// </summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        if (m_ActiveSelf == active) return;
        m_ActiveSelf = active;
        RefreshHierarchy();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (last sibling), or out of every scene when null.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the
    /// local values are kept.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = false)
    {
        ThrowIfDestroyed();
        if (parent != null && parent.IsSceneRoot) parent = parent.Scene!.Root;
        if (ReferenceEquals(parent, m_Parent)) return;
        for (SceneObject? p = parent; p != null; p = p.m_Parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"SetParent: \"{Name}\" cannot become a child of its own descendant \"{parent!.Name}\".");
        if (parent != null && parent.IsDestroyed)
            throw new InvalidOperationException($"SetParent: the parent \"{parent.Name}\" of \"{Name}\" is destroyed.");

        System.Numerics.Vector3 position = default, scale = default;
        System.Numerics.Quaternion rotation = default;
        if (worldPositionStays)
        {
            position = Transform.Position;
            rotation = Transform.Rotation;
            scale = Transform.LossyScale;
        }

        m_Parent?.m_Children.Remove(this);
        m_Parent = parent;
        parent?.m_Children.Add(this);

        if (worldPositionStays)
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
            System.Numerics.Vector3 parentScale = parent?.IsSceneRoot == false ? parent.Transform.LossyScale : System.Numerics.Vector3.One;
            Transform.LocalScale = new System.Numerics.Vector3(
                SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        else
        {
            Transform.MarkWorldDirty();
        }
        RefreshHierarchy();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; it wakes at once when this object is active in a scene.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    /// <summary>Adds an already constructed component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(component);
        if (component.IsDestroyed || component.m_Awoken)
            throw new InvalidOperationException($"AddComponent: {component.GetType().Name} is already used.");
        component.Attach(this);
        m_Components.Add(component);
        Scene?.SyncComponent(component);
        return component;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component assignable to <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < m_Components.Count; i++)
            if (m_Components[i] is T match && !m_Components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every component assignable to <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < m_Components.Count; i++)
            if (m_Components[i] is T match && !m_Components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>Depth-first: this object first, then its children in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_ActiveInHierarchy && Scene != null) return null;
        if (!includeInactive && !m_ActiveSelf) return null;
        T? own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < m_Children.Count; i++)
        {
            T? found = m_Children[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Appends the matching components of this object and all its descendants, depth-first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_ActiveSelf) return;
        GetComponents(results);
        for (int i = 0; i < m_Children.Count; i++) m_Children[i].GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (SceneObject? o = this; o != null; o = o.Parent)
        {
            T? found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// The descendant at a relative slash path ("Content/Bg/Icon"), inactive ones included; the first child of each
    /// name wins. Answers null when any step is missing; an empty path answers this object.
    /// </summary>
    public SceneObject? Find(string path)
    {
        SceneObject current = this;
        ReadOnlySpan<char> rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            ReadOnlySpan<char> segment = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (segment.Length == 0) continue;
            SceneObject? next = current.FindChild(segment);
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The direct child called <paramref name="name"/>, or null.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> name)
    {
        for (int i = 0; i < m_Children.Count; i++)
            if (name.SequenceEqual(m_Children[i].Name)) return m_Children[i];
        return null;
    }

    /// <summary>Slash path from the scene root (or the detached root) to this object.</summary>
    public string GetPath()
    {
        if (Parent == null) return Name;
        return Parent.GetPath() + "/" + Name;
    }

    /// <summary>
    /// Destroys this object, its children and their components at once: running components get
    /// <see cref="Component.OnDisable"/>, awoken ones <see cref="Component.OnDestroy"/>, and the object leaves its parent.
    /// Destroying twice does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (IsSceneRoot) throw new InvalidOperationException("The scene root cannot be destroyed.");
        m_Parent?.m_Children.Remove(this);
        m_Parent = null;
        TearDown();
    }

    /// <summary>Destroys one component of this object.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed || !m_Components.Contains(component)) return;
        Scene?.Stop(component);
        if (component.m_Awoken) Scene.SafeInvoke(component, static c => c.OnDestroy(), "OnDestroy");
        component.MarkDestroyed();
        m_Components.Remove(component);
    }

    public override string ToString() => Name;

    private void TearDown()
    {
        for (int i = m_Children.Count - 1; i >= 0; i--)
        {
            SceneObject child = m_Children[i];
            child.m_Parent = null;
            child.TearDown();
        }
        m_Children.Clear();
        for (int i = 0; i < m_Components.Count; i++)
        {
            Component c = m_Components[i];
            Scene?.Stop(c);
            if (c.m_Awoken) Scene.SafeInvoke(c, static x => x.OnDestroy(), "OnDestroy");
            c.MarkDestroyed();
        }
        m_Components.Clear();
        m_ActiveInHierarchy = false;
        Scene = null;
        IsDestroyed = true;
    }

    /// <summary>Recomputes scene membership and the effective active flag of this subtree, waking or stopping components.</summary>
    private void RefreshHierarchy()
    {
        Scene? scene = m_Parent?.Scene;
        bool active = m_ActiveSelf && (m_Parent?.m_ActiveInHierarchy ?? false);
        Refresh(scene, active);
    }

    private void Refresh(Scene? scene, bool active)
    {
        Scene? oldScene = Scene;
        if (m_ActiveInHierarchy && !(active && scene != null)) DeactivationCount++;
        if (!ReferenceEquals(oldScene, scene) && oldScene != null)
        {
            // Leaving a scene: stop everything there first.
            m_ActiveInHierarchy = false;
            for (int i = 0; i < m_Components.Count; i++) oldScene.SyncComponent(m_Components[i]);
        }
        Scene = scene;
        m_ActiveInHierarchy = active && scene != null;
        if (scene != null)
        {
            for (int i = 0; i < m_Components.Count && !IsDestroyed; i++) scene.SyncComponent(m_Components[i]);
        }
        for (int i = 0; i < m_Children.Count && !IsDestroyed; i++)
        {
            SceneObject child = m_Children[i];
            child.Refresh(scene, m_ActiveInHierarchy && child.m_ActiveSelf);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed.");
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    internal static void LogMissing(SceneObject from, string path) => Log.Warning($"\"{from.GetPath()}\" has no child \"{path}\".");
}
