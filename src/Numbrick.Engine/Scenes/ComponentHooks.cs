/*
 * Reflects over a component type once and caches which per-frame hooks it overrides;
 * Scene.SyncComponent asks for the result when a component starts running and adds it only to the
 * matching schedules.
 */
using System.Reflection;

namespace Numbrick.Engine.Scenes;

/// <summary>Which per-frame hooks a component type overrides, found once per type so empty hooks are never scheduled.</summary>
internal readonly struct ComponentHooks
{
    private static readonly Dictionary<Type, ComponentHooks> s_Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }

    public static ComponentHooks Of(Type type)
    {
        // Lookup and insertion share one lock, so two threads cannot both miss and make Add throw
        // on a duplicate key.
        lock (s_Cache)
        {
            if (s_Cache.TryGetValue(type, out ComponentHooks hooks)) return hooks;
            hooks = new ComponentHooks
            {
                HasUpdate = Overrides(type, nameof(Component.Update)),
                HasLateUpdate = Overrides(type, nameof(Component.LateUpdate)),
                HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate)),
            };
            s_Cache.Add(type, hooks);
            return hooks;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        MethodInfo? method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from an intermediate class counts; a method that hides the hook
        // with "new" is its own base definition, so it gives false.
        return method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
