namespace Numbrick.Core;

/// <summary>A plain lazily created singleton without an initialisation hook. Test hook: <see cref="ResetInstance"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
#pragma warning disable IDE1006 // Names as the design documents give them
    private static T? instance;
#pragma warning restore IDE1006

    public static T Instance => instance ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;

    /// <summary>Test hook: forgets the instance.</summary>
    public static void ResetInstance() => instance = null;
}
