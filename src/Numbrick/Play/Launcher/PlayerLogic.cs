using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Animation;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Play.Balls;
using Numbrick.Play.Board;
using Numbrick.Play.Sounds;

namespace Numbrick.Play.Launcher;

/// <summary>
/// The launcher at the bottom of the board: aim angle and direction, launch and return points, the balls of the
/// match and the aim preview parts. Its turn machine "PlayerActorFsm" runs prepare, aim, shoot and end; every
/// event from the rules engine goes to the current state.
/// </summary>
public sealed partial class PlayerLogic : BoardEntityLogic
{
    public const string FsmName = "PlayerActorFsm";

    private const float TextBorder = 4.6f;

    private readonly List<BallLogic> m_BallLogics = new(PlayerData.MaxShootBalls);
    private readonly List<BallLogic> m_ShootBallLogics = new(PlayerData.MaxShootBalls);
    private PlayerData? m_PlayerData;
    private IFsm<PlayerLogic>? m_ActorFsm;
    private int m_ShowCount = int.MinValue;
    private float m_Angle;
    private Vector3 m_Direction = new(0f, 1f, 0f);
    private float m_GuideAngle;
    private SceneObject? m_CountTextNode;
    private bool m_CountTextOnLeft;
    private SceneObject? m_Icon;
    private SceneObject? m_Cannon;
    private SceneObject? m_ShootPoint;
    /// <summary>From the aiming point to the guide finger's centre, so its tip touches the point.</summary>
    public static readonly Vector3 GuideFingerOffset = new(0.12f, -0.45f, 0f);

    private SceneObject? m_GuideFinger;
    private SceneObject? m_AimingPoint;
    private SceneObject? m_AimingLine;
    private ClipPlayer? m_AddBallAnim1;
    private ClipPlayer? m_AddBallAnim2;
    private ClipCompletedHandler? m_OnAddBallAnimDone;

    internal new BrickGameManager Game => base.Game;

    public PlayerData Data => m_PlayerData ?? throw new InvalidOperationException("The launcher is not shown.");

    public IFsm<PlayerLogic>? Fsm => m_ActorFsm;

    public PlayerBaseState? CurrentState => m_ActorFsm?.CurrentState as PlayerBaseState;

    public float Angle => m_Angle;

    public Vector3 Direction => m_Direction;

    /// <summary>The angle changed since the preview was last drawn.</summary>
    public bool Dirty { get; set; }

    public bool InGuide { get; set; }

    public float GuideAngle => m_GuideAngle;

    public Vector3 LastPosition { get; set; }

    /// <summary>Where returning balls go, and the launch point of the next volley.</summary>
    public Vector3 RecycleBallPosition { get; set; }

    public float MaxDistance { get; set; }

    public int MaxReflectTimes { get; set; }

    /// <summary>The aim-line prop is in force: the preview also reflects off bricks.</summary>
    public bool UseProp { get; set; }

    public Vector2 TempIconLocalScale { get; private set; } = Vector2.One;

    public IReadOnlyList<BallLogic> BallLogics => m_BallLogics;

    public List<BallLogic> ShootBallLogics => m_ShootBallLogics;

    internal SceneObject? DotNode { get; private set; }

    internal SceneObject? IconNode { get; private set; }

    /// <summary>World position of the launch point.</summary>
    public Vector3 ShootPosition => m_ShootPoint?.Transform.Position ?? Transform.Position;

