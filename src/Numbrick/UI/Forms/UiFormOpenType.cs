namespace Numbrick.UI;

/// <summary>How <see cref="UiManager.OpenUIForm"/> opens a form.</summary>
public enum UiFormOpenType
{
    /// <summary>At once.</summary>
    Immediately = 0,

    /// <summary>At the end of the queue: one queued form is up at a time.</summary>
    Queue = 1,

    /// <summary>At the head of the queue, before the requests already waiting.</summary>
    QueueJumping = 2,
}
