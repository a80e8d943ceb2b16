/*
 * Boots a game whose save already has some daily rewards taken, opens the challenges page and
 * checks what its cards show and how they react to taps. OpenThePage goes there through the bottom
 * tab, and TapOn sends a real pointer press at a part of a card, so the hit area is tested along
 * with the handler. Shown and Overlap judge what a player would see from the hierarchy state and
 * the world corners.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Home;

/// <summary>The daily challenges page of a booted game: its cards' faces and marks, and a tap anywhere on a card.</summary>
public sealed class DailyPageTests : IDisposable
{
    /// <summary>
    /// These flags mark the second daily stage and the daily classic as taken. The page's arrays
    /// count from 0, so the stage is found at index 1.
    /// </summary>
    private readonly HomeScreenGame m_Home = new(record =>
    {
        record.IsDailyStageChallengeReward2 = true;
        record.IsDailyClassicReward3 = true;
    });

    public void Dispose() => m_Home.Dispose();

    private HeadlessGame Game => m_Home.Game;

    private ChallangesTabNode Page => m_Home.Home!.ChallangesTabNode!;

    [Fact]
    public void ATakenEntryShowsDoneInPlaceOfItsPlayFaceAndNoMarkCoversAFaceOrTheRewardBadge()
    {
        OpenThePage();
        Assert.Equal((true, false), (Shown(Page.mDailyStagePlayFace[0]), Shown(Page.mDailyStageReceived[0])));
        Assert.Equal((false, true), (Shown(Page.mDailyStagePlayFace[1]), Shown(Page.mDailyStageReceived[1])));
        Assert.Equal((false, true), (Shown(Page.mDailyClassicPlayFace), Shown(Page.mDailyClassicReceived)));

        // Marks and faces of all cards are compared crosswise, since a mark could also reach over
        // a neighbour's card.
        var marks = new List<SceneObject?>(Page.mDailyStageReceived) { Page.mDailyClassicReceived };
        var others = new List<SceneObject?>(Page.mDailyStagePlayFace) { Page.mDailyClassicPlayFace };
        others.AddRange(Page.mDailyStageReward);
        foreach (SceneObject mark in marks.Where(Shown).Cast<SceneObject>())
        {
            foreach (SceneObject other in others.Where(Shown).Cast<SceneObject>())
                Assert.False(Overlap(mark, other), $"{mark.Parent!.Name}'s DONE covers {other.Parent!.Name}'s {other.Name}");
        }
    }

    [Theory]
    // the card, and a part of it away from its play face
    [InlineData("DailyStage1", "Name")]
    [InlineData("DailyStage3", "Icon")]
    public void ATapOnADailyStageCardAwayFromItsFaceStartsThatStage(string card, string part)
    {
        OpenThePage();
        TapOn(Page.SceneObject.Find(card + "/" + part)!);
        // The limit is 60 × 20 = 1200 frames, because the match has to load before it waits for
        // aim.
        Assert.True(Game.RunUntil(() => Game.WaitsForAim, 60 * 20), $"a tap on {card}'s {part} started nothing");
        Assert.Equal(GameMode.DailyStageChallenge, m_Home.Rules.CurGameMode);
    }

    [Fact]
    public void ATapOnTheHundredBallCardsDescriptionOpensItsStartPopupAndOnATakenEntryTheDoneToast()
    {
        OpenThePage();
        // Taking the daily classic's reward was set in the save, so its card answers with a toast
        // and starts no match.
        TapOn(Page.SceneObject.Find("DailyClassic/Name")!);
        Assert.True(Game.RunUntil(() => IsOpen(UIFormId.MsgDialog), 60), "the taken daily classic showed no toast");

        TapOn(Page.SceneObject.Find("HundredBall/Desc")!);
        Assert.True(Game.RunUntil(() => IsOpen(UIFormId.StartGameForm), 60), "a tap on the hundred-ball card opened nothing");
    }

    private void OpenThePage()
    {
        // Button 3 of the bottom bar leads to the challenges page; the 40 frames let the page turn
        // finish before positions are read.
        Game.Tap(m_Home.Home!.BottomTabNode!.Btns[3].Btn!);
        Game.Frames(40);
    }

    private void TapOn(SceneObject part)
    {
        // Pointer input is given in design coordinates, so the part's world position is converted
        // first.
        Vector2 at = Game.DesignOf(part.Transform.Position);
        Game.App.OnPointerDown(at);
        // A frame between press and release lets the game see them as two steps.
        Game.Frame();
        Game.App.OnPointerUp(at);
        Game.Frames(3);
    }

    /// <summary>
    /// The pattern is false for a form that was not found as well as for one that is closed.
    /// </summary>
    private bool IsOpen(UIFormId id) => Game.App.Entry!.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!)) is { IsOpen: true };

    private static bool Shown(SceneObject? node) => node is { ActiveInHierarchy: true };

    private static bool Overlap(SceneObject a, SceneObject b)
    {
        Span<Vector3> first = stackalloc Vector3[4];
        Span<Vector3> second = stackalloc Vector3[4];
        a.RectTransform!.GetWorldCorners(first);
        b.RectTransform!.GetWorldCorners(second);
        // Corners 0 and 2 lie diagonally opposite, the low and the high end on both axes. The
        // comparisons are strict, so boxes that just touch, such as 0–10 and 10–20, do not
        // overlap.
        return first[0].X < second[2].X && second[0].X < first[2].X && first[0].Y < second[2].Y && second[0].Y < first[2].Y;
    }
}
