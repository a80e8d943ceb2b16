/*
 * Plays the start of stage 3 with pointer taps alone, from the first popup to the use of the prop,
 * and then reads the save. Each step needs the one before it: a tap closes the bricks popup, the
 * next tap closes the extra balls' popup, and only then does the tutorial overlay point at the
 * slot. Open looks up a form, DesignOf turns a slot's place into a pointer position, and Tap sends
 * the touch.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.App.Headless;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Props;
using Numbrick.Screens.Guides;
using Numbrick.Screens.Props;
using Numbrick.Tests.Core;
using Numbrick.UI;

namespace Numbrick.Tests.Screens.Guides;

/// <summary>The whole game, headless, on a fresh save: stage 3 introduces the extra-ball bricks it is the first to have, then the extra balls, and the tutorial points at their slot.</summary>
public sealed class StageThreeGuideTests
{
    /// <summary>
    /// Limit of 1200 frames for each wait.
    /// </summary>
    private const int Frames = 60 * 20;

    [Fact]
    public void StageThreeShowsTheExtraBallBricksThenTheExtraBallsGuideThenPointsAtTheSlotWhoseTapUsesThePropAndTheGuideIsSaved()
    {
        using var game = new HeadlessGame(HeadlessMatch.FindAssetsRoot());
        Assert.True(game.RunUntil(() => game.WaitsForAim, Frames), "stage 1 never waited for aim");
        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        game.Frames(2);
        game.Game!.StartGame(3, GameMode.Stage, 0);

        Assert.True(game.RunUntil(() => Open<PropGuideForm>(UIFormId.PropGuideForm) is { Data.PropId: PropId.MapAddBall }, Frames), "no extra-ball bricks popup");
        game.Frames(30);
        Tap(game, new Vector2(540f, 1700f));

        Assert.True(game.RunUntil(() => Open<PropGuideForm>(UIFormId.PropGuideForm) is { Data.PropId: PropId.AddBall }, Frames), "no extra-balls guide popup");
        PropGuideForm popup = Open<PropGuideForm>(UIFormId.PropGuideForm)!;
        Assert.Equal("Extra Balls", popup.Title);
        GamePropButton slot = game.Form!.GetPropBtnData(PropId.AddBall)!.Button;
        // While the popup is up, the slot already holds its one ball but is locked; it must be
        // unlocked once the overlay points at it.
        Assert.True(slot.IsLock);
        Assert.Equal(1, slot.Count);
        game.Frames(30);

        Tap(game, new Vector2(540f, 1700f));
        Assert.True(game.RunUntil(() => Open<GuideForm>(UIFormId.GuideForm)?.CurrentData is not null, Frames), "no tutorial step after the popup");
        GuideForm overlay = Open<GuideForm>(UIFormId.GuideForm)!;
        // Compares references, so the overlay has to aim at this very slot and not at one of equal
        // size or place.
        Assert.Same(slot.SceneObject.RectTransform, overlay.CurrentData!.mTRectransform);
        game.Frames(90);
        Assert.False(slot.IsLock);

        // A tap beside the slot stops at the overlay; the tap on the slot goes through the hole.
        Tap(game, DesignOf(slot) + new Vector2(0f, -300f));
        // The count is still 1 after two frames, which shows that the tap beside the slot was not
        // passed on.
        game.Frames(2);
        Assert.Equal(1, slot.Count);
        Tap(game, DesignOf(slot));
        game.Frames(3);

        Assert.Equal(0, slot.Count);
        Assert.True(slot.IsGray);
        Assert.Null(Open<GuideForm>(UIFormId.GuideForm));
        // Parses the stored text instead of asking the running game, so the check proves that the
        // finished guide was written to the save.
        string saved = game.App.Entry!.Framework.Setting.GetString(PropDataManager.SaveKey, "")!;
        // Single throws when the entry is missing or there are two of them.
        PropData entry = JsonMapper.ToObject<PropUserData>(saved).Datas.Single(d => d.Id == (int)PropId.AddBall);
        Assert.True(entry.IsFinishGuide);
    }

    /// <summary>
    /// Gives null when the id has no row, the form is not open, or the open form is of another
    /// type, so callers can poll it.
    /// </summary>
    private static T? Open<T>(UIFormId id) where T : MyQZHCanvasForm
    {
        var row = UIExtension.GetUIFormInfo(id);
        return row == null ? null : UiManager.Instance.GetUIForm(row, null) as T;
    }

    private static Vector2 DesignOf(GamePropButton button)
    {
        Vector3 world = button.Transform.Position;
        return HeadlessGame.Design(new Vector2(world.X, world.Y));
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the finger down before it
    /// lifts.
    /// </summary>
    private static void Tap(HeadlessGame game, Vector2 design)
    {
        game.App.OnPointerDown(design);
        game.Frame();
        game.App.OnPointerUp(design);
        game.Frame();
    }
}
