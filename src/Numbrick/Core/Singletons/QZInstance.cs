namespace Numbrick.Core;

/// <summary>
/// Base of the game's managers and services: one <typeparamref name="T"/> per game context, held by the current
/// <see cref="GameEntryBase.Context"/>, created on the first read of <see cref="Instance"/> through T's
/// parameterless constructor (public or not), published, and only then initialised by <see cref="InitData"/> once,
/// so an <see cref="InitData"/> that reads <see cref="Instance"/> gets the same object. A new context (a new game,
/// or a test's <see cref="GameEntryBase.ResetAll"/>) starts without any. Main thread only.
/// </summary>
/// <remarks>
/// Test hook: <see cref="ResetInstance"/> forgets the instance so the next read creates a fresh one, and
/// <see cref="UseInstance"/> installs a prepared one (a fake) without running its <see cref="InitData"/>.
/// The game itself never calls either: its managers live as long as its context.
/// </remarks>
public abstract class QZInstance<T> : QZInstanceInterface where T : QZInstance<T>
{
    // The last read, so a steady read is one reference comparison rather than a lookup in the context. One object,
    // so a read never pairs one context with another context's instance.
    private static Remembered? s_Last;

    protected QZInstance()
    {
    }

    public static T Instance
    {
        get
        {
            GameContext context = GameEntryBase.Context;
            Remembered? last = s_Last;
            if (last is not null && ReferenceEquals(last.Owner, context)) return last.Instance;
            if (context.TryGetInstance(out T? held)) return Remember(context, held);

            var created = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            context.SetInstance(created);
            Remember(context, created);
            created.InitData();
            return created;
        }
    }

    /// <summary>Whether the instance exists (reading <see cref="Instance"/> would create it).</summary>
    public static bool HasInstance => GameEntryBase.Context.TryGetInstance(out T? _);

    /// <summary>Test hook: forgets the instance; the next <see cref="Instance"/> creates a new one.</summary>
    public static void ResetInstance()
    {
        GameEntryBase.Context.RemoveInstance<T>();
        s_Last = null;
    }

    /// <summary>Test hook: makes <paramref name="instance"/> the one instance (its <see cref="InitData"/> is not run).</summary>
    public static void UseInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        GameEntryBase.Context.SetInstance(instance);
        Remember(GameEntryBase.Context, instance);
    }

    private static T Remember(GameContext context, T instance)
    {
        s_Last = new Remembered(context, instance);
        return instance;
    }

    private sealed record Remembered(GameContext Owner, T Instance);

    /// <summary>One-time initialisation after the instance is published; the base does nothing.</summary>
    public virtual void InitData()
    {
    }

    /// <summary>Tear-down hook; the base does nothing and the game never calls it.</summary>
    public virtual void DoDestroy()
    {
    }
}
