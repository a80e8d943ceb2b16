/*
 * Turns boot events into display state that the frame loop animates and Draw paints. The
 * constructor subscribes OnUpdateResource, which sets the tip and the flags of the preload bar;
 * OnFrame then moves FillAmount while m_Filling is on, and SetUpdateProgress feeds the download
 * bar separately. Draw only reads these fields, so a change shows at the next draw. Once
 * CloseLoading has cleared IsVisible, nothing here sets it again, and the subscription lasts until
 * Disable is called.
 */
using System.Numerics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Framework.Localization;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Time;
using Numbrick.Shell.Services;

namespace Numbrick.Shell.Entry;

/// <summary>
/// The boot's loading screen: a tip per announced boot step, the download progress, and during the preload a
/// timed bar that creeps towards 0.9 (it never fills by itself). It hides for good when the first screen is up.
/// The steps arrive as <see cref="UpdateResourceEventArgs"/>; the bar advances at the end of every frame by game time.
/// </summary>
public sealed class LoadingLayer : IBootProgress, IFrameSystem
{
    /// <summary>Above every form.</summary>
    public const int SortingOrder = 31000;
    public const string CodeVersionSetting = "CodeVersion";

    private static readonly Color s_Background = Color.FromHex("#1B2233");
    private static readonly Color s_TitleColor = Color.FromHex("#FFD54A");
    private static readonly Color s_TipColor = Color.FromHex("#E8ECF4");
    private static readonly Color s_BarBack = Color.FromHex("#2E3A52");
    private static readonly Color s_BarFill = Color.FromHex("#FFD54A");
    private static readonly RectangleF s_Screen = new(0, 0, GameInfo.DesignWidth, GameInfo.DesignHeight);
    /// <summary>
    /// The 280 taken off the width is twice the 140 left margin, which keeps the bar centred at any
    /// design width.
    /// </summary>
    private static readonly RectangleF s_Bar = new(140, 1400, GameInfo.DesignWidth - 280, 36);

    private readonly LocalizationComponent m_Localization;
    private string m_TipText = "";
    private string m_UpdateText = "";
    private float m_UpdateProgress;
    private bool m_UpdateShown;
    /// <summary>
    /// On from LoadResource until OnFrame finds the fill at 0.9 or CloseLoading arrives.
    /// IsLoadNodeShown is separate, so the bar stays drawn after it stops moving.
    /// </summary>
    private bool m_Filling;

    private readonly EventComponent m_Events;
    /// <summary>
    /// Held in a field so that Disable checks and removes the same handler the constructor
    /// subscribed.
    /// </summary>
    private readonly EventHandler<GameEventArgs> m_OnUpdateResource;

    public LoadingLayer(EventComponent events, LocalizationComponent localization, SettingComponent settings, int codeVersion)
    {
        m_Events = events ?? throw new ArgumentNullException(nameof(events));
        m_Localization = localization ?? throw new ArgumentNullException(nameof(localization));
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(CodeVersionSetting, codeVersion);
        m_OnUpdateResource = OnUpdateResource;
        m_Events.Subscribe(UpdateResourceEventArgs.EventId, m_OnUpdateResource);
    }

    public bool IsVisible { get; private set; } = true;

    public bool IsTipShown { get; private set; }

    public string TipText => m_TipText;

    /// <summary>Whether the preload bar (the "LoadSlider" node) shows.</summary>
    public bool IsLoadNodeShown { get; private set; }

    /// <summary>Whether the download progress shows, its fraction and its description.</summary>
    public bool IsUpdateProgressShown => m_UpdateShown;

    public float UpdateProgress => m_UpdateProgress;

    public string UpdateText => m_UpdateText;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float FillAmount { get; private set; }

    /// <summary>Stops listening; the layer stays as it is.</summary>
    public void Disable()
    {
        if (m_Events.Check(UpdateResourceEventArgs.EventId, m_OnUpdateResource))
            m_Events.Unsubscribe(UpdateResourceEventArgs.EventId, m_OnUpdateResource);
    }

