/*
 * Checks how the game's event arguments travel through the event component and which ids they use.
 * The constructor subscribes OnUIChange, which records the argument object and a copy of its
 * contents; tests fire events, call Tick to deliver them, then inspect the two lists. xUnit
 * creates a new instance per test, so the registry and the lists start fresh, and Dispose releases
 * the registry.
 */
using Numbrick.Core;
using Numbrick.Engine.Framework.Events;
using Numbrick.Data;
using Numbrick.Tests.Core;
using Numbrick.Tests.Core.Framework;

namespace Numbrick.Tests.Shell;

public sealed class GameEventTests : IDisposable
{
    private readonly RegistryScope m_Registry = new();
    /// <summary>
    /// Values copied while the handler runs, which stay readable after the argument object has been
    /// cleared.
    /// </summary>
    private readonly List<(UIChangeEventType Kind, object? Payload)> m_Seen = new();
    /// <summary>
    /// The argument objects themselves, kept to check their identity and their state after release.
    /// </summary>
    private readonly List<UIChangeEventArgs> m_Objects = new();

    public GameEventTests() => m_Registry.Events.Subscribe(UIChangeEventArgs.EventId, OnUIChange);

    public void Dispose() => m_Registry.Dispose();

    [Fact]
    public void KindsArriveOnTheNextUpdateInFiringOrder()
    {
        m_Registry.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RestoreGame));
        m_Registry.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshScore));
        // Fire only queues the event, so nothing may arrive before Tick.
        Assert.Empty(m_Seen);

        m_Registry.Tick();

        Assert.Equal(new[] { UIChangeEventType.RestoreGame, UIChangeEventType.RefreshScore }, m_Seen.Select(s => s.Kind));
    }

    [Fact]
    public void TwoFiringsOfOneKindCarryTheirOwnPayloads()
    {
        var offset = new object();
        m_Registry.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset, offset));
        m_Registry.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.RefreshAsset));

        m_Registry.Tick();

        Assert.Equal(new object?[] { offset, null }, m_Seen.Select(s => s.Payload));
        // Both events are queued at the same time, so the second must not share the first one's
        // object, or its null payload would overwrite the offset.
        Assert.NotSame(m_Objects[0], m_Objects[1]);
    }

    [Fact]
    public void AReleasedArgumentKeepsNeitherKindNorPayload()
    {
        m_Registry.Events.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.GameSpeedUp, true));
        m_Registry.Tick();

        // The object was released after delivery, so it must be back at default values; a payload
        // left in it would be kept alive by the reference.
        UIChangeEventArgs kept = Assert.Single(m_Objects);
        Assert.Equal(default, kept.EventType);
        Assert.Null(kept.UserData);
        UpdateResourceEventArgs boot = UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, "x");
        // Clear is called directly here, as this argument is never fired.
        boot.Clear();
        Assert.Equal((UpdateResourceEventType.UpdateBuildInfo, (object?)null), (boot.EventType, boot.UserData));
    }

    [Fact]
    public void TheGameTypesHaveFixedIdsOutsideTheFrameworksAndAllTheirKinds()
    {
        int[] ids = { UIChangeEventArgs.EventId, UpdateResourceEventArgs.EventId, GameStateEventArgs.EventId, LoginEventArgs.EventId };
        Assert.Equal(ids.Length, ids.Distinct().Count());
        // The range 1000 to 1999 belongs to the framework's events. An id inside it, or equal to
        // EID_UI_BASE, would mix up handlers of different argument types.
        Assert.All(ids, id => Assert.False(id is >= 1000 and < 2000 || id == QZConstant.Notification.EID_UI_BASE));
        // The kinds must run from 0 to 31 without gaps, so inserting or removing one shifts the
        // numbers and fails here.
        Assert.Equal(Enumerable.Range(0, 32), Enum.GetValues<UIChangeEventType>().Select(kind => (int)kind));
        Assert.Equal(9, (int)UpdateResourceEventType.CloseLoading);
    }

    private void OnUIChange(object? sender, GameEventArgs e)
    {
        // The cast holds because the handler is subscribed only to UIChangeEventArgs.EventId.
        var args = (UIChangeEventArgs)e;
        m_Objects.Add(args);
        m_Seen.Add((args.EventType, args.UserData));
    }
}