    /// <summary>The number on the ball-count text; a value equal to the current one rewrites nothing.</summary>
    public int ShowCount
    {
        get => m_ShowCount;
        set
        {
            if (m_ShowCount == value) return;
            m_ShowCount = value;
            Game.CurGameForm?.SetBallCountText(BallCountTexts.Of(value));
            // A count that grew past the right edge moves to the launcher's left at once.
            if (!m_CountTextOnLeft && m_CountTextNode != null && Game.CurGameForm is { } screen
                && !screen.BallTextFitsRightOf(m_CountTextNode.Transform.Position))
            {
                ReloadBallTextUI();
            }
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CountTextNode = SceneObject.Find("CountTextNode");
        m_Icon = SceneObject.Find("ShootNode/Icon");
        m_Cannon = SceneObject.Find("ShootNode/Cannon");
        m_ShootPoint = SceneObject.Find("ShootNode/ShootPoint");
        DotNode = SceneObject.Find("DotNode");
        IconNode = SceneObject.Find("IconNode");
        m_GuideFinger = SceneObject.Find("GuideNode/GuideFinger");
        m_AimingPoint = SceneObject.Find("GuideNode/AimingPoint");
        m_AimingLine = SceneObject.Find("GuideNode/AimingLine");
        m_AddBallAnim1 = SceneObject.Find("AddBallAnim/AddBall1")?.GetComponent<ClipPlayer>();
        m_AddBallAnim2 = SceneObject.Find("AddBallAnim/AddBall2")?.GetComponent<ClipPlayer>();
        m_OnAddBallAnimDone = OnAddBallAnimDone;
        m_ActorFsm = Game.Services.Fsms.CreateFsm(FsmName, this,
            new PlayerPrepareState(), new PlayerAimSate(), new PlayerShootState(Game.Config.SpeedUpSacle), new PlayerEndState());
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_PlayerData = (PlayerData)userData!;
        ResetAuxiliaryLine();
        Game.SetPlayerLogic(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (m_PlayerData != null) ReferencePool.Release(m_PlayerData);
        m_PlayerData = null;
    }

    /// <summary>Starts a match: back to prepare from whatever state is current (or the machine's first start).</summary>
    public void StartGame()
    {
        UseCannonAddDamage(null);
        ReloadBallIcon();
        if (m_ActorFsm == null) return;
        if (m_ActorFsm.CurrentState is PlayerBaseState state) state.StartChangeState(m_ActorFsm);
        else m_ActorFsm.Start<PlayerPrepareState>();
        HandleGuideView();
        if (Data.IsCannon)
        {
            if (Game.CurStage == 1) m_GuideFinger?.SetActive(true);
        }
        else if (Data.GameMode == GameMode.Stage) ShowGuide();
    }

    public void ResetGame()
    {
        if (m_ActorFsm?.CurrentState is PlayerBaseState state) state.StartChangeState(m_ActorFsm);
        ResetAuxiliaryLine();
    }

    public void QuitGame()
    {
        HideGuide();
        if (m_ActorFsm?.CurrentState is PlayerBaseState state) state.EndChangeState(m_ActorFsm);
        ResetAuxiliaryLine();
    }

    public void ResetAuxiliaryLine()
    {
        MaxDistance = Game.Config.MaxSublineDistance;
        MaxReflectTimes = Game.Config.MaxReflectTimes;
        UseProp = false;
    }

    public void PlayerOnStartDrag() => CurrentState?.OnStartDrag();

    /// <summary>Aims at the finger's world position; a finger on the launch point gives no direction and is ignored.</summary>
    public void PlayerOnDrag(Vector3 mouse)
    {
        if (CurrentState == null) return;
        if (!LaunchAngle.TryFromPoints(ShootPosition, mouse, out float angle)) return;
        SetAngle(LaunchAngle.Clamp(angle, Data.MinAngle, Data.MaxAngle));
        CurrentState?.OnPlayerOnDrag();
    }

    public void PlayerOnDragCancel() => CurrentState?.OnDragCancel();

    public void PlayerOnEndDrag() => CurrentState?.OnEndDrag();

    /// <summary>Sets the aim; within 10 degrees of an active guide it snaps to the guide's angle.</summary>
    public void SetAngle(float angle)
    {
        if (float.IsNaN(angle)) return;
        if (InGuide)
        {
            if (MathF.Abs(MathF.Abs(angle) - MathF.Abs(m_GuideAngle)) <= 10f) angle = m_GuideAngle;
        }
        else if (angle == m_Angle) return;
        Dirty = true;
        m_Angle = angle;
        if (m_ShootPoint != null) m_ShootPoint.Transform.LocalEulerZ = -angle;
        if (m_Cannon != null) m_Cannon.Transform.LocalEulerZ = -angle;
        m_Direction = LaunchAngle.Direction(angle);
    }

    /// <summary>Resets the angle to 0 without a redraw (the aim state's entry).</summary>
    internal void ResetAngle()
    {
        m_Angle = 0f;
        Dirty = false;
    }

    public void SetTransformPosition(Vector3 pos, bool updateLast)
    {
        Transform.Position = pos;
        if (m_CountTextNode != null) Game.CurGameForm?.SetBallTextPos(m_CountTextNode.Transform.Position);
        if (updateLast) LastPosition = pos;
    }

    /// <summary>
    /// Keeps the ball count beside the launcher: to its right, unless the launcher stands at the right wall or the
    /// text placed there would run past the screen's edge; then to its left.
    /// </summary>
    public void ReloadBallTextUI()
    {
        if (m_CountTextNode == null) return;
        float x = Transform.Position.X;
        Vector3 local = m_CountTextNode.Transform.LocalPosition;
        float lx = MathF.Abs(local.X);
        Vector3 rightAnchor = (m_CountTextNode.Transform.Parent ?? Transform).TransformPoint(new Vector3(lx, local.Y, 0f));
        bool left = x >= TextBorder || Game.CurGameForm?.BallTextFitsRightOf(rightAnchor) == false;
        m_CountTextOnLeft = left;
        m_CountTextNode.Transform.LocalPosition = new Vector3(left ? -lx : lx, local.Y, 0f);
        Game.CurGameForm?.SetBallTextAlignment(left);
        Game.CurGameForm?.SetBallTextPos(m_CountTextNode.Transform.Position);
    }

    public void ReloadBallIcon()
    {
        SpriteRenderer? icon = m_Icon?.GetComponent<SpriteRenderer>();
        ShootBallData? shot = m_PlayerData?.ShootBallData;
        if (icon == null || shot == null) return;
        icon.SetSprite(Game.Services.Sprites, BoardTemplates.BallAtlas, shot.SkinInfo?.NormalAsset ?? string.Empty);
        ApplyIconScale();
    }

    internal void ApplyIconScale()
    {
        float size = m_PlayerData?.ShootBallData?.IconSize ?? 1f;
        if (m_Icon != null) m_Icon.Transform.LocalScale = new Vector3(size, size, 0f);
        TempIconLocalScale = new Vector2(size, size);
    }

    internal void ShowLauncherParts(bool iconVisible, bool cannonVisible)
    {
        m_Icon?.SetActive(iconVisible);
        m_Cannon?.SetActive(cannonVisible);
    }

    /// <summary>Aims the first-stages guide at the configured point of stages 1 to 3 (the origin otherwise).</summary>
    public void HandleGuideView()
    {
        Vector3 point = Game.CurStage switch
        {
            1 => Game.Config.Stage1GuideVec,
            2 => Game.Config.Stage2GuideVec,
            3 => Game.Config.Stage3GuideVec,
            _ => Vector3.Zero,
        };
        if (m_AimingPoint != null) m_AimingPoint.Transform.Position = point;
        // The fingertip rests on the point.
        if (m_GuideFinger != null) m_GuideFinger.Transform.Position = point + GuideFingerOffset;
        if (LaunchAngle.TryFromPoints(ShootPosition, point, out float angle))
            m_GuideAngle = LaunchAngle.Clamp(angle, Game.Config.MinAngle, Game.Config.MaxAngle);
        if (m_AimingLine != null)
        {
            m_AimingLine.Transform.LocalEulerZ = -m_GuideAngle;
            float d = Vector3.Distance(Data.PlayerStartPos, point);
            m_AimingLine.Transform.LocalScale = new Vector3(d / 0.2f * 0.9f, 1f, 0f);
            m_AimingLine.Transform.Position = LaunchAngle.GetBetweenPointByDistance(Data.PlayerStartPos, point, d * 0.5f);
        }
    }

    public void ShowGuide()
    {
        int stage = Game.CurStage;
        if (stage < 1 || stage > 3) return;
        m_GuideFinger?.SetActive(stage == 1);
        InGuide = true;
        m_AimingPoint?.SetActive(true);
        m_AimingLine?.SetActive(true);
    }

    public void HideGuide()
    {
        m_GuideFinger?.SetActive(false);
        HideAiming();
    }

    public void HideGuideFinger() => m_GuideFinger?.SetActive(false);

    public void HideAiming()
    {
        m_AimingPoint?.SetActive(false);
        m_AimingLine?.SetActive(false);
    }

    public void RecycleBall(BallLogic logic) => CurrentState?.OnRecycleBall(logic);

    public void DoMoveByDelayAction(int damage) => CurrentState?.OnDoMoveByDelayAction(damage);

    public void RecycleAllBall() => CurrentState?.OnRecycleAllBall();

    public void AddDropBall(Vector3 position, int count) => CurrentState?.OnAddDropBall(position, count);

    public void ForceAddBall(int count) => CurrentState?.OnForceAddBall(count);

    public void DoCannonGameEnd() => CurrentState?.OnDoCannonGameEnd();

    public void UseTurnBackProp() => CurrentState?.OnUseTurnBackProp();

    /// <summary>A newly shown ball joins the match's balls and this volley's.</summary>
    public void AddBallLogic(BallLogic logic)
    {
        m_BallLogics.Add(logic);
        m_ShootBallLogics.Add(logic);
        CurrentState?.OnStopShoot(logic);
    }

    /// <summary>The first hidden ball, for reuse, or null.</summary>
    public BallLogic? GetBallLogic()
    {
        for (int i = 0; i < m_BallLogics.Count; i++)
        {
            if (m_BallLogics[i].IsHide) return m_BallLogics[i];
        }
        return null;
    }

    public void HideAllBallLogic()
    {
        for (int i = 0; i < m_BallLogics.Count; i++) m_BallLogics[i].HideNow();
    }

    /// <summary>Extra balls of the stage multiplier for the next volley; a rate of exactly 1 changes nothing.</summary>
    public void DoubleBall(float rate)
    {
        if (rate == 1f) return;
        SetExtraBalls(ExtraFor(rate));
        PlayAddBallAnim(m_AddBallAnim1);
    }

    public void UseAddBallProp(float rate)
    {
        SetExtraBalls(ExtraFor(rate));
        PlayAddBallAnim(m_AddBallAnim2);
    }

    public void AdAdBall(int count)
    {
        SetExtraBalls(Math.Max(0, count));
        PlayAddBallAnim(m_AddBallAnim2);
    }

    /// <summary>True while an add-ball animation shows.</summary>
    public bool IsAddBallAnimShown => (m_AddBallAnim1?.SceneObject.ActiveSelf ?? false) || (m_AddBallAnim2?.SceneObject.ActiveSelf ?? false);

    private void PlayAddBallAnim(ClipPlayer? anim)
    {
        if (anim == null) return;
        anim.SceneObject.SetActive(true);
        anim.Completed -= m_OnAddBallAnimDone;
        anim.Completed += m_OnAddBallAnimDone;
        anim.Play(BoardTemplates.AddBallClip);
    }

    private void OnAddBallAnimDone(ClipPlayer player, string clipName, bool interrupted)
    {
        // A replaced play is followed by the new one; only a play that ran out hides the burst.
        if (interrupted) return;
        player.Completed -= m_OnAddBallAnimDone;
        player.SceneObject.SetActive(false);
    }

    public int GetBallCount() => Data.CurBallCount;

    private int ExtraFor(float rate) => PlayerData.ExtraBallsFor(Data.AllBallCount, rate);

    private void SetExtraBalls(int extra)
    {
        Game.Services.Sounds?.PlaySound(PlaySoundId.Propplus);
        Data.AddBallCount = extra;
        ShowCount = Data.AllBallCount;
        Data.HandlerBallCount();
    }
}
