/*
 * Checks the stage map inside a running home screen: buttons and row arrows must lie wholly inside
 * or wholly outside the list's view, and active buttons must carry their stage number. Each test
 * builds a HomeScreenGame whose record Pass fills with cleared stages, then works on its
 * StageTabNode. Buttons and Arrows gather what is active under the list, and AssertNoButtonCut
 * compares their extents from Vertical with the list's own. Frames have to run between a change of
 * layout or scroll and the next measurement.
 */
using System.Globalization;
using System.Numerics;
using Numbrick.Engine.Scenes;
using Numbrick.Meta.Home;
using Numbrick.Play.Records;

namespace Numbrick.Tests.Meta.Home;

/// <summary>The stage map as the boot lays it out: whole level buttons at the list's edges, each with its number.</summary>
public sealed class StageMapLayoutTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(37)]
    [InlineData(98)]
    public void TheListCutsNoLevelButtonNorArrowAtItsFirstScrollWithOrWithoutTheBannerStripNorAtEitherEnd(int next)
    {
        // The record holds next - 1 cleared stages, so next is the first open one; with next = 1
        // the loop in Pass adds nothing.
        using var home = new HomeScreenGame(record => Pass(record, next - 1));
        StageTabNode page = home.Home!.StageTabNode!;
        AssertNoButtonCut(page, "at the first scroll");

        foreach (bool strip in new[] { true, false })
        {
            page.RelaodBottomTabNodeView(strip);
            home.Game.Frames(2);
            AssertNoButtonCut(page, strip ? "with the banner strip" : "without the banner strip");
            // Position 0 is the bottom end of the list, where the low stages are, and 1 is the top
            // end.
            foreach (float end in new[] { 0f, 1f })
            {
                page.StageScrollRect!.VerticalNormalizedPosition = end;
                home.Game.Frames(2);
                AssertNoButtonCut(page, $"at the end {end} (strip {strip})");
            }
        }
    }

    [Fact]
    public void EveryLevelButtonOnTheMapShowsItsNumberLockedGiftAndCannonUnlockLevelsToo()
    {
        using var home = new HomeScreenGame(record => Pass(record, 3));
        StageTabNode page = home.Home!.StageTabNode!;
        var seen = new List<int>();
        foreach (StageItem button in Buttons(page))
        {
            int id = button.Data!.StageId;
            seen.Add(id);
            Assert.True(button.StageText!.SceneObject.ActiveInHierarchy, $"level {id} shows no number");
            Assert.Equal(id.ToString(CultureInfo.InvariantCulture), button.StageText.Content);
        }
        // The open levels, the next one, plain locked ones, locked gift levels and the cannon's unlock level.
        Assert.Contains(4, seen);
        Assert.Contains(7, seen);
        Assert.Contains(5, seen);
        Assert.Contains(home.Rules.Config.UnlockCannon, seen);
    }

    private static void Pass(GameData record, int stages)
    {
        for (int stage = 1; stage <= stages; stage++) record.StageDatas.Add(new StageData { StageId = stage, StarNum = 3, HighestScore = 100 });
    }

    private static IEnumerable<StageItem> Buttons(StageTabNode page)
    {
        var buttons = new List<StageItem>();
        // Buttons without data have no stage id to compare, so they are filtered out below; that
        // filter is what lets callers write Data! without a null check.
        page.List!.SceneObject.GetComponentsInChildren(buttons);
        return buttons.Where(b => b.SceneObject.ActiveInHierarchy && b.Data is not null);
    }

    private static IEnumerable<SceneObject> Arrows(StageTabNode page)
    {
        var rows = new List<StageListItem>();
        page.List!.SceneObject.GetComponentsInChildren(rows);
        return rows.SelectMany(r => new[] { r.LeftUpArrow!, r.RightUpArrow! }).Where(a => a.ActiveInHierarchy);
    }

    private static void AssertNoButtonCut(StageTabNode page, string when)
    {
        (float bottom, float top) view = Vertical(page.List!);
        int inside = 0;
        foreach (StageItem button in Buttons(page))
        {
            (float bottom, float top) rect = Vertical(button.SceneObject.RectTransform!);
            // A button passes if it is whole or away, each with 0.001 of slack for float rounding.
            // In a view from 0 to 746, a button from 700 to 746.0005 is whole and one from 750 to
            // 800 is away, but one from 740 to 800 is neither and fails.
            bool whole = rect.bottom >= view.bottom - 0.001f && rect.top <= view.top + 0.001f;
            bool away = rect.top <= view.bottom + 0.001f || rect.bottom >= view.top - 0.001f;
            Assert.True(whole || away, $"level {button.Data!.StageId} is cut by the list's edge {when}: {rect} in {view}");
            if (whole) inside++;
        }
        foreach (SceneObject arrow in Arrows(page))
        {
            (float bottom, float top) rect = Vertical(arrow.RectTransform!);
            bool whole = rect.bottom >= view.bottom - 0.001f && rect.top <= view.top + 0.001f;
            bool away = rect.top <= view.bottom + 0.001f || rect.bottom >= view.top - 0.001f;
            Assert.True(whole || away, $"an arrow up from a row is cut by the list's edge {when}: {rect} in {view}");
        }
        // Without this floor an empty list, or one scrolled past its buttons, would pass the loops
        // above with nothing checked.
        Assert.True(inside >= 15, $"only {inside} level buttons show {when}");
    }

    private static (float Bottom, float Top) Vertical(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The first two corners must be the two ends of one vertical side; Min and Max put them in
        // order whichever comes first.
        return (MathF.Min(corners[0].Y, corners[1].Y), MathF.Max(corners[0].Y, corners[1].Y));
    }
}
