/*
 * Checks the event hub's two ways of sending: Fire queues an event for the next Update, FireNow
 * dispatches it within the call. Handlers subscribe by event id and mostly append to m_Seen, whose
 * content and order the tests compare. Event objects come from ReferencePool and are cleared on
 * release, so an empty payload serves as the sign that one was given back.
 */
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Engine.Tests.Framework;

public class EventComponentTests
{
    private const int TestId = 50_001;
    private const int OtherId = 50_002;

    private sealed class TestEventArgs : GameEventArgs
    {
        public int EventId = TestId;
        public string Payload = "";

        public override int Id => EventId;

        /// <summary>
        /// Sets both fields on each call, as the object may have been used before.
        /// </summary>
        public static TestEventArgs Create(string payload, int id = TestId)
        {
            var args = ReferencePool.Acquire<TestEventArgs>();
            args.Payload = payload;
            args.EventId = id;
            return args;
        }

        /// <summary>
        /// Runs when the object is released; tests that keep a reference can see the emptied
        /// payload.
        /// </summary>
        public override void Clear()
        {
            Payload = "";
            EventId = TestId;
        }
    }

    private readonly EventComponent m_Events = new();
    private readonly List<string> m_Seen = new();

    /// <summary>
    /// Keeps the text and not the event object, whose payload is gone once dispatch ends.
    /// </summary>
    private void Record(object? sender, GameEventArgs e) => m_Seen.Add(((TestEventArgs)e).Payload);

    [Fact]
    public void FireIsDispatchedInOrderOnTheNextUpdateAndReleased()
    {
        m_Events.Subscribe(TestId, Record);
        var first = TestEventArgs.Create("a");
        m_Events.Fire(this, first);
        m_Events.Fire(this, TestEventArgs.Create("b"));

        // Nothing may be seen before the update, which sets Fire apart from FireNow.
        Assert.Empty(m_Seen);
        m_Events.Update(0.016f, 0.016f);

        Assert.Equal(new[] { "a", "b" }, m_Seen);
        Assert.Equal("", first.Payload); // cleared by its release
    }

    [Fact]
    public void FireNowIsSeenBeforeTheCallReturns()
    {
        m_Events.Subscribe(TestId, Record);
        m_Events.FireNow(this, TestEventArgs.Create("now"));
        Assert.Equal(new[] { "now" }, m_Seen);
    }

    [Fact]
    public void EventsFiredByHandlersWaitForTheNextUpdate()
    {
        m_Events.Subscribe(TestId, (s, e) =>
        {
            Record(s, e);
            // Only the first event fires another, so the chain ends after two.
            if (((TestEventArgs)e).Payload == "first") m_Events.Fire(this, TestEventArgs.Create("second"));
        });
        m_Events.Fire(this, TestEventArgs.Create("first"));

        m_Events.Update(0f, 0f);
        // The second event was queued during this update and must wait; dispatching it at once
        // could keep one update busy forever if handlers went on firing.
        Assert.Equal(new[] { "first" }, m_Seen);
        m_Events.Update(0f, 0f);
        Assert.Equal(new[] { "first", "second" }, m_Seen);
    }

    [Fact]
    public void EventWithoutSubscriberIsDroppedAndReleased()
    {
        m_Events.Subscribe(TestId, Record);
        // Sent under an id nobody subscribed to; Record listens to TestId only.
        var args = TestEventArgs.Create("lost", OtherId);
        m_Events.Fire(this, args);
        m_Events.Update(0f, 0f);

        Assert.Empty(m_Seen);
        Assert.Equal("", args.Payload);
        Assert.Equal(0, m_Events.QueuedCount);
    }

    [Fact]
    public void HandlersMayUnsubscribeThemselvesAndOthersDuringDispatch()
    {
        // Declared before the lambda is assigned, because the lambda has to name itself to
        // unsubscribe.
        EventHandler<GameEventArgs>? self = null;
        EventHandler<GameEventArgs> later = (_, _) => m_Seen.Add("later");
        self = (_, _) =>
        {
            m_Seen.Add("self");
            m_Events.Unsubscribe(TestId, self!);
            m_Events.Unsubscribe(TestId, later);
        };
        m_Events.Subscribe(TestId, self);
        m_Events.Subscribe(TestId, later);

        m_Events.FireNow(this, TestEventArgs.Create("x"));
        m_Events.FireNow(this, TestEventArgs.Create("y"));

        // "later" does not run even in the first dispatch, since "self" removed it before its turn
        // came. The second event finds no handlers.
        Assert.Equal(new[] { "self" }, m_Seen);
        Assert.Equal(0, m_Events.Count(TestId));
    }

    [Fact]
    public void SubscriptionIsOncePerHandlerAndCheckUsesDelegateEquality()
    {
        using var log = new LogCapture();
        m_Events.Subscribe(TestId, Record);
        m_Events.Subscribe(TestId, Record);

        // Naming the method makes a new delegate here, so the check has to match by target and
        // method and not by reference.
        Assert.True(m_Events.Check(TestId, Record));
        Assert.False(m_Events.Check(OtherId, Record));
        Assert.Equal(1, m_Events.Count(TestId));
        Assert.Equal(1, log.Count("already subscribed"));

        m_Events.Unsubscribe(TestId, Record);
        // Removing a handler that is already gone must not throw.
        m_Events.Unsubscribe(TestId, Record);
        Assert.False(m_Events.Check(TestId, Record));
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheOthersStillRun()
    {
        using var log = new LogCapture();
        // Subscribed first, so that Record only runs if the dispatch goes on after the exception.
        m_Events.Subscribe(TestId, (_, _) => throw new InvalidOperationException("boom"));
        m_Events.Subscribe(TestId, Record);

        m_Events.FireNow(this, TestEventArgs.Create("ok"));

        Assert.Equal(new[] { "ok" }, m_Seen);
        Assert.Equal(1, log.Count("boom"));
    }
}
