using Numbrick.UI;

namespace Numbrick.Screens.End;

/// <summary>The short rules page: the game stands still while it is open and resumes at the scale its opener passed.</summary>
public sealed class HowToPlayForm : MyQZHCanvasForm
{
    private float m_TimeScale = 1f;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = FindChild("Content")?.Transform;
        FindTransformToBtn("Content/CloseBtn", OnCloseClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_TimeScale = userData is float scale ? scale : 1f;
        MatchTimeScale.Set(Context, 0f);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown) MatchTimeScale.Set(Context, m_TimeScale);
        base.OnClose(isShutdown, userData);
    }
}
