/*
 * Drives a headless game through the screens around the end of a match and checks what each does
 * to stamina, gems, time scale and the next board. Tests boot to stage 1's first aim, then reach
 * an ending in one of two ways: the aim bot plays the board out, or the rules are told directly to
 * end the game or open the result. Forms are found and pressed through HeadlessForms, while
 * DragAndShoot sends real pointer input to show that a new board accepts play. Stamina is read
 * before an action and compared afterwards, so the order of those reads matters.
 */
using Numbrick.Tests.Core;
using System.Numerics;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.App.Headless;
using Numbrick.Meta;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Screens.End;
using Numbrick.Screens.Input;
using Numbrick.Tests.Content;
using Numbrick.UI;
using static Numbrick.Tests.Screens.End.HeadlessForms;

namespace Numbrick.Tests.Screens.End;

/// <summary>
/// The whole game without a window, from stage 1 to the screens that end it: a lost board offers the revive,
/// giving up shows the result and takes one game's stamina, retry plays a new board; a won board plays its
/// stars, and next starts stage 2.
/// </summary>
public sealed class MatchEndFlowTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this initializer runs before each one.
    /// </summary>
    private readonly GameContext m_OwnContext = OwnContext.Ensure();

    /// <summary>
    /// One minute at sixty frames a second, the limit for a board to become ready for aim.
    /// </summary>
    private const int BootFrames = 60 * 60;
    /// <summary>
    /// Half an hour at sixty frames a second, 108000 frames, the limit for the bot to finish a
    /// board.
    /// </summary>
    private const int MatchFrames = 60 * 60 * 30;
    /// <summary>
    /// Start and end of the test drag in design coordinates; DragAndShoot converts them to host
    /// points.
    /// </summary>
    private static readonly Vector2 s_Launch = new(0f, -4f);
    private static readonly Vector2 s_Aim = new(-1.2f, 4.5f);

    private static string AssetsRoot => Path.Combine(RepoPaths.Root, "assets");

    /// <summary>Stage 1 with twelve full rows of bricks too strong to break: every board is lost after a few turns, and a revive leaves rows above.</summary>
    private static string UnbreakableStageOne()
    {
        // The two lists run in parallel, one entry per cell: nine columns by twelve rows, 108 in
        // all.
        var types = new List<string>();
        var points = new List<string>();
        for (int cell = 0; cell < 9 * 12; cell++)
        {
            bool brick = true;
            types.Add(brick ? "1" : "0");
            points.Add(brick ? "900" : "0");
        }
        // Doubled braces are literal braces in an interpolated string, and both lists are written
        // as comma separated text inside JSON strings.
        return $"{{\"StageId\":1,\"Ball\":1,\"OneStar\":40,\"TwoStar\":60,\"ThreeStar\":90,\"TypeData\":\"{string.Join(",", types)}\",\"HpData\":\"{string.Join(",", points)}\"}}";
    }

    [Fact]
    public void LosingStageOneOffersTheReviveGivingUpShowsTheResultAndRetryPlaysANewBoard()
    {
        // Declared before the game, so it is disposed after it: the linked assets stay in place
        // for as long as the game runs.
        using var assets = new AssetMirror(AssetsRoot, "GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata1.txt", UnbreakableStageOne());
        using var game = new HeadlessGame(assets.Root, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        int staminaBefore = StaminaManager.Instance.StaminaNum;

        // The bot is given a function for the current game rather than a fixed reference, and the
        // headless game's own frame step as its way to advance.
        var bot = new AimBot(() => game.Game, game.Frame, seed: 5) { FixedAngle = 60f };
        PlayUntilLost(game, bot);
        Assert.False(rules.IsWin);
        ReviveForm revive = WaitForForm<ReviveForm>(game, UIFormId.ReviveForm);
        Assert.Equal(100, revive.Cost);
        // A lost board costs nothing while the revive is still on offer; the charge comes when it
        // is turned down.
        Assert.Equal(staminaBefore, StaminaManager.Instance.StaminaNum);

        Press(revive, "Content/CloseBtn");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        Assert.False(result.IsWin);
        Assert.Null(OpenForm<ReviveForm>(UIFormId.ReviveForm));
        int cost = StaminaManager.Instance.StaminaInfo!.AllCost;
        Assert.Equal(5, cost);
        // The cost is taken once, on the way from the revive to the result.
        Assert.Equal(staminaBefore - cost, StaminaManager.Instance.StaminaNum);

        Press(result, "Content/RetryBtn_1");
        game.Frames(2);
        Assert.Null(OpenForm<ResultForm>(UIFormId.ResultForm));
        // Retrying does not charge again: with a cost of 5, stamina stays 5 below where it began.
        Assert.Equal(staminaBefore - cost, StaminaManager.Instance.StaminaNum);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "the retried board never waited for aim");
        Assert.False(rules.IsMatchEnded);
        Assert.Equal(1, rules.CurStage);
        // A real drag goes through the input gate, which the bot bypasses, so this shows that the
        // gate takes input on the new board.
        DragAndShoot(game);
    }

    [Fact]
    public void WinningStageOnePlaysTheStarsAndNextStartsStageTwo()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        int staminaBefore = StaminaManager.Instance.StaminaNum;

        var bot = new AimBot(() => game.Game, game.Frame, seed: 7) { AimAtLowestBrick = true };
        Assert.True(bot.PlayToEnd(MatchFrames), "stage 1 was never finished");
        Assert.True(rules.IsWin, "the bot lost stage 1");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        Assert.True(result.IsWin);
        // A win takes no stamina.
        Assert.Equal(staminaBefore, StaminaManager.Instance.StaminaNum);

        // The stars play one by one; the next button waits for them.
        Numbrick.Engine.UI.Button next = result.SceneObject.Find("Content/NextBtn")!.GetComponent<Numbrick.Engine.UI.Button>()!;
        Assert.True(next.SceneObject.ActiveSelf);
        Assert.False(next.Interactable);
        // Read from the stage's saved data and compared below with the number the result screen
        // has awarded.
        int stars = rules.GetStageData(1)!.StarNum;
        Assert.InRange(stars, 1, 3);
        // Three seconds, enough for up to three stars to play and for the button to be released.
        game.Frames(60 * 3);
        Assert.True(next.Interactable);
        Assert.Equal(stars, result.RewardStarNum);

        Assert.True(next.TryPress());
        game.Frames(2);
        Assert.Null(OpenForm<ResultForm>(UIFormId.ResultForm));
        Assert.Equal(2, rules.CurStage);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 2 never waited for aim");
        DragAndShoot(game);
    }

    [Fact]
    public void AGemReviveClearsTheBottomAndTheNextDragAims()
    {
        using var assets = new AssetMirror(AssetsRoot, "GameMain/QResources/Modules/Game/MapData/StageInfo/mapdata1.txt", UnbreakableStageOne());
        using var game = new HeadlessGame(assets.Root, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        var bot = new AimBot(() => game.Game, game.Frame, seed: 5) { FixedAngle = 60f };
        PlayUntilLost(game, bot);
        // Tops the gems up to exactly the first revive's price: with 30 gems it adds 70. Paying
        // must then leave zero.
        rules.AddGem(100 - rules.GameData.GemNum, false);

        ReviveForm revive = WaitForForm<ReviveForm>(game, UIFormId.ReviveForm);
        Press(revive, "Content/ContinueBtn");
        game.Frames(2);
        Assert.Null(OpenForm<ReviveForm>(UIFormId.ReviveForm));
        Assert.Equal(0, rules.GameData.GemNum);
        Assert.Equal(1, rules.GemReviveNum);
        // The same rules object carries on after a revive, so the game over state has to be
        // cleared before PlayUntilLost can run again.
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "the revived board never waited for aim");
        DragAndShoot(game);

        // The next loss offers the revive again, 100 gems dearer.
        PlayUntilLost(game, bot);
        Assert.Equal(200, WaitForForm<ReviveForm>(game, UIFormId.ReviveForm).Cost);
    }

    [Fact]
    public void EscapeClosesThePauseDialogAndTheGameGoesOn()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        var time = GameEntryBase.Context.Time!;
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        GamePauseForm pause = WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm);
        // The pause stops the game by setting the time scale to zero, so this value tells whether
        // play is held.
        Assert.Equal(0f, time.TimeScale);

        game.App.OnKeyDown(Numbrick.Engine.Hosting.HostKey.Back);
        game.Frames(30);

        Assert.False(pause.UIForm.IsOpen);
        Assert.Equal(1f, time.TimeScale);
    }

    /// <summary>
    /// Both buttons open the same form, so one test covers leaving and restarting.
    /// </summary>
    [Theory]
    [InlineData("Content/MenuBtn")]
    [InlineData("Content/RetryBtn")]
    public void EscapeCancelsTheLeaveAndRestartDialogsAndThePauseStaysUnder(string button)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        int stamina = StaminaManager.Instance.StaminaNum;
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        GamePauseForm pause = WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm);
        Press(pause, button);
        QuitGameForm leave = WaitForForm<QuitGameForm>(game, UIFormId.QuitGameForm);

        game.App.OnKeyDown(Numbrick.Engine.Hosting.HostKey.Back);
        game.Frames(30);
        // The first Back closes only the topmost dialog; the game stays paused and no stamina is
        // taken.
        Assert.False(leave.UIForm.IsOpen);
        Assert.True(pause.UIForm.IsOpen);
        Assert.Equal(0f, GameEntryBase.Context.Time!.TimeScale);
        Assert.Equal(stamina, StaminaManager.Instance.StaminaNum);

        game.App.OnKeyDown(Numbrick.Engine.Hosting.HostKey.Back);
        game.Frames(30);
        Assert.False(pause.UIForm.IsOpen);
        // The second Back closes the pause, and the board is still waiting for the same aim.
        Assert.True(game.WaitsForAim);
    }

    // Each paid box names what its confirm does, and the stamina it shows is what confirming takes.
    [Theory]
    [InlineData("Content/MenuBtn", "Leave")]
    [InlineData("Content/RetryBtn", "Restart")]
    public void TheLeaveAndRestartBoxesNameTheirActionAndTakeTheStaminaTheyShow(string button, string confirm)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        int stamina = StaminaManager.Instance.StaminaNum;
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        Press(WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm), button);
        QuitGameForm box = WaitForForm<QuitGameForm>(game, UIFormId.QuitGameForm);

        string Text(string path) => box.SceneObject.Find(path)!.GetComponent<Numbrick.Engine.UI.Text>()!.Content;
        Assert.Equal(confirm, Text("Content/LeaveBtn/BaseText"));
        // The label shows the cost as a negative number: a text of -5 parses to -5 and is negated
        // to 5, the amount expected to be taken.
        int shown = -int.Parse(Text("Content/LeaveBtn/Cost/CountText"), System.Globalization.CultureInfo.InvariantCulture);
        Press(box, "Content/LeaveBtn");
        game.Frames(30);
        Assert.Equal(stamina - shown, StaminaManager.Instance.StaminaNum);
    }

    /// <summary>
    /// Three handovers run in turn on one game, each setting its own starting scale first. Their
    /// starting values differ from what the pause sets, so a scale that was not restored shows up.
    /// </summary>
    [Fact]
    public void PauseHelpAndSpeedUpHandTheTimeScaleOver()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        var time = GameEntryBase.Context.Time!;

        // Paused during a speed-up that ends meanwhile: the game resumes at normal speed.
        time.TimeScale = 3f;
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        GamePauseForm pause = WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm);
        Assert.Equal(0f, time.TimeScale);
        // Tells the paused game that the speed-up is over. The pause found a scale of 3, but must
        // not bring it back on closing.
        GameEntryBase.Event!.Fire(this, UIChangeEventArgs.Create(UIChangeEventType.GameSpeedUp, false));
        game.Frames(2);
        Press(pause, "Content/ContinueBtn");
        game.Frames(2);
        Assert.Equal(1f, time.TimeScale);

        // Help from the pause dialog keeps the game still and restores the scale the pause found.
        time.TimeScale = 2f;
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        pause = WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm);
        Press(pause, "Content/HTPBtn");
        HelpForm help = WaitForForm<HelpForm>(game, UIFormId.HelpForm);
        // The game tab lists the shipped game help rows, laid out as cells of its list.
        Assert.Equal(HelpFormType.Game, help.HelpFormType);
        Assert.NotEmpty(help.GameList!.Entries);
        // One child per entry shows that each row became a cell.
        Assert.Equal(help.GameList.Entries.Count, help.GameList.ScrollList!.ChildCount);
        Assert.NotEmpty(help.PropList!.Entries);
        // The pause closes when help opens, so help has to take over the scale that the pause
        // found.
        Assert.Null(OpenForm<GamePauseForm>(UIFormId.GamePauseForm));
        Assert.Equal(0f, time.TimeScale);
        Press(help, "Content/CloseButton");
        game.Frames(2);
        // The restored value is 2, the scale before the pause, not the zero that was in force when
        // help opened.
        Assert.Equal(2f, time.TimeScale);

        // Help from the match screen, closed another way than its button, restores the scale too.
        time.TimeScale = 1f;
        Press(game.Form!, "Content/GameMain/TopNode/HelpBtn");
        help = WaitForForm<HelpForm>(game, UIFormId.HelpForm);
        Assert.Equal(0f, time.TimeScale);
        // Closing through the manager skips the button's handler, so restoring the scale cannot
        // depend on that handler.
        UiManager.Instance.CloseUIForm(UIFormId.HelpForm);
        game.Frames(2);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void TheResultsShortcutsOpenTheFreeGemsAndTheSkinListWithTheirPayloads()
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        // Opens the result on a running board; the shortcuts do not need a finished match.
        game.Game!.Forms!.OpenResultForm(true);
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        // The match bar's counters sit right under the result's own: the board behind is dimmed deeper than under other dialogs.
        Assert.True(result.SceneObject.Find("Mask")!.GetComponent<Numbrick.Engine.UI.Image>()!.Color.A >= 220, "the match screen shows through the result");

        // The bar's gem labels stand clear of its count.
        foreach (string reward in new[] { "GemReward1", "GemReward2" })
            Assert.False(Overlap(result, "Content/BarBg/" + reward + "/GemRewardText", "Content/BarBg/BarText"), $"{reward}'s label covers the bar's count");

        Press(result, "Content/FreeGemBtn");
        var gems = WaitForForm<Numbrick.Screens.Daily.FreeDiamondsForm>(game, Numbrick.Screens.Daily.FreeDiamondsFormTemplate.AssetPath);
        // The form keeps its payload to itself; the collected gems fly to the transform it names.
        object? payload = typeof(Numbrick.Screens.Daily.FreeDiamondsForm).GetField("mFreeDiamondsFormData", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(gems);
        // IsType checks the exact type and returns the payload cast to it, so its transform can be
        // checked in the same line.
        Assert.NotNull(Assert.IsType<FreeDiamondsFormData>(payload).GemTransform);
        // The gem form is closed first, so the skin list opens from the result again.
        UiManager.Instance.CloseUIForm(UIFormId.FreeDiamondsForm);
        game.Frames(30);

        result.OnSkinClick();
        var skins = WaitForForm<Numbrick.Meta.Shop.SkinForm>(game, Numbrick.Meta.Shop.SkinFormTemplate.ShopFormAssetPath);
        Assert.NotNull(skins.mSkinDataForm);
        Assert.False(skins.mSkinDataForm!.IsGuideing);
    }

    /// <summary>
    /// Each row gives the mode, the stage, the outcome, the one mode node that may show, and the
    /// visible buttons separated by spaces. Node names must match the scene's spelling exactly,
    /// since they are looked up by path.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Stage, 1, true, "StageNode", "NextBtn RetryBtn")]
    [InlineData(GameMode.Stage, 1, false, "StageNode", "RetryBtn_1")]
    [InlineData(GameMode.Classic, 1, false, "ClassicNode", "RetryBtn_1")]
    [InlineData(GameMode.HundredBall, 1, false, "HunderdBallNode", "RetryBtn_1")]
    [InlineData(GameMode.DailyStageChallenge, 1, true, "DailyStageNode", "GetBtn")]
    [InlineData(GameMode.DailyStageChallenge, 1, false, "DailyStageNode", "RetryBtn_1")]
    [InlineData(GameMode.DailyClassicChallenge, 1, true, "DailyClassicNode", "RetryBtn")]
    [InlineData(GameMode.Cannon, 1, true, "CannonNode", "CannonNextBtn")]
    [InlineData(GameMode.Cannon, 1, false, "CannonNode", "RetryBtn_1")]
    public void TheResultShowsTheModesOutcomeAndChargesStaminaOnlyForALoss(GameMode mode, int stage, bool win, string node, string buttons)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        rules.StartGame(stage, mode, 0);
        // The first stage was waiting for aim already, so the mode is checked as well to make sure
        // that the wait is for the new match.
        Assert.True(game.RunUntil(() => game.WaitsForAim && rules.CurGameMode == mode, BootFrames), $"{mode} never waited for aim");
        int staminaBefore = StaminaManager.Instance.StaminaNum;

        if (win)
        {
            // The engine's own win opening, without playing the board out.
            rules.Forms!.OpenResultForm(true);
        }
        else
        {
            rules.GameOver();
            // A lost hundred ball match goes straight to the result, while the other modes offer a
            // revive that has to be closed first.
            if (mode != GameMode.HundredBall) Press(WaitForForm<ReviveForm>(game, UIFormId.ReviveForm), "Content/CloseBtn");
        }
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);

        Assert.Equal(win, result.IsWin);
        string[] modeNodes = ["StageNode", "CannonNode", "ClassicNode", "HunderdBallNode", "DailyStageNode", "DailyClassicNode"];
        // Each mode node is compared, not just the expected one, so a second node left visible
        // fails.
        foreach (string name in modeNodes) Assert.True(Shown(result, name) == (name == node), $"{name} shown: {Shown(result, name)}");
        Assert.Equal(mode is GameMode.Stage or GameMode.HundredBall or GameMode.Cannon, Shown(result, "BarBg"));
        string[] expected = buttons.Split(' ');
        // Hidden buttons are checked too: one missing from the row's list must not show.
        foreach (string name in new[] { "NextBtn", "CannonNextBtn", "GetBtn", "RetryBtn", "RetryBtn_1" })
            Assert.True(Shown(result, name) == expected.Contains(name), $"{name} shown: {Shown(result, name)}");
        // The row's buttons stand clear of each other and, together, in the middle of the panel.
        (float left, float right) = Span(result, expected[0]);
        // Widens the span to take in each further button while checking that neighbours do not
        // overlap. With a single button the loop does not run and the span is that button's own.
        for (int i = 1; i < expected.Length; i++)
        {
            Assert.False(Overlap(result, "Content/" + expected[i - 1], "Content/" + expected[i]), $"{expected[i - 1]} and {expected[i]} overlap");
            (float l, float r) = Span(result, expected[i]);
            (left, right) = (MathF.Min(left, l), MathF.Max(right, r));
        }
        (float panelLeft, float panelRight) = Span(result, "Panel");
        // Compares midpoints, not edges: a span of -3 to 3 in a panel of -4 to 4 has its middle at
        // 0 in both. The small tolerance absorbs float rounding.
        Assert.True(MathF.Abs(((left + right) / 2f) - ((panelLeft + panelRight) / 2f)) < 0.01f, $"the buttons span {left}..{right}, off the middle of the panel's {panelLeft}..{panelRight}");
        // A win and a hundred ball loss are free; other losses cost the full amount.
        int charged = win || mode == GameMode.HundredBall ? 0 : StaminaManager.Instance.StaminaInfo!.AllCost;
        Assert.Equal(staminaBefore - charged, StaminaManager.Instance.StaminaNum);
    }

    // A lost daily match still says what it was about: the daily classic its lines and best, the daily stage its prize.
    [Theory]
    [InlineData(GameMode.DailyClassicChallenge, true, "DailyClassicNode/Lines/LinesText")]
    [InlineData(GameMode.DailyClassicChallenge, false, "DailyClassicNode/Lines/LinesText")]
    [InlineData(GameMode.DailyStageChallenge, false, "DailyStageNode/Fail/RewardNum")]
    public void ADailyResultShowsItsNumbersWonOrLost(GameMode mode, bool win, string number)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        rules.StartGame(1, mode, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim && rules.CurGameMode == mode, BootFrames), $"{mode} never waited for aim");
        if (win) rules.Forms!.OpenResultForm(true);
        else
        {
            rules.GameOver();
            Press(WaitForForm<ReviveForm>(game, UIFormId.ReviveForm), "Content/CloseBtn");
        }
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);

        Numbrick.Engine.Scenes.SceneObject shown = result.SceneObject.Find("Content/" + number)!;
        // The whole chain of parents has to be active, because the number sits under nodes that
        // can be hidden while its own flag stays on.
        Assert.True(shown.ActiveInHierarchy, $"{number} is hidden");
        // The expected number is read from the running rules, not fixed here, so it follows the
        // score and the configured reward.
        int expected = mode == GameMode.DailyClassicChallenge ? rules.Score : rules.Config.DailyStageChallengeReward;
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.GetComponent<Numbrick.Engine.UI.Text>()!.Content);
    }

    // Leaving a match is the red button and staying the blue one, in the free modes' box as in the paid modes' one.
    [Theory]
    [InlineData(GameMode.Stage, UIFormId.QuitGameForm, "Content/CancelButton", "Content/LeaveBtn")]
    [InlineData(GameMode.HundredBall, UIFormId.ConfirmForm, "Main/ButtonArea/Cancel", "Main/ButtonArea/Confirm")]
    public void TheLeaveBoxColoursStayBlueAndLeaveRedInEveryMode(GameMode mode, UIFormId box, string stay, string leave)
    {
        using var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        rules.StartGame(1, mode, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim && rules.CurGameMode == mode, BootFrames), $"{mode} never waited for aim");
        Press(game.Form!, "Content/GameMain/TopNode/PauseButton");
        Press(WaitForForm<GamePauseForm>(game, UIFormId.GamePauseForm), "Content/MenuBtn");
        game.Frames(30);

        // The form is fetched by its asset path without a logic type, since the two rows open
        // different ones.
        Numbrick.Engine.Scenes.SceneObject dialog = GameEntryBase.UI!.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(box)!))!.SceneObject;
        Assert.Equal("ui_btn_blue", Face(dialog, stay));
        Assert.Equal("ui_btn_red", Face(dialog, leave));
    }

    /// <summary>
    /// The sprite name behind a button. It is null when the target graphic is not an image or has
    /// no sprite, which then fails the comparison; a missing button throws.
    /// </summary>
    private static string? Face(Numbrick.Engine.Scenes.SceneObject dialog, string button) =>
        (dialog.Find(button)!.GetComponent<Numbrick.Engine.UI.Button>()!.TargetGraphic as Numbrick.Engine.UI.Image)?.Sprite?.Name;

    [Fact]
    public void ACannonResultWithoutBoxesShowsNeitherTheBoxCountNorItsBadge()
    {
        using HeadlessGame game = CannonLevelOne();
        BrickGameManager rules = game.Game!;
        rules.GameOver();
        Press(WaitForForm<ReviveForm>(game, UIFormId.ReviveForm), "Content/CloseBtn");
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        // The result gets a second and a half to play its opening, so the badge is judged in its
        // later state.
        game.Frames(90);

        // The badge check below only means something while the player owns no boxes.
        Assert.Equal(0, rules.GameData.CannonBoxCount);
        Assert.False(result.SceneObject.Find("Content/CannonNode/Box/BoxCount")!.ActiveSelf, "an empty badge shows on the box");
    }

    // Starting the next cannon level takes no stamina (only a lost or abandoned match does), so its button shows none.
    [Fact]
    public void AWonCannonLevelsNextShowsNoStaminaCostAndTakesNone()
    {
        using HeadlessGame game = CannonLevelOne();
        BrickGameManager rules = game.Game!;
        rules.Forms!.OpenResultForm(true);
        ResultForm result = WaitForForm<ResultForm>(game, UIFormId.ResultForm);
        Numbrick.Engine.UI.Button next = result.SceneObject.Find("Content/CannonNextBtn")!.GetComponent<Numbrick.Engine.UI.Button>()!;
        // The button is not usable as soon as the result opens, so the test waits up to ten
        // seconds for it.
        Assert.True(game.RunUntil(() => next.Interactable, 60 * 10), "the cannon's next never became usable");

        var texts = new List<Numbrick.Engine.UI.Text>();
        next.SceneObject.GetComponentsInChildren(texts);
        // The visible texts must be exactly this one, so a cost number showing on the button would
        // add an entry and fail.
        Assert.Equal(["NEXT"], texts.Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.Content));
        int stamina = StaminaManager.Instance.StaminaNum;
        Assert.True(next.TryPress());
        // The stage number is part of the condition, so the wait cannot end on level 1's board.
        Assert.True(game.RunUntil(() => game.WaitsForAim && rules.CurStage == 2, BootFrames), "the next cannon level never waited for aim");
        Assert.Equal(stamina, StaminaManager.Instance.StaminaNum);
    }

    /// <summary>A fresh game past its first stage's start, playing cannon level 1.</summary>
    private static HeadlessGame CannonLevelOne()
    {
        // The caller owns the returned game and has to dispose of it.
        var game = new HeadlessGame(AssetsRoot, seed: 3);
        Assert.True(game.RunUntil(() => game.WaitsForAim, BootFrames), "stage 1 never waited for aim");
        BrickGameManager rules = game.Game!;
        rules.StartGame(1, GameMode.Cannon, 0);
        Assert.True(game.RunUntil(() => game.WaitsForAim && rules.CurGameMode == GameMode.Cannon, BootFrames), "the cannon never waited for aim");
        return game;
    }

    /// <summary>
    /// Compares two nodes by their world rectangles, with paths taken from the form's root. Corners
    /// 0 and 2 are opposite ones, the lowest and highest in both axes for an upright node. The
    /// comparisons are strict, so touching edges do not count: 0 to 2 and 2 to 4 fail on 2 &lt; 2.
    /// </summary>
    private static bool Overlap(MyQZHCanvasForm form, string a, string b)
    {
        Span<Vector3> first = stackalloc Vector3[4];
        Span<Vector3> second = stackalloc Vector3[4];
        form.SceneObject.Find(a)!.RectTransform!.GetWorldCorners(first);
        form.SceneObject.Find(b)!.RectTransform!.GetWorldCorners(second);
        return first[0].X < second[2].X && second[0].X < first[2].X && first[0].Y < second[2].Y && second[0].Y < first[2].Y;
    }

    /// <summary>The world left and right of a node of the result's content.</summary>
    private static (float Left, float Right) Span(MyQZHCanvasForm form, string name)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        form.SceneObject.Find("Content/" + name)!.RectTransform!.GetWorldCorners(corners);
        // Taking the smaller and larger of the opposite corners keeps left before right even for a
        // mirrored node.
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }

    /// <summary>
    /// Reads the node's own flag and ignores its parents, so it tells whether the form switched
    /// this node on.
    /// </summary>
    private static bool Shown(MyQZHCanvasForm form, string name) => form.SceneObject.Find("Content/" + name)!.ActiveSelf;

    /// <summary>
    /// Plays until the board is lost. The bot aims past the input gate, so it stops at the loss itself: the match
    /// screen's gate would refuse a drag from then on, but the bot's commands would still be taken.
    /// </summary>
    private static void PlayUntilLost(HeadlessGame game, AimBot bot)
    {
        BrickGameManager rules = game.Game!;
        // Only a loss ends the loop early. A board that is won or goes on too long runs to the
        // frame limit and fails the assertion below.
        for (int i = 0; i < MatchFrames && !rules.IsGameOver; i++)
        {
            bot.Act();
            game.Frame();
        }
        Assert.True(rules.IsGameOver, "the board was never lost");
    }

    /// <summary>A real finger on the match screen: down, a drag past the threshold, up; the board must take it.</summary>
    private static void DragAndShoot(HeadlessGame game)
    {
        game.App.OnPointerDown(HeadlessGame.Design(s_Launch));
        // Four moves at a quarter, a half, three quarters and the full way, each followed by a
        // frame so the game sees a gradual drag. The last lands exactly on the aim point.
        for (int i = 1; i <= 4; i++)
        {
            game.App.OnPointerMove(HeadlessGame.Design(Vector2.Lerp(s_Launch, s_Aim, i / 4f)));
            game.Frame();
        }
        // The status is a set of flags, so the drag bit is masked out and others may be set beside
        // it.
        Assert.Equal(GameDragStatus.Drag, game.Form!.Gate.Status & GameDragStatus.Drag);
        // Released where the last move ended, so letting go does not change the aim.
        game.App.OnPointerUp(HeadlessGame.Design(s_Aim));
        // The player's shooting state is the proof that the board accepted the drag; it has one
        // second to appear.
        Assert.True(game.RunUntil(() => game.Player?.CurrentState is PlayerShootState, 60), "letting go launched no volley");
    }
}
