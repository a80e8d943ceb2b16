/*
 * Starts stages in a headless game and checks which guide popups come up, in what order, and where
 * the tutorial's pictures stand. The constructor runs a fresh game until stage 1 waits for aim, so
 * each test begins with that stage on the screen. The popup tests swap the stage with StartStage
 * and drain the popups with ClosePopupsAsTheyOpen, which also gives the order. The layout tests
 * instead read world corners over many frames and compare them through Inside, because a moving
 * picture can be well placed in one frame and not in another.
 */
using System.Numerics;
using System.Text.Json;
using Numbrick.App.Headless;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.UI;
using Numbrick.Play.Board;
using Numbrick.Play.Bricks;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Screens.End;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Props;
using Numbrick.Tests.Content;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.Guides;

/// <summary>
/// The guides a stage start shows, the whole game headless: each special brick is explained on the first shipped
/// stage that has it, and a restart in place is a new game whose start shows the guide due next.
/// </summary>
public sealed class StageStartGuideTests : IDisposable
{
    /// <summary>
    /// Upper limit of 1200 frames for a wait; RunUntil returns as soon as its condition holds.
    /// </summary>
    private const int Frames = 60 * 20;
    private readonly HeadlessGame m_Game = new(HeadlessMatch.FindAssetsRoot());

