/*
 * Keeps the arena frame's sides and drives the feedback shown on them. OnInit looks the nodes up
 * by name once and attaches an animation to each hit mark and warning; OnShow then fits the frame
 * to the arena and registers this object with the game. The hit and warning methods work on those
 * stored references and do nothing where one is null. The two warnings are independent nodes, and
 * their active state is the sole record of whether they show.
 */
using Numbrick.Play.Sounds;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Effects;
using Numbrick.Play.Walls;

namespace Numbrick.Play.Board;

/// <summary>The arena frame: four tagged sides on the "Wall" layer, their hit marks and the two warnings.</summary>
public sealed class WallLogic : BoardEntityLogic
{
    /// <summary>
    /// Held from OnShow until OnHide gives it back to the pool; null in between, or when the show
    /// data is of another type.
    /// </summary>
    private WallData? m_WallData;
    private SceneObject? m_WarningAnim1;
    private SceneObject? m_WarningAnim2;
    private WallHitAnim? m_TopHitAnim;
    private WallHitAnim? m_LeftHitAnim;
    private WallHitAnim? m_RightHitAnim;
    private WallHitAnim? m_TipsWarningGlow;
    private WallHitAnim? m_WarningGlow;

    public SceneObject? TopWall { get; private set; }

    public SceneObject? BottomWall { get; private set; }

    public SceneObject? LeftWall { get; private set; }

    public SceneObject? RightWall { get; private set; }

    /// <summary>True while the danger warning shows (a live brick on row 1).</summary>
    public bool IsWarningShown => m_WarningAnim2?.ActiveSelf ?? false;

    /// <summary>
    /// True while the milder tips warning shows; it reads the node itself, so no separate flag can
    /// fall out of step.
    /// </summary>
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
        // The side marks are thin upright strips, while the top one takes its length from the
        // arena: a half width of 5 would give a strip 10 wide and 0.12 high.
        var side = new System.Numerics.Vector2(0.12f, 11.7f);
        var top = new System.Numerics.Vector2(BoardTemplates.FrameHalfWidth * 2f, 0.12f);
        m_TopHitAnim = WallHitAnim.Attach(Game, TopWall?.Find("HitAnim"), "wait_2", top, Color.White);
        m_LeftHitAnim = WallHitAnim.Attach(Game, LeftWall?.Find("HitAnim"), "wait_1", side, Color.White);
        m_RightHitAnim = WallHitAnim.Attach(Game, RightWall?.Find("HitAnim"), "wait_1", side, Color.White);
        var glow = new System.Numerics.Vector2(BoardTemplates.FrameHalfWidth * 2f, 0.5f);
        m_TipsWarningGlow = WallHitAnim.Attach(Game, m_WarningAnim1, BrickAnimData.WarningClip, glow, new Color(255, 204, 51));
        m_WarningGlow = WallHitAnim.Attach(Game, m_WarningAnim2, BrickAnimData.WarningClip, glow, new Color(255, 51, 51));
    }

    public WallHitAnim? TopHitAnim => m_TopHitAnim;

    public WallHitAnim? LeftHitAnim => m_LeftHitAnim;

    public WallHitAnim? RightHitAnim => m_RightHitAnim;

    public void ShowTopHit() => m_TopHitAnim?.ShowHit();

    public void ShowLeftHit() => m_LeftHitAnim?.ShowHit();

    public void ShowRightHit() => m_RightHitAnim?.ShowHit();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_WallData = userData as WallData;
        ArenaFrame.Fit(SceneObject, Game);
        Game.SetWallLogic(this);
    }

    /// <summary>
    /// Switches both warnings off so that neither is still active at the next show. The field is
    /// cleared after the release, as the record belongs to the pool from then on.
    /// </summary>
    protected override void OnHide(bool isShutdown, object? userData)
    {
        m_WarningAnim1?.SetActive(false);
        m_WarningAnim2?.SetActive(false);
        if (m_WallData != null) ReferencePool.Release(m_WallData);
        m_WallData = null;
    }

    /// <summary>The danger warning, with its sound every time it is asked for.</summary>
    public void ShowWarning()
    {
        m_WarningAnim2?.SetActive(true);
        m_WarningGlow?.Loop();
        Game.PlaySound(PlaySoundId.Warning);
    }

    public void HideWarning() => m_WarningAnim2?.SetActive(false);

    /// <summary>
    /// Unlike ShowWarning this plays no sound, so repeated calls stay silent.
    /// </summary>
    public void ShowTipsWarning()
    {
        m_WarningAnim1?.SetActive(true);
        m_TipsWarningGlow?.Loop();
    }

    public void HideTipsWarning() => m_WarningAnim1?.SetActive(false);

    /// <summary>Lays the frame out around the starting match's board and activates it.</summary>
    public void StartGame()
    {
        ArenaFrame.Fit(SceneObject, Game);
        SceneObject.SetActive(true);
    }

    public void QuitGame() => SceneObject.SetActive(false);
}
