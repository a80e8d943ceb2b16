using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.UI;

namespace Numbrick.Platform;

/// <summary>
/// The stand-in panels of the simulated platform, drawn above every form: a bottom and a top banner strip, and a
/// full-screen panel (a video or an interstitial) headed by what it stands for, with the kind's name and a close
/// button. A panel set up in the configuration is used as it is;
/// otherwise it is built here. Each panel is one scene object reused by every show.
/// </summary>
public sealed class SimulatedAdPanels
{
    public const string TextPath = "Node/Text";
    public const string TitlePath = "Node/Title";
    public const string CloseButtonPath = "Node/CloseButton";

    // Banners sit above every form group; a video, like the native one, covers everything, the wait overlay
    // (same order, shown before it) included: it is moved last among its siblings when it shows.
    public const int BannerSortingOrder = 32600;
    public const int VideoSortingOrder = 32767;

    private static readonly Color s_Strip = new(30, 30, 40, 235);
    private static readonly Color s_Shade = new(0, 0, 0, 225);
    private static readonly Color s_Card = new(46, 52, 86);
    private static readonly Color s_Label = new(240, 236, 255);
    private static readonly Color s_Close = new(200, 70, 60);

    private Action? m_CloseHandler;

    public SceneObject? Bottom { get; private set; }

    public SceneObject? Top { get; private set; }

    public SceneObject? Video { get; private set; }

    /// <summary>The record of the video on screen, answered by its close button; null when none shows.</summary>
    public QZAdData? ShownVideo { get; private set; }

    public void Build(SceneObject? root, QZConfigComponent? config, bool banners, bool video)
    {
        if (banners)
        {
            Bottom ??= Place(config?.AdConfigObject(QZConstant.Config.BottomBannerNode) ?? BuildBanner("BottomBannerNode", bottom: true), root);
            Top ??= Place(config?.AdConfigObject(QZConstant.Config.TopBannerNode) ?? BuildBanner("TopBannerNode", bottom: false), root);
        }

        if (video) Video ??= Place(config?.AdConfigObject(QZConstant.Config.AdVideoViewNode) ?? BuildVideo(), root);
    }

    /// <summary>
    /// Shows the video panel for <paramref name="data"/>; its close button hides the panel and answers it once, as a
    /// success, through <paramref name="answer"/>. A video still on screen is answered as failed first, so one
    /// click never grants a stale reward. False when the panel has no close button.
    /// </summary>
    public bool ShowVideo(QZAdData data, Action<QZAdData> answer)
    {
        SceneObject panel = Video!;
        Button? close = panel.Find(CloseButtonPath)?.GetComponent<Button>();
        if (close is null) return false;

        if (ShownVideo is { } stale)
        {
            ShownVideo = null;
            stale.mStatus = CallBackStatus.CALL_FALIED;
            answer(stale);
        }

        if (m_CloseHandler is not null) close.OnClick.RemoveListener(m_CloseHandler);
        ShownVideo = data;
        m_CloseHandler = () =>
        {
            if (!ReferenceEquals(ShownVideo, data)) return;
            ShownVideo = null;
            HideVideo();
            data.mStatus = CallBackStatus.CALL_SUCCESS;
            answer(data);
        };
        close.OnClick.AddListener(m_CloseHandler);
        SetLabel(panel, data.mType);
        if (panel.Find(TitlePath)?.GetComponent<Text>() is { } title) title.Content = Title(data.mType);
        panel.SetAsLastSibling();
        panel.SetActive(true);
        return true;
    }

    public void HideVideo() => Video?.SetActive(false);

    public void ShowBottom(AdsType type) => ShowBanner(Bottom, type);

    public void HideBottom() => Bottom?.SetActive(false);

    public void ShowTop(AdsType type) => ShowBanner(Top, type);

    public void HideTop() => Top?.SetActive(false);

    private static void ShowBanner(SceneObject? panel, AdsType type)
    {
        if (panel is null) return;
        SetLabel(panel, type);
        panel.SetActive(true);
    }

    private static void SetLabel(SceneObject panel, AdsType type)
    {
        Text? text = panel.Find(TextPath)?.GetComponent<Text>();
        if (text is not null) text.Content = type.ToString();
    }

    /// <summary>The panel's heading: what a player would see in its place, a video or an interstitial.</summary>
    public static string Title(AdsType type) => type switch
    {
        AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo or AdsType.AT_FullScreenVideo => "Simulated video ad",
        AdsType.AT_Interstitial => "Simulated interstitial ad",
        _ => "Simulated ad",
    };

    private static SceneObject Place(SceneObject panel, SceneObject? root)
    {
        if (root is not null && panel.Parent is null)
        {
            panel.SetParent(root);
            panel.RectTransform?.StretchToParent();
        }

        panel.SetActive(false);
        return panel;
    }

    private static SceneObject BuildBanner(string name, bool bottom)
    {
        SceneObject root = PanelRoot(name, BannerSortingOrder);
        const float height = 160f;
        float y = (bottom ? -1f : 1f) * ((DesignSpace.Height - height) / 2f);
        SceneObject node = TemplateNodes.Node("Node", root, new Vector2(DesignSpace.Width, height), new Vector2(0f, y));
        TemplateNodes.Image(node, s_Strip);
        TemplateNodes.Text(TemplateNodes.Stretched("Text", node), "", 44f, s_Label);
        return root;
    }

    private static SceneObject BuildVideo()
    {
        SceneObject root = PanelRoot("VideoNode", VideoSortingOrder);
        TemplateNodes.Image(TemplateNodes.Stretched("Shade", root), s_Shade);
        SceneObject node = TemplateNodes.Node("Node", root, new Vector2(900f, 700f));
        TemplateNodes.Image(node, s_Card);
        TemplateNodes.Text(TemplateNodes.Node("Title", node, new Vector2(820f, 90f), new Vector2(0f, 250f)), Title(AdsType.None), 44f, s_Label);
        TemplateNodes.Text(TemplateNodes.Node("Text", node, new Vector2(820f, 140f), new Vector2(0f, 60f)), "", 64f, s_Label);
        SceneObject close = TemplateNodes.Node("CloseButton", node, new Vector2(360f, 130f), new Vector2(0f, -220f));
        Image face = TemplateNodes.Image(close, s_Close);
        close.AddComponent(new Button { TargetGraphic = face });
        TemplateNodes.Text(TemplateNodes.Stretched("Label", close), "Close", 52f, Color.White);
        return root;
    }

    private static SceneObject PanelRoot(string name, int sortingOrder)
    {
        SceneObject root = TemplateNodes.Root(name);
        root.RectTransform!.SizeDelta = new Vector2(DesignSpace.Width, DesignSpace.Height);
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = sortingOrder });
        return root;
    }
}
