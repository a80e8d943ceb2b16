/*
 * Runs one brick from being shown until its record goes back to the pool. OnShow takes a BrickData
 * record, and RefreshBrick derives the collider state, covered cells, look and label from it.
 * OnBallHit lowers the points and triggers the effect of the kind; a broken brick is merely
 * deactivated, so OnTurnBack can restore it until OnTurnEnd removes it. For bricks that stay,
 * OnTurnEnd changes the row and sets a target and a remaining time, and FixedUpdate carries the
 * slide out step by step. After OnHide, Data throws.
 */
using System.Numerics;
using Numbrick.Core;
using Numbrick.Engine.Framework.Pooling;
using Numbrick.Engine.Physics;
using Numbrick.Engine.Physics.Scene;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;
using Numbrick.Engine.Timers;
using Numbrick.Play.Board;
using Numbrick.Play.Sounds;

namespace Numbrick.Play.Bricks;

/// <summary>
/// One brick on the board: takes hits, breaks, slides down at the turn end and comes back on undo. It joins the
/// rules engine's brick list when shown and leaves it when hidden.
/// </summary>
public sealed class BrickLogic : BoardEntityLogic
{
    private const float SoundCooldown = 1f / 30f;

    /// <summary>
    /// The capacities match the largest spans BrickHitRange produces, four columns and three rows,
    /// so refilling never grows the lists.
    /// </summary>
    private readonly List<int> m_XHitRange = new(4);
    private readonly List<int> m_YHitRange = new(3);
    private BrickData? m_BrickData;
    private Rigidbody2D? m_Body;
    private SpriteRenderer? m_SpriteRenderer;
    private SceneObject? m_HPPos;
    private SceneObject? m_SkeletonAnim;
    private IBrickHpLabel? m_HPText;
    /// <summary>
    /// Points at the start of the turn, set by OnShow and OnTurnEnd; OnTurnBack restores this
    /// value.
    /// </summary>
    private int m_CurTurnHP;
    /// <summary>
    /// Separates a brick whose points were used up from one that never had any: with 0 points, only
    /// a hit brick counts as spent.
    /// </summary>
    private bool m_IsHit;
    private int m_ColorIndex;
    private bool m_IsReviveHit;
    /// <summary>
    /// Turn ends a hit prop brick has lived through in cannon mode; it is removed at the second.
    /// </summary>
    private int m_TurnEndNum;
    private float m_HitSoundCD;
    private float m_LaserSoundCD;
#pragma warning disable IDE1006 // Names as the design documents give them
    private TimerHandle FadeTimer;
    /// <summary>
    /// The fade callbacks are created once in OnInit, so starting a fade allocates no new
    /// delegates.
    /// </summary>
    private Action<float>? m_FadeTick;
    private Action? m_FadeEnd;
    /// <summary>
    /// Seconds left of the slide; above 0 means the brick is moving.
    /// </summary>
    private float moveTime;
    private float downPos;
    /// <summary>
    /// Share of the whole slide covered per fixed step, not a distance: a 0.02 s step and a 0.2 s
    /// slide give 0.1, so a two-row move advances 0.2 rows a step.
    /// </summary>
    private float moveSpeed;
#pragma warning restore IDE1006
    private Vector3 m_SlideTarget;
    private BrickLook? m_Look;

    public BrickData Data => m_BrickData ?? throw new InvalidOperationException("The brick is not shown.");

    /// <summary>Columns the brick covers.</summary>
    public List<int> Columns => m_XHitRange;

    /// <summary>Rows the brick covers.</summary>
    public List<int> Rows => m_YHitRange;

    public bool IsHit => m_IsHit;

    /// <summary>The brick's sprite, animation and label style.</summary>
    public BrickLook? Look => m_Look;

    /// <summary>Broken by a revive: undo leaves it broken.</summary>
    public bool IsReviveHit
    {
        get => m_IsReviveHit;
        set => m_IsReviveHit = value;
    }

    public int CurTurnHP => m_CurTurnHP;

    public bool IsSliding => moveTime > 0f;

