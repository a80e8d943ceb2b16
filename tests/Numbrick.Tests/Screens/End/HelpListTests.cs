/*
 * Opens the help dialog through the pause dialog as a player would, then scrolls its props tab
 * with host input. The wheel has to bring the last entry wholly into view, and drags have to bring
 * the first one back. The view's rectangle, turned into a host point, gives the place where both
 * gestures act.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Play.Props;
using Numbrick.Screens.End;
using Numbrick.Tests.Content;
using Numbrick.Tests.UI.Lists;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.End;

/// <summary>The help dialog opened from the pause, its props tab as shipped: all of it can be read.</summary>
public sealed class HelpListTests : IDisposable
{
    private readonly HeadlessGame m_Game = new(Path.Combine(RepoPaths.Root, "assets"), seed: 3);

    public HelpListTests() => Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, 60 * 60), "stage 1 never waited for aim");

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ThePropsTabScrollsByWheelToItsLastEntryAndADragBringsTheFirstBack()
    {
        Press(m_Game.Form!, "Content/GameMain/TopNode/PauseButton");
        Press(WaitForForm<GamePauseForm>(m_Game, UIFormId.GamePauseForm), "Content/HTPBtn");
        HelpForm help = WaitForForm<HelpForm>(m_Game, UIFormId.HelpForm);
        Press(help, "Content/TabBtn2");
        // The tab needs frames to show and lay out its list before entries are measured.
        m_Game.Frames(2);
        HelpScrollNode props = help.PropList!;
        ScrollList list = props.ScrollList!;
        RectTransform view = props.ScrollRect!.Viewport!;
        int last = props.Entries.Count - 1;
        // The cannon's props close the list, below the view at first.
        Assert.Equal((int)PropId.CannonAddDamage2, props.Entries[last].PropUIData!.Info.GameId);
        Assert.False(HostGestures.EntryShowsWhole(list, view, last));

        Rect rect = HostGestures.WorldRect(view);
        Vector2 centre = HostGestures.HostPoint(m_Game, rect.Center);
        // The loop stops as soon as the entry shows whole; thirty notches is the limit, so a list
        // that does not scroll fails the assertion instead of hanging.
        for (int notch = 0; notch < 30 && !HostGestures.EntryShowsWhole(list, view, last); notch++)
        {
            m_Game.App.OnWheel(-1f, centre);
            m_Game.Frames(5);
        }
        Assert.True(HostGestures.EntryShowsWhole(list, view, last), "the wheel never brought the last prop into view");

        for (int drag = 0; drag < 10 && !HostGestures.EntryShowsWhole(list, view, 0); drag++)
        {
            // The finger starts 300 to one side of the view's centre and ends 300 to the other,
            // moving down the screen, which pulls earlier entries into view.
            HostGestures.Drag(m_Game, centre + new Vector2(0f, -300f), new Vector2(0f, 600f));
            // Movement left over from the drag gets time to play out before the entry is measured
            // again.
            m_Game.Frames(30);
        }
        Assert.True(HostGestures.EntryShowsWhole(list, view, 0), "dragging down never brought the first prop back");
    }
}
