using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>
/// The help dialog: the game's rules and the props in two tabs of icon-and-text entries. The game stands still
/// while it is open; however it closes, the close restores the time scale that came with its payload.
/// </summary>
public sealed class HelpForm : MyQZHCanvasForm
{
    private readonly MatchEndScreens m_Screens;
    private TaskTabBtn? TabBtn1;
    private TaskTabBtn? TabBtn2;
    private HelpScrollNode? GameScrollNode;
    private HelpScrollNode? PropScrollNode;
    private HelpFormData? mHelpFormData;
    private HelpFormType mHelpFormType;

    public HelpForm(MatchEndScreens screens) => m_Screens = screens ?? throw new ArgumentNullException(nameof(screens));

    /// <summary>The tab shown: its list shows, the other hides, and its tab button is marked.</summary>
    public HelpFormType HelpFormType
    {
        get => mHelpFormType;
        set
        {
            mHelpFormType = value;
            GameScrollNode?.SceneObject.SetShown(value == HelpFormType.Game);
            PropScrollNode?.SceneObject.SetShown(value == HelpFormType.Prop);
            if (TabBtn1 != null) TabBtn1.IsSelect = value == HelpFormType.Game;
            if (TabBtn2 != null) TabBtn2.IsSelect = value == HelpFormType.Prop;
        }
    }

    internal HelpScrollNode? GameList => GameScrollNode;

    internal HelpScrollNode? PropList => PropScrollNode;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseButton", OnCloseClick);
        TabBtn1 = FindTransform<TaskTabBtn>("Content/TabBtn1");
        TabBtn2 = FindTransform<TaskTabBtn>("Content/TabBtn2");
        TabBtn1?.Button?.OnClick.AddListener(() => OnTabClick(HelpFormType.Game));
        TabBtn2?.Button?.OnClick.AddListener(() => OnTabClick(HelpFormType.Prop));
        GameScrollNode = FindTransform<HelpScrollNode>("Content/GameScrollNode");
        PropScrollNode = FindTransform<HelpScrollNode>("Content/PropScrollNode");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        mHelpFormData = userData as HelpFormData ?? new HelpFormData(HelpFormType.Game, MatchTimeScale.Current);
        MatchTimeScale.Set(0f);
        HelpFormType = mHelpFormData.HelpFormType;
        if (GameScrollNode != null)
        {
            GameScrollNode.FormType = HelpFormType.Game;
            GameScrollNode.ReloadView(m_Screens.Props);
        }
        if (PropScrollNode != null)
        {
            PropScrollNode.FormType = HelpFormType.Prop;
            PropScrollNode.ReloadView(m_Screens.Props);
        }
        if (TabBtn1 != null) TabBtn1.Title = Localised("HelpForm.TabBtnTitle1");
        if (TabBtn2 != null) TabBtn2.Title = Localised("HelpForm.TabBtnTitle2");
    }

    /// <summary>Every way of closing restores the scale, not only the close button.</summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown && mHelpFormData != null) MatchTimeScale.Set(mHelpFormData.TimeScale);
        mHelpFormData = null;
        base.OnClose(isShutdown, userData);
    }

    public void OnTabClick(HelpFormType helpFormType)
    {
        PlayBtnSound();
        HelpFormType = helpFormType;
    }

    private static string Localised(string key) => UIServices.Localization?.GetString(key) ?? key;
}