    public StageStartGuideTests() => Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, Frames), "stage 1 never waited for aim");

    public void Dispose() => m_Game.Dispose();

    private PropDataManager Props => m_Game.Game!.Props!;

    [Theory]
    [InlineData(PropId.MapAddBall, new[] { BrickType.Add1, BrickType.Add2, BrickType.Add3 })]
    [InlineData(PropId.MapLaser, new[] { BrickType.HLaser, BrickType.VLaser, BrickType.CrossLaser })]
    [InlineData(PropId.MapRise, new[] { BrickType.Rise })]
    [InlineData(PropId.MapBomb, new[] { BrickType.HBomb, BrickType.VBomb, BrickType.CrossBomb, BrickType.AreaBomb })]
    public void EveryMapBrickGuideShowsOnTheFirstShippedStageWithItsBricks(PropId topic, BrickType[] bricks)
    {
        // The stage is worked out from the map files and then compared with the guide table, so a
        // change to either one alone fails here before any stage is started.
        int first = FirstStageWith(bricks);
        Assert.Equal(first, Props.GetPropUIDataByGameId(topic)!.Info.StageId);

        // Played stage by stage: every guide of an earlier stage was shown there.
        foreach (PropUIData row in Props.PropUIDatas)
            if (row.Info.StageId < first) Props.SetGuideData((PropId)row.Info.GameId);
        StartStage(first);

        List<PropId> shown = ClosePopupsAsTheyOpen();
        // Only the guides of earlier stages were marked as shown, so this stage may owe other
        // guides as well; Contains allows for them.
        Assert.Contains(topic, shown);
    }

    [Fact]
    public void StageOnesDragHintStandsClearOfTheGuidesLineAsItPulses()
    {
        // Stage 1 is up: its hint shows beside the faint line from the launcher to the point to aim at.
        Text hint = m_Game.Form!.SceneObject.Find(Numbrick.Screens.Match.GameFormPaths.GuideText)!.GetComponent<Text>()!;
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Vector3 from = m_Game.Game!.PlayerLogic!.Data.PlayerStartPos, to = m_Game.Game.Config.Stage1GuideVec;
        Span<Vector3> box = stackalloc Vector3[4];
        // Takes twelve samples, at frames 0, 10 and so on to 110, and reads the corners anew each
        // time because the pulse changes them.
        for (int frame = 0; frame < 120; frame += 10)
        {
            hint.RectTransform.GetWorldCorners(box);
            // Tests 101 evenly spaced points from the launcher to the target; with a slack of 0 a
            // point on the hint's very edge already counts as a crossing.
            for (int i = 0; i <= 100; i++)
            {
                Vector3 p = Vector3.Lerp(from, to, i / 100f);
                Assert.False(Inside(p, box, 0f), $"the line crosses the hint at {p} (hint {box[0]}..{box[2]})");
            }
            m_Game.Frames(10);
        }
    }

    [Fact]
    public void ARestartInPlaceStartsANewGameThatShowsTheGuideDueNext()
    {
        // Stage 5 on a fresh save: the extra balls' guide is due, then the lightning's.
        StartStage(5);
        Assert.Equal(PropId.AddBall, ClosePopupsAsTheyOpen().First());
        UiManager.Instance.CloseUIForm(UIFormId.GuideForm);
        m_Game.Frames(30);

        // Each press brings up the form that holds the next button, so the order is fixed: pause,
        // retry, then leave. WaitForForm bridges the frames between them.
        Press(m_Game.Form!, "Content/GameMain/TopNode/PauseButton");
        Press(WaitForForm<GamePauseForm>(m_Game, UIFormId.GamePauseForm), "Content/RetryBtn");
        Press(WaitForForm<QuitGameForm>(m_Game, UIFormId.QuitGameForm), "Content/LeaveBtn");

        // The pattern also fails while the form is closed or has no data yet, so the wait runs on
        // through both states.
        Assert.True(m_Game.RunUntil(() => OpenForm<PropGuideForm>(UIFormId.PropGuideForm) is { Data.PropId: PropId.Lightning }, Frames), "the restarted game showed no lightning guide");
        Assert.True(m_Game.Form!.InPropGuide);
        Assert.Equal(1, m_Game.Form.GetPropBtnData(PropId.Lightning)!.Button.Count);
    }

    [Fact]
    public void TheTutorialFingerOverEverySlotOfThePropRowStaysOnTheScreenAndOutOfTheTipWithItsTipOnTheSlot()
    {
        // Faults are collected instead of asserted at once, so one run reports on every slot;
        // Distinct at the end drops lines repeated from frame to frame.
        var faults = new List<string>();
        Span<Vector3> screen = stackalloc Vector3[4];
        Span<Vector3> finger = stackalloc Vector3[4];
        Span<Vector3> slotCorners = stackalloc Vector3[4];
        Span<Vector3> tipBox = stackalloc Vector3[4];
        foreach (PropBtnData slot in m_Game.Form!.PropButtons)
        {
            // The step is queued before the form opens, so the overlay has this slot to point at.
            GuideManager.Instance.AddGuide(new GuideFormData(3, slot.Button.SceneObject.RectTransform, Vector3.Zero, "Tap here to use it!", true));
            UiManager.Instance.OpenUIForm(UIFormId.GuideForm, true);
            m_Game.Frames(50);
            GuideForm overlay = OpenForm<GuideForm>(UIFormId.GuideForm)!;
            overlay.SceneObject.RectTransform!.GetWorldCorners(screen);
            // Checks fifty frames in a row, since the finger may leave the screen or touch the tip
            // in only part of its movement.
            for (int frame = 0; frame < 50; frame++)
            {
                overlay.Finger!.RectTransform.GetWorldCorners(finger);
                overlay.Tip!.RectTransform.GetWorldCorners(tipBox);
                foreach (Vector3 corner in finger)
                {
                    // The screen's edge gets a slack of 0.01 for rounding, while the tip's box
                    // below gets none.
                    if (!Inside(corner, screen, 0.01f)) faults.Add($"{slot.PropId}: the finger reaches {corner}, off the screen");
                    if (Inside(corner, tipBox, 0f)) faults.Add($"{slot.PropId}: the finger reaches into the tip at {corner}");
                }
                foreach (Vector3 corner in tipBox)
                    if (!Inside(corner, screen, 0.01f)) faults.Add($"{slot.PropId}: the tip reaches {corner}, off the screen");
                // Room for the tip's words: at least as wide as the frame it stands over otherwise.
                if (tipBox[2].X - tipBox[0].X < 3f) faults.Add($"{slot.PropId}: the tip has only {tipBox[2].X - tipBox[0].X:F2} of width");
                m_Game.Frame();
            }
            // The slot's corners are read in the same frame as the fingertip, so the two positions
            // belong together.
            slot.Button.SceneObject.RectTransform!.GetWorldCorners(slotCorners);
            Vector3 tip = FingerTip(overlay.Finger!);
            if (!Inside(tip, slotCorners, 0f)) faults.Add($"{slot.PropId}: the fingertip at {tip} is off its slot");
            // Closing the overlay and running two frames lets the next slot be judged on an
            // overlay of its own.
            overlay.Close(true);
            m_Game.Frames(2);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// Compares X and Y only, between corner 0 (bottom left) and corner 2 (top right), so it holds
    /// for upright rectangles. Edges count as inside, and slack widens all four sides: with a right
    /// edge at 2 and a slack of 0.01, x = 2.005 is in and 2.02 is out.
    /// </summary>
    private static bool Inside(Vector3 p, ReadOnlySpan<Vector3> rect, float slack) =>
        p.X >= rect[0].X - slack && p.X <= rect[2].X + slack && p.Y >= rect[0].Y - slack && p.Y <= rect[2].Y + slack;

    // The picture's fingertip is its top corner on the unmirrored side; turned upside down, the bottom one.
    private static Vector3 FingerTip(Image finger)
    {
        Span<Vector3> c = stackalloc Vector3[4]; // bottom left, top left, top right, bottom right
        finger.RectTransform.GetWorldCorners(c);
        // Flip is a set of flags, so each axis is tested by itself. A horizontal flip alone gives
        // c[2], the top right corner; both flips together give c[3], the bottom right.
        bool mirrored = (finger.Flip & SpriteFlip.Horizontal) != 0;
        bool upsideDown = (finger.Flip & SpriteFlip.Vertical) != 0;
        return upsideDown ? (mirrored ? c[3] : c[0]) : (mirrored ? c[2] : c[1]);
    }

    /// <summary>
    /// Closes the match form and lets two frames pass before the new game starts, so the stage
    /// opens anew and not over the one on show.
    /// </summary>
    private void StartStage(int stage)
    {
        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        m_Game.Frames(2);
        m_Game.Game!.StartGame(stage, GameMode.Stage, 0);
    }

    /// <summary>The guide popups of the game's start, closed one by one as a player would; the topics in the order they showed.</summary>
    private List<PropId> ClosePopupsAsTheyOpen()
    {
        var shown = new List<PropId>();
        // Ends once 120 frames pass without a popup that has data, so a call that closes two
        // popups waits three times. The two frames after each press keep a popup that is still
        // closing from being listed twice.
        while (m_Game.RunUntil(() => OpenForm<PropGuideForm>(UIFormId.PropGuideForm) is { Data: not null }, 120))
        {
            PropGuideForm popup = OpenForm<PropGuideForm>(UIFormId.PropGuideForm)!;
            shown.Add(popup.Data!.PropId);
            Press(popup, PropGuideFormPaths.CloseBtn);
            m_Game.Frames(2);
        }
        return shown;
    }

    private static int FirstStageWith(BrickType[] bricks)
    {
        string folder = Path.Combine(RepoPaths.QResources, "Modules", "Game", "MapData", "StageInfo");
        // Counts up from 1 and stops at the first missing file, so the maps must be numbered
        // without a gap.
        for (int stage = 1; File.Exists(Path.Combine(folder, $"mapdata{stage}.txt")); stage++)
        {
            using JsonDocument map = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, $"mapdata{stage}.txt")));
            string cells = map.RootElement.GetProperty("TypeData").GetString() ?? "";
            // Cells that are not whole numbers are skipped, and the first cell of a wanted type
            // ends the search.
            foreach (string cell in cells.Split(','))
                if (int.TryParse(cell, out int kind) && Array.IndexOf(bricks, (BrickType)kind) >= 0) return stage;
        }
        Assert.Fail($"no shipped stage has any of {string.Join(", ", bricks)}");
        // Not reached, since Assert.Fail throws; the compiler still wants a value on this path.
        return 0;
    }
}
