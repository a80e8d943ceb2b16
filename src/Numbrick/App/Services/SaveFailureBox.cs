using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Time;
using Numbrick.UI;

namespace Numbrick.App.Services;

/// <summary>
/// Tells the player, in the game's language, that progress cannot be saved and why, once per cause (the settings
/// raise a cause once, however many writes fail on it). The game plays on under the box; its button tries the
/// write again at once, as the player may just have mended the cause. A cause raised before the dictionary is in
/// (a write at the very start) waits for it, at most <see cref="WaitForTextsSeconds"/>, then shows in the built-in words.
/// </summary>
public sealed class SaveFailureBox : IFrameSystem
{
    /// <summary>Real seconds a cause waits for the dictionary's texts.</summary>
    public const double WaitForTextsSeconds = 3.0;

    public const string MessageKey = "Save.Failed";
    public const string OkKey = "Common.Ok";

    /// <summary>The texts when the dictionary has none; {0} is the reason, whose own {0} is the file.</summary>
    public const string FallbackMessage = "Your progress cannot be saved: {0} Play goes on, and the game tries again from time to time.";
    public const string FallbackOk = "OK";

    private readonly SettingComponent m_Settings;
    private readonly IConfirmBoxes m_Boxes;
    private readonly LocalizationComponent m_Localization;
    private readonly Action m_Retry;
    private SaveProblem? m_Waiting;
    private double m_WaitUntil = double.NaN;

    public SaveFailureBox(SettingComponent settings, IConfirmBoxes boxes, LocalizationComponent localization)
    {
        m_Settings = settings ?? throw new ArgumentNullException(nameof(settings));
        m_Boxes = boxes ?? throw new ArgumentNullException(nameof(boxes));
        m_Localization = localization ?? throw new ArgumentNullException(nameof(localization));
        m_Retry = () => m_Settings.Save();
        settings.SaveFailed += OnSaveFailed;
    }

    /// <summary>The dictionary key of the reason for <paramref name="kind"/>.</summary>
    public static string ReasonKey(SaveProblemKind kind) => "Save." + kind;

    private static string FallbackReason(SaveProblemKind kind) => kind switch
    {
        SaveProblemKind.DiskFull => "the disk that holds {0} is full.",
        SaveProblemKind.NoPermission => "the game may not write {0}.",
        SaveProblemKind.InTheWay => "something that is not a save file stands at {0}.",
        SaveProblemKind.NotOurs => "{0} links to a file that is not a save of this game, which is left untouched.",
        _ => "{0} could not be written.",
    };

    /// <summary>Shows a waiting cause once the dictionary has its texts, or once it has waited long enough.</summary>
    public void OnFrame(FrameTime time)
    {
        if (m_Waiting is not { } problem) return;
        if (double.IsNaN(m_WaitUntil)) m_WaitUntil = time.UnscaledTime + WaitForTextsSeconds;
        if (m_Localization.GetRawString(MessageKey) is null && time.UnscaledTime < m_WaitUntil) return;
        m_Waiting = null;
        Show(problem);
    }

    private void OnSaveFailed(SaveProblem problem)
    {
        if (m_Localization.GetRawString(MessageKey) is null)
        {
            m_Waiting = problem;
            m_WaitUntil = double.NaN;
            return;
        }

        Show(problem);
    }

    private void Show(SaveProblem problem)
    {
        string reason = Text(ReasonKey(problem.Kind), FallbackReason(problem.Kind)).Replace("{0}", problem.Path, StringComparison.Ordinal);
        string message = Text(MessageKey, FallbackMessage).Replace("{0}", reason, StringComparison.Ordinal);
        m_Boxes.Show(new ConfirmBoxRequest(message, Text(OkKey, FallbackOk), "", ShowCancel: false, m_Retry, null));
    }

    private string Text(string key, string fallback) => m_Localization.GetRawString(key) ?? fallback;
}
