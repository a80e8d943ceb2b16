using Numbrick.Engine.Hosting;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>
/// The daily forms over the first stage: the free gems, the sign-in, the wheel mid-spin or cooling down, and the
/// home screen's tasks page on either tab, the task form the result screen opens, and the stage map.
/// </summary>
internal sealed class DailyFormScene : WindowScene
{
    public const string FreeGemsName = "free-gems";
    public const string SignName = "sign-in";
    public const string WheelName = "wheel";
    public const string WheelCoolingName = "wheel-cooling";
    public const string TasksName = "tasks-daily";
    public const string AchievementsName = "tasks-achievements";
    public const string TaskFormName = "tasks-form";
    public const string StageMapName = "stage-map";

    /// <summary>Result: the wheel's target rotation of the spin under way.</summary>
    public const string WheelTarget = "wheelTarget";
    public const string Failure = "failure";
    public const string Frozen = "frozen";

    private readonly string m_Name;
    private DailyFormApplication? m_Application;

    public DailyFormScene(string name) => m_Name = name;

    public override string PrepareAssets(string dataDirectory) => Path.Combine(AppContext.BaseDirectory, "assets");

    public override IGameApplication CreateApplication() => m_Application = m_Name switch
    {
        FreeGemsName => new DailyFormApplication(UIFormId.FreeDiamondsForm, ShowThreeFaces, static frames => frames >= 40),
        SignName => new DailyFormApplication(UIFormId.SignForm, SignTwoDays, static frames => frames >= 40),
        WheelName => new DailyFormApplication(UIFormId.SpinForm, null, SpinHalfway),
        WheelCoolingName => new DailyFormApplication(UIFormId.SpinForm, static () => { SpinManager.Instance.ChanageInfos(); SpinManager.Instance.DoSpin(false); }, static frames => frames >= 100),
        TasksName => new DailyFormApplication(UIFormId.HomeForm, ProgressTasks, static frames => frames >= 60),
        AchievementsName => new DailyFormApplication(UIFormId.HomeForm, ProgressTasks, ShowAchievements),
        TaskFormName => new DailyFormApplication(UIFormId.TaskForm, ProgressTasks, static frames => frames >= 60),
        StageMapName => new DailyFormApplication(UIFormId.HomeForm, null, static frames => frames >= 60),
        _ => throw new ArgumentException($"no daily scene '{m_Name}'"),
    };

    public override void Report(SceneResult result)
    {
        if (m_Name == WheelName) result.Set(WheelTarget, s_Wheel?.TargetRotation.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none");
        result.Set(Failure, m_Application?.Failure ?? string.Empty);
        result.Set(Frozen, m_Application?.Frozen ?? false);
    }

    private static Numbrick.Screens.Daily.SpinForm? s_Wheel;

    // The free spin is pressed once the form has scaled in; the picture is taken a second and a half into the turn.
    private static bool SpinHalfway(int frames)
    {
        if (frames == 40)
        {
            s_Wheel = FindForm<Numbrick.Screens.Daily.SpinForm>(Numbrick.Screens.Daily.SpinFormTemplate.AssetPath);
            s_Wheel?.PlayBtn?.OnClick.Invoke();
        }
        return frames >= 40 + 90;
    }

    private static T? FindForm<T>(string assetPath) where T : class =>
        Numbrick.Core.GameEntryBase.UI?.GetUIForm(assetPath)?.Logic as T;

    // The home screen on its tasks page: a stage won and claimed, four stars of five, three props used; stage 12 passed.
    private static void ProgressTasks()
    {
        var counters = Numbrick.Data.QZPlayerDataManager.Instance;
        counters.AddValue(1, 1);
        counters.AddValue(8, 4);
        counters.AddValue(9, 3);
        counters.AddValue(6, 12);
        counters.AddValue(10, 3);
        TaskManager.Instance.ReceiveTaskReward(1);
        ChallengeManager.Instance.ReceiveTaskReward(118);
        if (Numbrick.Meta.MetaGameLinks.Instance.Game is { } game) game.BottomTabType = Numbrick.Play.Board.BottomTabType.TaskType;
    }

    private static bool ShowAchievements(int frames)
    {
        if (frames == 30 && Numbrick.Core.GameEntryBase.UI?.GetUIForm(Numbrick.Core.AssetUtility.GetUIFormAsset("HomeForm", "Home", "Modules"))?.Logic is Numbrick.Meta.Home.HomeForm home)
            home.TaskTabNode?.GetComponent<Numbrick.Screens.Tasks.TaskTabNode>()?.TaskTabBtn2?.Button?.OnClick.Invoke();
        return frames >= 60;
    }

    // Days 1 and 2 signed on earlier days, so day 3 is today's.
    private static void SignTwoDays()
    {
        SignManager sign = SignManager.Instance;
        foreach (int day in new[] { 1, 2 })
        {
            SignDayData data = sign.GetSignDayData(day)!;
            data.IsSign = true;
            data.UpdateTime = 1;
        }
        sign.NewDayInit(true);
    }

    // The first slot ready, the second waiting two minutes, the third over an hour.
    private static void ShowThreeFaces()
    {
        FreeDiamondsManager slots = FreeDiamondsManager.Instance;
        slots.GetFreeDiamondsData(1)!.Time = 0;
        slots.GetFreeDiamondsData(2)!.Time = 125;
        slots.GetFreeDiamondsData(3)!.Time = 3700;
    }
}