    /// <summary>True when the collider takes part in contacts.</summary>
    public bool ColliderEnabled => m_Body != null && m_Body.Body.Colliders.Count > 0 && m_Body.Body.Colliders[0].Enabled;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SpriteRenderer = SceneObject.Find("Skin")?.GetComponent<SpriteRenderer>();
        m_HPPos = SceneObject.Find("HPPos");
        m_SkeletonAnim = SceneObject.Find("Anim");
        m_Body = GetComponent<Rigidbody2D>();
        m_Look = new BrickLook(Game, m_SpriteRenderer, m_SkeletonAnim, OnSpinAnimComplete);
        m_FadeTick = OnFadeTick;
        m_FadeEnd = OnFadeEnd;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BrickData = (BrickData)userData!;
        m_IsHit = false;
        m_IsReviveHit = false;
        m_TurnEndNum = 0;
        m_CurTurnHP = m_BrickData.HP;
        moveTime = 0f;
        // Must be set before RefreshBrick, which may start a slide at once through OnTurnEnd.
        moveSpeed = FrameTime.FixedDeltaTime / Game.GoDownAnimTime;
        SceneObject.SetActive(true);
        RefreshBrick(false);
        Game.OnBrickShow(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        // The game is told first, while Data can still be read; the record is released last.
        Game.OnBrickHide(this);
        Game.Services.Timers.Cancel(ref FadeTimer);
        m_Look?.Reset(m_HPText);
        m_HPText = null;
        moveTime = 0f;
        if (m_BrickData != null) ReferencePool.Release(m_BrickData);
        m_BrickData = null;
    }

    /// <summary>Rebuilds the brick's state from its record; a brick shown above its place slides into it.</summary>
    public void RefreshBrick(bool isInit)
    {
        SetColliderEnabled(true);
        RefreshHitRange();
        RefreshColor(true);
        m_HPText = Game.GetBrickHPText(Id);
        m_Look?.SetupAnim(Data);
        m_Look?.RefreshSpinAnim(Data, m_HPText, true);
        if (m_HPText != null)
        {
            m_HPText.SetWorldPosition(HpPosition);
            m_HPText.SetText(Data.HP);
            m_Look?.ApplyHpStyle(Data, m_HPText);
        }
        // Visibility is settled at the old row before the move. Outside cannon mode, a brick shown
        // at row 10 with one row to go is hidden here, and OnTurnEnd then finds it hidden, fades
        // it in and slides it to row 9.
        CheckSetActive();
        if (Data.ShowDownLine > 0) OnTurnEnd(Data.ShowDownLine);
    }

    public void RefreshHitRange() => BrickHitRange.Fill(Data.BrickType, Data.XIndex, Data.YIndex, m_XHitRange, m_YHitRange);

    /// <summary>Takes a hit of <paramref name="damage"/> from a ball, a bomb, a laser or a prop.</summary>
    public void OnBallHit(int damage)
    {
        BrickData data = Data;
        if (data.BrickType == BrickType.CannonTopBarrier || data.IsObstacle || data.IsIron) return;
        m_IsHit = true;
        if (data.HP > 0)
        {
            // May go below 0: 3 points hit for 5 leave -2, hence the tests for 0 or less.
            data.HP -= damage;
            m_HPText?.SetText(data.HP);
            PlayHitSound();
            if (data.HP <= 0)
            {
                SetColliderEnabled(false);
                bool bomb = BrickKinds.IsBomb(data.BrickType);
                if (bomb) Game.ShowBombBlast(data.BrickType, HpPosition);
                // Kept in a field so that the undo burst in OnTurnBack uses the same colour index
                // as the explosion.
                m_ColorIndex = bomb ? 0 : QZMath.RandomRange(1, 12);
                // Only deactivated, not hidden as an entity, because an undo in this turn may
                // bring it back.
                SceneObject.SetActive(false);
                Game.BrickExplode(HpPosition, m_ColorIndex);
                m_HPText?.SetActive(false);
                Game.AddScore(this);
                m_Look?.HideDecoration();
                Game.ShowBreakScoreToken(HpPosition);
            }
            else RefreshColor();
        }
        else if (BrickKinds.IsAddBall(data.BrickType)) SetColliderEnabled(false);
        m_Look?.RefreshSpinAnim(data, m_HPText, false);

        // Effects run last, once this brick's own points and collider are settled. Bombs act only
        // when their points are used up, lasers and add bricks on any hit that gets this far.
        switch (data.BrickType)
        {
            case BrickType.HBomb when data.HP <= 0: Game.HBomb(this); break;
            case BrickType.VBomb when data.HP <= 0: Game.VBomb(this); break;
            case BrickType.CrossBomb when data.HP <= 0: Game.CrossBomb(this); break;
            case BrickType.AreaBomb when data.HP <= 0: Game.AreaBomb(this); break;
            case BrickType.HLaser: PlayLaserSound(); Game.HLaser(this, damage); break;
            case BrickType.VLaser: PlayLaserSound(); Game.VLaser(this, damage); break;
            case BrickType.CrossLaser: PlayLaserSound(); Game.CrossLaser(this, damage); break;
            case BrickType.Add1: Game.PlaySound(PlaySoundId.HitAddball); AddBall(1); break;
            case BrickType.Add2: Game.PlaySound(PlaySoundId.HitAddball); AddBall(2); break;
            case BrickType.Add3: Game.PlaySound(PlaySoundId.HitAddball); AddBall(3); break;
        }
    }

