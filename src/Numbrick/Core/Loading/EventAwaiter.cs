using Numbrick.Engine.Framework.Events;

namespace Numbrick.Core;

/// <summary>
/// Waits for the success or failure event of one request, known by its key (a serial id, a scene's name). Its
/// handlers stay subscribed only while the wait lasts; events of other keys pass by untouched.
/// </summary>
internal sealed class EventAwaiter<TKey, T> where TKey : IEquatable<TKey>
{
    /// <summary>Reads an event as (key, result, error message); a null message means success.</summary>
    public delegate (TKey Key, T? Result, string? Error) Reader(GameEventArgs e);

    private readonly EventComponent m_Events;
    private readonly int m_SuccessId;
    private readonly int m_FailureId;
    private readonly TKey m_Key;
    private readonly Reader m_Reader;
    private readonly TaskCompletionSource<T> m_Source = new();
    private readonly EventHandler<GameEventArgs> m_Handler;

    private EventAwaiter(EventComponent events, int successId, int failureId, TKey key, Reader reader)
    {
        m_Events = events;
        m_SuccessId = successId;
        m_FailureId = failureId;
        m_Key = key;
        m_Reader = reader;
        m_Handler = OnEvent;
    }

    public static Task<T> Wait(EventComponent events, int successId, int failureId, TKey key, Reader reader)
    {
        var awaiter = new EventAwaiter<TKey, T>(events, successId, failureId, key, reader);
        events.Subscribe(successId, awaiter.m_Handler);
        events.Subscribe(failureId, awaiter.m_Handler);
        return awaiter.m_Source.Task;
    }

    private void OnEvent(object? sender, GameEventArgs e)
    {
        (TKey key, T? result, string? error) = m_Reader(e);
        if (key is null || !key.Equals(m_Key)) return;

        m_Events.Unsubscribe(m_SuccessId, m_Handler);
        m_Events.Unsubscribe(m_FailureId, m_Handler);
        if (error is null) m_Source.TrySetResult(result!);
        else m_Source.TrySetException(new IOException(error));
    }
}
