/*
 * Tests the cannon mode's prop buttons and their shared cooldown mask on a real match screen. Each
 * test starts through StartCannon, presses buttons by invoking their click event, and moves time
 * with the world's Run, which follows the loop's time scale.
 */
using Numbrick.Play.Board;
using Numbrick.Play.Props;
using Numbrick.Screens.Match;
using Numbrick.Screens.Props;
using Numbrick.Data;
using Numbrick.Tests.Screens.Match;
using Numbrick.Tests.UI;

namespace Numbrick.Tests.Screens.Props;

public sealed class CannonPropTests : IDisposable
{
    private readonly MatchScreenWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void TheClockMasksAllFourButtonsTogetherAndTheMasksFreezeWhileTheGameIsPaused()
    {
        GameForm form = StartCannon();
        CannonButton clock = form.CannonProps[1]!;
        int held = clock.Count;

        clock.Button!.OnClick.Invoke();
        Assert.Equal(held, clock.Count + 1);
        Assert.All(form.CannonProps, b => Assert.True(b!.IsInCD && b.MaskFill == 1f));

        m_World.UI.Run(2f);
        float fill = form.CannonProps[0]!.MaskFill;
        // The mask starts full at 1 and drains with time, so after 2 seconds it is partly down,
        // and equally on all four buttons.
        Assert.InRange(fill, 0.7f, 0.85f);
        Assert.All(form.CannonProps, b => Assert.Equal(fill, b!.MaskFill));

        // With a time scale of 0 frames still run, but the fill must not move.
        m_World.UI.Loop.Time.TimeScale = 0f;
        m_World.UI.Run(3f);
        Assert.All(form.CannonProps, b => Assert.Equal(fill, b!.MaskFill));

        m_World.UI.Loop.Time.TimeScale = 1f;
        // A click during the cooldown must not start the mask again.
        form.CannonProps[2]!.Button!.OnClick.Invoke();
        Assert.Equal(fill, form.CannonProps[2]!.MaskFill, 2);
        // Together with the first 2 seconds this makes 10.6 unpaused seconds, enough to end the
        // cooldown.
        m_World.UI.Run(8.6f);
        Assert.All(form.CannonProps, b => Assert.False(b!.IsInCD));
    }

    [Fact]
    public void ACooldownOfNoTimeLeavesNoMask()
    {
        GameForm form = StartCannon();

        form.InCdMask(0f);

        Assert.All(form.CannonProps, b => Assert.False(b!.IsInCD));
    }

    [Fact]
    public void ARestartDuringABoostClearsTheMasksAndSkipsTheBoostsEnd()
    {
        GameForm form = StartCannon();
        int ends = 0;
        // Subscribed after the match has started, so only events from the boost onward are
        // counted.
        m_World.UI.Events.Subscribe(UIChangeEventArgs.EventId, (_, e) =>
        {
            if (e is UIChangeEventArgs { EventType: UIChangeEventType.CanonUsePropEnd }) ends++;
        });
        CannonButton boost = form.CannonProps[2]!;

        boost.Button!.OnClick.Invoke();
        m_World.UI.Run(1f);
        form.ResetCannonProp();
        // Runs long enough for an end event that was still pending to show up in the count.
        m_World.UI.Run(12f);

        Assert.All(form.CannonProps, b => Assert.False(b!.IsInCD));
        Assert.Equal(0, ends);
    }

    private GameForm StartCannon()
    {
        GameForm form = m_World.Start(GameMode.Cannon);
        form.Gate.OnBeginDrag();
        form.Gate.OnEndDrag();
        form.ReloadPropView();
        return form;
    }
}
