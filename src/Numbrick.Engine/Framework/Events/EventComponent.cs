using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Events;

/// <summary>
/// Events by fixed id. <see cref="Fire"/> queues an event; the next <see cref="Update"/> dispatches, in firing
/// order, the events queued before it began (events fired by handlers wait for the following update), and each
/// argument goes back to the <see cref="ReferencePool"/> after its dispatch. <see cref="FireNow"/> dispatches
/// before it returns. Handlers may subscribe and unsubscribe anything, themselves included, while an event is
/// being dispatched; a handler removed mid-dispatch is not called, one added mid-dispatch waits for the next event.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<int, HandlerList> m_Handlers = new();
    private Queue<QueuedEvent> m_Queue = new();
    private Queue<QueuedEvent> m_Dispatching = new();

    /// <summary>Events fired and not yet dispatched.</summary>
    public int QueuedCount => m_Queue.Count;

    /// <summary>Number of handlers subscribed to the id.</summary>
    public int Count(int id) => m_Handlers.TryGetValue(id, out HandlerList? list) ? list.LiveCount : 0;

    /// <summary>Whether this handler (same target and method) is subscribed to the id.</summary>
    public bool Check(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return m_Handlers.TryGetValue(id, out HandlerList? list) && list.IndexOf(handler) >= 0;
    }

    /// <summary>Subscribes the handler once; a second subscription of the same handler is refused with a log line.</summary>
    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_Handlers.TryGetValue(id, out HandlerList? list))
        {
            list = new HandlerList();
            m_Handlers.Add(id, list);
        }

        if (list.IndexOf(handler) >= 0)
        {
            Log.Warning($"Event {id}: handler {handler.Method.Name} is already subscribed.");
            return;
        }

        list.Add(handler);
    }

    /// <summary>Removes the handler; a handler that is not subscribed is logged and ignored.</summary>
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_Handlers.TryGetValue(id, out HandlerList? list) || !list.Remove(handler))
            Log.Warning($"Event {id}: handler {handler.Method.Name} is not subscribed.");
    }

    /// <summary>Queues the event for the next update. The component owns <paramref name="args"/> from now on.</summary>
    public void Fire(object? sender, GameEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        m_Queue.Enqueue(new QueuedEvent(sender, args));
    }

    /// <summary>Dispatches the event before returning, then releases <paramref name="args"/>.</summary>
    public void FireNow(object? sender, GameEventArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        Dispatch(sender, args);
    }

    /// <summary>Dispatches every event queued before this call, in order.</summary>
    public override void Update(float elapsedSeconds, float realElapsedSeconds)
    {
        if (m_Queue.Count == 0) return;

        // Swap the queues so events fired by handlers land in the fresh queue and wait for the next update.
        (m_Queue, m_Dispatching) = (m_Dispatching, m_Queue);
        while (m_Dispatching.Count > 0)
        {
            QueuedEvent queued = m_Dispatching.Dequeue();
            Dispatch(queued.Sender, queued.Args);
        }
    }

    /// <summary>Drops queued events (releasing their arguments) and every subscription.</summary>
    public override void Shutdown()
    {
        while (m_Queue.Count > 0) ReferencePool.Release(m_Queue.Dequeue().Args);
        m_Handlers.Clear();
    }

    private void Dispatch(object? sender, GameEventArgs args)
    {
        int id = args.Id;
        if (m_Handlers.TryGetValue(id, out HandlerList? list) && list.LiveCount > 0)
        {
            list.Depth++;
            try
            {
                // Only handlers present when the dispatch started are called; removed ones are left as null holes.
                int count = list.Handlers.Count;
                for (int i = 0; i < count; i++)
                {
                    EventHandler<GameEventArgs>? handler = list.Handlers[i];
                    if (handler is null) continue;
                    try
                    {
                        handler(sender, args);
                    }
                    catch (Exception exception)
                    {
                        Log.Error($"Event {id}: handler {handler.Method.Name} failed: {exception}");
                    }
                }
            }
            finally
            {
                list.Depth--;
                if (list.Depth == 0) list.Compact();
            }
        }

        ReferencePool.Release(args);
    }

    private readonly record struct QueuedEvent(object? Sender, GameEventArgs Args);

    private sealed class HandlerList
    {
        public readonly List<EventHandler<GameEventArgs>?> Handlers = new();
        public int Depth;
        public int LiveCount;
        private bool m_HasHoles;

        public int IndexOf(EventHandler<GameEventArgs> handler)
        {
            for (int i = 0; i < Handlers.Count; i++)
            {
                EventHandler<GameEventArgs>? candidate = Handlers[i];
                if (candidate is not null && candidate.Equals(handler)) return i;
            }

            return -1;
        }

        public void Add(EventHandler<GameEventArgs> handler)
        {
            Handlers.Add(handler);
            LiveCount++;
        }

        public bool Remove(EventHandler<GameEventArgs> handler)
        {
            int index = IndexOf(handler);
            if (index < 0) return false;

            LiveCount--;
            if (Depth > 0)
            {
                // Keep the indices of the running dispatch stable.
                Handlers[index] = null;
                m_HasHoles = true;
            }
            else
            {
                Handlers.RemoveAt(index);
            }

            return true;
        }

        public void Compact()
        {
            if (!m_HasHoles) return;
            Handlers.RemoveAll(static handler => handler is null);
            m_HasHoles = false;
        }
    }
}
