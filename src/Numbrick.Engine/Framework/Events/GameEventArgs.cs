using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Framework.Events;

/// <summary>
/// The argument of an event on the <see cref="EventComponent"/>. Arguments are pooled: take them with
/// <see cref="ReferencePool.Acquire{T}"/>, fire them, and the event component releases them after dispatch —
/// handlers copy what they need and never keep the object.
/// </summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    /// <summary>
    /// The event id the argument is dispatched under: a fixed number chosen by the argument type (never a hash
    /// code, so ids are the same in every run). <see cref="FrameworkEventId"/> lists the framework's own.
    /// </summary>
    public abstract int Id { get; }

    public abstract void Clear();
}
