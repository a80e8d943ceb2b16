namespace Numbrick.Core;

/// <summary>
/// Creates records by type, by registered name or from JSON. Creation by name is limited to the types the code
/// registers under a name, so a name that arrives from outside can never pick an arbitrary type.
/// </summary>
public static class ClassFactory
{
    private static readonly Dictionary<string, Type> s_ByName = new(StringComparer.Ordinal);

    /// <summary>A new T through the constructor matching the arguments; nothing when the created object is no T.</summary>
    public static T? GetClass<T>(params object?[] args) where T : class
        => Activator.CreateInstance(typeof(T), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic, null, args, null) as T;

    /// <summary>Allows <see cref="GetClassByName(string, object?[])"/> to create the type under the name.</summary>
    public static void RegisterByName(string name, Type type) => s_ByName[name] = type;

    /// <summary>A new instance of the type registered under the name, or nothing for a name not registered.</summary>
    public static object? GetClassByName(string name, params object?[] args)
        => s_ByName.TryGetValue(name, out Type? type)
            ? Activator.CreateInstance(type, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                | System.Reflection.BindingFlags.NonPublic, null, args, null)
            : null;

    /// <summary>A T read from member-mapper JSON.</summary>
    public static T GetClassByJsonMapper<T>(string data) => JsonMapper.ToObject<T>(data);

    /// <summary>A T read from field JSON; keys the text lacks leave T's initial values; an empty text gives nothing.</summary>
    public static T? GetClassByName<T>(string data) => FieldJson.FromJson<T>(data);
}
