/*
 * Plays the booted game from the home screen through its forms and matches and back again. The
 * constructor writes a save, boots the game and waits until the pager has settled; Dispose stops
 * the game and deletes the folder. Tests act by Tap, Press or raw pointer and key input, then run
 * frames, as forms and matches open over several frames. OpenForm waits for a form, while
 * LoseAndCloseTheResult and ReturnHome are the two ways out of a match. The Home property is null
 * during a match and yields the current form afterwards, so tests read it again after each return.
 */
using System.Numerics;
using Numbrick.App.Entry;
using Numbrick.App.Headless;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Records;
using Numbrick.Tests.Content;
using Numbrick.Tests.Performance;
using Numbrick.UI;

namespace Numbrick.Tests.Meta.Home;

/// <summary>The whole game headless with the first guide done: the boot lands on the stage map, and every mode the home screen opens is entered and left.</summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class HomeScreenWalkTests : IDisposable
{
    /// <summary>
    /// An upper limit of 3600 frames for the slow steps, the boot and the start of a match;
    /// RunUntil reports false when its condition was not met.
    /// </summary>
    private const int BootFrames = 60 * 60;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case a save folder of
    /// its own.
    /// </summary>
    private readonly string m_Data = Path.Combine(Path.GetTempPath(), "numbrick-home-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessGame m_Game;

    public HomeScreenWalkTests()
    {
        // The save has to be on disk before the game is built, or the boot would not find the
        // finished first guide.
        HomeScreenSave.Write(m_Data);
        m_Game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"), dataDirectory: m_Data);
        Assert.True(m_Game.RunUntil(() => Home is { PageView.IsInitEnd: true }, BootFrames), "the home screen never opened");
        m_Game.Frames(40);
    }

    public void Dispose()
    {
        // The game is disposed before its data folder is deleted. A folder that is still in use
        // then raises an IOException, which is swallowed so that cleaning up does not fail the
        // test.
        m_Game.Dispose();
        try { Directory.Delete(m_Data, recursive: true); } catch (IOException) { }
    }

    private BrickGameManager Rules => m_Game.Game!;

    /// <summary>
    /// Read anew on each use: a match sets CurHomeForm to null, and coming back opens the form
    /// again.
    /// </summary>
    private HomeForm? Home => m_Game.Game?.CurHomeForm as HomeForm;

    [Fact]
    public void TheBootLandsOnTheStageMapWithTheLoadingScreenGone()
    {
        Assert.Equal(2, Home!.PageView!.Pager.CurrentPageIndex);
        Assert.Equal(2, Home.SelectIndex);
        SceneObject? loading = m_Game.App.Entry!.Loop.Scene.Find(BootScene.LoadingPath);
        // The loading screen may be destroyed or just hidden; both count as gone.
        Assert.True(loading is null || !loading.ActiveInHierarchy, "the loading screen is still up");
        // The rules engine must hold the very background form that the UI shows, not another
        // instance.
        Assert.Same(m_Game.App.Entry.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(UIFormId.BGForm)!))?.Logic, Rules.CurBGForm);
    }

    // A swipe of a third to most of the screen's width turns one page, whichever way.
    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(0.5f, 3)]
    [InlineData(0.75f, 3)]
    [InlineData(-0.3f, 1)]
    [InlineData(-0.5f, 1)]
    [InlineData(-0.75f, 1)]
    public void ASwipeAcrossTheScreenTurnsOnePage(float widthLeftward, int page)
    {
        const float width = 1080f;
        // The start lies near the edge the finger moves away from, so that the longest swipe stays
        // on the screen: 900 - 0.75 × 1080 = 90 to the left, and 180 + 810 = 990 to the right.
        float from = widthLeftward > 0 ? 900f : 180f;
        float to = from - (widthLeftward * width);
        const float y = 500f;
        m_Game.App.OnPointerDown(new Vector2(from, y));
        m_Game.Frame();
        // The way is split into ten moves with a frame after each, so the pager sees a drag and
        // not a single jump.
        for (int i = 1; i <= 10; i++)
        {
            m_Game.App.OnPointerMove(new Vector2(from + ((to - from) * i / 10f), y));
            m_Game.Frame();
        }
        m_Game.App.OnPointerUp(new Vector2(to, y));
        m_Game.Frames(60);
        // The boot leaves the pager on page 2, so one page to either side is 3 or 1, even for a
        // swipe over three quarters of the screen.
        Assert.Equal(page, Home!.PageView!.Pager.CurrentPageIndex);
    }

    [Fact]
    public void AStageLostFromTheMapReturnsThroughTheResultScreenToTheMap()
    {
        Tap(Home!.StageTabNode!.GoLastStageBtn!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "the stage never waited for aim");
        // The home form is gone once the match waits for aim.
        Assert.Null(Rules.CurHomeForm);
        Assert.Equal((GameMode.Stage, 1), (Rules.CurGameMode, Rules.CurStage));
        LoseAndCloseTheResult();
        Assert.Equal(2, Home!.PageView!.Pager.CurrentPageIndex);
    }

    [Fact]
    public void TheHomeScreenShowsOneGuideFingerAtATime()
    {
        Assert.Equal(1, FingersOnScreen());

        // The free skin's popup closed: the skins tab's finger takes over from the next level's.
        m_Game.App.Entry!.Framework.Event.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.ShowGuideToShop, null));
        m_Game.Frames(2);
        // The event shows the finger at the bottom bar, and the count of one below proves that the
        // finger on the stage map went away.
        Assert.True(Home!.BottomTabNode!.Finger!.ActiveSelf);
        Assert.Equal(1, FingersOnScreen());

        Tap(Home.BottomTabNode.Btns[(int)BottomTabType.BallsType].Btn!);
        m_Game.Frames(60);
        // Opening the skins page uses up the bottom bar's finger. The page may show one of its
        // own, hence at most one in the next check.
        Assert.False(Home.BottomTabNode.Finger.ActiveSelf);
        Assert.True(FingersOnScreen() <= 1, $"{FingersOnScreen()} fingers on the skins page");

        Tap(Home.BottomTabNode.Btns[(int)BottomTabType.StageType].Btn!);
        m_Game.Frames(60);
        Assert.Equal(1, FingersOnScreen());
    }

    /// <summary>The finger pictures drawn inside the screen now.</summary>
    private int FingersOnScreen()
    {
        // One frame is run first so that positions and active states are up to date when they are
        // counted.
        m_Game.Frame();
        Span<Vector3> screen = stackalloc Vector3[4];
        m_Game.App.Entry!.UI.InstanceRoot.RectTransform!.GetWorldCorners(screen);
        var images = new List<Image>();
        m_Game.App.Entry.UI.InstanceRoot.GetComponentsInChildren(images);
        int count = 0;
        foreach (Image image in images)
        {
            // A finger counts when it is active with its parents, uses the finger sprite and is
            // not fully transparent.
            if (!image.SceneObject.ActiveInHierarchy || image.Sprite?.Name != "ui_icon_finger" || image.Color.A == 0) continue;
            Vector3 p = image.Transform.Position;
            // Neighbouring pages of the pager stay in the hierarchy beside the screen, so the
            // picture's position must lie between the root's opposite corners, 0 and 2.
            if (p.X > screen[0].X && p.X < screen[2].X && p.Y > screen[0].Y && p.Y < screen[2].Y) count++;
        }
        return count;
    }

    [Fact]
    public void TheResultScreensTaskButtonListsTheDailyTasksAndItsCloseCrossLeadsBack()
    {
        Tap(Home!.StageTabNode!.GoLastStageBtn!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "the stage never waited for aim");
        // Ending the match by hand spares playing the board; the revive offer comes first and must
        // be closed to reach the result screen.
        Rules.GameOver();
        Press(OpenForm<Numbrick.Screens.End.ReviveForm>(UIFormId.ReviveForm), "Content/CloseBtn");
        Press(OpenForm<Numbrick.Screens.End.ResultForm>(UIFormId.ResultForm), "Content/TaskBtn");
        TaskForm tasks = OpenForm<TaskForm>(UIFormId.TaskForm);

        var rows = new List<Numbrick.Screens.Tasks.TaskItemNode>();
        tasks.SceneObject.Find(TaskForm.PagePath + "/List/TaskNode")!.GetComponentsInChildren(rows);
        // One row with a title is enough to show that the list was filled and not left as a bare
        // template.
        Assert.Contains(rows, row => !string.IsNullOrEmpty(row.Title?.Content));
        // The cross must be the form's registered back button, so that both lead to the same
        // closing.
        Assert.Same(tasks.SceneObject.Find("Content/CloseButton")!.GetComponent<Button>(), tasks.BackButton);

        Press(tasks, "Content/CloseButton");
        m_Game.Frames(5);
        Assert.False(IsOpen(UIFormId.TaskForm), "the task form stayed up");
        // The task form lies on top of the result screen, which must still be open after it
        // closes.
        Assert.True(IsOpen(UIFormId.ResultForm));
    }

    [Fact]
    public void ADailyStageLostFromPageThreeReturnsThroughTheResultScreenToPageThree()
    {
        Tap(Home!.BottomTabNode!.Btns[3].Btn!);
        m_Game.Frames(40);
        Assert.Equal(3, Home.PageView!.Pager.CurrentPageIndex);
        // An asset path on the icon shows that a picture was really loaded for the first daily
        // stage.
        Assert.NotNull(Home.ChallangesTabNode!.mDailyStageIcon[0]!.Texture.AssetPath);
        Tap(Home.ChallangesTabNode.mDailyStageBtn[0]!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "daily stage 1 never waited for aim");
        Assert.Equal((GameMode.DailyStageChallenge, Rules.GameData.DailyStageChallengeId1), (Rules.CurGameMode, Rules.CurStage));
        // The tab is remembered while the match runs, and so the way back ends on page 3 and not
        // on the stage map.
        Assert.Equal(BottomTabType.ChallangesType, Rules.BottomTabType);
        LoseAndCloseTheResult();
        Assert.Equal(3, Home!.PageView!.Pager.CurrentPageIndex);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryDailyStageAndTheDailyClassicOpenTheirMatch(int entry)
    {
        Tap(Home!.BottomTabNode!.Btns[3].Btn!);
        m_Game.Frames(40);
        // Entries count from 1 in the test data, the button array from 0.
        Tap(Home.ChallangesTabNode!.mDailyStageBtn[entry - 1]!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), $"daily stage {entry} never waited for aim");
        Assert.Equal(GameMode.DailyStageChallenge, Rules.CurGameMode);
        ReturnHome();
        // Home is read again here because the form used before the match was closed when it began.
        Tap(Home!.ChallangesTabNode!.mDailyClassicBtn!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "the daily classic never waited for aim");
        Assert.Equal(GameMode.DailyClassicChallenge, Rules.CurGameMode);
        ReturnHome();
    }

    [Fact]
    public void TheHundredBallFormStartsItsMatchAndItsCloseButtonLeavesTheHomeScreenAsItWas()
    {
        Tap(Home!.BottomTabNode!.Btns[3].Btn!);
        m_Game.Frames(40);
        Tap(Home.ChallangesTabNode!.mHundredBallBtn!);
        StartGameForm form = OpenForm<StartGameForm>(UIFormId.StartGameForm);
        Assert.Equal(GameMode.HundredBall, form.Mode);
        Tap(form.CloseBtn!);
        Assert.False(IsOpen(UIFormId.StartGameForm));
        // Closing the start form must not count as leaving for a match, which would have cleared
        // the home form.
        Assert.NotNull(Home);

        Tap(Home!.ChallangesTabNode!.mHundredBallBtn!);
        form = OpenForm<StartGameForm>(UIFormId.StartGameForm);
        Tap(form.PlayBtn!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "the hundred-ball match never waited for aim");
        Assert.Equal(GameMode.HundredBall, Rules.CurGameMode);
        Assert.False(IsOpen(UIFormId.StartGameForm));
        ReturnHome();
        // The match was opened from the challenges page, so the home screen must come back to page
        // 3.
        Assert.Equal(3, Home!.PageView!.Pager.CurrentPageIndex);
    }

    [Fact]
    public void TheCannonFormOpensABoxAndStartsTheNextCannonLevel()
    {
        Tap(Home!.StageTabNode!.HomeCannonButton!.Btn!);
        CannonStartForm form = OpenForm<CannonStartForm>(UIFormId.CannonStartForm);
        // The save holds one cannon box. The clip is wait_1 while a box is there to open and
        // wait_2 once the count has fallen to 0.
        Assert.Equal("wait_1", form.BoxClip);
        int gems = Rules.GameData.GemNum;
        Tap(form.BoxBtn!);
        m_Game.Frames(90);
        Assert.Equal(0, Rules.GameData.CannonBoxCount);
        Assert.Equal("wait_2", form.BoxClip);
        Assert.True(IsOpen(UIFormId.GetRewardForm), "the box's gems were not shown");
        // The reward popup lies over the cannon form, so it is closed before the play button is
        // tapped.
        UiManager.Instance.CloseUIForm(UIFormId.GetRewardForm);
        m_Game.Frames(30);
        Tap(form.PlayBtn!);
        Assert.True(m_Game.RunUntil(() => m_Game.WaitsForAim, BootFrames), "the cannon match never waited for aim");
        Assert.Equal((GameMode.Cannon, Rules.NextCannonId), (Rules.CurGameMode, Rules.CurStage));
        // The box's gems are paid at some point of this walk, so the test asks that the balance
        // has not dropped below the first reading, not for an exact sum.
        Assert.True(Rules.GameData.GemNum >= gems);
        ReturnHome();
        Assert.Equal(2, Home!.PageView!.Pager.CurrentPageIndex);
    }

    [Fact]
    public void ThePreviewBallCountStandsBesideTheLauncherNotOverIt()
    {
        Tap(Home!.BottomTabNode!.Btns[3].Btn!);
        m_Game.Frames(40);
        // The daily page's preview is drawn by the background form, which also owns the ball count
        // label.
        var count = (PreviewLabel)((BGForm)Rules.CurBGForm!).BallCountText!;
        float launcherX = Rules.ModelPlayerLogic!.Transform.Position.X;
        Span<Vector3> corners = stackalloc Vector3[4];
        count.SceneObject.RectTransform!.GetWorldCorners(corners);
        // Taking the smaller and the larger X keeps the edges right even if the label is mirrored.
        float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
        // The alignment tells which side the label stands on: left-aligned text must start right
        // of the launcher, other text must end left of it.
        if (count.Label!.Alignment == Numbrick.Engine.Rendering.TextAlignment.MiddleLeft) Assert.True(left > launcherX, $"the count starts at {left}, left of the launcher at {launcherX}");
        else Assert.True(right < launcherX, $"the count ends at {right}, right of the launcher at {launcherX}");
    }

    [Fact]
    public void TheBackKeyLeavesTheSignInFormUnderItsRewardPopupAndThenClosesIt()
    {
        Tap(Home!.StageTabNode!.SignBtn!);
        var sign = OpenForm<Numbrick.Screens.Daily.SignForm>(UIFormId.SignForm);
        Press(sign, "Content/GetBtn");
        // Asked for by the base type, as the test needs the popup to be open and none of its own
        // members.
        OpenForm<MyQZHCanvasForm>(UIFormId.GetRewardForm);

        m_Game.App.OnKeyDown(Numbrick.Engine.Hosting.HostKey.Back);
        m_Game.Frames(10);
        Assert.True(IsOpen(UIFormId.GetRewardForm));
        // The back key belongs to the form on top. While the reward popup is up, the key must
        // neither close that popup nor reach the sign-in form below.
        Assert.True(IsOpen(UIFormId.SignForm), "the back key closed the form under the reward popup");

        UiManager.Instance.CloseUIForm(UIFormId.GetRewardForm);
        m_Game.Frames(10);
        // With the popup gone, the same key now closes the sign-in form.
        m_Game.App.OnKeyDown(Numbrick.Engine.Hosting.HostKey.Back);
        m_Game.Frames(10);
        Assert.False(IsOpen(UIFormId.SignForm));
    }

    [Fact]
    public void TheBackgroundFormKeepsOneLabelPerPreviewBrickAndReopensWithoutStaleOnes()
    {
        var labels = (BGForm)Rules.CurBGForm!;
        Assert.True(labels.LabelCount > 0, "the hundred-ball preview shows no numbers");
        // Asking twice for one brick id must give the same label; a new one per call would pile up
        // labels. The negative ids keep clear of the preview's own bricks.
        Assert.Same(labels.ShowHPText(-77), labels.ShowHPText(-77));
        // Hiding an id that has no label must pass without an exception.
        labels.HideHPText(-78);
        var stale = (PreviewLabel)labels.ShowHPText(-77);

        UiManager.Instance.CloseUIForm(UIFormId.BGForm);
        m_Game.Frames(5);
        UiManager.Instance.OpenUIForm(UIFormId.BGForm);
        Assert.True(m_Game.RunUntil(() => Rules.CurBGForm is not null, 120), "the background form did not come back");
        // The reopened form starts without labels, and the label held from before must be
        // destroyed, not left behind in the scene.
        Assert.Equal(0, ((BGForm)Rules.CurBGForm!).LabelCount);
        Assert.True(stale.SceneObject.IsDestroyed);
    }

    [Fact]
    public void AStageRecordShorterThanTheMapLeavesTheMissingButtonsEmpty()
    {
        // Three stage records are kept, far fewer than the map has places for.
        Rules.GameData.StageDatas.RemoveRange(3, Rules.GameData.StageDatas.Count - 3);
        StageTabNode page = Home!.StageTabNode!;
        StageListItem row = page.StageScrollList!.Items[0].GetComponent<StageListItem>()!;
        // The list runs from the far end of the map down, so the last index holds the first stages
        // and shows three buttons. Index 0 lies beyond the record and shows none, and using the
        // same row object again proves that the old buttons are switched off.
        page.OnStageItemRender(Rules.HomeStageListCount - 1, row.SceneObject);
        Assert.Equal(3, row.StageItems.Count(item => item.SceneObject.ActiveSelf));
        page.OnStageItemRender(0, row.SceneObject);
        Assert.DoesNotContain(row.StageItems, item => item.SceneObject.ActiveSelf);
    }

    private T OpenForm<T>(UIFormId id) where T : class
    {
        T? form = null;
        // The condition stores the form while it tests it, so the variable is filled when RunUntil
        // succeeds. A form whose logic is of another type counts as not open and ends in the
        // failure message after 120 frames.
        Assert.True(m_Game.RunUntil(() => (form = m_Game.App.Entry!.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!))?.Logic as T) is not null, 120), $"{id} never opened");
        // The extra frames let the opening animation end, so that presses and taps meet the form
        // at rest.
        m_Game.Frames(40);
        return form!;
    }

    private bool IsOpen(UIFormId id) => m_Game.App.Entry!.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!)) is { IsOpen: true };

    // The board is lost, the revive refused, and the result screen's close leads home.
    private void LoseAndCloseTheResult()
    {
        Rules.GameOver();
        // The result form comes up only after the revive offer is refused, so the two presses
        // cannot change places.
        Press(OpenForm<Numbrick.Screens.End.ReviveForm>(UIFormId.ReviveForm), "Content/CloseBtn");
        Press(OpenForm<Numbrick.Screens.End.ResultForm>(UIFormId.ResultForm), "Content/CloseBtn");
        Assert.True(m_Game.RunUntil(() => Home is not null, 300), "the result screen's close did not lead home");
        m_Game.Frames(40);
    }

    private static void Press(MyQZHCanvasForm form, string path)
    {
        Button? button = form.SceneObject.Find(path)?.GetComponent<Button>();
        Assert.NotNull(button);
        // The press goes straight to the button without a pointer position, and a false result
        // means that the button did not accept it.
        Assert.True(button!.TryPress(), $"{path} did not take the press");
    }

    // A shortcut out of a match for the walks that are not about the match's end: the match screen closes and the home screen opens, as the result screen does., the match screen is closed and the home screen opened the way it will.
    private void ReturnHome()
    {
        // The match form is closed before the home form is opened, and the wait ends when the
        // rules engine holds a home form again.
        UiManager.Instance.CloseUIForm(UIFormId.GameForm);
        UiManager.Instance.OpenUIForm(UIFormId.HomeForm);
        Assert.True(m_Game.RunUntil(() => Home is not null, 120), "the home screen did not come back");
        m_Game.Frames(40);
    }

    private void Tap(Component target) => m_Game.Tap(target);
}
