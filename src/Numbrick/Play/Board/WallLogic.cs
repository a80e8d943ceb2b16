using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Scenes;

namespace Numbrick.Play.Board;

/// <summary>The arena frame: four tagged sides on the "Wall" layer, their hit marks and the two warnings.</summary>
public sealed class WallLogic : BoardEntityLogic
{
    private WallData? m_WallData;
    private SceneObject? m_WarningAnim1;
    private SceneObject? m_WarningAnim2;

    public SceneObject? TopWall { get; private set; }

    public SceneObject? BottomWall { get; private set; }

    public SceneObject? LeftWall { get; private set; }

    public SceneObject? RightWall { get; private set; }

    /// <summary>True while the danger warning shows (a live brick on row 1).</summary>
    public bool IsWarningShown => m_WarningAnim2?.ActiveSelf ?? false;

    public bool IsTipsWarningShown => m_WarningAnim1?.ActiveSelf ?? false;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        TopWall = SceneObject.Find("FrameTop");
        BottomWall = SceneObject.Find("FrameBottom");
        LeftWall = SceneObject.Find("FrameLeft");
        RightWall = SceneObject.Find("FrameRight");
        m_WarningAnim1 = SceneObject.Find("WarningNode2/Anim1");
        m_WarningAnim2 = SceneObject.Find("WarningNode2/Anim2");
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_WallData = userData as WallData;
        Game.SetWallLogic(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        m_WarningAnim1?.SetActive(false);
        m_WarningAnim2?.SetActive(false);
        if (m_WallData != null) ReferencePool.Release(m_WallData);
        m_WallData = null;
    }

    public void ShowWarning() => m_WarningAnim2?.SetActive(true);

    public void HideWarning() => m_WarningAnim2?.SetActive(false);

    public void ShowTipsWarning() => m_WarningAnim1?.SetActive(true);

    public void HideTipsWarning() => m_WarningAnim1?.SetActive(false);

    public void StartGame() => SceneObject.SetActive(true);

    public void QuitGame() => SceneObject.SetActive(false);
}
