/*
 * Checks the single slot of the Third group in UIExtension: an open takes it, and a close or a
 * failed open frees it. UIWorld moves the First and Second forms into that group through its form
 * table. The last test covers the awaited open, whose task finishes only as frames are run.
 */
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class ThirdGroupTests : IDisposable
{
    private const UIFormId First = UIFormId.GetRewardForm;
    private const UIFormId Second = UIFormId.UnlockModeForm;

    private readonly UIWorld m_World = new(null, First, Second);

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void TheGroupShowsOneFormAtATimeUntilItIsClosed()
    {
        Assert.NotNull(UIExtension.OpenUIForm(m_World.UI, First));
        // Refused before any frame has run, so the slot is taken by the request itself and not by
        // the finished form.
        Assert.Null(UIExtension.OpenUIForm(m_World.UI, Second));
        m_World.Frame();
        Assert.Null(UIExtension.OpenUIForm(m_World.UI, Second));

        UIExtension.CloseUIForm(m_World.UI, First);
        // The slot is free as soon as the close call returns; no frame is needed.
        Assert.False(UIExtension.IsShowForm);
        Assert.NotNull(UIExtension.OpenUIForm(m_World.UI, Second));
    }

    [Fact]
    public void AFailedOpenGivesTheSlotBack()
    {
        using var log = new LogLines();
        m_World.Factory.Failing.Add(UIWorld.PathOf(First));
        // The open still returns an id, because the broken template is only discovered while the
        // following frames run.
        Assert.NotNull(UIExtension.OpenUIForm(m_World.UI, First));
        m_World.Frames(2);

        Assert.False(UIExtension.IsShowForm);
        Assert.Equal(1, log.Count("is free again"));
        Assert.NotNull(UIExtension.OpenUIForm(m_World.UI, Second));
        m_World.Frame();
        Assert.True(UIExtension.HasUIForm(m_World.UI, Second, UIGroupNames.Third));
    }

    [Fact]
    public void ClosingAFormOfAnotherGroupLeavesTheSlotAlone()
    {
        UIExtension.OpenUIForm(m_World.UI, First);
        int? other = UIExtension.OpenUIForm(m_World.UI, UIFormId.ShopForm);
        // The same form is refused while its first open is still under way.
        Assert.Null(UIExtension.OpenUIForm(m_World.UI, UIFormId.ShopForm));
        m_World.Frame();

        UIExtension.CloseUIForm(m_World.UI, UIFormId.ShopForm);
        Assert.True(UIExtension.IsShowForm);
        Assert.NotNull(other);
    }

    [Fact]
    public async Task AnAwaitedOpenCompletesWithTheFormOrFailsWithTheReason()
    {
        Task<Engine.Framework.UI.UIForm> opened = UIExtension.AwaitOpenUIForm(m_World.UI, UIFormId.ShopForm);
        Assert.False(opened.IsCompleted);
        // Frames run before the await because nothing else drives the loop; awaiting first would
        // never finish.
        m_World.Frames(2);
        Assert.Equal(UIWorld.PathOf(UIFormId.ShopForm), (await opened).UIFormAssetName);

        m_World.Factory.Failing.Add(UIWorld.PathOf(UIFormId.SignForm));
        Task<Engine.Framework.UI.UIForm> failed = UIExtension.AwaitOpenUIForm(m_World.UI, UIFormId.SignForm);
        m_World.Frames(2);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failed);
        Assert.Equal("the template is broken", error.Message);
        // No frame follows this call, so the failure has to arrive without one.
        await Assert.ThrowsAsync<InvalidOperationException>(() => UIExtension.AwaitOpenUIForm(m_World.UI, UIFormId.SettingForm));
    }
}