    /// <summary>Extra balls: at once on the bottom row, otherwise as a dropped ball from the brick.</summary>
    public void AddBall(int num)
    {
        if (Data.YIndex <= 0) Game.ForceAddBall(num);
        else Game.AddDropBall(Transform.Position, num);
    }

    /// <summary>Removes a broken brick, or moves the brick down <paramref name="n"/> rows.</summary>
    public void OnTurnEnd(int n)
    {
        BrickData data = Data;
        if (data.IsIron) return;
        if (data.HP <= 0 && m_IsHit)
        {
            // The counter rises only for cannon props, as the short circuit skips it for other
            // bricks. A hit prop therefore moves down once more and goes at the next turn end.
            bool cannonProp = Game.IsCannon && BrickKinds.IsMapProp(data.BrickType);
            if (!cannonProp || ++m_TurnEndNum >= 2)
            {
                Remove();
                return;
            }
        }

        data.YIndex -= n;
        m_CurTurnHP = data.HP;
        // Reached by bricks without points that arrive at the bottom row. An unhit add brick still
        // pays out: its row is already 0 or less, so AddBall grants the balls at once.
        if (data.YIndex <= 0 && data.HP == 0)
        {
            if (BrickKinds.IsAddBall(data.BrickType) && !m_IsHit) OnBallHit(1);
            Remove();
            return;
        }

        RefreshColor();
        RefreshHitRange();
        // Read before CheckSetActive changes it; only a brick that was hidden until now fades in.
        bool wasHidden = !SceneObject.ActiveSelf;
        if (!Game.IsCannon && wasHidden && data.YIndex <= 9) StartFade();
        CheckSetActive();

        float size = Game.CellSize;
        downPos = n * size;
        m_SlideTarget = Game.CellCentre(data.XIndex, data.YIndex);
        // A brick still outside the visible rows jumps straight to its cell, as nobody would see
        // it slide.
        if (!SceneObject.ActiveSelf)
        {
            Transform.Position = m_SlideTarget;
            m_HPText?.SetWorldPosition(HpPosition);
        }
        else moveTime = Game.GoDownAnimTime;
    }

    /// <summary>Undo: back to the points of the turn start, unless a revive broke the brick.</summary>
    public void OnTurnBack()
    {
        if (m_IsReviveHit) return;
        // Taken before the points are overwritten: a brick that began the turn with 5 and stands
        // at -2 counts as restored and gets the burst.
        bool restored = Data.HP <= 0 && m_CurTurnHP > 0;
        m_IsHit = false;
        Data.HP = m_CurTurnHP;
        m_HPText?.SetText(Data.HP);
        SetColliderEnabled(true);
        CheckSetActive();
        RefreshColor();
        m_Look?.RefreshSpinAnim(Data, m_HPText, true);
        if (restored) Game.ShowUndoBurst(Transform.Position, BrickKinds.IsBomb(Data.BrickType) ? 0 : m_ColorIndex);
    }

    /// <summary>The classic obstacle becomes a plain brick with <paramref name="hp"/> points.</summary>
    public void ChangeNoraml(int hp)
    {
        // Cleared before the sprite is chosen, because an obstacle would get the iron sprite
        // again; it also lets OnBallHit damage the brick.
        Data.IsObstacle = false;
        Data.HP = hp;
        Data.IsShowHP = hp > 0;
        Game.GetBrickInitSprite(Data);
        RefreshBrick(false);
    }

