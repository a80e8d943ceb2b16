using Numbrick.Engine.Diagnostics;

namespace Numbrick.Engine.UI;

/// <summary>
/// A list of listeners called in the order added. Adding or removing during a call affects the next call only;
/// one listener that throws is logged and the others still run.
/// </summary>
public sealed class UiEvent<T>
{
    private Action<T>[] m_Listeners = Array.Empty<Action<T>>();

    public int Count => m_Listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[m_Listeners.Length + 1];
        m_Listeners.CopyTo(next, 0);
        next[^1] = listener;
        m_Listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        int index = Array.IndexOf(m_Listeners, listener);
        if (index < 0) return;
        var next = new Action<T>[m_Listeners.Length - 1];
        Array.Copy(m_Listeners, 0, next, 0, index);
        Array.Copy(m_Listeners, index + 1, next, index, next.Length - index);
        m_Listeners = next;
    }

    public void RemoveAllListeners() => m_Listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        Action<T>[] listeners = m_Listeners;
        for (int i = 0; i < listeners.Length; i++)
        {
            try { listeners[i](value); }
            catch (Exception e) { Log.Error($"UI listener {listeners[i].Method.Name} threw: {e}"); }
        }
    }
}
