using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The help dialog: the game's rules and the props in two tabs of icon-and-text entries. The game stands still
/// while it is open; however it closes, the close restores the time scale that came with its payload.
/// </summary>
public sealed class HelpForm : MyQZHCanvasForm
{
    private readonly MatchEndScreens m_Screens;
    private TaskTabBtn? m_TabBtn1;
    private TaskTabBtn? m_TabBtn2;
    private HelpScrollNode? m_GameScrollNode;
    private HelpScrollNode? m_PropScrollNode;
    private HelpFormData? m_HelpFormData;
    private HelpFormType m_HelpFormType;

    public HelpForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    /// <summary>The tab shown: its list shows, the other hides, and its tab button is marked.</summary>
    public HelpFormType HelpFormType
    {
        get => m_HelpFormType;
        set
        {
            m_HelpFormType = value;
            m_GameScrollNode?.SceneObject.SetShown(value == HelpFormType.Game);
            m_PropScrollNode?.SceneObject.SetShown(value == HelpFormType.Prop);
            if (m_TabBtn1 != null) m_TabBtn1.IsSelect = value == HelpFormType.Game;
            if (m_TabBtn2 != null) m_TabBtn2.IsSelect = value == HelpFormType.Prop;
        }
    }

    internal HelpScrollNode? GameList => m_GameScrollNode;

    internal HelpScrollNode? PropList => m_PropScrollNode;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseButton", OnCloseClick);
        m_TabBtn1 = FindTransform<TaskTabBtn>("Content/TabBtn1");
        m_TabBtn2 = FindTransform<TaskTabBtn>("Content/TabBtn2");
        m_TabBtn1?.Button?.OnClick.AddListener(() => OnTabClick(HelpFormType.Game));
        m_TabBtn2?.Button?.OnClick.AddListener(() => OnTabClick(HelpFormType.Prop));
        m_GameScrollNode = FindTransform<HelpScrollNode>("Content/GameScrollNode");
        m_PropScrollNode = FindTransform<HelpScrollNode>("Content/PropScrollNode");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_HelpFormData = userData as HelpFormData ?? new HelpFormData(HelpFormType.Game, MatchTimeScale.Current(Context));
        MatchTimeScale.Set(Context, 0f);
        HelpFormType = m_HelpFormData.HelpFormType;
        if (m_GameScrollNode != null)
        {
            m_GameScrollNode.FormType = HelpFormType.Game;
            m_GameScrollNode.ReloadView(m_Screens.Props, Context.Localization);
        }
        if (m_PropScrollNode != null)
        {
            m_PropScrollNode.FormType = HelpFormType.Prop;
            m_PropScrollNode.ReloadView(m_Screens.Props, Context.Localization);
        }
        if (m_TabBtn1 != null) m_TabBtn1.Title = Localised("HelpForm.TabBtnTitle1");
        if (m_TabBtn2 != null) m_TabBtn2.Title = Localised("HelpForm.TabBtnTitle2");
    }

    /// <summary>Every way of closing restores the scale, not only the close button.</summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown && m_HelpFormData != null) MatchTimeScale.Set(Context, m_HelpFormData.TimeScale);
        m_HelpFormData = null;
        base.OnClose(isShutdown, userData);
    }

    public void OnTabClick(HelpFormType helpFormType)
    {
        PlayBtnSound();
        HelpFormType = helpFormType;
    }

    private string Localised(string key) => Context.Localization?.GetString(key) ?? key;
}
