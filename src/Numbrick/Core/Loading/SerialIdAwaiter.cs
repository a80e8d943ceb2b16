using Numbrick.Engine.Framework.Events;

namespace Numbrick.Core;

/// <summary>
/// Waits for the success or failure event of one serial id. Its handlers stay subscribed only while the wait
/// lasts; events of other serial ids pass by untouched.
/// </summary>
internal sealed class SerialIdAwaiter<T>
{
    /// <summary>Reads an event as (serial id, result, error message); a null message means success.</summary>
    public delegate (int SerialId, T? Result, string? Error) Reader(GameEventArgs e);

    private readonly EventComponent m_Events;
    private readonly int m_SuccessId;
    private readonly int m_FailureId;
    private readonly int m_SerialId;
    private readonly Reader m_Reader;
    private readonly TaskCompletionSource<T> m_Source = new();
    private readonly EventHandler<GameEventArgs> m_Handler;

    private SerialIdAwaiter(EventComponent events, int successId, int failureId, int serialId, Reader reader)
    {
        m_Events = events;
        m_SuccessId = successId;
        m_FailureId = failureId;
        m_SerialId = serialId;
        m_Reader = reader;
        m_Handler = OnEvent;
    }

    public static Task<T> Wait(EventComponent events, int successId, int failureId, int serialId, Reader reader)
    {
        var awaiter = new SerialIdAwaiter<T>(events, successId, failureId, serialId, reader);
        events.Subscribe(successId, awaiter.m_Handler);
        events.Subscribe(failureId, awaiter.m_Handler);
        return awaiter.m_Source.Task;
    }

    private void OnEvent(object? sender, GameEventArgs e)
    {
        (int serialId, T? result, string? error) = m_Reader(e);
        if (serialId != m_SerialId) return;

        m_Events.Unsubscribe(m_SuccessId, m_Handler);
        m_Events.Unsubscribe(m_FailureId, m_Handler);
        if (error is null) m_Source.TrySetResult(result!);
        else m_Source.TrySetException(new IOException(error));
    }
}
