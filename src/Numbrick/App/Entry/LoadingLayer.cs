using System.Collections;
using Numbrick.Core;
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Events;
using Numbrick.Engine.Routines;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.App.Services;

namespace Numbrick.App.Entry;

/// <summary>
/// The boot's loading screen, on its own canvas above every form: a tip per announced boot step
/// (<see cref="UpdateResourceEventArgs"/>), the download progress, and during the preload a timed bar that creeps
/// towards 0.9 — it never fills by itself. It hides for good when the first screen says it is up.
/// </summary>
/// <remarks>The layer's nodes are built by <see cref="BootScene"/>; it finds them by name when it starts.</remarks>
public sealed class LoadingLayer : Component, IBootProgress
{
    public const int SortingOrder = 31000;
    public const string CodeVersionSetting = "CodeVersion";
    public const string LoadSliderName = "LoadSlider";
    public const string FillPath = "Fill Area/Fill";
    public const string TipTextName = "ProgressTxt";
    public const float MinTipSize = 24f;

    private readonly EventHandler<GameEventArgs> m_OnUpdateResource;
    private SceneObject? m_LoadNode;
    private Image? m_LoadSlider;
    private Text? m_TipText;
    private float m_TipSize;
    private RoutineHandle m_FillRoutine;
    private bool m_Subscribed;
    private bool m_UpdateShown;

    public LoadingLayer()
    {
        m_OnUpdateResource = OnUpdateResource;
    }

    public bool IsVisible => SceneObject.ActiveSelf;

    public bool IsTipShown => m_TipText is { SceneObject.ActiveSelf: true };

    public string TipText => m_TipText?.Content ?? "";

    /// <summary>Whether the bar (the "LoadSlider" node) shows.</summary>
    public bool IsLoadNodeShown => m_LoadNode is { ActiveSelf: true };

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float FillAmount => m_LoadSlider?.FillAmount ?? 0f;

    public bool IsUpdateProgressShown => m_UpdateShown;

    // Set up as soon as the layer exists, so no announcement of the first frames is missed.
    protected override void Awake()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = SortingOrder;
        }

        QZNotification.AddNotification(UpdateResourceEventArgs.EventId, m_OnUpdateResource);
        m_Subscribed = true;
        m_LoadNode = SceneObject.Find(LoadSliderName);
        m_LoadSlider = m_LoadNode?.Find(FillPath)?.GetComponent<Image>();
        m_TipText = SceneObject.Find(TipTextName)?.GetComponent<Text>();
        if (m_LoadNode is null || m_LoadSlider is null || m_TipText is null)
            Log.Error("The loading screen lacks its bar or its tip text; it shows what it has.");

        m_TipSize = m_TipText?.FontSize ?? 0f;
        m_TipText?.SceneObject.SetActive(false);
        if (m_LoadSlider is not null) m_LoadSlider.FillAmount = 0f;
        m_LoadNode?.SetActive(false);
    }

    protected override void Start()
    {
        if (GameEntryBase.Setting is { } settings && GameEntryBase.QZConfig is { } config)
            settings.SetInt(CodeVersionSetting, config.CodeVersion);
    }

    protected override void OnDisable()
    {
        if (!m_Subscribed) return;
        m_Subscribed = false;
        QZNotification.RemoveNotification(UpdateResourceEventArgs.EventId, m_OnUpdateResource);
    }

    public void ShowTip(string tip)
    {
        if (m_TipText is null) return;
        if (!m_TipText.SceneObject.ActiveSelf) m_TipText.SceneObject.SetActive(true);
        if (m_TipText.Content == tip) return;
        m_TipText.Content = tip;
        FitTip(m_TipText);
    }

    // A long tip (a translation, a download description) shrinks to stay on its one line inside the screen.
    private void FitTip(Text text)
    {
        text.FontSize = m_TipSize;
        float width = text.RectTransform.Rect.Width;
        float needed = text.PreferredWidth;
        if (needed > width && needed > 0f) text.FontSize = Math.Max(MinTipSize, m_TipSize * width / needed);
    }

    /// <summary>The download progress takes over the bar and the tip: a fraction 0–1 and its description.</summary>
    public void SetUpdateProgress(float progress, string description)
    {
        m_UpdateShown = true;
        m_LoadNode?.SetActive(true);
        if (m_LoadSlider is not null) m_LoadSlider.FillAmount = float.IsFinite(progress) ? Math.Clamp(progress, 0f, 1f) : 0f;
        ShowTip(description ?? "");
    }

    public void HideUpdateProgress()
    {
        if (!m_UpdateShown) return;
        m_UpdateShown = false;
        m_LoadNode?.SetActive(false);
        if (m_LoadSlider is not null) m_LoadSlider.FillAmount = 0f;
    }

    private void OnUpdateResource(object? sender, GameEventArgs e)
    {
        switch (((UpdateResourceEventArgs)e).EventType)
        {
            case UpdateResourceEventType.UpdateBuildInfo: ShowLocalizedTip("Loading.GetUpdateConfig"); break;
            case UpdateResourceEventType.UpdateResourceFile: ShowLocalizedTip("Loading.GetResourceList"); break;
            case UpdateResourceEventType.CheckResourceFile: ShowLocalizedTip("Loading.CheckResourceList"); break;
            case UpdateResourceEventType.UpdateResource: ShowLocalizedTip("Loading.UpdateResource"); break;
            case UpdateResourceEventType.LoadResource:
                ShowLocalizedTip("Loading.LoadResourceTip");
                m_LoadNode?.SetActive(true);
                StartFill();
                break;
            case UpdateResourceEventType.CloseLoading:
                SceneObject.SetActive(false);
                break;
        }
    }

    private void ShowLocalizedTip(string key) => ShowTip(GameEntryBase.Localization?.GetString(key) ?? key);

    private void StartFill()
    {
        if (Scene?.GetService<RoutineRunner>() is not { } routines)
        {
            Log.Error("The loading bar cannot fill: the scene has no routine runner.");
            return;
        }

        if (routines.IsRunning(m_FillRoutine)) return;
        m_FillRoutine = routines.Start(this, Fill(routines.Waits.EndOfFrame));
    }

    // Fast to half, slower to 0.8 and 0.9, where it waits for the first screen.
    private IEnumerator Fill(object endOfFrame)
    {
        Image? slider = m_LoadSlider;
        if (slider is null) yield break;

        while (slider.FillAmount < 0.5f)
        {
            yield return endOfFrame;
            slider.FillAmount += Time.DeltaTime / 5f;
        }

        while (slider.FillAmount < 0.8f)
        {
            yield return endOfFrame;
            slider.FillAmount += Time.DeltaTime / 50f;
        }

        while (slider.FillAmount < 0.9f)
        {
            yield return endOfFrame;
            slider.FillAmount += Time.DeltaTime / 100f;
        }
    }
}
