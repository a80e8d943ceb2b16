using System.Reflection;
using Numbrick.Engine.Diagnostics;

namespace Numbrick.Core;

/// <summary>
/// Members looked up by name on the run-time type of the game's own objects. A name that finds nothing (or finds
/// more than one method where one is meant) answers absent with a warning line, and so does a type of outside
/// code: nothing here reaches into the platform's or a library's types, and nothing loads code.
/// </summary>
public static partial class ObjectConvert
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags StaticMembers = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static MethodInfo? getMethodInfo(object? obj, string? name, bool simple) => getMethodInfo(obj, name, (Type[]?)null, simple);

    /// <summary>
    /// An instance method of the object's type, public or not: by name alone when <paramref name="simple"/>, else by
    /// name and parameter types (none given: a method without parameters).
    /// </summary>
    public static MethodInfo? getMethodInfo(object? obj, string? name, Type[]? types, bool simple)
    {
        if (obj is null || string.IsNullOrEmpty(name) || !IsOwnType(obj.GetType())) return null;
        Type type = obj.GetType();
        if (!simple) return Found(type.GetMethod(name, InstanceMembers, null, types ?? Type.EmptyTypes, null), type, name);

        MethodInfo? match = null;
        foreach (MethodInfo method in type.GetMethods(InstanceMembers))
        {
            if (method.Name != name) continue;
            if (match is not null)
            {
                Log.Warning($"ObjectConvert: {type.Name} has more than one method '{name}'; name the parameter types.");
                return null;
            }
            match = method;
        }
        return Found(match, type, name);
    }

    /// <summary>The method whose parameter types are the arguments' run-time types (an absent argument matches none).</summary>
    public static MethodInfo? getMethodInfo(object? obj, string? name, object?[] args)
    {
        var types = new Type[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is not { } arg) return Found(null, obj?.GetType(), name);
            types[i] = arg.GetType();
        }
        return getMethodInfo(obj, name, types, simple: false);
    }

    /// <summary>Calls the method that takes these arguments (none when absent) on the object; nothing when there is none.</summary>
    public static void invokeMethod(object? obj, string? name, object?[]? args)
    {
        MethodInfo? method = args is null ? getMethodInfo(obj, name, simple: false) : getMethodInfo(obj, name, args);
        method?.Invoke(obj, args);
    }

    /// <summary>The result of a static method without parameters, public or not, when it is a <typeparamref name="T"/>; otherwise none.</summary>
    public static T? invokeStaticMethod<T>(Type? type, string? name) where T : class
    {
        if (type is null || string.IsNullOrEmpty(name) || !IsOwnType(type)) return null;
        MethodInfo? method = Found(type.GetMethod(name, StaticMembers, null, Type.EmptyTypes, null), type, name);
        return method?.Invoke(null, null) as T;
    }

    /// <summary>The value of a public static property (inherited ones included) when it is a <typeparamref name="T"/>; otherwise none.</summary>
    public static T? getStaticProperty<T>(Type? type, string? name) where T : class
    {
        if (type is null || string.IsNullOrEmpty(name) || !IsOwnType(type)) return null;
        PropertyInfo? property = type.GetProperty(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.FlattenHierarchy);
        if (property is null)
        {
            Log.Warning($"ObjectConvert: {type.Name} has no static property '{name}'.");
            return null;
        }
        return property.GetValue(null) as T;
    }

    /// <summary>A <typeparamref name="T"/> bound to the object's method of that name without parameters; none when there is none or its shape differs.</summary>
    public static T? getDelegate<T>(object? obj, string? name) where T : Delegate
    {
        MethodInfo? method = getMethodInfo(obj, name, simple: false);
        if (method is null) return null;
        try
        {
            return (T)method.CreateDelegate(typeof(T), obj);
        }
        catch (ArgumentException)
        {
            Log.Warning($"ObjectConvert: {method.DeclaringType?.Name}.{name} does not fit a {typeof(T).Name}.");
            return null;
        }
    }

    private static MethodInfo? Found(MethodInfo? method, Type? type, string? name)
    {
        if (method is null) Log.Warning($"ObjectConvert: {type?.Name} has no method '{name}' of that shape.");
        return method;
    }

    private static bool IsOwnType(Type type)
    {
        string? assembly = type.Assembly.GetName().Name;
        if (assembly is not null && (assembly == "Numbrick" || assembly.StartsWith("Numbrick.", StringComparison.Ordinal))) return true;
        Log.Warning($"ObjectConvert: {type.Name} is not the game's own; its members are not looked up by name.");
        return false;
    }
}
