using Numbrick.App.Headless;
using Numbrick.Data;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta;
using Numbrick.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Play.Headless;
using Numbrick.Play.Launcher;
using Numbrick.Screens.End;
using Numbrick.Screens.Tasks;
using Numbrick.Tests.Content;
using Numbrick.Tests.Meta.Home;
using Numbrick.UI;

namespace Numbrick.Tests.Meta;

/// <summary>
/// One day of play by a bot, the whole game headless, entering every match through the home screen's own buttons:
/// each daily task watches a counter that such a day moves, so the day ends with every daily task claimed.
/// </summary>
public sealed class DailyTaskDayTests : IDisposable
{
    private const int BootFrames = 60 * 60;
    private const int MatchFrames = 60 * 60 * 20;
    private const int DailyTask = 1;
    private const int StageWinsToday = 1;
    private const int DailyChallengeWinsToday = 3;
    private const int StarsToday = 8;
    private const int PropsUsedToday = 9;

    private readonly HomeScreenGame m_Home;
    private readonly AimBot m_Bot;

    public DailyTaskDayTests()
    {
        m_Home = new HomeScreenGame(record =>
        {
            record.GemNum = 2000;
            record.LightningGuide = record.AddBallGuide = true;
            record.MapAddBallGuide = record.MapLaserGuide = record.MapBombGuide = record.MapRiseGuide = true;
        }, seed: 4);
        m_Bot = new AimBot(() => Game.Game, Game.Frame, seed: 9) { AimAtLowestBrick = true };
    }

    public void Dispose() => m_Home.Dispose();

    private HeadlessGame Game => m_Home.Game;

    private BrickGameManager Rules => m_Home.Rules;

    private HomeForm? Home => m_Home.Home;

    [Fact]
    public void ADayOfPlayThroughTheHomeScreensModesCompletesAndClaimsEveryDailyTask()
    {
        // Stages from the map's next-stage button, extra balls bought in each once the prop is unlocked, until three are
        // won, five stars earned and three props used.
        for (int match = 0; Counter(StageWinsToday) < 3 || Counter(StarsToday) < 5 || Counter(PropsUsedToday) < 3; match++)
        {
            Assert.True(match < 12, $"after {match} stage matches: {Counter(StageWinsToday)} won, {Counter(StarsToday)} stars, {Counter(PropsUsedToday)} props used");
            Game.Tap(Home!.StageTabNode!.GoLastStageBtn!);
            PlayAndLeave(useProp: true);
        }

        // A daily challenge won from the challenges page, slot after slot.
        for (int match = 0; Counter(DailyChallengeWinsToday) < 1; match++)
        {
            Assert.True(match < 6, "no daily challenge was won");
            OpenPage(BottomTabType.ChallangesType);
            Game.Tap(Home!.ChallangesTabNode!.mDailyStageBtn[match % 3]!);
            PlayAndLeave(useProp: false);
        }

        // Two hundred-ball games, each from its start popup.
        for (int game = 0; game < 2; game++)
        {
            OpenPage(BottomTabType.ChallangesType);
            Game.Tap(Home!.ChallangesTabNode!.mHundredBallBtn!);
            Assert.True(Game.RunUntil(() => Open<StartGameForm>(UIFormId.StartGameForm) is not null, 120), "the hundred-ball start popup did not open");
            Game.Frames(40);
            Game.Tap(Open<StartGameForm>(UIFormId.StartGameForm)!.PlayBtn!);
            PlayAndLeave(useProp: false);
        }

        // Every daily task claimed on the tasks page; the last one completes as the other six are claimed.
        OpenPage(BottomTabType.TaskType);
        var rows = new List<TaskItemNode>();
        for (int round = 0; round < 2; round++)
        {
            rows.Clear();
            Home!.TaskTabNode!.GetComponentsInChildren(rows);
            foreach (TaskItemNode row in rows)
            {
                if (row.mTaskBaseData is not { IsComplete: true, IsReceived: false } task || task.TaskSystemInfo.SystemType != DailyTask) continue;
                Assert.True(row.Button!.TryPress(), $"the claim of task {task.TaskItemData.TaskId} did not take the press");
            }
            Game.Frames(60 * 3);
        }

        List<TaskItemData> daily = TaskManager.Instance.TaskItemDatas;
        Assert.Equal(7, daily.Count);
        Assert.All(daily, task => Assert.True(task.IsReceived,
            $"task {task.TaskItemData.TaskId} ({task.TaskSystemInfo.TaskNameKey}) at {task.QZPlayerData?.Value ?? -1}/{task.TaskSystemInfo.TaskTarget} was not claimed"));
    }

