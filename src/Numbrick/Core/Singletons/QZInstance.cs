namespace Numbrick.Core;

/// <summary>
/// Base of the game's managers and services: one process-wide <typeparamref name="T"/>, created on the first read
/// of <see cref="Instance"/> through T's parameterless constructor (public or not), published, and only then
/// initialised by <see cref="InitData"/> once, so an <see cref="InitData"/> that reads <see cref="Instance"/> gets
/// the same object. Main thread only; creation is not guarded against other threads.
/// </summary>
/// <remarks>
/// Test hook: <see cref="ResetInstance"/> forgets the instance so the next read creates a fresh one, and
/// <see cref="UseInstance"/> installs a prepared one (a fake) without running its <see cref="InitData"/>.
/// The game itself never calls either: its managers live for the whole process.
/// </remarks>
public abstract class QZInstance<T> : QZInstanceInterface where T : QZInstance<T>
{
    private static T? m_instance;

    protected QZInstance()
    {
    }

    public static T Instance
    {
        get
        {
            if (m_instance is not null) return m_instance;

            var created = (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            m_instance = created;
            created.InitData();
            return created;
        }
    }

    /// <summary>Whether the instance exists (reading <see cref="Instance"/> would create it).</summary>
    public static bool HasInstance => m_instance is not null;

    /// <summary>Test hook: forgets the instance; the next <see cref="Instance"/> creates a new one.</summary>
    public static void ResetInstance() => m_instance = null;

    /// <summary>Test hook: makes <paramref name="instance"/> the one instance (its <see cref="InitData"/> is not run).</summary>
    public static void UseInstance(T instance) => m_instance = instance ?? throw new ArgumentNullException(nameof(instance));

    /// <summary>One-time initialisation after the instance is published; the base does nothing.</summary>
    public virtual void InitData()
    {
    }

    /// <summary>Tear-down hook; the base does nothing and the game never calls it.</summary>
    public virtual void DoDestroy()
    {
    }
}
