using Numbrick.Engine.Hosting;
using Numbrick.Meta;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes;

/// <summary>The daily forms over the first stage: the free gems, the sign-in and the wheel mid-spin.</summary>
internal sealed class DailyFormScene : WindowScene
{
    public const string FreeGemsName = "free-gems";
    public const string SignName = "sign-in";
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
        _ => throw new ArgumentException($"no daily scene '{m_Name}'"),
    };

    public override void Report(SceneResult result)
    {
        result.Set(Failure, m_Application?.Failure ?? string.Empty);
        result.Set(Frozen, m_Application?.Frozen ?? false);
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