    private static int Counter(int id) => QZPlayerDataManager.Instance.GetDataById(id)?.Value ?? 0;

    /// <summary>
/// Plays the match the last tap started to its end (with <paramref name="useProp"/>, buying extra balls before a
/// volley while props are still to use), then leaves its result (and a revive offer) for home.
/// </summary>
    private void PlayAndLeave(bool useProp)
    {
        Assert.True(Game.RunUntil(() => Game.WaitsForAim, BootFrames), "the match never waited for aim");
        bool used = !useProp || Counter(PropsUsedToday) >= 3;
        for (int frame = 0; frame < MatchFrames && !Rules.IsMatchEnded; frame++)
        {
            if (!used && Game.WaitsForAim && ExtraBalls() is { IsLock: false, IsGray: false, Button: { Interactable: true, SceneObject.ActiveInHierarchy: true } button })
            {
                Assert.True(button.TryPress(), "the extra-balls prop did not take the press");
                used = true;
                Game.Frames(60);
                continue;
            }
            m_Bot.Act();
            Game.Frame();
        }
        Assert.True(Rules.IsMatchEnded, "the match never ended");

        if (Game.RunUntil(() => Open<ReviveForm>(UIFormId.ReviveForm) is not null || Open<ResultForm>(UIFormId.ResultForm) is not null, 300)
            && Open<ReviveForm>(UIFormId.ReviveForm) is { } revive)
        {
            Game.Frames(40);
            Press(revive, "Content/CloseBtn");
        }
        Assert.True(Game.RunUntil(() => Open<ResultForm>(UIFormId.ResultForm) is not null, 300), "the result screen never opened");
        ResultForm result = Open<ResultForm>(UIFormId.ResultForm)!;
        SceneObject close = result.SceneObject.Find("Content/CloseBtn")!;
        Assert.True(Game.RunUntil(() => close.ActiveInHierarchy, 60 * 10), "the result screen's close never showed");
        // Reward popups of the match are collected first; they stand above the result.
        for (int popups = 0; Open<Numbrick.Screens.Rewards.GetRewardForm>(UIFormId.GetRewardForm) is { } popup && popups < 5; popups++)
        {
            popup.OnGetBtnClick();
            Game.Frames(60 * 2);
        }
        Press(result, "Content/CloseBtn");
        Assert.True(Game.RunUntil(() => Home is not null, 300), "the result screen's close did not lead home");
        Game.Frames(60);
        CloseWhatCoversTheHomeScreen();
    }

    /// <summary>
    /// An interstitial between matches (the simulated platform's panel) and a prop guide announcing a newly
    /// unlocked prop, each closed by its own button.
    /// </summary>
    private void CloseWhatCoversTheHomeScreen()
    {
        SceneObject? panel = ((Numbrick.Platform.PlatformComponent)Numbrick.Core.GameEntryBase.Platform!).Platform.Panels.Video;
        if (panel is { ActiveInHierarchy: true })
        {
            Assert.True(panel.Find(Numbrick.Platform.SimulatedAdPanels.CloseButtonPath)!.GetComponent<Button>()!.TryPress(), "the advertisement's close did not take the press");
            Game.Frames(40);
        }
        for (int guides = 0; Open<MyQZHCanvasForm>(UIFormId.PropGuideForm) is { } guide && guides < 5; guides++)
        {
            Press(guide, "Content/CloseBtn");
            Game.Frames(40);
        }
    }

    private Numbrick.Screens.Props.GamePropButton? ExtraBalls() => Game.Form?.GetPropBtnData(Numbrick.Play.Props.PropId.AddBall)?.Button;

    private void OpenPage(BottomTabType page)
    {
        Game.Tap(Home!.BottomTabNode!.Btns[(int)page].Btn!);
        Game.Frames(40);
    }

    private T? Open<T>(UIFormId id) where T : class =>
        Game.App.Entry!.UI.GetUIForm(UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!)) is { IsOpen: true } form ? form.Logic as T : null;

    private static void Press(MyQZHCanvasForm form, string path)
    {
        Button? button = form.SceneObject.Find(path)?.GetComponent<Button>();
        Assert.NotNull(button);
        Assert.True(button!.TryPress(), $"{path} did not take the press");
    }
}