    /// <summary>
    /// The cast relies on the handler being subscribed under UpdateResourceEventArgs.EventId alone.
    /// A kind without a case changes nothing.
    /// </summary>
    private void OnUpdateResource(object? sender, GameEventArgs e)
    {
        switch (((UpdateResourceEventArgs)e).EventType)
        {
            case UpdateResourceEventType.UpdateBuildInfo: ShowTip("Loading.GetUpdateConfig"); break;
            case UpdateResourceEventType.UpdateResourceFile: ShowTip("Loading.GetResourceList"); break;
            case UpdateResourceEventType.CheckResourceFile: ShowTip("Loading.CheckResourceList"); break;
            case UpdateResourceEventType.UpdateResource: ShowTip("Loading.UpdateResource"); break;
            // FillAmount is not reset here, so a repeated LoadResource continues from where the
            // bar stood.
            case UpdateResourceEventType.LoadResource:
                ShowTip("Loading.LoadResourceTip");
                IsLoadNodeShown = true;
                m_Filling = true;
                break;
            case UpdateResourceEventType.CloseLoading:
                IsVisible = false;
                m_Filling = false;
                break;
        }
    }

    public void SetUpdateProgress(float progress, string description)
    {
        m_UpdateShown = true;
        // Math.Clamp lets NaN through, so a fraction such as 0/0 is turned into 0 first; a finite
        // 1.3 becomes 1.
        m_UpdateProgress = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        m_UpdateText = description ?? "";
    }

    /// <summary>
    /// The fraction and text keep their values; Draw falls back to the preload bar if LoadResource
    /// has already come.
    /// </summary>
    public void HideUpdateProgress() => m_UpdateShown = false;

    /// <summary>The fill routine: fast to half, then slower to 0.8 and 0.9, where it waits.</summary>
    public void OnFrame(FrameTime time)
    {
        if (!m_Filling) return;

        float dt = time.DeltaTime;
        // The divisors set the pace: 0 to 0.5 takes about 2.5 s, 0.5 to 0.8 about 15 s and 0.8 to
        // 0.9 about 10 s. The first frame that finds 0.9 or more adds nothing and switches the
        // routine off.
        if (FillAmount < 0.5f) FillAmount += dt / 5f;
        else if (FillAmount < 0.8f) FillAmount += dt / 50f;
        else if (FillAmount < 0.9f) FillAmount += dt / 100f;
        else m_Filling = false;
    }

    public void Draw(DrawList drawList)
    {
        if (!IsVisible) return;

        const float centreX = GameInfo.DesignWidth * 0.5f;
        drawList.FillRectangle(s_Screen, s_Background);
        drawList.DrawText(GameInfo.Title, FontId.Bold, 160f, new Vector2(centreX, 760f), s_TitleColor,
            TextAlignment.MiddleCenter, Color.Black, 6f);
        if (IsTipShown)
            drawList.DrawText(m_TipText, FontId.Main, 56f, new Vector2(centreX, 1320f), s_TipColor, TextAlignment.MiddleCenter);

        // Both bars use the same rectangle, so only one is drawn, and the download progress wins
        // while it is shown.
        if (m_UpdateShown)
        {
            DrawBar(drawList, m_UpdateProgress);
            drawList.DrawText(m_UpdateText, FontId.Main, 44f, new Vector2(centreX, 1500f), s_TipColor, TextAlignment.MiddleCenter);
        }
        else if (IsLoadNodeShown)
        {
            DrawBar(drawList, FillAmount);
        }
    }

    private static void DrawBar(DrawList drawList, float fill)
    {
        drawList.FillRectangle(s_Bar, s_BarBack);
        // The fill is painted over the full-width back; clamping keeps it inside, and 0.5 covers
        // the left half.
        drawList.FillRectangle(new RectangleF(s_Bar.X, s_Bar.Y, s_Bar.Width * Math.Clamp(fill, 0f, 1f), s_Bar.Height), s_BarFill);
    }

    /// <summary>
    /// The text is looked up when the step arrives, so a later language change leaves the shown tip
    /// alone until the next step.
    /// </summary>
    private void ShowTip(string key)
    {
        IsTipShown = true;
        m_TipText = m_Localization.GetString(key);
    }
}
