using Numbrick.Core;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Platform;
using Numbrick.UI;

namespace Numbrick.Desktop.WindowScenes.Dialogs;

/// <summary>
/// The game's facade over the simulated platform with its video panel, for the UI test scene, and one rewarded
/// request "sp_004" through the advertisement service; it notes what the request went through.
/// </summary>
internal static class RewardedVideoProbe
{
    public const string SuccessLine = "adtype: 4 play successful";

    public static bool OverlayShown { get; private set; }

    public static bool? Answer { get; private set; }

    public static bool SuccessLogged { get; private set; }

    public static SimulatedAdPanels? Panels { get; private set; }

    public static void StartPlatform(FrameLoop loop)
    {
        var config = new QZConfigComponent();
        config.AdConfigDic[QZConstant.Config.CanShowVideoView] = new QZGroup(QZGroupDataType.Bool, QZConstant.Config.CanShowVideoView, true, "");
        GameEntryBase.QZConfig = config;
        var facade = new PlatformComponent { Timers = GameEntryBase.Context.Timers ?? new TimerRegistry(loop), Time = loop.Time };
        // Debug mode opens the service's gated log lines, the success line among them.
        facade.IsOpenDebug("1");
        GameEntryBase.Platform = facade;
        GameEntryBase.Base!.Add(facade);
        facade.InitSdk(0);
        Panels = facade.Platform.Panels;
        Log.Sink = new WatchingSink(Log.Sink);
    }

    public static void Request()
    {
        AdManager.Instance.StartData();
        AdManager.Instance.ShowAd(AdCallData.CreateByShow(AdsType.AT_RewardVideo, QZAdPlaceId.sq_004, 0, 0), static (ok, _) => Answer = ok);
        OverlayShown = MainUIManger.LoadWaitForm is not null;
    }

    private sealed class WatchingSink(ILogSink inner) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (message.Contains(SuccessLine, StringComparison.Ordinal)) SuccessLogged = true;
            inner.Write(level, message);
        }
    }
}
