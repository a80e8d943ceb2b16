using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.Framework;

/// <summary>
/// The framework components of one game, updated in the order they were added. The frame loop owns one instance
/// and calls <see cref="Update"/> after timers and before event dispatch is seen by gameplay on the next frame.
/// </summary>
public sealed class FrameworkComponents
{
    private readonly List<FrameworkComponent> m_Components = new();

    public int Count => m_Components.Count;

    /// <summary>Adds a component; a second component of the same type is refused (the registry holds one per facility).</summary>
    public T Add<T>(T component) where T : FrameworkComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        Type type = component.GetType();
        for (int i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i].GetType() == type)
                throw new InvalidOperationException($"{nameof(FrameworkComponents)}.{nameof(Add)}: a {type.Name} is already registered.");
        }

        m_Components.Add(component);
        return component;
    }

    /// <summary>The component of type T (or derived from it), or null.</summary>
    public T? Get<T>() where T : FrameworkComponent
    {
        for (int i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is T match) return match;
        }

        return null;
    }

    /// <summary>Updates every component in registration order. One that throws is logged and the rest still run.</summary>
    public void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        for (int i = 0; i < m_Components.Count; i++)
        {
            try
            {
                m_Components[i].Update(elapsedSeconds, realElapsedSeconds);
            }
            catch (Exception exception)
            {
                Log.Error($"Framework component {m_Components[i].GetType().Name} failed to update: {exception}");
            }
        }
    }

    /// <summary>Shuts every component down in reverse order and forgets them.</summary>
    public void Shutdown()
    {
        for (int i = m_Components.Count - 1; i >= 0; i--)
        {
            try
            {
                m_Components[i].Shutdown();
            }
            catch (Exception exception)
            {
                Log.Error($"Framework component {m_Components[i].GetType().Name} failed to shut down: {exception}");
            }
        }

        m_Components.Clear();
    }
}
