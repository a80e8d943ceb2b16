/*
 * Checks notifications over the registry's event component: Push queues an event until Tick runs
 * an update, while PushNow runs the handlers before it returns. The tests subscribe one shared
 * handler under one id; it lists the event types in the order they arrive and keeps the last
 * argument object for inspection after the dispatch.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;

namespace Numbrick.Tests.Core.Framework;

public sealed class NotificationTests : IDisposable
{
    private const int Id = QZConstant.Notification.EID_UI_BASE;
    private readonly RegistryScope m_Registry = new();
    private readonly List<string> m_Seen = new();
    private QZEventArgs? m_Kept;

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void AHandlerAddedTwiceRunsOnceAndRemovingTwiceIsHarmless()
    {
        QZNotification.AddNotification(Id, OnNotification);
        QZNotification.AddNotification(Id, OnNotification);

        QZNotification.Push(this, Id, QZConstant.Notification.LANGUAGE, null);
        m_Registry.Tick();
        Assert.Equal(new[] { "Language" }, m_Seen);

        QZNotification.RemoveNotification(Id, OnNotification);
        QZNotification.RemoveNotification(Id, OnNotification);
        Assert.Equal(0, m_Registry.Events.Count(Id));
    }

    [Fact]
    public void PushWaitsForTheNextUpdateAndPushNowDoesNot()
    {
        QZNotification.AddNotification(Id, OnNotification);

        QZNotification.Push(this, Id, "Orientation", 1);
        Assert.Empty(m_Seen);
        QZNotification.PushNow(this, Id, "Language", null);
        Assert.Equal(new[] { "Language" }, m_Seen);
        m_Registry.Tick();
        // Orientation was pushed first but arrives second, because it waited in the queue while
        // PushNow went past it.
        Assert.Equal(new[] { "Language", "Orientation" }, m_Seen);
    }

    [Fact]
    public void ADispatchedArgumentIsClearedForTheNextUser()
    {
        QZNotification.AddNotification(Id, OnNotification);
        QZNotification.Push(this, Id, "Orientation", 2);
        m_Registry.Tick();

        // The reference is held beyond the dispatch on purpose, to show that the object is
        // emptied: a handler must copy what it needs before it returns.
        Assert.NotNull(m_Kept);
        Assert.Equal(0, m_Kept!.Id);
        Assert.Equal("", m_Kept.EventType);
        Assert.Null(m_Kept.UserData);
    }

    private void OnNotification(object? sender, GameEventArgs e)
    {
        m_Kept = (QZEventArgs)e;
        m_Seen.Add(m_Kept.EventType);
    }
}