    /// <summary>The brick just became a gem carrier.</summary>
    public void OnRandomGem()
    {
        Game.ShowGemDecoration(this);
        Game.GetBrickInitSprite(Data);
        RefreshColor(true);
    }

    public void HideSkeletonAnimLogic(bool needRefreshBrick)
    {
        m_Look?.HideDecoration();
        if (!needRefreshBrick) return;
        Game.GetBrickInitSprite(Data);
        RefreshColor(true);
    }

    /// <summary>Deactivates the brick and hides its entity at once.</summary>
    public void OnHideNow() => Remove();

    /// <summary>The points label shows while the brick shows its points within the visible rows; the brick while visible.</summary>
    public void CheckSetActive()
    {
        // Rows below the limit are visible: up to 9 normally, up to 13 in cannon mode.
        int limit = Game.IsCannon ? 14 : 10;
        bool visible = Data.YIndex < limit;
        m_HPText?.SetActive(Data.IsShowHP && visible);
        // A hit brick without points keeps its current state, so a broken one does not reappear
        // here.
        if (Data.HP > 0 || !m_IsHit) SceneObject.SetActive(visible);
    }

    public void PlayHitSound()
    {
        // Allows one hit sound per brick in each cooldown; with 0.02 s steps the next is possible
        // after two steps.
        if (m_HitSoundCD > 0f) return;
        m_HitSoundCD = SoundCooldown;
        Game.PlaySound(PlaySoundId.Hit);
    }

    public void PlayLaserSound()
    {
        if (m_LaserSoundCD > 0f) return;
        m_LaserSoundCD = SoundCooldown;
        Game.PlaySound(PlaySoundId.Laser);
    }

    protected override void FixedUpdate()
    {
        float dt = FrameTime.FixedDeltaTime;
        m_HitSoundCD -= dt;
        m_LaserSoundCD -= dt;
        m_Look?.Step(dt);
        if (moveTime <= 0f) return;
        moveTime -= dt;
        if (moveTime <= 0f)
        {
            // Summed float steps drift; the slide ends exactly on the cell.
            moveTime = 0f;
            Transform.Position = m_SlideTarget;
        }
        else Transform.Position -= new Vector3(0f, moveSpeed * downPos, 0f);
        m_HPText?.SetWorldPosition(HpPosition);
    }

    private Vector3 HpPosition => m_HPPos?.Transform.Position ?? Transform.Position;

    private void RefreshColor(bool isInit = false)
    {
        if (m_BrickData != null) m_Look?.RefreshColor(m_BrickData, isInit);
    }

    /// <summary>An add brick's hit animation ended: the brick that gave its balls goes away.</summary>
    private void OnSpinAnimComplete()
    {
        // An undo during the animation clears the flag, and the brick then stays.
        if (m_IsHit) SceneObject.SetActive(false);
    }

    private void StartFade()
    {
        if (m_SpriteRenderer != null) m_SpriteRenderer.Alpha = 0f;
        m_HPText?.SetAlpha(0f);
        // A fade still running is cancelled first, or two timers would both set the alpha.
        Game.Services.Timers.Cancel(ref FadeTimer);
        FadeTimer = Game.Services.Timers.During(Game.GoDownAnimTime, m_FadeTick!, m_FadeEnd, TimerClock.Game, this);
    }

    private void OnFadeTick(float elapsed)
    {
        float alpha = Math.Clamp(elapsed / Game.GoDownAnimTime, 0f, 1f);
        if (m_SpriteRenderer != null) m_SpriteRenderer.Alpha = alpha;
        m_HPText?.SetAlpha(alpha);
    }

    private void OnFadeEnd()
    {
        // Sets full alpha outright, since the last tick may fall short of the end.
        if (m_SpriteRenderer != null) m_SpriteRenderer.Alpha = 1f;
        m_HPText?.SetAlpha(1f);
    }

    private void SetColliderEnabled(bool enabled)
    {
        if (m_Body == null) return;
        IReadOnlyList<PhysicsCollider> colliders = m_Body.Body.Colliders;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Enabled = enabled;
    }

    private void Remove()
    {
        SceneObject.SetActive(false);
        // Hiding the entity leads to OnHide, so callers return right after Remove and no longer
        // touch the record.
        if (Available) Game.Services.Entities.HideEntity(Id);
    }
}
